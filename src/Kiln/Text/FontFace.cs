using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kiln;

/// <summary>One font file, opened both for shaping and for drawing.</summary>
internal sealed class FontFace
{
    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        IsBold = typeface.IsBold;
        using var blob = typeface.OpenStream(out int index)?.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob ?? HarfBuzzSharp.Blob.Empty, index);
        UnitsPerEm = Math.Max(1, face.UnitsPerEm);
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    /// <summary>Measures in font units, so that one shaping serves every size.</summary>
    public HarfBuzzSharp.Font Shaper { get; }

    public int UnitsPerEm { get; }
    public bool IsBold { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
