/*
 * Paints the siege's still backdrop and writes it as one image. Run lays roads and paving on a
 * terrain and shades the ground from it, then calls the planting and building methods, which put
 * rendered pictures into _things with positions in scene units. The list has to be full before the
 * scene is drawn, since drawing reads it in two passes, one behind the wall and one in front. A
 * last shading pass tints the right side, and the result is pivoted on the scene's origin.
 */
using static Sample.Art.SiegeLayout;

namespace Sample.Art;

/// <summary>The siege's backdrop in one picture: the town, its wall, the field, and the blighted land beyond it.</summary>
internal sealed class SiegeFieldJob : ArtJob
{
    private const int PixelsPerUnit = 88;
    /// <summary>
    /// The cast takes the difference before the multiplication, so a fraction of a unit in the
    /// layout would be lost. With -14 to 19 and -6 to 6 the picture is 33 * 88 = 2904 by 12 * 88 =
    /// 1056 pixels.
    /// </summary>
    private const int Width = (int)(Right - Left) * PixelsPerUnit;
    private const int Height = (int)(Top - Bottom) * PixelsPerUnit;

    private static readonly Paint Blight = 0x4A3560;

    /// <summary>
    /// Positions are scene units with y upwards, and Size is the scale at stamping. The order of
    /// adding matters only between things of equal y.
    /// </summary>
    private readonly List<(Picture Picture, double X, double Y, double Size)> _things = [];

    public override void Run(ArtOutput output)
    {
        Terrain terrain = new Terrain(Width, Height, seed: 6)
            .Road(170, Pixel(-3, -2.1), Pixel(1, -2.2), Pixel(5, -1), Pixel(9, -1.6), Pixel(14, -0.8), Pixel(20, -1.4))
            .Road(300, Pixel(-2.4, -3.4), Pixel(-1.9, -2), Pixel(-1.6, 0.4))
            .Road(230, Pixel(-0.4, -4.7), Pixel(0.5, -3.6), Pixel(-0.3, -2.6), Pixel(1, -1.8), Pixel(-0.5, -0.4), Pixel(0.2, 0.9))
            .Paving(400, Pixel(-8.6, -5.6), Pixel(-6.9, -2), Pixel(-5.2, 0.4)).Paving(150, Pixel(-15, -0.9), Pixel(-7, -0.9));
        Picture land = terrain.ToPicture();
        Picture ground = Picture.Shade(Width, Height, (x, y) => GroundAt(land, x, y));

        PlantWoods();
        BuildTown();
        BuildLair();
        DressField(terrain);

        Picture wall = SiegeFortress.Wall().Render(new View(PixelsPerUnit, WallYaw, 30));
        (double gateX, double gateY) = OnWall(0);
        // The wall splits the things at y = 2. Trees on the horizon lie above that and are stamped
        // first, so the wall covers them; the rest comes after and may stand before it.
        Picture scene = Picture.Draw(Width, Height, canvas =>
        {
            PaintDistance(canvas);
            canvas.Stamp(ground, Width / 2.0, Height / 2.0);
            StampAll(canvas, _things.Where(thing => thing.Y > 2));
            StampAll(canvas, [(wall, gateX, gateY, 1)]);
            StampAll(canvas, _things.Where(thing => thing.Y <= 2));
        });
        // Only three components of a scene pixel are carried over. The tint builds up from x = 4
        // to x = 15 and weighs at most 0.42, so the town keeps its colours.
        Picture dusk = Picture.Shade(Width, Height, (x, y) =>
            new Paint(scene[(int)x, (int)y].AsVector3()).Mix(Blight, Ease.Step(4, 15, x / PixelsPerUnit + Left) * 0.42));
        // The pivot is the scene's origin: 14 / 33 across, and half-way up only because Top and
        // Bottom are equally far from zero. Unequal bounds would need another second value.
        output.Image("Siege/Field", dusk.PivotAt(-Left / (Right - Left), 0.5), PixelsPerUnit);
    }

