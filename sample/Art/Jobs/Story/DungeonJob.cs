/*
 * Builds a cellar from a text plan as a 3D model, renders it to one picture, and writes the
 * figures' atlas and a scene that lays them over it. Cells feeds both sides: Cellars models floor,
 * walls and fixed things, while Scene places flames and whatever can be tapped. Place turns a cell
 * into a point of the model and Sight projects it, for the render and for the scene alike, so the
 * two line up only while they share both.
 */
namespace Sample.Art;

/// <summary>The cellars under the castle: their picture, what can be tapped in them, and the scene that holds both.</summary>
internal sealed class DungeonJob : ArtJob
{
    private const string AtlasPath = "Image/DungeonThings";

    // The first row is the farthest. . floor, ~ water, t torch, b barrel, x crystals, o column, r rubble, k bones; capitals are
    // in Things.
    private static readonly string[] Plan =
    [
        "                     ",
        " bbt.t.b     xt.C.tx ",
        " b.....k     k...... ",
        " ..H......G.....O... ",
        " r......k.......~~.r ",
        " bb...rb     o..~~.o ",
        "    ..         ..    ",
        "    k.         .r    ",
        " xt....t.k.bt.....tb ",
        " C.....G......o..o.b ",
        " k.~~.....o......S.. ",
        " x.~~.r.bb...r.k..C. ",
        "                     ",
    ];

    /// <summary>
    /// The value names the atlas sprite as well as the scene object. In the model these marks are
    /// plain floor.
    /// </summary>
    private static readonly Dictionary<char, string> Things =
        new() { ['H'] = "hero", ['C'] = "chest", ['G'] = "goblin", ['S'] = "shaman", ['O'] = "ogre" };
    private static readonly View Sight = View.Isometric(150) with { Shadow = 0 };

    /// <summary>
    /// Runs row by row from the farthest, and is worked out anew at each use.
    /// </summary>
    private static IEnumerable<(char Mark, int Column, int Row)> Cells =>
        Plan.SelectMany((line, row) => line.Select((mark, column) => (mark, column, row)));

    public override void Run(ArtOutput output)
    {
        Picture cellars = Cellars().Render(Sight).LitBy(0xB4A6C8);
        // The lights are painted on the finished picture. Project gives an offset from the model's
        // origin, so the picture's pivot is added to reach a pixel.
        output.Image("Image/Dungeon", cellars.Overdraw(canvas =>
        {
            foreach (var (mark, column, row) in Cells.Where(cell => cell.Mark is 't' or 'x'))
            {
                var (x, y) = Sight.Project(Place(column, row, 0.4));
                var (reach, light) = mark == 't' ? (260, StoryScenery.Ember) : (170, Magic);
                canvas.Shine(cellars.Pivot.X + x, cellars.Pivot.Y + y, reach, light, 0.36);
            }
        }));

        View figures = View.Unit(115);
        output.Atlas(AtlasPath,
        [
            ("hero", Heroes.Knight.Pose().Render(figures with { Yaw = -45 })), ("goblin", Monsters.Goblin.Pose().Render(figures)),
            ("shaman", Monsters.Shaman.Pose().Render(figures)),
            ("ogre", Monsters.Ogre.Pose().Render(figures with { Scale = 85 })),
            ("chest", Props.Chest().Render(View.Unit(190))), ("chest_open", Props.Chest(open: true).Render(View.Unit(190))),
        ]);
        output.Json("Prefab/Stage/dungeonScene.template.json", Scene());
    }

    /// <summary>
    /// Column 10 of row 6 is the middle of the 21 by 13 plan and becomes the origin. Farther rows
    /// get a larger Z.
    /// </summary>
    private static Point3 Place(int column, int row, double height = 0) => (column - 10, height, 6 - row);

    /// <summary>
    /// Any cell but a blank counts as open, water too. Outside the plan a missing row gives null
    /// and a missing column '\0', so callers may ask about neighbours beyond the edge.
    /// </summary>
    private static bool IsOpen(int column, int row) =>
        Plan.ElementAtOrDefault(row)?.ElementAtOrDefault(column) is not (null or ' ' or '\0');

    /// <summary>
    /// In the picture y grows downwards and in the scene upwards, hence the minus. This relies on
    /// the Cellars object standing at the scene's origin, where it is left by having no position.
    /// </summary>
    private static double[] InScene(Point3 place) =>
        [Math.Round(Sight.Project(place).X / 100, 2), Math.Round(-Sight.Project(place).Y / 100, 2)];

