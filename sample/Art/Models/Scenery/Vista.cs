/*
 * Paints wide scenes by stamping layers back to front: a shaded sky, two mountain ranges, then a
 * landscape model rendered to the size of the canvas. Meadow scatters its plants by hashes of
 * index and seed, so the same arguments give the same field. Kingdom takes its land from
 * Countryside, where the lake, castle and road distances steer height, colour and planting alike,
 * so these features keep in step with one another.
 */
namespace Sample.Art;

/// <summary>Wide views of the country, for title screens and for backdrops behind figures.</summary>
public static class Vista
{
    private const double UnitsAcross = 24;
    private static readonly Paint Haze = 0xD5E3EA;

    /// <summary>A sky with a low sun on the left, and clouds.</summary>
    public static Picture Heavens(int width, int height) => Picture.Shade(width, height, (x, y) => ((Paint)0x4E9BDD)
        .Mix(Sky.Lighter(0.3), Ease.Step(-0.1, 0.36, y / height)).Mix(0xFFEBC4, Ease.Step(0.2, 0.56, y / height))
        .Mix(0xFFF6DA, Math.Pow(Ease.Step(0.5, 0, double.Hypot(x / width - 0.1, (y - height * 0.24) / width)), 2.2)))
        .Overdraw(canvas =>
        {
            (double X, double Y, double Size)[] clouds = [(0.07, 0.12, 0.12), (0.27, 0.1, 0.13), (0.34, 0.3, 0.17),
                (0.62, 0.08, 0.11), (0.93, 0.2, 0.24)];
            for (int i = 0; i < clouds.Length; i++)
            {
                canvas.Stamp(EffectTextures.Cloud((int)(clouds[i].Size * width), i), clouds[i].X * width, clouds[i].Y * height,
                    alpha: 0.88);
            }
        });

    /// <summary>A hazy range, with its pivot in the middle of its foot.</summary>
    public static Picture Mountains(int width, int seed, double peak, double haze)
    {
        // The noise term is 1 where the noise is 0.5 and falls off to either side; cubing narrows
        // it into crests. Heights reach at most 1.2 times the peak: 4.92 for a peak of 4.1, which
        // can carry snow, but 2.52 for 2.1, which stays below the snow line at 3.
        Model range = Nature.Landscape(UnitsAcross + 3, 7, 0.5, seed,
            (x, z) => Ease.Step(3.6, 0, Math.Abs(z)) * peak
                * (0.25 + 0.95 * Math.Pow(1 - Math.Abs(Noise.Cloudy(x * 0.26, z * 0.26, seed) * 2 - 1), 3)),
            (point, _) => point.Y > 3 + Noise.Smooth(point.X * 2, 0) * 0.5 ? Snow : Pine.Mix(Slate.Lighter(0.25), point.Y * 0.5));
        var window = SKRectI.Create(-width / 2, -width / 4, width, width / 4 + width / 20);
        return range.Render(new View(width / UnitsAcross, 0, 8) { Shadow = 0, Window = window })
            .Tinted(Haze.Mix(Sky, 0.35), haze);
    }

    /// <summary>An open field before woods and mountains, in 16:9: figures stand on its lowest third.</summary>
    public static Picture Meadow(int width, int seed = 0)
    {
        int height = width * 9 / 16;
        static double Rise(double x, double z) => 0.05 + Ease.Step(-2, 5, z) * Noise.Smooth(x * 0.22, z * 0.22) * 1.2;
        Model land = Nature.Landscape(UnitsAcross + 3, 40, 0.6, seed, (x, z) => z > 7 ? -1 : Rise(x, z), (point, _) =>
            Grass.Mix(Leaf, Noise.Smooth(point.X * 0.3, point.Z * 0.3, seed) * 0.7 + Noise.Smooth(point.X * 9, point.Z * 9)
                * 0.12));
        for (int i = 0; i < 170; i++)
        {
            bool tree = i < 130;
            double x = (Noise.Hash(i, seed, 1) - 0.5) * (UnitsAcross + 1);
            // Lower z is nearer the viewer. Trees start at 6 and come forward by up to 2 in the
            // middle but by about 12.9 at x = 12.5, which leaves a clearing framed by woods.
            double z = tree ? 6 - Noise.Hash(i, seed, 2) * (2 + x * x * 0.07) : Noise.Hash(i, seed, 2) * -17;
            Model plant = !tree ? (i % 5 == 0 ? Nature.Bush(i) : Nature.Flowers(i)) : i % 3 == 0 ? Nature.Oak(i) : Nature.Fir(i);
            land.Add(plant, (x, Rise(x, z) - 0.02, z), scale: tree ? 1.5 - z * 0.09 + Noise.Hash(i) * 0.3 : 0.7 - z * 0.05);
        }

        // Puts the model's origin in the middle and 72 hundredths down. For 1920 by 1080 the
        // window starts at -960, -777, and stamping the field at 960, 777 makes it fill the
        // canvas.
        var window = SKRectI.Create(-width / 2, -height * 72 / 100, width, height);
        Picture field = land.Render(new View(width / UnitsAcross, 0, 13) { Shadow = 0, Grounded = false, Window = window });
        return Heavens(width, height).Overdraw(canvas => canvas
            .Stamp(Mountains(width, seed + 5, 4.1, 0.52), width / 2.0, height * 0.6)
            .Stamp(Mountains(width, seed + 8, 2.1, 0.36), width / 2.0, height * 0.64)
            .Stamp(field, -window.Left, -window.Top));
    }

