using SkiaSharp;

namespace Kiln;

/// <summary>The machine's fonts. They never change while we run, so every engine of the process shares them.</summary>
internal static class SystemFaces
{
    // Asked before the system's own choice, so that a text looks the same on every machine that has them.
    private static readonly string[] PreferredFallbacks = ["Noto Sans", "Noto Sans Thai", "WenQuanYi Micro Hei"];

    private static readonly Dictionary<(string Family, bool Bold), FontFace?> Families = [];
    private static readonly Dictionary<(int CodePoint, bool Bold), FontFace?> Fallbacks = [];
    private static FontFace? _lastResort;

    /// <summary>Whatever the system draws with when it is told nothing.</summary>
    public static FontFace LastResort => _lastResort ??= new FontFace(SKTypeface.Default);

    public static FontFace? OfFamily(string family, bool bold)
    {
        if (!Families.TryGetValue((family, bold), out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, Style(bold));
            Families[(family, bold)] = face = typeface is null ? null : new FontFace(typeface);
        }

        return face;
    }

    /// <summary>A face that can draw the code point, or null when the machine has none.</summary>
    public static FontFace? Covering(int codePoint, bool bold)
    {
        if (!Fallbacks.TryGetValue((codePoint, bold), out var face))
            Fallbacks[(codePoint, bold)] = face = Search(codePoint, bold);
        return face;
    }

    private static FontFace? Search(int codePoint, bool bold)
    {
        foreach (string family in PreferredFallbacks)
        {
            if (OfFamily(family, bold) is { } preferred && preferred.Has(codePoint))
                return preferred;
        }

        var match = SKFontManager.Default.MatchCharacter(null, Style(bold), null, codePoint);
        if (match is null)
            return null;

        // A family's bold may cover less than its regular.
        if (OfFamily(match.FamilyName, bold) is { } face && face.Has(codePoint))
            return face;
        return OfFamily(match.FamilyName, false) is { } regular && regular.Has(codePoint) ? regular : null;
    }

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
