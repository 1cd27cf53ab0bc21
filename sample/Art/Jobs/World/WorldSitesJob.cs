/*
 * Draws the map's sites as models and their labels as flat badges, and packs them into one atlas.
 * Run lists the sites by sprite name, renders them in parallel but in list order, then adds a
 * badge for each level and two flags for each colour. The names are keys: WorldTablesJob writes
 * the same "res_" names into its rows, so both must change together.
 */
using System.Globalization;

namespace Sample.Art;

/// <summary>
/// The world map's fourth atlas: resources, relics and camps with their labels, which the client shows at two thirds.
/// </summary>
internal sealed class WorldSitesJob : ArtJob
{
    /// <summary>
    /// Multiplied into the atlas density, so the pixels match the reduced size at which the sprites
    /// are shown.
    /// </summary>
    private const double ClientScale = 0.67;
    /// <summary>
    /// Must cover the levels in WorldTablesJob, which also go up to 9, or a site would have no
    /// label.
    /// </summary>
    private const int TopLevel = 9;

    public override void Run(ArtOutput output)
    {
        (string Name, Model Model)[] sites =
        [
            ("res_food", Sites.Farm()), ("res_wood", Sites.Sawmill()), ("res_stone", Sites.Quarry()),
            ("res_iron", Sites.Mine(Steel)),
            ("res_gold", Sites.Mine(Gold)), ("res_hoard", Hoard()), ("relic", Sites.Relic()), ("relic_ruins", Sites.Ruins()),
            ("relic_portal", Sites.Portal(Purple)), ("myStation", Sites.Camp(Blue)), ("otherStation", Sites.Camp(Red)),
        ];
        (int Number, Paint Colour)[] flags = [(1, Red), (2, Blue), (4, Purple)];
        output.Atlas(MapSprites.AtlasPath + 4,
        [
            .. sites.AsParallel().AsOrdered().Select(site => (site.Name, MapSprites.Stand(site.Model, tiles: 0.8))),
            .. Enumerable.Range(1, TopLevel).Select(level => ($"mapLv_{level}", Level(level))),
            .. flags.Select(flag => ($"flag_{flag.Number}", Flag(flag.Colour, reward: false))),
            .. flags.Select(flag => ($"flag_rwd_{flag.Number}", Flag(flag.Colour, reward: true))),
        ], MapSprites.Density * ClientScale);
    }

    private static Model Hoard()
    {
        Model hoard = new Model().Yard(Dirt.Darker(0.3), 1.9, 1.9).Lump(Gold, (0, 0, 0.1), (0.55, 0.3, 0.5), 2, 0.15)
            .Add(Props.Chest(open: true), (0.35, 0, -0.4), -20, 1.5).Ball(Bone, (-0.5, 0.12, -0.4), (0.2, 0.16, 0.17));
        // Four bones stand at x = -0.45, -0.19, 0.07 and 0.33. Each is two rods that share the
        // point at height 0.5, where the upper one bends forward over the gold like a rib.
        for (int i = 0; i < 4; i++)
        {
            double x = i * 0.26 - 0.45;
            hoard.Rod(Bone, (x, 0, 0.7), (x, 0.5, 0.62), 0.05, 0.04).Rod(Bone, (x, 0.5, 0.62), (x, 0.78, 0.3), 0.04, 0.01);
        }

        return hoard;
    }

    /// <summary>
    /// The invariant culture keeps the digits the same on whatever machine draws them.
    /// </summary>
    private static Picture Level(int level) => MapSprites
        .Badge(52, Night, canvas => canvas.Fill(Brush.Lettering(level.ToString(CultureInfo.InvariantCulture), 26, 37, 31), Cream))
        .PivotAt(0, 0.6);

    // A pick on a plate, or a star when a rare reward waits.
    private static Picture Flag(Paint colour, bool reward) => MapSprites.Badge(104, colour, canvas => _ = reward
        ? canvas.Fill(Brush.Star(52, 54, 31, 14), Cream, Yellow)
        : canvas.Stroke("M34 74L62 38", 8, Sand).Fill("M34 32Q66 20 80 58Q62 40 34 32Z", Snow)
            .Stroke("M34 32Q66 20 80 58Q62 40 34 32Z", 3, Snow))
        .PivotAt(0.5, -0.7);
}