    /// <summary>A castle above its village and lake, in 16:9; the lower third is quiet.</summary>
    public static Picture Kingdom(int width)
    {
        int height = width * 9 / 16;
        var window = SKRectI.Create(-width / 2, -height * 72 / 100, width, height);
        Picture land = Countryside()
            .Render(new View(width / UnitsAcross, 0, 17) { Shadow = 0, Grounded = false, Window = window });
        return Heavens(width, height).Overdraw(canvas =>
        {
            canvas.Stamp(Mountains(width, 3, 4.1, 0.52), width / 2.0, height * 0.55)
                .Stamp(Mountains(width, 11, 2.1, 0.36), width / 2.0, height * 0.58)
                .Stamp(land, -window.Left, -window.Top)
                .Fill(Brush.Rounded(0, height * 0.4, width, height * 0.62, 0), Haze.Faded(0), Haze.Faded(0.2), Haze.Faded(0),
                    Night.Faded(0.05), Night.Faded(0.3));
            Picture[] birds = Beasts.Bird(Snow)
                .Frames(Act.Run, 5, new View(width / 42.0, 50, 20) { Shadow = 0, Grounded = false });
            for (int i = 0; i < birds.Length; i++)
            {
                canvas.Stamp(birds[i], width * (0.57 + i * 0.022), height * (0.14 + Noise.Hash(i) * 0.07));
            }
        });
    }

    /// <summary>
    /// A ratio and not a length: 1 is the edge of an ellipse centred at -5, -0.5, and noise shifts
    /// it by up to 0.15 to make the shore uneven.
    /// </summary>
    private static double LakeDistance(double x, double z) =>
        double.Hypot((x + 5) / 5.2, (z + 0.5) / 3.9) + (Noise.Smooth(x * 0.5, z * 0.5, 4) - 0.5) * 0.3;

    private static double CastleDistance(double x, double z) => double.Hypot(x - 6.2, z - 4);

    /// <summary>
    /// Measured along x only. Beyond z = 2 there is no road, and 9 is far enough to keep its colour
    /// and its clearance out of play.
    /// </summary>
    private static double RoadDistance(double x, double z) =>
        z > 2 ? 9 : Math.Abs(x - (4.3 + Math.Sin((z - 1.5) * 0.5) * 1.5 + z * 0.16));

    /// <summary>
    /// The lake bed at -0.25 rises to land between ratios 0.8 and 1.4. The castle hill is blended
    /// last, so within 2.9 units of its centre the height is 1.7 whatever lake and noise give.
    /// </summary>
    private static double HeightAt(double x, double z) => double.Lerp(
        double.Lerp(-0.25, 0.3 + Noise.Smooth(x * 0.25, z * 0.25, 2) * 0.75, Ease.Step(0.8, 1.4, LakeDistance(x, z))),
        1.7,
        Ease.Step(6.2, 2.9, CastleDistance(x, z)));

