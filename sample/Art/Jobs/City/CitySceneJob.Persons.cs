/*
 * Writes one template for each walker, with its figure, its path and its animation. A route is
 * listed in grid squares and turned into scene units first, so that the duration follows from the
 * distance seen on the screen. Figure and role must name the same sheet of CityFolkJob, since the
 * one loads it and the other gives the clip ids.
 */
using static Sample.Art.CityGrid;
using static Sample.Art.CityPlan;

namespace Sample.Art;

internal sealed partial class CitySceneJob
{
    /// <summary>
    /// Scene units per second.
    /// </summary>
    private const double WalkingSpeed = 0.5;

    /// <summary>The persons of Tables/cityPerson, by id from 4001. Each walks a route on the grid there and back.</summary>
    private static readonly (string Figure, int Role, (double X, double Z)[] Route)[] Walkers =
    [
        ("maid", 4002, [(-2.2, -2.4), (-2.2, -6.4)]),
        ("merchant", 4003, [(0.4, -1.4), (6.4, -1.4)]),
        ("monk", 4005, [(-6.6, -1), (-3.3, -1), (-2.4, 0), (-2.2, 1.2)]),
        ("guard", 4006, [(Lane, 6.6), (Lane, -0.9), (-0.8, -0.9)]),
        ("smith", 4004, [(-1.7, -5.6), (-1.7, -2.3), (-0.9, -1.5), (2.6, -1.5)]),
        ("farmer", 4001, [(-1.9, -11), (-1.9, -15.8)]),
        ("guard", 4006, [(-1.6, 1.2), (-0.9, -0.6), (-0.9, -2), (-2, -2.4), (-3.2, -1.6), (-6, -1.4)]),
        ("farmer", 4001, [(0.2, -10.3), (4.5, -10.1), (8, -10.1)]),
        ("smith", 4004, [(10.1, -6.5), (10.1, 2)]),
    ];

    private static void WritePersons(ArtOutput output)
    {
        // The file's number is the place in Walkers plus one, so inserting a row renumbers the
        // persons after it.
        for (int i = 0; i < Walkers.Length; i++)
        {
            (string figure, int role, var route) = Walkers[i];
            (double X, double Y)[] line = [.. route.Select(point => ToScene(point.X, point.Z))];
            // Pairs each point with the next and adds up the legs, one way only. The maid's four
            // squares measure 3.13 units, which gives 6.3 seconds.
            double length = line.Zip(line[1..]).Sum(leg => double.Hypot(leg.First.X - leg.Second.X, leg.First.Y - leg.Second.Y));
            // The first point is the starting position, so the path lists only the points after
            // it. The number after the idle clip grows with i from 9 to 25, so that no two persons
            // share it.
            output.Json($"Prefab/City/Person/person{i + 1}.template.json", new
            {
                from = "Prefab/City/Figure/" + figure,
                position = Place(line[0]),
                FlatBox = new { size = Pair(0.6, 0.85), offset = Pair(0, 0.35) },
                PathMover = new
                {
                    wayPoints = line[1..].Select(Place),
                    duration = Math.Round(length / WalkingSpeed, 1),
                    loops = -1,
                    yoyo = true
                },
                CitySpriteAnimator = new
                {
                    ProtoPlayId = RoleParts.ActionId(role, "walk") * 10,
                    IntervalClip = $"{RoleParts.ActionId(role, "idle") * 10}:{9 + i * 2}",
                },
                children = new[]
                {
                    new
                    {
                        // Inactive at first; its sprite is the chat bubble that CityAtlasJob puts
                        // into the atlas.
                        name = "icon", active = false, position = Pair(0, 0.75), scale = 0.6,
                        SpriteRenderer = new { sprite = SpriteOf("bubble_chat") },
                        FlatBox = new { size = Pair(1, 1.1), offset = Pair(0, 0.55) },
                    },
                },
            });
        }
    }
}
