/*
 * Paints the city's ground as one image: Lay makes the terrain with its streets and river, Woods
 * and Landmarks yield pictures to stand on it, and Run stamps them from back to front. The terrain
 * has to be finished before Woods runs, because Woods asks it which spots are open. Positions are
 * in scene units until Pixel converts them. CityPlan supplies the streets, slots and mountains, so
 * moving one there also moves the trees around it.
 */
using static Sample.Art.CityGrid;
using static Sample.Art.CityPlan;

namespace Sample.Art;

/// <summary>The city's ground, with the woods and mountains that nobody walks behind painted into it.</summary>
internal sealed class CityGroundJob : ArtJob
{
    private const double Pixels = 80;
    private const double TreeSpacing = 0.62;

    private static View GroundView => View.Isometric(Square * Pixels);

    public override void Run(ArtOutput output)
    {
        Terrain land = Lay();
        // A higher y is farther back, so it is stamped first and nearer things cover it.
        var things = Woods(land).Concat(Landmarks()).OrderByDescending(thing => thing.At.Y).ToList();
        output.Image("Prefab/City/Ground", land.ToPicture().Overdraw(canvas =>
        {
            foreach ((Picture picture, (double X, double Y) at, double scale) in things)
            {
                canvas.Stamp(picture, Pixel(at).X, Pixel(at).Y, scale);
            }
        }), Pixels);
    }

    /// <summary>
    /// Moves the origin to the middle and turns y downwards: scene (0, 0) becomes pixel (1440,
    /// 880).
    /// </summary>
    private static (double X, double Y) Pixel((double X, double Y) at) =>
        ((at.X + HalfWidth) * Pixels, (HalfHeight - at.Y) * Pixels);

    /// <summary>
    /// Two plain numbers are grid lines, while a pair in its own brackets is already in scene
    /// units. Pixel(10, 3) and Pixel((10, 3)) are thus different places.
    /// </summary>
    private static (double X, double Y) Pixel(double x, double z) => Pixel(ToScene(x, z));

    private static Terrain Lay()
    {
        Terrain land = new Terrain((int)(HalfWidth * 2 * Pixels), (int)(HalfHeight * 2 * Pixels), seed: 4)
            .Paving(92, Pixel(HighStreet, -8.6), Pixel(HighStreet, 2))
            .Paving(76, Pixel(-7, CrossStreet), Pixel(6.9, CrossStreet))
            .Paving(62, Pixel(Lane, CrossStreet), Pixel(Lane, 7))
            .Paving(240, Pixel(Plaza))
            .Road(72, Pixel(HighStreet, -8), Pixel(HighStreet, -26))
            .Road(44, Pixel(HighStreet, -10.6), Pixel(4, -10), Pixel(10.4, -10.4), Pixel(10.2, -4), Pixel(10, 3), Pixel((15, -1)))
            .Road(40, Pixel(HighStreet, -10.6), Pixel(-9.6, -10.2), Pixel(-10.4, -4), Pixel((-8.4, 3.2)))
            .Road(40, Pixel((15, -1)), Pixel((13.4, 1.8)), Pixel((9.6, 3.2)))
            .Water(74, [.. River.Select(Pixel)]);
        // Four strips, at 3, 4.1, 5.2 and 6.3, which together cover one patch.
        for (double x = 3; x < 6.6; x += 1.1)
        {
            land.Road(130, Pixel(x, -6.7), Pixel(x, -2.7));
        }

        return land;
    }

