namespace Kiln;

/// <summary>One picture of a glyph. Size, outline and shift are counted in <see cref="Steps"/> to the pixel.</summary>
internal readonly record struct GlyphKey(
    FontFace Face, ushort Id, ushort Size, byte Outline, byte Shift, bool Embolden, bool Slant)
{
    public const float Steps = 4;

    /// <summary>Larger text is drawn from pictures of this size.</summary>
    public const float MaxPixelSize = 256;

    /// <summary>Up to this size glyphs are placed between pixels.</summary>
    public const float MaxFinelyPlacedSize = 28;

    public static GlyphKey Of(FontFace face, ushort id, in TextStyle style, float size, float outline, float shift) => new(
        face,
        id,
        (ushort)MathF.Round(size * Steps),
        (byte)Math.Min(byte.MaxValue, MathF.Ceiling(outline * Steps)),
        (byte)(shift * Steps),
        style.Bold && !face.IsBold,
        style.Italic);
}
