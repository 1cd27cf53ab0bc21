/*
 * Checks which levels MipChain.Reduce hands to its callback, with their sizes and, for one small
 * picture, their bytes; the full-size level 0 is not among them.
 */
namespace Kiln.Desktop.Tests;

public sealed class MipChainTests
{
    [Fact]
    public void EachLevelHalvesDownToOnePixelAndRoundsItsMeans()
    {
        // Three by two: the odd third column is left out.
        byte[] pixels = [10, 0, 0, 255, 13, 0, 0, 255, 99, 99, 99, 99, 20, 0, 0, 255, 30, 0, 0, 0, 99, 99, 99, 99];
        var levels = new List<(int Level, int Width, int Height, byte[] Pixels)>();
        MipChain.Reduce(pixels, 3, 2, (level, width, height, below) => levels.Add((level, width, height, below.ToArray())));
        Assert.Equal([(1, 1, 1)], levels.Select(level => (level.Level, level.Width, level.Height)));
        // Red is (10 + 13 + 20 + 30) / 4 = 18.25 and alpha 765 / 4 = 191.25; the clear pixel's 30
        // counts in full.
        Assert.Equal([18, 0, 0, 191], levels[0].Pixels);

        // Five by one: a side of one stays one.
        levels.Clear();
        byte[] row = new byte[5 * 1 * PixelTexture.BytesPerPixel];
        MipChain.Reduce(row, 5, 1, (level, width, height, _) => levels.Add((level, width, height, [])));
        Assert.Equal([(1, 2, 1), (2, 1, 1)], levels.Select(level => (level.Level, level.Width, level.Height)));
    }
}
