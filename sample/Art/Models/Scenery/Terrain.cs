namespace Sample.Art;

/// <summary>Paints ground as the isometric view sees it: a meadow, then roads, patches and water. Places are pixels.</summary>
public sealed class Terrain(int width, int height, int seed = 0)
{
    private const int PatchSize = 256;
    private const int PixelsPerTuft = 2600;
    private readonly List<(Vector2[] Line, float Radius, Surface Surface)> _features = [];

    private enum Surface
    {
        Earth,
        Paving,
        Water,
    }

    public Paint Meadow { get; init; } = Grass;

    /// <summary>
    /// A 2:1 diamond with its pivot at the bottom corner. Its variation fades out at the edges, so that tiles of one ground
    /// meet unseen in any order. The edges named in <paramref name="shores"/> run out through sand into water.
    /// </summary>
    public static Picture Tile(int width, Paint ground, int seed = 0, TileEdges shores = TileEdges.None)
    {
        Picture tile = Picture.Shade(width, width / 2, (x, y) =>
        {
            double across = x * 2 / width - 1, down = y * 4 / width - 1, u = (1 + across + down) / 2, v = (1 - across + down) / 2;
            double inset = Math.Min(Math.Min(u, 1 - u), Math.Min(v, 1 - v));
            double blotch = (Noise.Cloudy(u * 3, v * 3, seed) - 0.5) * Ease.Step(0, 0.2, inset);
            Paint paint = blotch < 0 ? ground.Darker(-blotch * 0.2) : ground.Lighter(blotch * 0.25);
            double Open(TileEdges edge, double distance) => shores.HasFlag(edge) ? Math.Max(0, 0.5 - distance) : 0;
            double coast = 0.5 - double.Hypot(
                Open(TileEdges.UpperLeft, u) + Open(TileEdges.LowerRight, 1 - u),
                Open(TileEdges.UpperRight, v) + Open(TileEdges.LowerLeft, 1 - v));
            double wobble = (Noise.Smooth(u * 4, v * 4, 0, 4) - 0.5) * 0.08;

            // Drawn a pixel over size, so that no seam shows between neighbours.
            return Shore(paint, Palette.Water, (coast + wobble - 0.16) * 110).Faded(Ease.Step(-4.0 / width, -2.0 / width, inset));
        });
        bool grassy = shores == TileEdges.None && ground.Rgb.Y > ground.Rgb.X && ground.Rgb.Y > ground.Rgb.Z;
        return tile.PivotAt(0.5, 0).Overdraw(canvas =>
        {
            for (int i = 0; i < 4 && grassy; i++)
            {
                double u = 0.15 + Noise.Hash(i, seed) * 0.7, v = 0.15 + Noise.Hash(i, seed, 1) * 0.7;
                Tuft(canvas, (1 + u - v) * width / 2, (u + v) * width / 4, ground, i + seed * 4);
            }
        });
    }

    /// <summary>A dirt road curving through the points; through one point, a patch of earth.</summary>
    public Terrain Road(double roadWidth, params (double X, double Y)[] points) => Add(Surface.Earth, roadWidth / 2, points);

    /// <summary>A cobbled street, or through one point a square.</summary>
    public Terrain Paving(double streetWidth, params (double X, double Y)[] points) =>
        Add(Surface.Paving, streetWidth / 2, points);

    /// <summary>A river, lake or sea with a beach, reaching this far to each side of the points.</summary>
    public Terrain Water(double reach, params (double X, double Y)[] points) => Add(Surface.Water, reach, points);

    /// <summary>Whether a place is open meadow with this much room, so that a tree may stand there.</summary>
    public bool IsOpen(double x, double y, double room = 16) =>
        _features.TrueForAll(f => Distance(f.Line, x, y) - f.Radius > room);

    /// <summary>A bare meadow repeats seamlessly if it is a multiple of 256 wide and half as high.</summary>
    public Picture ToPicture() => Picture.Shade(width, height, PaintAt).Overdraw(canvas =>
    {
        for (int i = 0; i < width * height / PixelsPerTuft; i++)
        {
            double x = 8 + Noise.Hash(i, seed, 1) * (width - 16), y = 10 + Noise.Hash(i, seed, 2) * (height - 14);
            if (IsOpen(x, y, 26))
            {
                Tuft(canvas, x, y, Meadow, i);
            }
        }
    });

    private static Paint Shore(Paint land, Paint water, double distance) =>
        land.Mix(land.Darker(0.12), Ease.Step(23, 19, distance))
        .Mix(Sand, Ease.Step(19, 17, distance)).Mix(Dirt, Ease.Step(8, 0, distance) * 0.45)
        .Mix(Snow.Mix(Teal.Lighter(0.45), Ease.Step(-1, -5, distance))
            .Mix(water, Ease.Step(-3, -17, distance)), Ease.Step(1, -1, distance));

