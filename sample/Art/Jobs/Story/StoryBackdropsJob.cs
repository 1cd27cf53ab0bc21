/*
 * Paints three wide backdrops, two of them in layers: evening sky, two ranges of mountains, a
 * rendered landscape, then fires and a dark rim. Hills shapes the land from Road and Ground, and
 * CastleAtDusk and Rampart add their own models before rendering it. Fires are placed by
 * projecting points through the view that rendered their model, so the two must share one view.
 * They are painted after LitBy has tinted the render, which keeps their full colour.
 */
namespace Sample.Art;

/// <summary>The country in front of which the opening is told.</summary>
internal sealed class StoryBackdropsJob : ArtJob
{
    private const int Width = 1600;
    private const int Height = 900;
    private const double UnitsAcross = 24;

    public override void Run(ArtOutput output)
    {
        output.ImageWithAlphaTwin("Prefab/Story/Bg/Texture/dusk", CastleAtDusk());
        output.ImageWithAlphaTwin("Prefab/Story/Bg/Texture/rampart", Rampart());
        output.ImageWithAlphaTwin("Prefab/Story/Bg/Texture/meadow", Vista.Meadow(Width, 3));
    }

    /// <summary>
    /// The x of the road's middle at depth z. Hills paints and clears along it and the rider stands
    /// on it, so a change moves them together; at z = -4.5 it gives about 0.99.
    /// </summary>
    private static double Road(double z) => 3.6 + Math.Sin((z - 1) * 0.42) * 1.7 + z * 0.3;

    /// <summary>
    /// Rolling ground from noise, raised to a flat top around (5.6, 4). Within 2.8 of that point
    /// the height is 2, which the castle and the first beacon rely on; beyond 6.5 only the noise is
    /// left.
    /// </summary>
    private static double Ground(double x, double z) =>
        double.Lerp(0.1 + Noise.Smooth(x * 0.25, z * 0.25, 6) * 0.9, 2, Ease.Step(6.5, 2.8, double.Hypot(x - 5.6, z - 4)));

    private static Model Hills(Func<double, double, bool> isWooded)
    {
        // Past z = 8 the height drops to -1. Sand is full within 0.35 of the road's middle, gone
        // at 0.7, and laid only up to z = 2.5.
        Model land = Nature.Landscape(UnitsAcross + 3, 38, 0.3, 2, (x, z) => z > 8 ? -1 : Ground(x, z), (point, _) => Grass
            .Mix(Leaf, Noise.Smooth(point.X * 0.4, point.Z * 0.4) * 0.8 + Noise.Smooth(point.X * 3, point.Z * 4) * 0.15)
            .Mix(Sand, point.Z > 2.5 ? 0 : Ease.Step(0.7, 0.35, Math.Abs(point.X - Road(point.Z)))));
        for (int i = 0; i < 700; i++)
        {
            double x = (Noise.Hash(i, 1) - 0.5) * (UnitsAcross + 1), z = Noise.Hash(i, 2) * 25 - 17.5;
            bool tree = isWooded(x, z);
            // Keeps plants off the road and the castle's hill. Outside the woods only every ninth
            // candidate grows, as a rock or a bush.
            if (Math.Abs(x - Road(z)) > 1 && double.Hypot(x - 5.6, z - 4) > 3.6 && (tree || i % 9 == 0))
            {
                Model plant = !tree ? (i % 2 == 0 ? Nature.Rocks(i) : Nature.Bush(i))
                    : i % 4 == 0 ? Nature.Oak(i) : Nature.Fir(i);
                // Trees grow larger towards the viewer: before the random share, the scale is 1.5
                // at z = -9 and 0.75 at z = 6. The 0.02 sinks the foot into the ground.
                land.Add(plant, (x, Ground(x, z) - 0.02, z), scale: tree ? 1.05 - z * 0.05 + Noise.Hash(i) * 0.3 : 0.8);
            }
        }

        return land;
    }

    /// <summary>
    /// Puts the model's origin at pixel (800, 648), since 900 * 72 / 100 is 648. Dividing 72 by 100
    /// first would give 0 in whole numbers.
    /// </summary>
    private static View Outlook(double pitch) => new(Width / UnitsAcross, 0, pitch)
    {
        Shadow = 0,
        Grounded = false,
        Window = SKRectI.Create(-Width / 2, -Height * 72 / 100, Width, Height),
    };

    private static SKCanvas Distance(SKCanvas canvas) => canvas
        .Stamp(Vista.Mountains(Width, 7, 3.6, 0).Tinted(0x86598F, 0.88), Width / 2.0, Height * 0.59)
        .Stamp(Vista.Mountains(Width, 12, 2, 0).Tinted(0x54467E, 0.88), Width / 2.0, Height * 0.63);

