/*
 * Puts whole fortifications together from the parts in Architecture. Each public method starts a
 * new model and returns it; levels add parts and height, and the banner paint colours roofs and
 * flags. Fronts face -z, so gates and doors have negative z. Repeated sides are described once and
 * copied by Around or Mirrored, whose bodies must add to the model being built.
 */
namespace Sample.Art;

/// <summary>
/// Fortifications. Give <c>wall</c> another paint, such as <c>Slate.With(Pattern.Bricks)</c>, for another skin.
/// </summary>
public static class Castles
{
    /// <summary>A walled castle on a square of side 3, growing from a wooden fort at level 1 to a citadel at level 4.</summary>
    public static Model Castle(int level, Paint banner, Paint? wall = null)
    {
        // Level 1 and anything below it gets the wooden fort, where the wall paint plays no part.
        if (level <= 1)
        {
            return Fort(banner);
        }

        Paint stone = wall ?? Masonry;
        // Levels 2, 3 and 4 have walls of 0.46, 0.54 and 0.62 and keeps of 0.94, 1.11 and 1.28.
        // Later parts stand on the keep by using its height as their foot.
        double height = 0.3 + level * 0.08, keep = 0.6 + level * 0.17;
        Model castle = new Model().Yard(Dirt, 3.1, 3.1).Box(Stone.Darker(0.08), default, (2.2, 0.02, 2.2));
        // One side and one corner tower are turned four times. The towers have battlements at
        // level 2 and roofs from level 3.
        castle.Around(4, () => castle.Rampart(stone, (0, 0, 1.1), (2, height, 0.2))
            .RoundTower(stone, level > 2 ? banner : null, (1.1, 0, 1.1), 0.25, height + 0.3));
        // The gatehouse front is at z = -1.1 - 0.21 = -1.31, so the door at -1.32 lies just before
        // it.
        castle.Keep(stone, (0, 0, -1.1), (0.7, height + 0.3, 0.42)).Door((0, 0, -1.32), 0.36, 0.5)
            .Keep(stone, (-0.1, 0, 0.2), (1.05, keep, 1));
        if (level == 2)
        {
            return castle.House(Plaster, banner, (-0.1, keep, 0.2), (0.72, 0.38, 0.62)).Flag(banner, (-0.1, keep + 0.75, 0.2));
        }

        castle.House(Plaster, Clay, (0.68, 0, -0.1), (0.8, 0.55, 0.42), yaw: 90).Banner(banner, (-0.1, keep - 0.12, -0.33));
        // Levels above 4 also take the second branch, with higher walls and keep.
        return level == 3
            ? castle.RoundTower(stone, banner, (-0.1, keep, 0.2), 0.33, 0.6, banner)
            : castle.House(Plaster, banner, (-0.1, keep, 0.1), (0.8, 0.45, 0.6))
            .RoundTower(stone, banner, (-0.2, keep, 0.5), 0.27, 1.15, Gold)
                .RoundTower(stone, banner, (0.45, 0, 0.62), 0.21, keep + 0.55)
                .RoundTower(stone, banner, (-0.66, 0, -0.28), 0.19, keep + 0.3);
    }

    /// <summary>An alliance's stronghold on a square of side 2, levels 1 to 4.</summary>
    public static Model Stronghold(int level, Paint banner)
    {
        double height = 0.7 + level * 0.18;
        Model hold = new Model().Yard(Rock, 2.1, 2.1).Keep(Masonry.Darker(0.1), default, (1.15, height, 1.15))
            .Door((0, 0, -0.58), 0.34, 0.48);
        // Corner towers come with level 2 and get roofs at level 4; below that the null roof gives
        // them battlements.
        if (level > 1)
        {
            hold.Around(4, () => hold.RoundTower(Masonry.Darker(0.1), level > 3 ? banner
                : null, (0.62, 0, 0.62), 0.21, height * 0.85));
        }

        return level > 2 ? hold.RoundTower(Masonry, banner, (0, height, 0), 0.3, 0.5, Gold)
            : hold.Flag(banner, (0, height, 0), 0.9);
    }

