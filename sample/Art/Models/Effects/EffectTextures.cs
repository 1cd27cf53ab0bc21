/*
 * Paints square and oblong pictures for effects in two ways. Picture.Shade computes a colour for
 * each pixel, and Radial wraps it for round shapes that depend only on distance and angle.
 * Picture.Draw gives a canvas, and Vector wraps it so that paths can be written in a 64 by 64
 * space whatever the size asked for. Variation comes from Noise, fed with indices, positions and
 * seeds.
 */
namespace Sample.Art;

/// <summary>Textures for particles and flashes. Most are white, to be tinted by whatever draws them.</summary>
public static class EffectTextures
{
    private static readonly Paint White = 0xFFFFFF;

    /// <summary>
    /// The edges of Step are given in falling order, so the value is 1 at the centre and 0 at the
    /// rim. The power pulls the middle tones down: 0.5 becomes about 0.33.
    /// </summary>
    public static Picture Glow(int size = 64) => Radial(size, (r, _) => Math.Pow(Ease.Step(1, 0, r), 1.6));

    public static Picture Dot(int size = 32) => Radial(size, (r, _) => Ease.Step(0.95, 0.7, r));

    /// <summary>
    /// The first factor climbs from 0.5 to 0.9 and the second drops from 0.9 to 0.98, so the ring
    /// peaks at 0.9 with a soft inside and a sharp outside.
    /// </summary>
    public static Picture Ring(int size = 128) =>
        Radial(size, (r, _) => Math.Pow(Ease.Step(0.5, 0.9, r), 2) * Ease.Step(0.98, 0.9, r));

    /// <summary>
    /// The 12 must stay a whole number: the angle jumps by one full turn at the left edge, and only
    /// whole waves meet there without a seam.
    /// </summary>
    public static Picture Rays(int size = 256) =>
        Radial(size, (r, turn) =>
            Ease.Step(1, 0.1, r) * (Ease.Step(-0.2, 0.5, Ease.Wave(turn * 12)) * 0.7 + Ease.Step(0.6, 0, r) * 0.5));

    public static Picture Spark(int size = 64) => Glow(size).Faded(0.6)
        .Overdraw(c => c.Fill(Brush.Star(size / 2.0, size / 2.0, size * 0.48, size * 0.09, 4), White));

    /// <summary>A line along x that is brightest at its right end: trails and tracers.</summary>
    public static Picture Streak(int width = 128, int height = 32) => Picture.Shade(width, height, (x, y) =>
        White.Faded(Ease.Step(0, width * 0.9, x) * Ease.Step(width, width * 0.9, x)
            * Ease.Step(height / 2.0, 0, Math.Abs(y - height / 2.0))));

    /// <summary>The arc of a blade, bulging to the left.</summary>
    public static Picture Slash(int size = 128) => Vector(size, c => c
        .Blur("M44 4C-8 12 -8 52 44 60C8 46 8 18 44 4Z", 1.5, White.Faded(0.7))
        .Fill("M44 5C-4 14 -4 50 44 59C4 48 4 16 44 5Z", White));

    public static Picture Smoke(int size = 96, int seed = 0) => Picture.Shade(size, size, (x, y) =>
    {
        float billow = Noise.Cloudy(x * 4 / size, y * 4 / size, seed);
        // Distance is 1 at the middle of an edge, and the noise adds to it to make the outline
        // ragged. With a billow of 0.5 the smoke is solid up to 0.375 and gone at 0.825.
        double reach = double.Hypot(x / size - 0.5, y / size - 0.5) * 2 + billow * 0.45;
        return White.Mix(0xB8B8C4, y / size * 0.7 + (0.5 - billow) * 0.6).Faded(Ease.Step(1.05, 0.6, reach));
    });

    public static Picture Fire(int size = 96) => Vector(size, c => c
        .Blur("M33 4C38 20 54 26 53 42C52 66 12 66 11 42C11 33 17 28 19 20C23 24 23 26 25 27C29 20 27 12 33 4Z", 1, Red, Orange)
        .Blur("M33 24C36 34 45 38 44 47C42 61 22 61 20 47C20 38 30 36 33 24Z", 1.2, Yellow, Cream));

