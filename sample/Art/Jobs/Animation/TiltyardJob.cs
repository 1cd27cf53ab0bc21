/*
 * Produces the yard's background, an atlas of props, a grid of explosion frames and a repeating
 * ripple image. Run writes all four; Plinth and Camp supply atlas entries, while PlantTrees is
 * passed as a callback that draws over the finished terrain.
 */
namespace Sample.Art;

/// <summary>The yard on which the Workshop shows roles and effects, and the things that stand in it.</summary>
internal sealed class TiltyardJob : ArtJob
{
    private const int Width = 1720;
    private const int Height = 760;
    private const int BlastFrames = 16;

    public override void Run(ArtOutput output)
    {
        output.Image("Prefab/Animation/Yard", new Terrain(Width, Height, seed: 7)
            .Road(64, (-20, 690), (420, 640), (900, 690), (1300, 640), (1740, 680)).ToPicture().Overdraw(PlantTrees));
        View view = View.Unit(150);
        output.Atlas("Prefab/Animation/Props",
        [
            ("plinth", Plinth().Render(new View(100, 0, 24))), ("chest", Props.Chest().Render(View.Unit(240))),
            ("chest_open", Props.Chest(open: true).Render(View.Unit(240))), ("crystals", Props.Crystals(Snow).Render(view)),
            ("dummy", Props.Dummy().Render(View.Unit(200))), ("cart", Props.Cart(Wheat).Render(view)),
            ("barrel", Props.Barrel().Render(View.Unit(240))), ("sheep", Beasts.Sheep.Pose().Render(view)),
            ("camp", Camp()), ("figure", Troops.Spearman(Blue).Pose().Render(View.Unit(90))),
        ]);
        // Dividing by 15, one less than BlastFrames, makes the sixteen frames run from exactly 0
        // to exactly 1; change both together.
        output.Grid(
            "Effect/Show/BlastGrid", [.. Enumerable.Range(0, BlastFrames).Select(i => EffectTextures.Explosion(i / 15.0))], 4);
        output.Image("Effect/Show/Ripples", EffectTextures.Ripples(), repeat: true);
    }

    /// <summary>
    /// Each cylinder starts where the one below ends: 0, 0.14, 0.24, 0.244. Changing one height
    /// means moving those above. The gold disc, 0.03 wider than the top one, shows as a thin ring.
    /// </summary>
    private static Model Plinth() => new Model()
        .Cylinder(Masonry.Darker(0.1), default, 1.05, 0.14, 1, 20).Cylinder(Stone, (0, 0.14, 0), 0.95, 0.1, 1, 20)
        .Cylinder(Gold, (0, 0.24, 0), 0.84, 0.004, 1, 32).Cylinder(Stone.Lighter(0.2), (0, 0.244, 0), 0.81, 0.004, 1, 32);

    private static Picture Camp() => Picture.Draw(1300, 220, canvas =>
    {
        (Model Model, double X, double Y)[] things =
        [
            (Props.Tent(Blue), 110, 135), (Props.Logs(), 215, 165), (Props.Tent(Cream), 330, 125), (Props.Target(), 455, 150),
            (Props.Barrel(), 525, 135), (Props.Crate(), 555, 150), (Props.Campfire(), 650, 165), (Props.Haystack(), 760, 135),
            (Props.Dummy(), 835, 155), (Props.Tent(Red), 965, 125), (Nature.Rocks(), 1075, 165), (Props.Tent(Cream), 1190, 135),
        ];
        // List order is painting order, so a later thing covers an earlier one where they overlap.
        foreach ((Model model, double x, double y) in things)
        {
            canvas.Stamp(model.Render(View.Isometric(170)), x, y);
        }
    });

    private static void PlantTrees(SKCanvas canvas)
    {
        View view = View.Isometric(150);
        Picture[] trees = [.. Enumerable.Range(0, 6).Select(i => (i % 3 == 0 ? Nature.Oak(i) : Nature.Fir(i)).Render(view))];
        // Rows go down the picture, so that nearer trees are painted over those behind them.
        for (int row = 0; row < 3; row++)
        {
            // 1720 / 50 gives 34 trees a row; at a spacing of 52 the last starts at 1716, just
            // inside the right edge.
            for (int i = 0; i < Width / 50; i++)
            {
                Picture tree = trees[(int)(Noise.Hash(i, row) * 97) % trees.Length];
                canvas.Stamp(tree, i * 52 + Noise.Hash(i, row, 1) * 40, 30 + row * 42 + Noise.Hash(i, row, 2) * 26);
            }
        }
    }
}