    /// <summary>
    /// Pixels count down from the top left, so y is flipped: the scene's (0, 0) lands on (1232,
    /// 528).
    /// </summary>
    private static (double X, double Y) Pixel(double x, double y) => ((x - Left) * PixelsPerUnit, (Top - y) * PixelsPerUnit);

    /// <summary>
    /// The size goes into the resolution of the rendering, so a large thing is drawn with more
    /// pixels instead of being stretched when stamped.
    /// </summary>
    private static Picture Render(Model model, double size = 1, double yaw = 30) =>
        model.Render(new View(PixelsPerUnit * size, yaw, 30));

    private static Paint GroundAt(Picture land, float pixelX, float pixelY)
    {
        // This undoes Pixel, so that noise and limits below can be given in scene units.
        double x = pixelX / PixelsPerUnit + Left, y = Top - pixelY / PixelsPerUnit;
        double edge = Horizon + Noise.Smooth(x * 0.3, 0) * 0.3;
        // Cloudy noise shifts x before the step, which makes the border of the blight ragged
        // instead of a straight line. The last step fades the ground out within 0.02 units, under
        // two pixels, so the sky and mountains painted earlier show above the wavy edge.
        return new Paint(land[(int)pixelX, (int)pixelY].AsVector3())
            .Mix(Blight.Mix(Dirt, 0.4), Ease.Step(8.6, 10.4, x + (Noise.Cloudy(x, y * 2, 3) - 0.5) * 3) * 0.65)
            .Mix(Sky.Lighter(0.4), Ease.Step(1, 3.6, y) * 0.22).Faded(Ease.Step(edge + 0.02, edge, y));
    }

    private static void PaintDistance(SKCanvas canvas)
    {
        const int SkyHeight = 5 * PixelsPerUnit;
        // The sky is made at a quarter of the size and stamped four times as large. Twice its own
        // height is then half of its stamped height, which puts its upper edge at the top of the
        // picture.
        Picture sky = Vista.Heavens(Width / 4, SkyHeight / 4 + 20);
        double foot = Pixel(0, Horizon).Y;
        canvas.Stamp(sky, Width / 2.0, sky.Height * 2, scale: 4);
        canvas.Stamp(Vista.Mountains(Width, 3, 1.5, 0.52), Width / 2.0, foot - 10)
            .Stamp(Vista.Mountains(Width, 11, 0.75, 0.34), Width / 2.0, foot + 14);
    }

    private static void StampAll(SKCanvas canvas, IEnumerable<(Picture Picture, double X, double Y, double Size)> things)
    {
        // Higher on the screen means farther away, so those are stamped first and nearer things
        // overlap them.
        foreach ((Picture picture, double x, double y, double size) in things.OrderByDescending(thing => thing.Y))
        {
            (double left, double top) = Pixel(x, y);
            canvas.Stamp(picture, left, top, size);
        }
    }

    private void Put(Picture picture, double x, double y, double size = 1) => _things.Add((picture, x, y, size));

    private void PlantWoods()
    {
        Picture[] trees =
            [.. Enumerable.Range(0, 5).Select(i => Render(i < 3 ? Nature.Fir(i) : Nature.Oak(i)).Tinted(Sky, 0.16))];
        Picture dead = Render(Nature.DeadTree(), 1.5);
        for (int i = 0; i < 260; i++)
        {
            double x = double.Lerp(Left, Right, Noise.Hash(i, 1)), depth = Noise.Hash(i, 2);
            // Smooth noise along x leaves gaps, so the woods stand in clumps and fewer than 260
            // trees are planted.
            if (Noise.Smooth(x * 0.5, 7) > 0.3)
            {
                Picture tree = x > Mist - 1 && i % 2 == 0 ? dead : trees[i % trees.Length];
                // One depth value sets both place and size: 0 gives y = 3 at scale 0.4, and 1
                // gives y = 2.4 at scale 0.62. Both are above 2, which keeps the woods behind the
                // wall.
                Put(tree, x, Horizon + 0.1 - depth * 0.6, 0.4 + depth * 0.22);
            }
        }

        Picture[] shrubs = [Render(Nature.Bush(), 2.2), Render(Nature.Bush(2), 1.7), Render(Nature.Rocks(), 1.4)];
        for (int i = 0; i < 46; i++)
        {
            double x = 0.6 + i * 0.4;
            // Bushes and rocks take turns up to x = 9.4, and beyond that only rocks remain.
            Put(shrubs[x > Mist - 2 ? 2 : i % 3], x, -5.25 - Noise.Hash(i, 4) * 0.75, 0.7 + Noise.Hash(i, 5) * 0.5);
        }
    }

