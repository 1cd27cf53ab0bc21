/*
 * Writes four named paths and paints the village they run through, both from the same pixel
 * coordinates. Path turns pixels into world points through PlaceOf and stores the nodes with their
 * samples. For the painting, Traced samples the curved paths in pixels, while the straight Rounds
 * are paved section by section. Changing a node therefore moves both path and road, but not the
 * houses, which are placed by hand.
 */
using static Sample.Art.GalleryGround;

namespace Sample.Art;

/// <summary>The named paths with their stored samples, and the village whose roads they are.</summary>
internal sealed class PathsJob : ArtJob
{
    /// <summary>
    /// Must be divisible by 4, since Traced keeps each quarter section. Five nodes make four
    /// sections and 401 samples, of which Traced keeps 17, both ends included.
    /// </summary>
    private const int SamplesPerSection = 100;

    private static readonly (double X, double Y)[] Road = [(400, 300), (500, 385), (690, 385), (860, 300), (1060, 255)];
    /// <summary>
    /// A path is closed by repeating its first point at the end. Spline compares the two exactly,
    /// so they must change together.
    /// </summary>
    private static readonly (double X, double Y)[] Rounds = [(330, 480), (590, 480), (740, 590), (440, 610), (330, 480)];
    private static readonly (double X, double Y)[] Pasture = [(640, 250), (770, 205), (720, 285), (640, 250)];

    private static readonly (double X, double Y)[] Pond =
        [(1150, 385), (1340, 420), (1395, 540), (1190, 625), (960, 575), (940, 445), (1150, 385)];

    public override void Run(ArtOutput output)
    {
        output.Json("Prefabs/Character/2DAnimation/path.template.json", new
        {
            NodePath = new[]
            {
                Path("Road", Road, curved: true, "#ffe060"), Path("Pond", Pond, curved: true, "#40e0ff"),
                Path("Rounds", Rounds, curved: false, "#ff6050"), Path("Pasture", Pasture, curved: false, "#ffffff"),
            },
        });

        Terrain terrain = new Terrain(Width, Height, seed: 21).Water(46, (1090, 505), (1170, 490), (1250, 505))
            .Road(56, Traced(Road)).Road(56, Traced(Pond)).Road(130, (1080, 255), (1270, 240));
        // Pairing the nodes with themselves shifted by one gives the sections: five nodes make
        // four, and the repeated last node closes the round.
        foreach ((var from, var to) in Rounds.Zip(Rounds.Skip(1)))
        {
            terrain.Paving(44, from, to);
        }

        output.Image("Prefab/Gallery/Village", Paint(
            terrain, 150,
            (Building(Town.Barracks(Blue)), 385, 270), (Building(Town.Cottage(1)), 545, 205), (Building(Town.Chapel()), 915, 190),
            (Prop(Props.Target()), 1255, 222), (Prop(Props.Target()), 1290, 255), (Prop(Props.Target()), 1250, 280),
            (Prop(Props.Tent(Cream)), 1385, 235), (Prop(Props.Haystack()), 690, 190), (Prop(Props.Signpost()), 800, 395),
            (Building(Props.Fountain()), 515, 555), (Prop(Nature.Flowers(1)), 430, 535), (Prop(Nature.Flowers(2)), 610, 555),
            (Prop(Nature.Rocks()), 840, 520), (Prop(Nature.Bush(2)), 830, 640), (Prop(Nature.Bush(4)), 300, 400),
            (Prop(Nature.Flowers(5)), 1000, 350), (Prop(Props.Logs()), 300, 650), (Prop(Nature.Bush(7)), 1420, 340)));
        output.Image("Prefab/Gallery/Sheep", Beasts.Sheep.Pose().Render(View.Unit(70)));
    }

    private static object Path(string name, (double X, double Y)[] pixels, bool curved, string colour)
    {
        // The pixel (400, 300) becomes x (400 - 860) / 100 = -4.6 and z (380 - 300) / 50 = 1.6, at
        // the fixed stage height.
        Vector3[] nodes = [.. pixels.Select(PlaceOf)];
        return new
        {
            pathName = name,
            pathColor = colour,
            lineType = curved ? "CatmullRom" : "Linear",
            nodeCount = nodes.Length,
            nodes = nodes.Select(Numbers),
            createNodes = (curved ? Spline(nodes) : nodes).Select(Numbers),
        };
    }

    // The painter would cut the corners between so few nodes.
    private static (double X, double Y)[] Traced((double X, double Y)[] pixels) =>
    [
        .. Spline([.. pixels.Select(pixel => new Vector3((float)pixel.X, (float)pixel.Y, 0))])
            .Where((_, sample) => sample % (SamplesPerSection / 4) == 0).Select(point => ((double)point.X, (double)point.Y)),
    ];

    private static float[] Numbers(Vector3 point) => [MathF.Round(point.X, 4), MathF.Round(point.Y, 2), MathF.Round(point.Z, 4)];

    // The client's own curve, in the form of a cubic with a tangent at each node; the tour checks that the two agree.
    private static IEnumerable<Vector3> Spline(Vector3[] nodes)
    {
        bool closed = nodes[0] == nodes[^1];
        // Inner nodes take half the way between their neighbours. On a closed path both ends use
        // the second and the last but one node, so they get the same tangent and the join has no
        // kink. An open path has just one neighbour at each end and takes the plain difference.
        Vector3 Tangent(int i) =>
            i > 0 && i < nodes.Length - 1 ? (nodes[i + 1] - nodes[i - 1]) / 2
            : closed ? (nodes[1] - nodes[^2]) / 2
            : i == 0 ? nodes[1] - nodes[0] : nodes[^1] - nodes[^2];

        for (int sample = 0; sample < (nodes.Length - 1) * SamplesPerSection; sample++)
        {
            // Sample 250 lies in section 2 at u = 0.5. Since u stays below 1, a node is given
            // once, as the start of its section, and the last one has to be added after the loop.
            int i = sample / SamplesPerSection;
            float u = (float)(sample % SamplesPerSection) / SamplesPerSection, rest = 1 - u;
            // The first part eases from node to node, and the second bends the way by the tangents
            // and vanishes at u = 0. Halfway this is the midpoint plus an eighth of the difference
            // of the two tangents.
            yield return nodes[i] + (nodes[i + 1] - nodes[i]) * u * u * (3 - 2 * u)
                + (Tangent(i) * rest - Tangent(i + 1) * u) * u * rest;
        }

        yield return nodes[^1];
    }
}
