/*
 * Renders the market's wares, its stall, the crier's portrait and an advert, and writes each as an
 * image. The models are assembled from shared props, with Coins supplying the heaps of gold.
 */
namespace Sample.Art;

/// <summary>The market's wares, and the local stand-in's one advert.</summary>
internal sealed class ShopJob : ArtJob
{
    private const string Folder = "UI/_Shop/";
    /// <summary>
    /// Goes to the output as the pixels per unit, the same argument for which ShowcasePagesJob
    /// works out its own value.
    /// </summary>
    private const int Doubled = 200;

    public override void Run(ArtOutput output)
    {
        View view = View.Unit(620) with { Yaw = 28, Pitch = 24, Outline = 3, Shadow = 0 };
        (string, Model)[] wares = [("purse", Purse()), ("chest", Chest()), ("timber", WoodPile()), ("harvest", Harvest())];
        // Trimming comes before fitting, so that the empty border of the render does not count and
        // each ware fills its frame.
        foreach ((string name, Model ware) in wares)
            output.Image(Folder + name, ware.Render(view).Trimmed().Fitted(360, 292, 10), Doubled);

        Picture market = Market().Render(view with { Scale = 420, Shadow = 0.25 });
        output.Image(Folder + "stall", market.Trimmed().Fitted(640, 480), Doubled);
        output.Image(Folder + "crier", Townsfolk.Merchant.Portrait(184), Doubled);
        output.Image("UI/_StandIns/advert", Advert(), Doubled);
    }

    private static Model Coins(int count)
    {
        var stack = new Model();
        // A coin is 0.02 thick and the next starts 0.022 higher, so a thin gap parts them; seven
        // coins reach 0.152. Small shifts and alternating shades keep the stack from looking like
        // one cylinder. A count of 0 gives an empty model.
        for (int i = 0; i < count; i++)
            stack.Cylinder(i % 2 == 0 ? Gold : Gold.Darker(0.12), (i % 3 * 0.005, i * 0.022, i % 2 * 0.005), 0.05, 0.02);
        return stack;
    }

    /// <summary>
    /// The gold band runs from 0.26 to 0.29 around the neck, where the outline narrows to 0.06 at
    /// height 0.28. Its radius of 0.072 lets it stand out there.
    /// </summary>
    private static Model Purse() => new Model()
        .Lathe(Red.Darker(0.1), default, 10, false, (0.1, 0), (0.17, 0.07), (0.16, 0.17), (0.06, 0.28), (0.11, 0.36), (0, 0.33))
        .Cylinder(Gold, (0, 0.26, 0), 0.072, 0.03)
        .Add(Coins(5), (0.2, 0, -0.1)).Add(Coins(3), (0.09, 0, -0.2)).Add(Coins(2), (-0.19, 0, -0.12));

    private static Model Chest() => Props.Chest(open: true)
        .Add(Coins(7), (0.28, 0, -0.06)).Add(Coins(3), (0.17, 0, -0.22)).Add(Coins(4), (-0.27, 0, -0.1));

    private static Model WoodPile() => Props.Logs().Add(Props.Crate(), (0.34, 0, 0.1), scale: 0.8);

    private static Model Harvest() => new Model().Add(Props.Cart(Orange), yaw: 50).Add(Props.Haystack(), (-0.25, 0, 0.32));

    private static Model Market() => Props.Stall(Red)
        .Add(Props.Barrel(), (-0.5, 0, -0.05)).Add(Props.Crate(), (0.5, 0, 0.05)).Add(Props.Chest(), (0.42, 0, -0.36), scale: 0.7)
        .Add(Townsfolk.Merchant.Pose(), (-0.3, 0, -0.42), scale: 0.55);

    private static Picture Advert()
    {
        // The inn is fitted to the full 880 by 480 and its pivot set to the top left corner, so
        // the stamp at (0, 0) covers the advert exactly.
        Picture inn = Town.Tavern()
            .Add(Nature.Oak(1), (-1.5, 0, -0.2), scale: 1.2).Add(Nature.Oak(2, Orange), (0.4, 0, 1.6), scale: 1.2)
            .Add(Townsfolk.Maid.Pose(Act.Win, 0.5), (0.4, 0, -1.2), scale: 0.62)
            .Render(View.Isometric(250)).Trimmed().Fitted(880, 480, 16).PivotAt(0, 1);
        // The wavy line between 228 and 272 parts sky from grass. The grass darkens downwards, by
        // 0.14 at the bottom row.
        return Picture.Shade(880, 480, (x, y) =>
                y > 250 + 22 * Math.Sin(x / 130) ? Grass.Darker((y - 250) / 1600) : Sky.Mix(Cream, y / 330))
            .Overdraw(canvas => canvas.Stamp(inn, 0, 0));
    }
}