    /// <summary>A town wall along x, at the scale of figures.</summary>
    public static Model Wall(double length = 2, double height = 1) =>
        new Model().Rampart(Masonry, default, (length, height, 0.5));

    /// <summary>What is left of <see cref="Wall"/> after a breach.</summary>
    public static Model BrokenWall(double length = 2)
    {
        var ruin = new Model();
        // A length of 2 gives 8 blocks, each 0.25 wide, with centres from -0.875 to 0.875.
        for (int i = 0; i < length * 4; i++)
        {
            // The cube of the distance from the middle keeps the breach low and raises the ends:
            // it adds about 0.33 at x = 0.875 but almost nothing at 0.125.
            double x = (i + 0.5) / 4 - length / 2;
            ruin.Box(Masonry.Darker(0.12), (x, 0, 0),
                (0.25, 0.12 + Noise.Hash(i) * 0.25 + Math.Pow(Math.Abs(x * 2 / length), 3) * 0.5, 0.55))
                .Lump(Stone.Darker(0.15), (x, 0.03, -0.35 - Noise.Hash(i, 1) * 0.35), (0.13, 0.11, 0.13), i);
        }

        return ruin;
    }

    /// <summary>A gatehouse 2.4 wide that fits between two of <see cref="Wall"/>.</summary>
    public static Model Gate(Paint banner, bool open = false)
    {
        // The arches are thicker than the wall, 0.8 and 0.83 against 0.62, so they show on both
        // faces. An open gate is a dark panel, not a hole.
        Model gate = new Model().Rampart(Masonry, default, (1.4, 1.3, 0.62)).Arch(Stone.Lighter(0.25), default, 0.92, 1.05, 0.8)
            .Arch(open ? Night : Boards.Darker(0.25), default, 0.72, 0.94, 0.83);
        if (!open)
        {
            gate.Box(Iron, (0, 0.2, 0), (0.72, 0.05, 0.85)).Box(Iron, (0, 0.52, 0), (0.72, 0.05, 0.85))
                .Box(Ink, default, (0.02, 0.93, 0.84));
        }

        return gate.Mirrored(() =>
            gate.RoundTower(Masonry, banner, (0.88, 0, 0), 0.38, 1.6).Banner(banner, (0.88, 1.25, -0.38), 1.2));
    }

    public static Model Tower(Paint banner, bool roofed = true) =>
        new Model().RoundTower(Masonry, roofed ? banner : null, default, 0.45, 1.7, roofed ? banner : null)
            .Banner(banner, (0, 1.4, -0.45), 1.3);

    private static Model Fort(Paint banner)
    {
        Model fort = new Model().Yard(Dirt, 2.9, 2.9).House(Boards, banner, (-0.25, 0, 0.2), (1.15, 0.75, 0.9))
            .Door((-0.25, 0, -0.26))
            .Add(Town.Watchtower(banner), (0.7, 0, 0.7), scale: 0.85).Add(Props.Haystack(), (0.6, 0, -0.5))
            .Flag(banner, (-0.6, 1.2, 0.2))
            .Box(Timber, (0, 0.58, -1.15), (0.8, 0.08, 0.1));
        // The back row spans both halves already and stays outside the mirroring. The mirrored
        // part adds a side, half the front and a gatepost, leaving a gateway from x = -0.4 to 0.4
        // under the lintel.
        return fort.Palisade((-1.15, 0, 1.15), (1.15, 0, 1.15)).Mirrored(() => fort.Palisade((1.15, 0, -1.15), (1.15, 0, 1.15))
            .Palisade((0.4, 0, -1.15), (1.15, 0, -1.15)).Box(Timber, (0.3, 0, -1.15), (0.1, 0.72, 0.1)));
    }
}