    private static void Tuft(SKCanvas canvas, double x, double y, Paint ground, int index)
    {
        if (index % 9 == 8)
        {
            canvas.Fill(Brush.Circle(x, y, 2) + Brush.Circle(x + 6, y - 3, 1.7) + Brush.Circle(x - 4, y - 4, 1.5), index % 2 == 0
                ? Cream : Yellow);
            return;
        }

        Paint blade = index % 3 == 0 ? ground.Lighter(0.22) : ground.Mix(Pine, 0.4);
        canvas.Stroke(FormattableString.Invariant($"M{x - 3:F1} {y:F1}l-2 -4m5 4v-6m3 6l2 -4"), 1.6, blade);
    }

    /// <summary>Measured on the ground, where a pixel up the screen is two across.</summary>
    private static float Distance(Vector2[] line, double x, double y)
    {
        var point = new Vector2((float)x, (float)y * 2);
        float nearest = Vector2.DistanceSquared(point, line[0]);
        for (int i = 1; i < line.Length; i++)
        {
            Vector2 along = line[i] - line[i - 1], offset = point - line[i - 1];
            float share = float.ClampNative(Vector2.Dot(offset, along) / (along.LengthSquared() + 1e-6f), 0, 1);
            nearest = float.MinNative(nearest, (offset - along * share).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    private static Paint Cobbles(float x, float y)
    {
        float u = (x + y * 2) / 26, v = (x - y * 2) / 26 + MathF.Floor(u) * 0.5f;
        double joint = Math.Min(Math.Abs(u - Math.Round(u)), Math.Abs(v - Math.Round(v)));
        return Stone.Mix(Sand, 0.3)
            .Darker(Noise.Hash((int)MathF.Floor(u), (int)MathF.Floor(v)) * 0.09 + Ease.Step(0.11, 0.02, joint) * 0.14);
    }

    private Terrain Add(Surface surface, double radius, (double X, double Y)[] points)
    {
        Vector2[] line = [.. points.Select(point => new Vector2((float)point.X, (float)point.Y * 2))];
        for (int pass = 0; pass < 2 && line.Length > 2; pass++)
        {
            // Cutting every corner twice is smooth enough under the ragged edge.
            line = [line[0], .. line.Zip(line[1..])
                .SelectMany(leg => new[] { 0.25f, 0.75f }.Select(t => Vector2.Lerp(leg.First, leg.Second, t))), line[^1]];
        }

        _features.Add((line, (float)radius, surface));
        return this;
    }

    private Paint PaintAt(float x, float y)
    {
        int period = width == 2 * height && width % PatchSize == 0 ? width / PatchSize : 0;
        float broad = Noise.Cloudy(x / PatchSize, y * 2 / PatchSize, seed, period);
        float fine = Noise.Smooth(x * 16 / PatchSize, y * 32 / PatchSize, seed + 5, period * 16),
        mottle = broad + (fine - 0.5f) * 0.06f;
        Paint paint = Meadow.Mix(Pine, Ease.Step(0.41, 0.39, mottle) * 0.08 + Ease.Step(0.6, 0.1, broad) * 0.14)
            .Mix(Yellow, Ease.Step(0.61, 0.63, mottle) * 0.07 + Ease.Step(0.45, 0.9, broad) * 0.1);
        Span<float> edges = [1e6f, 1e6f, 1e6f];
        foreach ((Vector2[] line, float radius, Surface surface) in _features)
        {
            edges[(int)surface] = Math.Min(edges[(int)surface], Distance(line, x, y) - radius);
        }

        float earth = Math.Min(edges[(int)Surface.Earth], edges[(int)Surface.Paving] - 5) + (fine - 0.5f) * 8;
        if (earth < 8)
        {
            Paint soil = Dirt.Mix(Sand, Ease.Step(0, -20, earth) * 0.35 + fine * 0.12);
            paint = paint.Darker(Ease.Step(8, 0, earth) * 0.07).Mix(soil, Ease.Step(1.5, -1.5, earth))
                .Mix(Cobbles(x, y), Ease.Step(1, -1, edges[(int)Surface.Paving]));
        }

        float shore = edges[(int)Surface.Water] + (broad - 0.5f) * 50 + (fine - 0.5f) * 3;
        return shore > 24 ? paint : Shore(paint, Palette.Water.Mix(Blue, Ease.Step(-20, -150, shore) * 0.45)
            .Lighter(Ease.Step(0.84, 0.9, Noise.Smooth(x / 26, y / 3.5, seed)) * 0.2), shore);
    }
}