    /// <summary>A circle of runes, for spells and summonings.</summary>
    public static Picture Sigil(int size = 256) => Vector(size, c => c
        .Blur(Brush.Circle(32, 32, 25), 2.5, White.Faded(0.22))
        .Stroke(Brush.Circle(32, 32, 30), 1.2, White).Stroke(Brush.Circle(32, 32, 26), 0.6, White)
        .Stroke(Brush.Star(32, 32, 26, 17, 8), 0.9, White).Stroke(Brush.Circle(32, 32, 11), 0.8, White));

    /// <summary>The soft dark oval under a figure.</summary>
    public static Picture Shadow(int width = 128) => Picture.Shade(width, width / 2, (x, y) =>
        Night.Faded(0.45 * Ease.Step(1, 0.45, double.Hypot(x * 2 / width - 1, y * 4 / width - 1))));

    /// <summary>Red and green noise that tiles: distortion and dissolving.</summary>
    public static Picture Ripples(int size = 128) => Picture.Shade(size, size, (x, y) => new Paint(new Vector3(
        Noise.Cloudy(x * 4 / size, y * 4 / size, 0, 4), Noise.Cloudy(x * 4 / size, y * 4 / size, 9, 4), 0.5f)));

    /// <summary>A fair-weather cloud, half as high as it is wide.</summary>
    public static Picture Cloud(int width = 512, int seed = 0) => Picture.Draw(width, width / 2, c =>
    {
        // From here on the cloud is laid out in a space 200 wide and 100 high.
        c.Scale(width / 200f);
        for (int row = 0; row < 3; row++)
        {
            // Rows hold 3, 5 and 7 puffs, each row lower than the last and drawn over it. The
            // count is at least 3, so the division by count - 1 below is sound.
            for (int i = 0, count = 3 + row * 2; i < count; i++)
            {
                // Spreads the puffs from about -1 to 1, shifted by part of a gap; the size and
                // height below use the distance from the middle to make the ends smaller and
                // lower.
                double across = (i + Noise.Hash(i, row, seed) * 0.7 - 0.35) / (count - 1) * 2 - 1;
                double radius = (26 - row * 4) * (1 - Math.Abs(across) * 0.35) * (0.8 + Noise.Hash(i, row + 5, seed) * 0.35);
                double y = 40 + row * 15 + Math.Abs(across) * (12 - row * 5);
                c.Blur(Brush.Oval(100 + across * (30 + row * 18), y, radius * 1.25, radius), 0.9, White, 0xFAF8F8,
                    White.Mix(0xBFCBE6, 0.45 + row * 0.2));
            }
        }
    });

    /// <summary>A fireball at a time from 0 to 1 of its bursting and turning to smoke.</summary>
    public static Picture Explosion(double t, int size = 128) => Vector(size, c =>
    {
        for (int layer = 0; layer < 3; layer++)
        {
            Paint colour = (layer == 0 ? Red : layer == 1 ? Orange : Yellow.Lighter(0.5)).Mix(Rock, Ease.Step(0.3, 0.8, t));
            for (int i = 0; i < 8; i++)
            {
                // The square root makes the burst fast at first: at t 0.25 the outer layer is
                // already 9.5 of its 19 units out. A negative t would give no number.
                Point3 at = Point3.OnCircle(i / 8.0 + Noise.Hash(i, layer) * 0.1, Math.Sqrt(t) * (19 - layer * 6));
                double radius = (11 - layer * 2) * Ease.Through(t, 0.4, 1, 0.9, 0.6, 0.1) * (0.7 + Noise.Hash(i, 7) * 0.4);
                c.Blur(Brush.Circle(32 + at.X, 33 + at.Z - t * 4, radius), 0.5, colour.Lighter(0.15), colour);
            }
        }
    });

    private static Picture Radial(int size, Func<double, double, double> alphaAt) => Picture.Shade(size, size, (x, y) =>
    {
        // Maps pixels to -1 to 1. Corners lie beyond 1, so an alpha function must reach 0 by then
        // or the square shows.
        double across = x * 2 / size - 1, down = y * 2 / size - 1;
        return White.Faded(alphaAt(double.Hypot(across, down), Math.Atan2(down, across) / Math.Tau));
    });

    private static Picture Vector(int size, Action<SKCanvas> draw) => Picture.Draw(size, size, canvas =>
    {
        // The f keeps the division fractional; 96 / 64 in whole numbers would be 1.
        canvas.Scale(size / 64f);
        draw(canvas);
    });
}
