using Node = System.Collections.Generic.Dictionary<string, object>;

namespace Sample.Art;

/// <summary>Turns a level's map into its template: colliders, the hand-written pieces, and the backdrop.</summary>
internal sealed class LevelTemplate(LevelMap map)
{
    private const string Ground = "SokobanGround";

    // Only this thin lid on a block is tagged as ground, and only it has friction: else the hero could jump up walls.
    private const double LidRise = 0.02;
    private const double LidInset = 0.07;

    // These three are the scene's: the backdrop's layer, and the camera's distance and lowest place.
    private const int BackdropLayer = 20;
    private const double CameraDistance = 10;
    private const double CameraHeight = 5.4;

    // A backdrop picture is as wide as the view.
    private const double ViewWidth = 19.2;

    public Node Build(string picture) => new()
    {
        ["SokobanLevel"] = new
        {
            levelBounds = new { center = Pair(map.Width / 2.0, map.Height / 2.0), size = Pair(map.Width, map.Height) },
        },
        ["children"] = (Node[])
        [
            new() { ["name"] = "Picture", ["SpriteRenderer"] = new { sprite = picture } },
            Group("Backdrop", Backdrop()),
            Group("Terrain", Terrain()),
            Group("Ladders", map.Columns((x, y) => map[x, y] == LevelMap.Ladder).SelectMany(Ladder)),
            Group("Stakes", map.Runs((x, y) => map[x, y] == LevelMap.Stakes).Select(Stakes)),
            Group("Bats", Pieces(LevelMap.Bat, "Bat")),
            Group("Flames", Pieces(LevelMap.Torch, "Flame", rise: 1.25)),
            Group("Chests", Pieces(LevelMap.Chest, "Chest")),
            Bridge(),

            // A restart puts back only the level's direct children.
            .. Pieces(LevelMap.Crate, "Crate", rise: 0.52),
            With(Pieces(LevelMap.Hero, "Hero", rise: 0.03).Single(), "name", "Role"),
        ],
    };

    private static double[] Pair(double x, double y) => [Math.Round(x, 3), Math.Round(y, 3)];

    private static Node With(Node node, string key, object value) => new(node) { [key] = value };

    private static Node Group(string name, IEnumerable<Node> children) => new() { ["name"] = name, ["children"] = children };

    private static Node Piece(string template, double x, double y) => new()
    {
        ["name"] = $"{template}_{(int)x}_{(int)y}",
        ["from"] = $"Prefab/Sokoban/{template}",
        ["position"] = Pair(x, y),
    };

    private static Node Box(string name, double left, double bottom, double width, double height, string? tag = null,
        bool isTrigger = false, bool oneWay = false) => new()
        {
            ["name"] = $"{name}_{(int)left}_{(int)bottom}",
            ["tag"] = tag ?? "Untagged",
            ["position"] = Pair(left + width / 2, bottom + height / 2),
            ["FlatBox"] = new { size = Pair(width, height), isTrigger, oneWay, friction = tag == Ground ? 0.4 : 0 },
        };

    private static Node Platform((int X, int Y, int Length) run) =>
        Box("Platform", run.X, run.Y + 0.7, run.Length, 0.3 + LidRise, Ground, oneWay: true);

    private static Node Stakes((int X, int Y, int Length) run) => With(
        Box("Stakes", run.X + 0.1, run.Y, run.Length - 0.2, 0.4, "SokobanThorn", isTrigger: true), "SokobanDeadBox", new { });

    // The zone ends just below the head, so that a hero who stands there is not in the ladder.
    private static Node[] Ladder((int X, int Y, int Length) column) =>
    [
        Box("Ladder", column.X + 0.32, column.Y, 0.36, column.Length - 0.02, "SokobanLadder", isTrigger: true),
        Piece("LadderHead", column.X + 0.5, column.Y + column.Length),
    ];

    private static Node Picture(string sprite, double x, double y, string color = "#ffffff") => new()
    {
        ["name"] = $"{sprite}_{(int)x}",
        ["position"] = Pair(x, y),
        ["SpriteRenderer"] = new { sprite = $"Image/Sokoban/Pieces#{sprite}", color, sortingOrder = 5 },
    };

    private IEnumerable<Node> Pieces(char sign, string template, double rise = 0) =>
        map.Cells(sign).Select(cell => Piece(template, cell.X + 0.5, cell.Y + rise));

    private IEnumerable<Node> Terrain() =>
    [
        Box("Edge", -1, 0, 1, map.Height * 2),
        Box("Edge", map.Width, 0, 1, map.Height * 2),
        .. map.Runs(map.IsSolid).Select(run => Box("Block", run.X, run.Y, run.Length, 1)),
        .. map.Runs(map.IsSurface).Select(run =>
            Box("Lid", run.X + LidInset, run.Y + 0.8, run.Length - 2 * LidInset, 0.2 + LidRise, Ground)),
        .. map.Runs(map.IsPlank).Select(Platform),
    ];

    private Node Bridge()
    {
        Node[] Stones(string color) =>
            [.. map.Cells(LevelMap.Bridge).Select(cell => Picture("bridge", cell.X + 0.5, cell.Y + 1, color))];

        Node span = Group("span",
            [Platform(map.Runs((x, y) => map[x, y] == LevelMap.Bridge).Single()), Group("stones", Stones("#ffffff"))]);
        return new Node
        {
            ["name"] = "Bridge",
            ["from"] = "Prefab/Sokoban/Bridge",
            ["FlatBox"] = map.Cells(LevelMap.Rune)
                .Select(cell => new { offset = Pair(cell.X + 0.5, cell.Y + 1), size = Pair(0.6, 2), isTrigger = true }),
            ["children"] = (Node[])
                [Group("ghost", Stones("#ffffff48")), With(span, "active", false), .. Pieces(LevelMap.Rune, "Rune")],
        };
    }

    private IEnumerable<Node> Backdrop()
    {
        Node sky = Layer(map.IsRuin ? "dusk" : "day", map.Width / 2.0, 80, 0, "#ffffff", flipX: false);
        yield return With(sky, "scale", Pair(80 * 3, 80 * 2.1));
        foreach ((string sprite, double depth, double lift, string duskColor) in SokobanBackdropJob.Layers)
        {
            // Every other copy is mirrored, so that the ends meet. There are enough for a very wide window.
            for (int i = -1; (i - 1.3) * ViewWidth * depth < map.Width; i++)
                yield return Layer(sprite, i * ViewWidth * depth, depth, lift, map.IsRuin ? duskColor : "#ffffff", i % 2 != 0);
        }
    }

    // What is `depth` times as far as the level is drawn as many times larger, and passes as many times more slowly.
    private static Node Layer(string sprite, double x, double depth, double lift, string color, bool flipX) => new()
    {
        ["name"] = sprite,
        ["layer"] = BackdropLayer,
        ["position"] = new[] { x, CameraHeight + lift * depth, CameraDistance * (depth - 1) },
        ["scale"] = depth,
        ["SpriteRenderer"] = new { sprite = $"Image/Sokoban/Backdrop#{sprite}", color, flipX },
    };
}
