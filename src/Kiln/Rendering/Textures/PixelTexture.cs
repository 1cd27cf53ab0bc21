using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kiln;

/// <summary>
/// A texture whose pixels are in memory. Pixels are handed in as image files have them: four bytes (RGBA) each, rows and
/// coordinates from the top left.
/// </summary>
public sealed class PixelTexture : Texture
{
    public const int BytesPerPixel = 4;

    private Func<byte[]>? _source;
    private bool _sourceIsPremultiplied;
    private byte[]? _pixels;
    private int _changedFrom = int.MaxValue;
    private int _changedTo;

    /// <summary>Makes a clear texture.</summary>
    public PixelTexture(int width, int height)
        : base(width, height)
    {
    }

    /// <summary>Makes a mipmapped texture that asks for its pixels when they are first needed: without a window, never.</summary>
    public PixelTexture(int width, int height, Func<byte[]> pixels, bool premultiplied = false)
        : base(width, height)
    {
        (_source, _sourceIsPremultiplied, Mipmaps) = (pixels, premultiplied, true);
    }

    /// <summary>The pixels as the graphics card takes them: multiplied by alpha, the bottom row first.</summary>
    public ReadOnlySpan<byte> Pixels => Storage;

    private byte[] Storage => _pixels ?? FetchPixels();

    /// <summary>Makes a mipmapped texture of raw pixels.</summary>
    public static PixelTexture FromPixels(int width, int height, ReadOnlySpan<byte> rgba, bool premultiplied = false)
    {
        var texture = new PixelTexture(width, height) { Mipmaps = true };
        texture.Write(0, 0, width, height, rgba, premultiplied);
        return texture;
    }

    /// <summary>
    /// Makes a mipmapped texture of a PNG, JPEG or WebP file's bytes, or null when they are no picture. Only the header is
    /// read now, so a run without a window never pays for decoding.
    /// </summary>
    public static PixelTexture? FromEncoded(byte[] file)
    {
        using SKCodec? codec = OpenCodec(file);
        return codec?.Info is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info
            ? new PixelTexture(info.Width, info.Height, () => Decode(file), premultiplied: true)
            : null;
    }

    /// <summary>Replaces a block of pixels. Only the rows that it touches go to the graphics card again.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba, bool premultiplied = false)
    {
        int stride = width * BytesPerPixel;
        BeginChange(x, y, width, height, rgba.Length / BytesPerPixel);
        for (int line = 0; line < height; line++)
        {
            Span<byte> row = Row(x, y + line, width);
            rgba.Slice(line * stride, stride).CopyTo(row);
            if (!premultiplied)
            {
                Premultiply(row);
            }
        }
    }

    /// <summary>Replaces a block of pixels with white of the given alphas, one byte a pixel.</summary>
    public void WriteCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> alphas)
    {
        const uint EveryChannel = 0x01010101;
        BeginChange(x, y, width, height, alphas.Length);
        for (int line = 0; line < height; line++)
        {
            Span<uint> row = MemoryMarshal.Cast<byte, uint>(Row(x, y + line, width));
            for (int column = 0; column < width; column++)
            {
                row[column] = alphas[line * width + column] * EveryChannel;
            }
        }
    }

    /// <summary>One pixel, multiplied by its alpha.</summary>
    internal Color32 GetPixel(int x, int y)
    {
        Span<byte> pixel = Row(x, y, 1);
        return new Color32(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>For the window: the rows of <see cref="Pixels"/> that were written since the last call, if any.</summary>
    public bool TakeChangedRows(out int first, out int count)
    {
        (first, count) = (_changedFrom, _changedTo - _changedFrom);
        (_changedFrom, _changedTo) = (int.MaxValue, 0);
        return count > 0;
    }

    /// <summary>Starts fetching lazy pixels on another thread, so that the first frame that draws them need not.</summary>
    public void DecodeInBackground()
    {
        if (_source is { } source)
        {
            Task<byte[]> decoding = Task.Run(source);
            _source = () => decoding.GetAwaiter().GetResult();
        }
    }

    protected override void Released()
    {
        _source = null;
        _pixels = null;
    }

    private static SKCodec? OpenCodec(byte[] file)
    {
        if (file.Length == 0)
        {
            return null;
        }

        using SKData data = SKData.CreateCopy(file);
        return SKCodec.Create(data);
    }

    private static byte[] Decode(byte[] file)
    {
        using SKCodec codec = OpenCodec(file)!;
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        SKCodecResult result = codec.GetPixels(format, out byte[] pixels);
        return result == SKCodecResult.Success ? pixels : throw new InvalidDataException(result.ToString());
    }

    private static void Premultiply(Span<byte> row)
    {
        for (int i = 0; i < row.Length; i += BytesPerPixel)
        {
            int alpha = row[i + 3];
            for (int channel = i; alpha < byte.MaxValue && channel < i + 3; channel++)
            {
                row[channel] = (byte)((row[channel] * alpha + byte.MaxValue / 2) / byte.MaxValue);
            }
        }
    }

    private Span<byte> Row(int x, int y, int width) =>
        Storage.AsSpan(((Height - 1 - y) * Width + x) * BytesPerPixel, width * BytesPerPixel);

    private void BeginChange(int x, int y, int width, int height, int pixelsGiven)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
        {
            throw new ArgumentException($"A block of {width} x {height} at ({x}, {y}) is not inside {Width} x {Height}.");
        }

        if (pixelsGiven < width * height)
        {
            throw new ArgumentException($"A block of {width} x {height} needs more than the {pixelsGiven} pixels given.");
        }

        _changedFrom = Math.Min(_changedFrom, Height - y - height);
        _changedTo = Math.Max(_changedTo, Height - y);
    }

    private byte[] FetchPixels()
    {
        _pixels = new byte[Width * Height * BytesPerPixel];
        try
        {
            if (_source is not null)
            {
                Write(0, 0, Width, Height, _source(), _sourceIsPremultiplied);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException)
        {
            Log.Error($"The picture of texture \"{Name}\" is damaged: {exception.Message}");
        }

        _source = null;
        return _pixels;
    }
}
