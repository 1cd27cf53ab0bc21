using System.Runtime.InteropServices;

namespace Sample.Art;

/// <summary>Pixels and a pivot. Rows run from the top; colours are premultiplied.</summary>
public sealed partial class Picture(int width, int height)
{
    private readonly byte[] _pixels = new byte[width * height * 4];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>In pixels from the top left corner: a rendered model's origin, otherwise the centre.</summary>
    public Vector2 Pivot { get; set; } = new(width / 2f, height / 2f);

    /// <summary>The margins that keep their size when the picture is stretched as a nine-slice; 0 for none.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; set; }

    /// <summary>The pivot in fractions of the size, from the bottom left corner.</summary>
    public Vector2 PivotFraction => new(Pivot.X / Width, 1 - Pivot.Y / Height);

    internal ReadOnlySpan<byte> Pixels => _pixels;

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public Vector4 this[int x, int y]
    {
        get
        {
            int at = (y * Width + x) * 4;
            return new Vector4(_pixels[at], _pixels[at + 1], _pixels[at + 2], _pixels[at + 3]) / 255;
        }

        set
        {
            int at = (y * Width + x) * 4;
            Vector4 bytes = Vector4.ClampNative(value, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            (_pixels[at], _pixels[at + 1]) = ((byte)bytes.X, (byte)bytes.Y);
            (_pixels[at + 2], _pixels[at + 3]) = ((byte)bytes.Z, (byte)bytes.W);
        }
    }

    /// <summary>A picture drawn on a canvas; see <see cref="Brush"/>.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw) => new Picture(width, height).Overdraw(draw);

    /// <summary>A picture made by asking for the colour at the centre of every pixel.</summary>
    public static Picture Shade(int width, int height, Func<float, float, Paint> colourAt)
    {
        var picture = new Picture(width, height);
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                Paint paint = colourAt(x + 0.5f, y + 0.5f);
                picture[x, y] = new Vector4(Vector3.Min(paint.Rgb, Vector3.One), 1) * Math.Clamp(paint.Alpha, 0, 1);
            }
        });
        return picture;
    }

    /// <summary>Draws on this picture, changing it.</summary>
    public Picture Overdraw(Action<SKCanvas> draw)
    {
        GCHandle pin = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        try
        {
            using SKSurface surface = SKSurface.Create(Info, pin.AddrOfPinnedObject(), Width * 4);
            draw(surface.Canvas);
            return this;
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>Moves the pivot, given in fractions of the size from the bottom left corner.</summary>
    public Picture PivotAt(double x, double y)
    {
        Pivot = new Vector2((float)x * Width, (float)(1 - y) * Height);
        return this;
    }

    /// <summary>Makes this a nine-slice with these margins.</summary>
    public Picture Sliced(int sides, int ends)
    {
        Border = (sides, ends, sides, ends);
        return this;
    }

    public byte[] ToPng()
    {
        using SKImage image = ToImage();
        using SKPixmap pixmap = image.PeekPixels();
        using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(Info, _pixels);

    internal void CopyTo(Picture target, int left, int top)
    {
        int from = Math.Max(0, -left), to = Math.Min(Width, target.Width - left);
        for (int y = Math.Max(0, -top); y < Math.Min(Height, target.Height - top) && from < to; y++)
        {
            _pixels.AsSpan((y * Width + from) * 4, (to - from) * 4)
                .CopyTo(target._pixels.AsSpan(((top + y) * target.Width + left + from) * 4));
        }
    }
}
