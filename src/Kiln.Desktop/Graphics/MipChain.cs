namespace Kiln.Desktop;

/// <summary>
/// Halves premultiplied RGBA pixels, level after level down to one pixel, each pixel the mean of the two by two above it.
/// </summary>
internal static class MipChain
{
    private const int Bpp = PixelTexture.BytesPerPixel;

    public delegate void LevelTaker(int level, int width, int height, ReadOnlySpan<byte> pixels);

    /// <summary>Hands each level after the first to <paramref name="take"/>, with its number and size.</summary>
    public static void Reduce(ReadOnlySpan<byte> pixels, int width, int height, LevelTaker take)
    {
        // Two buffers take turns; the first is as large as the first level after the full picture.
        byte[][] buffers = [new byte[Half(width) * Half(height) * Bpp], new byte[Half(Half(width)) * Half(Half(height)) * Bpp]];
        ReadOnlySpan<byte> above = pixels;
        for (int level = 1; width > 1 || height > 1; level++)
        {
            int halfWidth = Half(width), halfHeight = Half(height);
            Span<byte> below = buffers[(level - 1) % 2].AsSpan(0, halfWidth * halfHeight * Bpp);
            Halve(above, width, height, below, halfWidth, halfHeight);
            take(level, halfWidth, halfHeight, below);
            above = below;
            (width, height) = (halfWidth, halfHeight);
        }
    }

    private static int Half(int side) => Math.Max(1, side / 2);

    private static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> below, int halfWidth, int halfHeight)
    {
        for (int y = 0; y < halfHeight; y++)
        {
            // A side of one pixel is not halved, and the last row or column of an odd side is left out.
            int top = 2 * y * width * Bpp, bottom = Math.Min(2 * y + 1, height - 1) * width * Bpp, row = y * halfWidth * Bpp;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = 2 * x * Bpp, right = Math.Min(2 * x + 1, width - 1) * Bpp;
                for (int channel = 0; channel < Bpp; channel++)
                {
                    int sum = above[top + left + channel] + above[top + right + channel]
                        + above[bottom + left + channel] + above[bottom + right + channel];
                    below[row + x * Bpp + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