    private void BuildTown()
    {
        Put(Render(Town.Tavern(), 1.05), -9.5, 0.1);
        Put(Render(Town.Chapel(), 1.05), -12.3, 0.5);
        Put(Render(Town.Smithy(), 1.1), -10.6, -2.7);
        Put(Render(Town.Cottage(1), 1.15), -13, -2.9);
        Put(Render(Town.Cottage(), 1.25), -11.4, -5.3);
        Put(Render(Nature.Oak(2), 1.1), -13.4, -5.6);
        Put(Render(Props.Cart(Rock), 1.4), -9.3, -4.6);
        Put(Render(Props.Barrel(), 1.5), -9.1, -2.2);
        Put(Render(Props.Crate(), 1.5), -8.9, -2.5);

        Picture stakes = Render(Props.Spikes(), 1.45, -68), torch = Render(Props.Torch(), 1.5);
        // Eleven rows run from y = 1.5 down to -5.7. They grow from about 0.88 to 1.06 on the way,
        // as the lower ones are nearer.
        for (double y = 1.5; y > Bottom; y -= 0.72)
        {
            Put(stakes, Stakes, y, 0.92 - y * 0.025);
        }

        Put(Render(Props.Tent(Blue), 1.6), -2.7, -5);
        Put(Render(Props.Barrel(), 1.5), -3.7, -4.5);
        Put(torch, -1.4, -4.9);
    }

    private void BuildLair()
    {
        Picture portal = Render(Sites.Portal(Magic.Mix(Purple, 0.6)).WithoutYard(), 1.35, 55);
        Picture crystals = Render(Props.Crystals(Purple), 1.5);
        Picture dead = Render(Nature.DeadTree(), 1.7), tent = Render(Props.Tent(Red.Darker(0.3)), 1.9);
        Put(portal, Mist + 1.7, 0.7, 0.9);
        Put(portal, Mist + 1.9, -3.2);
        Put(Render(Sites.Lair().WithoutYard(), 1.5), Mist + 4.9, -1);
        for (int i = 0; i < 14; i++)
        {
            // The test for crystals comes first and takes 0, 3, 6 and so on; tents then fall on 1
            // and 8, and dead trees fill the rest.
            Put(i % 3 == 0 ? crystals : i % 7 == 1 ? tent : dead, Mist + 2.8 + Noise.Hash(i, 8) * 4.5, 2 - i * 0.52);
        }
    }

    // Only what is low enough to be walked over, since the monsters are drawn over all of it.
    private void DressField(Terrain terrain)
    {
        Picture[] litter = [Render(Nature.Flowers()), Render(Nature.Flowers(1)), Render(Nature.Rocks(3), 0.4)];
        for (int i = 0; i < 70; i++)
        {
            double x = 1 + Noise.Hash(i, 11) * 12, y = -5 + Noise.Hash(i, 12) * 6.9;
            (double left, double top) = Pixel(x, y);
            // The terrain is asked in pixels, not scene units. Litter that would fall on ground
            // that is not open is dropped, not moved, so fewer than 70 pieces may appear.
            if (terrain.IsOpen(left, top))
            {
                Put(litter[x > Mist - 3 ? 2 : i % 3], x, y);
            }
        }
    }
}
