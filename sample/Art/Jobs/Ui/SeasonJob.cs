/*
 * Renders one small meadow as two pictures, spring and harvest. Both scenes start from Meadow,
 * which lays the ground and plants two oaks in the paints it is given, and then add their own
 * props and people. Run renders them with the same view, so that the two pictures match in angle
 * and scale.
 */
namespace Sample.Art;

/// <summary>One meadow in two seasons, for the title screen's news. The second resource version brings the harvest.</summary>
internal sealed class SeasonJob : ArtJob
{
    /// <summary>
    /// Things stand up to 1.4 from the middle, within the half side of 1.8; a much smaller meadow
    /// would leave them hanging over its edge.
    /// </summary>
    private const double MeadowSide = 3.6;
    private const double FigureScale = 0.62;

    public override void Run(ArtOutput output)
    {
        View view = View.Isometric(150) with { Shadow = 0, Grounded = false, Outline = 1.5 };
        output.Image("UI/_Spring/picture", Spring().Render(view));
        output.Image("UI/_Harvest/picture", Harvest().Render(view));
    }

    private static Model Spring() => Meadow(Grass, Pink.Lighter(0.3), Leaf)
        .Add(Props.Tent(Blue), (0.9, 0, 0.9), scale: 1.5)
        .Add(Props.Target(), (1.3, 0, -0.5), scale: 1.4)
        .Add(Nature.Flowers(), (-1.3, 0, -1.2), scale: 1.5)
        .Add(Nature.Flowers(1), (1.2, 0, -1.4), scale: 1.5)
        .Add(Troops.Spearman(Blue).Pose(), (-0.9, 0, -0.5), scale: FigureScale)
        .Add(Troops.Swordsman(Blue).Pose(), (-0.2, 0, -0.8), scale: FigureScale)
        .Add(Troops.Archer(Blue).Pose(), (0.5, 0, -1.1), scale: FigureScale);

    private static Model Harvest() => Meadow(Wheat.Mix(Grass, 0.25), Orange, Red.Mix(Orange, 0.4))
        .Add(Town.Windmill(), (0.8, 0, 0.8), scale: 0.85)
        .Add(Props.Stall(Red), (1.1, 0, -1.15), scale: 1.15)
        .Add(Props.Haystack(), (-1.3, 0, -0.5), scale: 1.6)
        .Add(Props.Cart(Orange), (-0.9, 0, -1.25), scale: 1.3)
        .Add(Townsfolk.Farmer.Pose(), (-0.4, 0, -0.3), scale: FigureScale)
        .Add(Townsfolk.Maid.Pose(), (0.2, 0, -1.1), scale: FigureScale);

    /// <summary>
    /// The soil is 0.08 narrower than the turf above it, so the turf overhangs by 0.04 on each
    /// side. The trees sit at the back left, where neither season puts its own props.
    /// </summary>
    private static Model Meadow(Paint ground, Paint tallTree, Paint smallTree) => new Model()
        .Box(Dirt.Darker(0.15), (0, -0.34, 0), (MeadowSide - 0.08, 0.26, MeadowSide - 0.08))
        .Box(ground, (0, -0.1, 0), (MeadowSide, 0.1, MeadowSide))
        .Add(Nature.Oak(1, tallTree), (-1.1, 0, 1.2), scale: 1.15)
        .Add(Nature.Oak(2, smallTree), (-1.35, 0, 0.3), scale: 0.8);
}
