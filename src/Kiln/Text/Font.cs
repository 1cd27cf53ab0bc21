using SkiaSharp;

namespace Kiln;

/// <summary>A typeface that is drawn at any size. Characters that it lacks come from the machine's fonts.</summary>
public sealed class Font : Asset
{
    private readonly FontFace _regular;
    private readonly FontFace _bold;

    private Font(string name, FontFace regular, FontFace bold)
    {
        Name = name;
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Opens a TrueType or OpenType file; null when the bytes are not one.</summary>
    public static Font? FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        if (SKTypeface.FromData(data) is not { GlyphCount: > 0 } typeface)
            return null;

        var face = new FontFace(typeface);
        return new Font(name, face, face);
    }

    /// <summary>The first of the families that the machine has, else its default font.</summary>
    public static Font FromSystem(params ReadOnlySpan<string> families)
    {
        foreach (string family in families)
        {
            if (SystemFaces.OfFamily(family, false) is { } regular)
                return new Font(family, regular, SystemFaces.OfFamily(family, true) ?? regular);
        }

        return new Font(families.IsEmpty ? "" : families[0], SystemFaces.LastResort, SystemFaces.LastResort);
    }

    internal FontFace FaceFor(int codePoint, bool bold)
    {
        var own = bold ? _bold : _regular;
        return own.Has(codePoint) ? own : SystemFaces.Covering(codePoint, bold) ?? own;
    }
}