    private static Picture CastleAtDusk()
    {
        View view = Outlook(15);
        (double X, double Z)[] cottages = [(-1.2, 2.5), (-3.6, 4), (0.6, -0.6), (7.6, -2.5)];
        Model land = Hills((x, z) => z > 6 || x < -6 - Noise.Smooth(z * 0.3, 0) * 4 + z * 0.2 || x > 9.8);
        land.Add(Castles.Castle(4, Blue).WithoutYard(), (5.6, 1.98, 4), 28, 1.75);
        foreach (var (x, z) in cottages)
        {
            land.Add(Town.Cottage((int)x & 1).WithoutYard(), (x, Ground(x, z) - 0.05, z), 30, 0.8);
        }

        const double RiderZ = -4.5;
        Point3 rider = (Road(RiderZ), Ground(Road(RiderZ), RiderZ), RiderZ);
        Person traveller = Heroes.Looks["ranger"] with { Cape = Red, Weapon = Weapon.None };
        land.Add(Beasts.Horse(Snow, traveller).Pose(Act.Walk, 0.2), rider, -125, 0.95);
        Picture picture = land.Render(view).LitBy(0xA889B8);
        return StoryScenery.EveningSky(Width, Height, 0.52).Overdraw(canvas =>
        {
            // The pivot is the model's origin on the canvas, so after the shift to it the offsets
            // from Project serve as coordinates. Restore must come before the vignette, which is
            // laid out from the canvas's corner.
            Distance(canvas).Stamp(picture, picture.Pivot.X, picture.Pivot.Y).Save();
            canvas.Translate(picture.Pivot.X, picture.Pivot.Y);
            foreach (Point3 lamp in cottages.Select(at => (Point3)(at.X, Ground(at.X, at.Z) + 0.3, at.Z - 0.4))
                .Append(rider with { Y = rider.Y + 0.7 }))
            {
                canvas.Shine(view.Project(lamp).X, view.Project(lamp).Y, 95, StoryScenery.Ember, 0.42);
            }

            var (gateX, gateY) = view.Project((5, 2.7, 2.6));
            canvas.Shine(gateX, gateY, 280, StoryScenery.Ember, 0.42).Restore();
            canvas.Vignette(Width, Height, 0.6);
        });
    }

    private static Picture Rampart()
    {
        View far = Outlook(13);
        // A unit is 200 pixels here against 66.7 in the country, and the origin is the middle of
        // the lower edge. The wall, 9 units or 1800 pixels wide, thus runs off both sides.
        var near = new View(Width / 8.0, 0, 14) { Shadow = 0, Window = SKRectI.Create(-Width / 2, -Height, Width, Height) };
        Model land = Hills((x, z) => z > 4 + Noise.Smooth(x * 0.4, 0) * 3 || Math.Abs(x) > 10);
        Point3[] beacons = [(5.6, 2, 3.5), (-2.5, Ground(-2.5, 3), 3), (-8, Ground(-8, 1), 1)];
        Array.ForEach(beacons, foot => land.Add(new Model().RoundTower(Masonry, null, default, 0.36, 1.6), foot));

        Model wall = new Model().Box(Rock.Mix(Stone, 0.5).With(Pattern.Tiles), (0, 0, 1), (9, 0.02, 4))
            .Box(Masonry, (0, 0, 2.4), (9, 0.62, 0.3));
        for (int i = -4; i <= 4; i++)
        {
            wall.Box(Masonry, (i, 0.62, 2.4), (0.58, 0.36, 0.3));
        }

        Point3[] torches = [(-0.5, 0, 2.1), (0.5, 0, 2.1)];
        Array.ForEach(torches, foot => wall.Add(Props.Torch(), foot, scale: 2));
        wall.Mirrored(() => wall.Flag(Blue, (3.3, 0.6, 2.3), 2).Add(Props.Barrel(), (3.5, 0, 1.7), scale: 1.8));

        Picture country = land.Render(far).LitBy(0x8C7AB0), stones = wall.Render(near).LitBy(0xB096B4);
        return StoryScenery.EveningSky(Width, Height, 0.5).Overdraw(canvas =>
        {
            Distance(canvas).Stamp(country, country.Pivot.X, country.Pivot.Y);
            // These fires sit 0.1 above towers 1.6 high, and are painted before the wall so that
            // it can cover them.
            foreach (var (x, y) in beacons.Select(foot => far.Project(foot with { Y = foot.Y + 1.7 })))
            {
                canvas.Blaze(country.Pivot.X + x, country.Pivot.Y + y, 48);
            }

            canvas.Stamp(stones, Width / 2.0, Height);
            foreach (var (x, y) in torches.Select(foot => near.Project(foot with { Y = 1.08 })))
            {
                canvas.Blaze(Width / 2.0 + x, Height + y, 84);
            }

            canvas.Vignette(Width, Height, 0.55);
        });
    }
}
