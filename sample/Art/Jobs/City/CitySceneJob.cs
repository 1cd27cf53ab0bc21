/*
 * Builds the city scene as a tree of anonymous objects and writes it as JSON templates. Run
 * gathers camera, ground, anchors, walls, scenery, sheep, drill ground and birds into one root,
 * then writes a mist overlay per area and last the persons. Plan coordinates pass through ToScene
 * before Place, while Pair places scene coordinates directly. Groups made by Select or yield are
 * lazy, so their nodes come into being as the output reads them.
 */
using static Sample.Art.CityGrid;
using static Sample.Art.CityPlan;

namespace Sample.Art;

/// <summary>
/// Writes the city's plan as templates: the scene with its anchors and walls, the overlays and the walking persons.
/// </summary>
internal sealed partial class CitySceneJob : ArtJob
{
    // The client shears the soldiers' grids and turns each soldier back by as much.
    private const double DrillSlotTurn = 26;

    /// <summary>
    /// Birds reads a flock's facing from the sign of To.X alone: the second flight ends at 22 and
    /// is mirrored with -1, the others keep 1. All three share one duration, so the third, which
    /// covers 50 units across, moves faster than the first with its 31.
    /// </summary>
    private static readonly ((double X, double Y) From, (double X, double Y) To)[] Flights =
        [((9, -1), (-22, 6)), ((-20, -7), (22, 3)), ((28, 7), (-22, -4))];

    public override void Run(ArtOutput output)
    {
        // Names count from 1 although the arrays count from 0. The Persons group is written empty.
        // The hero's anchor lies at z -WallLine beside HighStreet, which is in the gap that Walls
        // leaves for the gate.
        object[] city =
        [
            CameraNode(), new { name = "Ground", SpriteRenderer = new { sprite = "Prefab/City/Ground", sortingLayer = "0" } },
            Group("BuildPositions", Slots.Select((at, i) => new { name = $"{i + 1}", position = Place(at) })),
            Group("UnlockArea", Areas.Select((area, i) => new { name = $"Area{i + 1}", position = Place((area.X, area.Y)) })),
            Group("Walls", Walls()), Group("Scenery", Scenery()), Group("Sheep", Sheep()), Group("Persons", []),
            Group("DrillGround", DrillGround()), Group("Bird", Birds()),
            new { name = "heroEmpty", position = Place(ToScene(HighStreet - 0.1, -WallLine, 1.36)) },
        ];
        output.Json("Prefab/Stage/CityScene.template.json", new { children = new[] { Group("City", city) } });

        // The file number is the number of the Area node above, as both follow the order of Areas.
        // Reordering that array moves anchors and overlays together.
        for (int i = 0; i < Areas.Length; i++)
        {
            output.Json($"Prefab/City/Area/Prefab/area{i + 1}.template.json", Overlay(Areas[i].Reach));
        }

        WritePersons(output);
    }

    private static object Group(string name, IEnumerable<object> children) => new { name, children };

    private static double[] Pair(double x, double y) => Place((x, y));

    private static object CameraNode() => new
    {
        name = "CityCamera",
        tag = "MainCamera",
        position = new[] { -0.3, 0.45, -10 },
        Camera = new { orthographic = true, background = "#7ba84c" },
        TouchCamera = new { boundaryMin = Pair(-HalfWidth, -HalfHeight), boundaryMax = Pair(HalfWidth, HalfHeight) },
    };

    /// <summary>A sprite among the buildings, with the order that the client would give it.</summary>
    private static object Standing(string sprite, double x, double z, double scale = 1)
    {
        (double X, double Y) at = ToScene(x, z);
        // A lower place on the screen gives a higher order, so nearer things cover those behind. X
        // only breaks near ties, as one unit of it weighs as much as 0.01 of Y: (2, 3) gives 2 +
        // 97 * 100 = 9702.
        int sortingOrder = (int)(at.X + (100 - at.Y) * 100);
        // The name is formatted invariantly, as in "fir -4.2 6.6", so that a machine with a
        // decimal comma writes the same template.
        return new
        {
            name = FormattableString.Invariant($"{sprite} {x} {z}"),
            position = Place(at),
            scale,
            SpriteRenderer = new { sprite = SpriteOf(sprite), sortingLayer = "3", sortingOrder },
        };
    }

    private static IEnumerable<object> Walls()
    {
        foreach (double side in new[] { -WallLine, WallLine })
        {
            // The run starts one step inside the corner and stops before the other, because the
            // towers below take the corners.
            for (double along = 1 - WallLine; along < WallLine; along++)
            {
                // The gate opens only in the wall at negative z, where the posts less than 1.5
                // from HighStreet are left out; the post of the crossing wall is still placed. The
                // exact comparison with 3 works because the steps are whole numbers from 1 -
                // WallLine, so it needs a whole WallLine.
                bool isGate = side < 0 && Math.Abs(along - HighStreet) < 1.5, isTurret = Math.Abs(along) == 3;
                if (!isGate)
                {
                    yield return Standing(isTurret ? "turret" : "rampart_x", along, side);
                }

                yield return Standing(isTurret ? "turret" : "rampart_z", side, along);
            }

            yield return Standing("tower", side, -WallLine);
            yield return Standing("tower", side, WallLine);
        }
    }

