/*
 * Turns whole grid coordinates and a seed into repeatable values, then blends them into soft
 * noise. Smooth eases between the Hash values at the four corners of the cell round a point;
 * Cloudy adds three Smooth layers whose weights sum to 1. No state is kept, so equal arguments
 * give equal results.
 */
namespace Sample.Art;

/// <summary>Repeatable randomness. Every result lies between 0 and 1.</summary>
public static class Noise
{
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        uint bits = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)seed * 0xCB1AB31F + 0x9E3779B9;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        // Only the top 24 bits are kept, which a float holds exactly, so the result stays below 1:
        // at most 16777215 / 16777216.
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>Soft blobs about one unit across; with a period, they repeat after that many units.</summary>
    public static float Smooth(double x, double y, int seed = 0, int period = 0)
    {
        int left = (int)Math.Floor(x), top = (int)Math.Floor(y), right = left + 1, bottom = top + 1;
        float across = Ease.Step(0, 1, x - left), down = Ease.Step(0, 1, y - top);
        // The blend weights are already taken, so wrapping changes only which corners are read.
        // With period 4, x = 3.5 blends column 3 with column 0.
        if (period > 0)
        {
            (left, right, top, bottom) = (Wrap(left, period), Wrap(right, period), Wrap(top, period), Wrap(bottom, period));
        }

        return float.Lerp(
            float.Lerp(Hash(left, top, seed), Hash(right, top, seed), across),
            float.Lerp(Hash(left, bottom, seed), Hash(right, bottom, seed), across),
            down);
    }

    /// <summary>Blobs with finer blobs on them.</summary>
    public static float Cloudy(double x, double y, int seed = 0, int period = 0) =>
        Smooth(x, y, seed, period) * 0.57f + Smooth(x * 2, y * 2, seed + 1, period * 2) * 0.29f
        + Smooth(x * 4, y * 4, seed + 2, period * 4) * 0.14f;

    /// <summary>
    /// The remainder takes the sign of the value, hence the second step: for -1 and period 4, -1 +
    /// 4 = 3.
    /// </summary>
    private static int Wrap(int value, int period) => (value % period + period) % period;
}