    /// <summary>
    /// Throws dice for each cell of a jittered lattice and yields at most one picture per cell, a
    /// tree or else something small.
    /// </summary>
    private static IEnumerable<(Picture Picture, (double X, double Y) At, double Scale)> Woods(Terrain land)
    {
        Picture[] Drawn(params Model[] models) => [.. models.Select(model => model.Render(GroundView))];
        Picture[] oaks = Drawn(Nature.Oak(1), Nature.Oak(2), Nature.Oak(3), Nature.Oak(4), Nature.Oak(5, Leaf.Mix(Yellow, 0.4)),
            Nature.Oak(6), Nature.Oak(7, Orange));
        Picture[] firs = Drawn(Nature.Fir(1), Nature.Fir(2), Nature.Fir(3));
        Picture[] small =
            Drawn(Nature.Bush(1), Nature.Bush(2), Nature.Flowers(1), Nature.Flowers(2), Nature.Flowers(3), Nature.Rocks(2));
        // Rows lie closer than columns because the ground is foreshortened. They start one unit
        // below the image, so trees rooted there still fill its lower edge.
        for (int row = 0; row * TreeSpacing / 1.5 < HalfHeight * 2 + 1; row++)
        {
            for (int column = 0; column * TreeSpacing < HalfWidth * 2; column++)
            {
                // Each throw number is a separate die for the cell. Dice(3) serves both branches,
                // as only one of them is reached.
                double Dice(int throwNumber) => Noise.Hash(column, row, throwNumber);
                // The remainder guards the index should the die come to exactly 1.
                Picture Any(Picture[] pictures) => pictures[(int)(Dice(4) * pictures.Length) % pictures.Length];
                double x = (column + Dice(0)) * TreeSpacing - HalfWidth, y = (row + Dice(1)) * TreeSpacing / 1.5 - HalfHeight - 1;
                // The distance from the middle in the grid's own diamond shape, with 1 on the
                // wall. Grid (8, 3) lies at scene (7.7, -1.75), and (7.7 + 3.5) / 11.2 = 1.
                double outwards = (Math.Abs(x) + Math.Abs(y) * 2) / (WallLine * Square);
                // Leaves out roads and water, a strip of 0.56 squares on either side of the wall
                // line, the slots and the feet of the mountains.
                if (!land.IsOpen(Pixel((x, y)).X, Pixel((x, y)).Y, 44) || Math.Abs(outwards - 1) < 0.07 || IsBuiltOn(x, y)
                    || Mountains.Any(peak => double.Hypot(x - peak.X, (y - peak.Y + 0.4) * 1.7) < 2.5))
                {
                    continue;
                }

                // The farther out, the more the noise is raised: at 2.7 by 0.22, at the wall it is
                // lowered by 0.15.
                double wooded = Ease.Step(0.46, 0.6, Noise.Cloudy(x / 4 + 20, y / 2.4 + 20, 11) + (outwards - 1.7) * 0.22);
                // Looks 0.7 above the foot, where the crown would cover a road or the river.
                bool hidesRoad = !land.IsOpen(Pixel((x, y)).X, Pixel((x, y + 0.7)).Y, 10);
                // Trees keep more distance below the town, where their crowns reach up towards the
                // wall. The chance goes from 2.5 percent on open land to 77.5 percent in full
                // woods.
                if (outwards > (y > 0 ? 1.1 : 1.3) && !hidesRoad && Dice(2) < wooded * 0.75 + 0.025)
                {
                    // The term y / 30 favours firs towards the top of the picture.
                    yield return (Any(Noise.Smooth(x / 5 + 9, y / 4 + 9, 3) + y / 30 > 0.55 ? firs : oaks), (x, y),
                        0.78 + Dice(3) * 0.3);
                }
                else if (Dice(5) < (outwards < 1 ? 0.4 : 0.09))
                {
                    yield return (Any(small), (x, y), 0.7 + Dice(3) * 0.3);
                }
            }
        }
    }

    private static bool IsBuiltOn(double x, double y) => Slots.Append(Pasture).Any(slot =>
    {
        // Slots outside the wall keep a wider clearing, about two squares to each side instead of
        // one.
        bool isInTown = Math.Abs(slot.X) + Math.Abs(slot.Y) * 2 < WallLine * Square;
        return Math.Abs(x - slot.X) + Math.Abs(y - slot.Y) * 2 < (isInTown ? 1.5 : 2.9);
    });

    private static IEnumerable<(Picture Picture, (double X, double Y) At, double Scale)> Landmarks()
    {
        Picture[] peaks =
            [.. Enumerable.Range(1, 3).Select(seed => new Model().Add(Nature.Mountain(seed), scale: 2).Render(GroundView))];
        // Eight mountains share three pictures in turn; the hash shrinks each a little so that
        // repeats show less.
        return Mountains.Select((at, i) => (peaks[i % peaks.Length], at, 1 - Noise.Hash(i) * 0.2))
            .Append((StoneBridge().Render(GroundView), Bridge, 1))
            .Append((Props.Signpost().Render(GroundView), ToScene(-1.1, -11.5), 1.2))
            .Append((Props.Cart(Wheat).Render(GroundView), (-9.3, -5.5), 1))
            .Append((Props.Haystack().Render(GroundView), (-5.6, -5.3), 1))
            .Append((Props.Haystack().Render(GroundView), (-13.7, -3), 1.1));
    }

    private static Model StoneBridge()
    {
        const int Spans = 9;
        var bridge = new Model();
        for (int i = 0; i < Spans; i++)
        {
            // The nine slabs are centred on z = 0, from -1.6 to 1.6. The sine is taken at each
            // slab's middle, so the deck is symmetric, rising from about 0.10 at the ends to 0.30
            // in the centre.
            double z = (i - (Spans - 1) / 2.0) * 0.4, deck = 0.06 + 0.24 * Math.Sin(Math.PI * (i + 0.5) / Spans);
            bridge.Box(Masonry.Mix(Sand, 0.3), (0, 0, z), (1.1, deck, 0.4))
                .Mirrored(() => bridge.Box(Masonry.Darker(0.08), (0.58, 0, z), (0.14, deck + (i % 4 == 0 ? 0.32 : 0.2), 0.4)));
        }

        return bridge;
    }
}