    private static Model Cellars()
    {
        var model = new Model();
        foreach (var (mark, column, row) in Cells)
        {
            Point3 foot = Place(column, row);
            if (mark == ' ')
            {
                AddWall(model, column, row);
                continue;
            }

            // A thin sheet under the whole cell: for water it is all there is, elsewhere it shows
            // as dark joints between the slabs.
            model.Box(mark == '~' ? Teal.Glowing(0.7) : Night, foot, (1, 0.01, 1));
            for (int i = 0; i < 4 && mark != '~'; i++)
            {
                Paint slab = Rock.Mix(Stone, Noise.Hash(column, row, i) * 0.5)
                    .Mix(Pine, Ease.Step(0.6, 0.9, Noise.Smooth(column * 0.6, row * 0.6)) * 0.3);
                // Four slabs to a cell, a quarter of a cell off its middle: i = 3 goes to +0.25,
                // +0.25. Each is 0.475 wide in a space of 0.5, which leaves the joints.
                model.Box(slab, (foot.X + i % 2 * 0.5 - 0.25, 0, foot.Z + i / 2 * 0.5 - 0.25), (0.475, 0.05, 0.475));
            }

            // Only the effect on the model counts, so the result is dropped. Floor, water and the
            // capitals add nothing here.
            _ = mark switch
            {
                't' => model.Add(Props.Torch(), foot, scale: 1.5),
                'b' => model.Add((column + row) % 2 == 0 ? Props.Barrel() : Props.Crate(), foot, scale: 1.9),
                'x' => model.Add(Props.Crystals(Magic), foot, scale: 1.5),
                'o' => model.Column(Stone, foot, 1.1, 0.17),
                'r' => model.Add(Nature.Rocks(column), foot, scale: 1.3),
                'k' => model.Ball(Bone, foot with { Y = 0.12 }, 0.1)
                    .Rod(Bone, (foot.X - 0.3, 0.08, foot.Z - 0.1), (foot.X + 0.1, 0.08, foot.Z - 0.3), 0.025)
                    .Rod(Bone, (foot.X + 0.15, 0.08, foot.Z + 0.25), (foot.X + 0.35, 0.08, foot.Z - 0.1), 0.025),
                _ => model,
            };
        }

        return model;
    }

    // A wall that would hide floor is cut down to a kerb.
    private static void AddWall(Model model, int column, int row)
    {
        // The nine cells around and including this one. With no open cell among them the wall
        // would border nothing, so none is built.
        if (!Enumerable.Range(0, 9).Any(i => IsOpen(column + i % 3 - 1, row + i / 3 - 1)))
        {
            return;
        }

        // Looks only at cells farther back and to the left, up to two away, without the two far
        // corners. The wall at column 0, row 1 has none open and stands 1.25 high; at column 8,
        // row 1 the barrel's cell beside it is open, so it becomes a kerb.
        bool hides = Enumerable.Range(0, 9).Any(i => Math.Abs(i % 3 - i / 3) < 2 && IsOpen(column - i % 3, row - i / 3));
        double height = hides ? 0.3 + Noise.Hash(row, column) * 0.08 : 1.25;
        // The cap sits on top of the wall, whatever its height, and is slightly narrower.
        model.Box(Rock.Mix(Slate, 0.35).With(Pattern.Bricks), Place(column, row), (1, height, 1))
            .Box(Slate.Mix(Rock, 0.15 + Noise.Hash(column, row) * 0.2), Place(column, row, height), (0.96, 0.09, 0.96));
    }

    private static object Scene() => new
    {
        DungenoMgr = new { },
        children = new object[]
        {
            new
            {
                name = "DungenoCamera", tag = "MainCamera", position = new[] { -2.4, 1.4, -10 },
                Camera = new { orthographic = true, orthographicSize = 4.2, background = "#14101c" },
                TouchCamera = new
                {
                    ground = "XY", minZoom = 3, maxZoom = 6, boundaryMin = new[] { -13, -7 }, boundaryMax = new[] { 13, 8 },
                    tapReceiver = "..", tapMessage = "OnClick",
                },
            },
            new { name = "Cellars", DungeonEditor = new { },
                SpriteRenderer = new { sprite = "Image/Dungeon", sortingLayer = "1" } },
            new { name = "Things", children = Cells.Where(cell => Things.ContainsKey(cell.Mark)).Select(Thing) },
            new
            {
                name = "Flames",
                children = Cells.Where(cell => cell.Mark == 't').Select((cell, i) =>
                    new { name = $"flame{i}", from = "Effect/Story/TorchFlame",
                        position = InScene(Place(cell.Column, cell.Row, 0.85)) }),
            },
        },
    };

    /// <summary>
    /// The number counts through all kinds in plan order, so names stay unique: chest_0, hero_1,
    /// goblin_2, ogre_3.
    /// </summary>
    private static object Thing((char Mark, int Column, int Row) cell, int number)
    {
        string kind = Things[cell.Mark];
        double[] position = InScene(Place(cell.Column, cell.Row, 0.05));
        // Only the look called "whole" starts active. What stands lower in the view gets a higher
        // order and covers what is behind it: y = -1.5 gives 150.
        object Look(string name, string sprite) => new
        {
            name,
            active = name == "whole",
            SpriteRenderer = new
            {
                sprite = $"{AtlasPath}#{sprite}",
                sortingLayer = "3",
                sortingOrder = (int)(-position[1] * 100)
            },
        };

        // A chest carries both looks, so that it can be shown open. The others have just the one.
        return new
        {
            name = $"{kind}_{number}",
            position,
            FlatBox = new { size = new[] { 1.1, 1.3 }, offset = new[] { 0, 0.5 } },
            children = kind == "chest" ? new[] { Look("whole", kind), Look("open", "chest_open") } : [Look("whole", kind)],
        };
    }
}
