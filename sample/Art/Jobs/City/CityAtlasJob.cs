/*
 * Renders each building once, stores it in colour and in grey, and writes a template whose sprite,
 * click outline, smoke, sails and light refer to that picture or to other sheets. The buildings'
 * sprites are gathered in the loop and joined by scenery and signs in a single atlas at the end.
 * References go by name through SpriteOf, so a sprite's name must agree between the atlas list and
 * its users.
 */
using static Sample.Art.CityGrid;

namespace Sample.Art;

/// <summary>The city's one atlas, with every building also in grey, and a template for each building.</summary>
internal sealed class CityAtlasJob : ArtJob
{
    private const double WallHeight = 0.75;

    public override void Run(ArtOutput output)
    {
        List<(string Name, Picture Picture)> sprites = [];
        foreach (var (name, model, reach, chimney, light) in CityBuildings.All)
        {
            Picture picture = model.Render(CityGrid.View);
            sprites.AddRange([(name, picture), (name + "_grey", picture.Greyed())]);
            // Motion and Light return null for a building without them, and OfType drops those
            // nulls from the children.
            output.Json($"Prefab/City/Building/Common/Prefab/{name}.template.json", new
            {
                FlatPolygon = new { points = Outline(reach * Square, picture.Pivot.Y / 100) },
                children = new[] { Body(name), Motion(name, chimney), Light(light) }.OfType<object>(),
            });
        }

        output.Atlas(AtlasPath,
            [.. sprites, .. Scenery().Select(item => (item.Name, item.Model.Render(CityGrid.View))), .. Signs()]);
        output.Json("Prefab/City/Building/Common/Material/CityUnlitMat.material.json", new { texture = AtlasPath });
    }

    /// <summary>
    /// Runs counterclockwise from the left corner: the lower half follows the base's diamond, the
    /// upper half narrows towards the roof. With reach 1, side is 1.4, and with top 2 the points
    /// are (-1.4, 0), (0, -0.7), (1.4, 0), (0.98, 1.2), (0, 1.84) and (-0.98, 1.2). The view draws
    /// 100 pixels to a scene unit, hence the division by 100 for top.
    /// </summary>
    private static double[][] Outline(double side, double top) =>
    [
        Place((-side, 0)), Place((0, -side / 2)), Place((side, 0)), Place((side * 0.7, top * 0.6)), Place((0, top * 0.92)),
        Place((-side * 0.7, top * 0.6)),
    ];

    private static object Body(string name)
    {
        // Starts and ends at 0, so the looping tween has no jump.
        double[][] pulse = [[0, 0], [0.5, 1], [1, 0]];
        return new
        {
            name = "buildSp",
            SpriteRenderer = new { sprite = SpriteOf(name) },
            RenderPropColorTween =
                new { TweenName = "hurt", duration = 0.9, loop = true, EndRate = 1.35, ColorRateCurve = pulse },
        };
    }

    private static object? Motion(string building, Point3? chimney)
    {
        // The sails need no position, since their sheet is drawn at its height on the mill in the
        // same view. Smoke is placed by swapping the model's y and z, as ToScene takes the height
        // last: the tavern's (0.3, 1.9, 0.45) becomes (0.525, 1.681).
        object? holder = building == "windmill" ? new { name = "sails", from = "Prefab/City/Figure/sails" }
            : chimney is { } top ? new
            {
                name = "smoke",
                from = "Prefab/City/Smoke",
                position = Place(ToScene(top.X, top.Z, top.Y))
            }
            : null;
        return holder is null ? null : new { name = "anis", children = new[] { holder } };
    }

    /// <summary>
    /// The pattern fails on null, so a building without a light gets no child.
    /// </summary>
    private static object? Light((Point3 At, string Colour)? light) => light is not var (at, color) ? null : new
    {
        name = "gizmos",
        position = Place(ToScene(at.X, at.Z, at.Y)),
        SpriteRenderer = new { sprite = SpriteOf("glow"), color, sortingLayer = "4" },
    };

    private static (string Name, Model Model)[] Scenery() =>
    [
        ("rampart_x", Castles.Wall(1, WallHeight)), ("rampart_z", new Model().Add(Castles.Wall(1, WallHeight), yaw: 90)),
        ("tower", new Model().Add(Castles.Tower(Blue), scale: 0.95)),
        ("turret", new Model().RoundTower(Masonry, null, default, 0.42, 1.1)),
        ("fountain", new Model().Add(Props.Fountain(), scale: 1.15)), ("well", Props.Well()),
        ("oak", Nature.Oak(2)), ("maple", Nature.Oak(4, Orange)), ("cherry", Nature.Oak(5, Pink)), ("fir", Nature.Fir(1)),
        ("tent", Props.Tent(Blue)), ("target", new Model().Add(Props.Target(), yaw: -90)), ("dummy", Props.Dummy()),
        ("torch", Props.Torch()), ("standard", new Model().Flag(Blue, default, 1.1)),
    ];

    private static (string Name, Picture Picture)[] Signs() =>
    [
        .. new[] { "coin", "food", "wood", "stone", "hammer", "chat", "lock" }.Select(icon => ("bubble_" + icon, Bubble(icon))),
        ("selected", Picture.Draw(360, 190, canvas => canvas.Blur(Brush.Oval(180, 95, 160, 80), 6, Yellow.Faded(0.35))
            .Stroke(Brush.Oval(180, 95, 164, 82), 7, Cream, Yellow))),
        ("glow", EffectTextures.Glow(110)), ("smoke", EffectTextures.Smoke(64)),
        ("mist_1", EffectTextures.Cloud(400, 1)), ("mist_2", EffectTextures.Cloud(400, 2)),
    ];

    private static Picture Bubble(string icon)
    {
        // The tip is at the bottom middle, and the pivot there makes the bubble point at its
        // position. The arc's centre is near (46, 45), where the icon is stamped.
        const string Shape = "M46 102L34 83A40 40 0 1 1 58 83Z";
        return Picture.Draw(92, 108, canvas => canvas.Stroke(Shape, 7, Ink).Fill(Shape, Cream, Parchment)
            .Stamp(Icons.Named(icon, 60), 46, 45)).PivotAt(0.5, 0);
    }
}