    private static object[] Scenery() =>
    [
        Standing("fountain", HighStreet, CrossStreet), Standing("well", -3.9, 0.5),
        Standing("oak", -6.6, 6.6), Standing("fir", -5.4, 6.8), Standing("maple", -6.7, 5.4), Standing("fir", -4.2, 6.6, 0.9),
        Standing("oak", -2.6, 6.8), Standing("cherry", -0.9, 6.6), Standing("oak", -0.2, 5.9, 0.85),
        Standing("cherry", -0.3, 0.4, 0.8), Standing("fir", 7, 4.8, 0.8), Standing("oak", -7.1, -4.6, 0.8),
        Standing("torch", -2.8, 0.9, 1.2), Standing("torch", -1.2, 0.9, 1.2),
        Standing("tent", 2, -6.2, 1.1), Standing("dummy", 2.2, -4.9), Standing("target", 2.1, -4.1),
            Standing("target", 2.1, -3.3),
        Standing("standard", 2.2, -2.3), Standing("standard", 6.7, -2.3),
    ];

    private static IEnumerable<object> Sheep() =>
        new[] { (X: -0.8, Y: -0.2), (X: 0.1, Y: -0.55), (X: 0.5, Y: 0.05), (X: 1.3, Y: -0.3) }.Select((at, i) => new
        {
            name = $"sheep{i + 1}",
            from = "Prefab/City/Figure/sheep",
            position = Pair(Pasture.X + at.X, Pasture.Y + at.Y),
            scale = new[] { i % 2 == 0 ? 1 : -1, 1, 1 },
        });

    /// <summary>
    /// Three slots stand 1.6 apart, at z -6.9, -5.3 and -3.7. The polygon's points are relative to
    /// its slot, so they turn with it. The lambda declares object as its result so that Append can
    /// add Pos0, which has another shape.
    /// </summary>
    private static IEnumerable<object> DrillGround() => new[] { "101", "102", "201" }.Select(object (key, i) => new
    {
        name = key,
        position = Place(ToScene(6, -6.9 + i * 1.6)),
        rotation = new[] { 0, 0, DrillSlotTurn },
        children = new[]
        {
            new
            {
                name = "hitDrillGround",
                FlatPolygon = new { points = new[] { Pair(-0.35, 0.3), Pair(0.75, 0.3), Pair(0, 2.2), Pair(-1.1, 2.2) } },
            },
        },
    }).Append(new { name = "Pos0", position = Place(ToScene(6.5, -4.3)) });

    /// <summary>Three flocks that cross the whole city. The first is in view from the start.</summary>
    private static IEnumerable<object> Birds() =>
        Flights
            .Select((flight, i) => new
            {
                name = $"bird{i + 1}",
                position = Place(flight.From),
                scale = new[] { flight.To.X < 0 ? 1 : -1, 1, 1 },
                PathMover = new { wayPoints = new[] { Place(flight.To) }, duration = 23 },
                children = Enumerable.Range(-2, 5).Select(rank => new
                {
                    name = $"wing{rank + 2}",
                    from = "Prefab/City/Figure/bird",
                    position = Pair(Math.Abs(rank) * 0.6 + rank * 0.1, rank * 0.34),
                    children = new[] { new { name = "ani", MeshRenderer = new { sortingLayer = "6", sortingOrder = 1 } } },
                }),
            });

    /// <summary>Drifting mist under a lock.</summary>
    private static object Overlay(double reach) => new
    {
        FlatBox = new { size = Pair(reach * 2, reach * 1.2) },
        children = Enumerable.Range(0, 7).Select(object (i) =>
        {
            (double sin, double cos) = Math.SinCos(i * Math.Tau / 6);
            // The first six puffs stand 60 degrees apart on a flattened ring and the seventh fills
            // the middle. A reach of 2 gives a ring 1.1 out to the sides and 0.605 up and down,
            // inside a box of 4 by 2.4. Durations grow from 4 to 7.6, so the puffs drift out of
            // step.
            double away = i < 6 ? reach * 0.55 : 0;
            return new
            {
                name = $"mist{i}",
                position = Pair(cos * away, sin * away * 0.55),
                scale = reach * 0.3,
                SpriteRenderer = new
                {
                    sprite = SpriteOf($"mist_{i % 2 + 1}"),
                    color = "#ffffffc8",
                    sortingLayer = "5",
                    sortingOrder = (int)(-sin * 9)
                },
                PathMover = new
                {
                    wayPoints = new[] { Pair(cos * away + (i % 2 == 0 ? 0.3 : -0.3), sin * away * 0.55) },
                    duration = 4 + i * 0.6,
                    ease = "InOutSine",
                    loops = -1,
                    yoyo = true,
                },
            };
        }).Append(new
        {
            name = "lock",
            position = Pair(0, -0.3),
            SpriteRenderer =
            new { sprite = SpriteOf("bubble_lock"), sortingLayer = "6" }
        }),
    };
}
