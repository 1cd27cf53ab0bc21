namespace Sample.Art;

/// <summary>The atlases of the particle sprites: four kinds of soldier in each side's colour, in square cells.</summary>
internal sealed class CrowdAtlasJob : ArtJob
{
    private const int Cell = 120;
    private const int Ground = 100;

    // Right-down, down, up, right-up and right.
    private static readonly double[] Yaws = [-45, 0, 180, -132, -80];

    // Sprites run at twenty a second, so each pose is named several times over.
    private static readonly (string Name, Act Act, int Poses, int Hold)[] Actions =
        [("Walk", Act.Walk, 6, 2), ("Attack", Act.Attack, 6, 2), ("Idle", Act.Idle, 3, 4)];

    public override void Run(ArtOutput output)
    {
        foreach ((string atlas, Paint side) in new[] { ("BlueHost", Blue), ("RedHost", Red) })
        {
            output.Atlas($"FrameAnimation/{atlas}",
            [
                .. Sprites("saber1", Troops.Swordsman(side), 14), .. Sprites("lancer1", Troops.Spearman(side), 14),
                .. Sprites("archer1", Troops.Archer(side), 14), .. Sprites("rider1", Troops.Cavalry(side), 23),
            ]);
        }
    }

    // A clip repeats as it comes to its last sprite, which is therefore its first once more.
    private static IEnumerable<(string, Picture)> Sprites(string prefix, Figure figure, double footprint) =>
        from action in Actions
        from direction in Enumerable.Range(1, Yaws.Length)
        let view = View.Unit(50) with { Yaw = Yaws[direction - 1], Shadow = 0 }
        let poses = figure.Frames(action.Act, action.Poses, view).Select(pose => InCell(pose, footprint)).ToArray()
        from frame in Enumerable.Range(0, action.Poses * action.Hold + 1)
        select ($"{prefix}-{action.Name}-{direction}-{frame:00}", poses[frame / action.Hold % action.Poses]);

    private static Picture InCell(Picture pose, double footprint) => Picture
        .Draw(Cell, Cell, canvas => canvas
            .Blur(Brush.Oval(Cell / 2, Ground, footprint, footprint / 2), 1.5, Night.Faded(0.3)).Stamp(pose, Cell / 2, Ground))
        .PivotAt(0.5, 1 - (double)Ground / Cell);
}
