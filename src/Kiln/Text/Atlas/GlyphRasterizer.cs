using SkiaSharp;

namespace Kiln;

/// <summary>Draws one glyph at a time into a scratch picture of coverage values.</summary>
internal sealed class GlyphRasterizer : IDisposable
{
    public const int MaxExtent = 512;

    private const float ItalicSkew = -0.2f;

    // Only coverage is kept, but it is tuned to the paint's brightness: drawn in black, light text would come out thin.
    private static readonly SKColor Ink = SKColors.Silver;

    private readonly SKBitmap _scratch = new(new SKImageInfo(MaxExtent, MaxExtent, SKColorType.Alpha8, SKAlphaType.Premul));
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder _builder = new();
    private readonly SKCanvas _canvas;

    public GlyphRasterizer() => _canvas = new SKCanvas(_scratch);

    /// <summary>Draws the glyph and answers the pixels that it covers, relative to the pen; empty when it has no ink.</summary>
    public SKRectI Draw(in GlyphKey key)
    {
        _font.Typeface = key.Face.Typeface;
        _font.Size = key.Size / GlyphKey.Steps;
        _font.Embolden = key.Embolden;
        _font.SkewX = key.Slant ? ItalicSkew : 0;

        ReadOnlySpan<ushort> glyph = [key.Id];
        Span<SKRect> ink = stackalloc SKRect[1];
        _font.GetGlyphWidths(glyph, stackalloc float[1], ink);
        if (ink[0].IsEmpty)
            return SKRectI.Empty;

        // One clear pixel all round keeps filtering from cutting the edges.
        float outline = key.Outline / GlyphKey.Steps, shift = key.Shift / GlyphKey.Steps;
        ink[0].Offset(shift, 0);
        ink[0].Inflate(outline + 1, outline + 1);
        var bounds = SKRectI.Ceiling(ink[0], outwards: true);
        bounds.Size = new SKSizeI(Math.Min(bounds.Width, MaxExtent), Math.Min(bounds.Height, MaxExtent));

        _builder.AddRun(glyph, _font, SKPoint.Empty);
        using var blob = _builder.Build();
        _canvas.Save();
        _canvas.ClipRect(new SKRect(0, 0, bounds.Width, bounds.Height));
        _canvas.Clear();
        _paint.Style = SKPaintStyle.Fill;
        _canvas.DrawText(blob, shift - bounds.Left, -bounds.Top, _paint);
        if (outline > 0)
        {
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = 2 * outline;
            _canvas.DrawText(blob, shift - bounds.Left, -bounds.Top, _paint);
        }

        _canvas.Restore();
        return bounds;
    }

    /// <summary>A row of the glyph drawn last.</summary>
    public ReadOnlySpan<byte> Row(int y, int width) => _scratch.GetPixelSpan().Slice(y * _scratch.RowBytes, width);

    public void Dispose()
    {
        _canvas.Dispose();
        _builder.Dispose();
        _paint.Dispose();
        _font.Dispose();
        _scratch.Dispose();
    }
}
