/*
 * Builds the large landmarks, mostly by stacking centred parts and then repeating a detail about
 * the vertical axis with Around. Temple, Colossus and Spire begin with Steps, whose top at y 0.36
 * is the base height written into their other parts; Arena and GreatTree lay a yard instead.
 */
namespace Sample.Art;

/// <summary>Great works that alliances fight over, each on a square of side 4.</summary>
public static class Wonders
{
    public static Model Temple()
    {
        Model temple = Steps(Stone.Lighter(0.3)).Box(Masonry, (0, 0.36, 0), (1.6, 1.2, 1.6)).Door((0, 0.36, -0.8), 0.5, 0.85)
            .Box(Snow, (0, 1.56, 0), (2.6, 0.16, 2.6)).Box(Gold, (0, 1.72, 0), (2.7, 0.06, 2.7))
            .Cylinder(Masonry.Lighter(0.4), (0, 1.78, 0), 0.95, 0.3, sides: 16)
            .Dome(Gold, (0, 2.08, 0), (0.92, 0.85, 0.92)).Cone(Gold, (0, 2.9, 0), 0.1, 0.5);
        return temple.Around(4, () =>
        {
            // The row runs from -1.12 to 0.56 and leaves out 1.12, because the next quarter turn
            // puts its own first column on that corner. This makes 16 columns with none doubled.
            for (int i = 0; i < 4; i++)
            {
                temple.Column(Snow, (i * 0.56 - 1.12, 0.36, 1.12), 1.2, 0.11);
            }

            temple.Add(Props.Torch(), (1.68, 0.12, 1.68), scale: 1.5);
        });
    }

    public static Model Colossus()
    {
        // Takes the knight at the start of its winning act and recolours it: paints with shine
        // become pure gold, the rest a duller mix.
        Model statue = Heroes.Knight.Pose(Act.Win, 0).Repainted(paint => paint.Shine > 0 ? Gold : Gold.Mix(Wood, 0.4));
        Model square = Steps(Stone).Box(Masonry, (0, 0.36, 0), (1.5, 0.6, 1.5), 0.85).Add(statue, (0, 0.96, 0), -25, 2.1);
        return square.Around(4, () =>
            square.Column(Snow, (1.2, 0.36, 1.2), 0.5, 0.12).Cone(Flame, (1.2, 0.86, 1.2), 0.11, 0.3, 5));
    }

    public static Model Spire()
    {
        Paint wall = Masonry.Mix(Sky, 0.3);
        Model spire = Steps(Slate.Lighter(0.35)).RoundTower(wall, null, (0, 0.36, 0), 0.8, 1.2)
            .RoundTower(wall, null, (0, 1.56, 0), 0.5, 1.2)
            .Add(Props.Crystals(Magic), (0, 2.76, 0), scale: 2.1).Door((0, 0.36, -0.88), 0.4, 0.6);
        return spire.Around(4, () => spire.RoundTower(wall, Purple, (1.1, 0.36, 1.1), 0.24, 1));
    }

    public static Model Arena()
    {
        Paint wall = Masonry.Mix(Sand, 0.6);
        // The profile is pairs of radius and height, traced up the outer wall, over the rim at 1.2
        // and down the seats. The sand disc is slightly wider and higher than the last point, so
        // it covers the inner edge.
        Model arena = new Model().Yard(Stone, 4, 4).Lathe(wall, default, 16, false,
            (1.7, 0), (1.7, 0.58), (1.76, 0.58), (1.76, 0.66), (1.66, 0.66), (1.66, 1.2), (1.5, 1.2), (1.5, 0.85), (1.3, 0.85),
            (1.3, 0.55), (1.1, 0.55), (1.1, 0.2))
            .Cylinder(Sand, default, 1.12, 0.22, sides: 16);
        arena.Around(16, () => arena.Arch(Timber.Darker(0.4), (0, 0, -1.66), 0.32, 0.48, 0.05)
            .Arch(Timber.Darker(0.4), (0, 0.74, -1.62), 0.26, 0.34, 0.05));
        return arena.Around(8, () => arena.Flag(Red, (0, 1.2, 1.57)));
    }

    public static Model GreatTree()
    {
        Model grove = new Model().Yard(Grass.Lighter(0.15), 3.9, 3.9).Add(Nature.Oak(2, Pink), scale: 2.7);
        return grove.Around(9, () =>
            grove.Box(Rock.Lighter(0.2), (0, 0, 1.55), (0.3, 0.62, 0.2), 0.7).Ball(Magic, (0, 0.72, 1.55), 0.06));
    }

    /// <summary>
    /// Three slabs of 0.12 each; a change of height here must be carried into the callers' 0.36.
    /// </summary>
    private static Model Steps(Paint paint) => new Model().Box(paint.Darker(0.08), default, (3.7, 0.12, 3.7))
        .Box(paint, (0, 0.12, 0), (3.25, 0.12, 3.25)).Box(paint, (0, 0.24, 0), (2.85, 0.12, 2.85));
}