    private static Paint GroundAt(Point3 point, double flatness)
    {
        double speckle = Noise.Smooth(point.X * 2.5, point.Z * 4), shore = LakeDistance(point.X, point.Z);
        Paint lake = Water.Mix(Blue, Ease.Step(0.8, 0.1, shore) * 0.3).Mix(Sky, speckle * 0.25)
            .Mix(Snow, Ease.Step(0.85, 1.1, shore));
        Paint meadow = Grass.Mix(Leaf, Noise.Smooth(point.X * 0.4, point.Z * 0.4) * 0.8 + speckle * 0.15)
            .Mix(Sand.Mix(Dirt, 0.5), Ease.Step(0.55, 0.3, RoadDistance(point.X, point.Z)));
        // Height decides: at 0 the colour is all lake, from 0.03 all land, with sand up to 0.05
        // and full meadow from 0.2. The road is part of the meadow colour, so sand and water cover
        // it.
        return lake.Mix(Sand.Mix(meadow, Ease.Step(0.05, 0.2, point.Y)), Ease.Step(0, 0.03, point.Y));
    }

    private static Model Countryside()
    {
        // Clamping to 0 turns the sunken lake bed into a level surface, which GroundAt then paints
        // as water.
        Model land = Nature.Landscape(UnitsAcross + 3, 34, 0.2, 1, (x, z) =>
            z > 8.5 ? -1 : Math.Max(0, HeightAt(x, z)), GroundAt);
        var taken = new List<Vector2>();
        void Place(Model model, double x, double z, double yaw, double scale)
        {
            // Takes the lower of the heights here and half a unit nearer the viewer, so that a
            // model on a slope does not hover at its front.
            land.Add(model.WithoutYard(), (x, Math.Min(HeightAt(x, z), HeightAt(x, z - 0.5)) - 0.02, z), yaw, scale);
            taken.Add(new Vector2((float)x, (float)z));
        }

        Place(Castles.Castle(4, Blue), 6.2, 4, 32, 1.6);
        Place(Town.Windmill(), -8.2, 6, 15, 1);
        Place(Town.Cottage(0), 1.4, -1.2, 30, 0.75);
        Place(Town.Tavern(), 0.2, 4, 25, 0.75);
        Place(Town.Cottage(1), -1.8, 5.6, 40, 0.7);
        Place(Town.Chapel(), -4.2, 6.4, 40, 0.75);
        Place(Town.Cottage(1), 7.2, -3.4, 40, 0.8);
        // The horse and both soldiers stand within 0.35 of the centre line in RoadDistance, so a
        // new course for the road needs new places here.
        Place(Beasts.Horse(Snow, Heroes.Looks["lord"]).Pose(Act.Walk, 0.2), 4.4, -8.6, 55, 0.8);
        Place(Troops.Spearman(Blue).Pose(Act.Walk, 0.25), 3.9, -5.8, -20, 0.7);
        Place(Troops.Swordsman(Blue).Pose(Act.Walk, 0.7), 2.7, -3.9, -30, 0.7);
        for (int i = 0; i < 4; i++)
        {
            Place(Beasts.Sheep.Pose(), 7.6 + Noise.Hash(i, 3) * 2, -5.4 - i * 0.6, 50 + i * 70, 0.6);
        }

        for (int i = 0; i < 900; i++)
        {
            double x = (Noise.Hash(i, 1) - 0.5) * (UnitsAcross + 1), z = Noise.Hash(i, 2) * 24 - 16;
            bool wooded = z > 7 || Math.Abs(x) > 9.6 + Noise.Smooth(z * 0.4, 0) * 2
                || (z > -5 && Noise.Smooth(x * 0.4, z * 0.4, 7) > 0.74);
            // Depth counts only 0.7 here, so a plant straight behind a placed model must be about
            // 1.8 units away, against 1.25 to its side. Plants do not join the list, so they may
            // crowd one another. Open ground keeps one try in seven.
            if (LakeDistance(x, z) > 1.18 && CastleDistance(x, z) > 3.5 && RoadDistance(x, z) > 0.8
                && taken.TrueForAll(other => double.Hypot(other.X - x, (other.Y - z) * 0.7) > 1.25) && (wooded || i % 7 == 0))
            {
                Model plant = !wooded ? (i % 4 == 0 ? Nature.Rocks(i) : i % 4 == 1 ? Nature.Bush(i) : Nature.Flowers(i))
                    : i % 5 < 3 ? Nature.Fir(i) : Nature.Oak(i, i % 20 == 4 ? Wheat.Mix(Orange, 0.5) : null);
                land.Add(plant, (x, HeightAt(x, z) - 0.02, z),
                    scale: (0.8 + Noise.Hash(i, 5) * 0.3) * (wooded ? 1 - z * 0.04 : 0.8));
            }
        }

        return land;
    }
}
