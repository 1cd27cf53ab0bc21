/*
 * Paints a map of 3000 by 1700: the terrain, then buildings, peaks, rocks and trees. These are
 * gathered in one list with the place where each stands, and stamped at the end in order of Y, so
 * that lower ones cover those behind. Trees are scattered last because they must keep clear of
 * what is already listed.
 */
namespace Sample.Art;

/// <summary>
/// The ground of the scene "newbie", which places its markers on this picture: the ford, and the castle beyond it.
/// </summary>
internal sealed class TutorialMapJob : ArtJob
{
    private const int Width = 3000;
    private const int Height = 1700;

    public override void Run(ArtOutput output)
    {
        // The narrow roads start at (1400, 900) and (1050, 1080), which are bends of the wide one,
        // and must move with them.
        Terrain ground = new Terrain(Width, Height, 6)
            .Water(46, (1150, -40), (1420, 330), (1620, 620), (1950, 900), (2150, 1300), (2600, 1740))
            .Road(44, (2500, 480), (2100, 600), (1760, 740), (1400, 900), (1050, 1080), (640, 1240), (-20, 1330))
            .Road(30, (1400, 900), (1080, 720), (760, 640)).Road(30, (1050, 1080), (1380, 1280));
        View view = View.Isometric(110);
        // Room is the distance that trees keep from a thing; 0 keeps none away.
        List<(Picture Picture, double X, double Y, double Room)> things =
        [
            (Castles.Castle(4, Blue).Render(View.Isometric(150)), 1020, 1060, 260), (Town.Windmill().Render(view), 720, 620, 120),
            (Sites.Farm().Render(view), 920, 600, 120), (Town.Cottage(0).Render(view), 1420, 1300, 110),
            (Town.Cottage(1).Render(view), 1580, 1220, 110), (Town.Watchtower(Blue).Render(view), 1520, 760, 80),
            (Sites.Camp(Red).Render(view), 2360, 420, 150), (Sites.Camp(Red).Render(view), 2520, 600, 150),
            (Sites.Lair().Render(view), 2600, 380, 140), (Sites.Ruins().Render(view), 1900, 380, 110),
        ];
        Picture[] trees = [.. Enumerable.Range(0, 6).Select(i => (i < 4 ? Nature.Fir(i) : Nature.Oak(i)).Render(view))];
        Picture[] peaks = [.. Enumerable.Range(0, 3).Select(i => Nature.Mountain(i).Render(View.Isometric(190)))];
        for (int i = 0; i < 9; i++)
        {
            things.Add((peaks[i % 3], 1750 + i * 160, 130 + Noise.Hash(i) * 90 + Math.Max(0, i - 6) * 170, 170));
        }

        for (int i = 0; i < 6; i++)
        {
            things.Add((Nature.Rocks(i).Render(View.Isometric(60)), 1705 + i * 21, 762 - i * 9, 0));
        }

        // A copy of the 25 things so far, so trees are not tested against one another and may
        // crowd.
        var buildings = things.ToArray();
        for (int i = 0; i < 2600; i++)
        {
            double x = Noise.Hash(i, 1) * Width, y = Noise.Hash(i, 2) * (Height + 60);
            double fromCentre = double.Hypot((x - 1600) / 1300, (y - 830) / 640);
            // Woods thicken outwards: the noise must pass 1.05 at (1600, 830), but only 0.5 on the
            // ellipse of 1300 by 640 around it.
            bool isWooded = Noise.Smooth(x / 260, y / 200, 4) + fromCentre * 0.55 > 1.05;
            // Every seventieth candidate may stand outside the woods. The factor 1.3 flattens the
            // cleared circle: the castle's 260 sideways is 200 up or down.
            if ((isWooded || i % 70 == 0) && ground.IsOpen(x, y, 34)
                && buildings.All(thing => double.Hypot(thing.X - x, (thing.Y - y) * 1.3) > thing.Room))
            {
                things.Add((trees[i % trees.Length], x, y, 0));
            }
        }

        output.Image("Image/TutorialMap", ground.ToPicture().Overdraw(canvas =>
        {
            foreach (var thing in things.OrderBy(thing => thing.Y))
            {
                canvas.Stamp(thing.Picture, thing.X, thing.Y);
            }
        }).PivotAt(0.5, 0.5));
    }
}
