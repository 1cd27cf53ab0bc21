namespace Kiln;

/// <summary>One texture of the atlas, filled row by row.</summary>
internal sealed class GlyphPage
{
    private const int Side = 1024;
    private const int SolidSide = 4;
    private const int Gap = 1;

    /// <summary>Rows come in heights of this step, so that glyphs of nearly one height share them.</summary>
    private const int RowStep = 8;

    // The row that is being filled, for each height.
    private readonly Dictionary<int, (int X, int Y)> _rows = [];
    private int _usedHeight = SolidSide + Gap;

    public GlyphPage()
    {
        Span<byte> solid = stackalloc byte[SolidSide * SolidSide];
        solid.Fill(byte.MaxValue);
        Texture.WriteCoverage(0, 0, SolidSide, SolidSide, solid);
    }

    /// <summary>A fully covered spot that every page has, for underlines.</summary>
    public static Rect SolidUv => UvOf(1, 1, SolidSide - 2, SolidSide - 2);

    public PixelTexture Texture { get; } = new(Side, Side) { Name = "Glyphs" };

    /// <summary>Copies the glyph that was drawn last into the page; false when there is no room.</summary>
    public bool TryAdd(GlyphRasterizer source, int width, int height, out Rect uv)
    {
        int rowHeight = (height + Gap + RowStep - 1) / RowStep * RowStep;
        if (!_rows.TryGetValue(rowHeight, out var free) || free.X + width > Side)
        {
            if (_usedHeight + rowHeight > Side)
            {
                uv = default;
                return false;
            }

            free = (0, _usedHeight);
            _usedHeight += rowHeight;
        }

        for (int y = 0; y < height; y++)
            Texture.WriteCoverage(free.X, free.Y + y, width, 1, source.Row(y, width));
        _rows[rowHeight] = (free.X + width + Gap, free.Y);
        uv = UvOf(free.X, free.Y, width, height);
        return true;
    }

    private static Rect UvOf(float x, float y, float width, float height) =>
        new(x / Side, 1 - y / Side, width / Side, -height / Side);
}
