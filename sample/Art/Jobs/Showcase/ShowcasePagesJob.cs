/*
 * Paints five hero pages and writes a template for each that places the picture, the motes and the
 * hero's root. Page layers a page from back to front: Land, far models, a glow, near models, the
 * dais with its shadow, and the dark edges. The same constants serve the painting and the
 * template, so the root meets the top of the painted dais.
 */
namespace Sample.Art;

/// <summary>The showcase's pages: for each hero a place of their own, with a dais in the middle.</summary>
internal sealed class ShowcasePagesJob : ArtJob
{
    /// <summary>
    /// All four are pixels of the page, and Horizon and DaisTop are rows counted from the top.
    /// </summary>
    private const int Width = 1440, Height = 912, Horizon = 520, DaisTop = 668;
    /// <summary>
    /// A page 60 units wide has 1440 / 60 = 24 pixels to the unit, which makes it 38 units high.
    /// </summary>
    private const double PageUnits = 60, CameraHeight = 22;

    private static View Far => View.Showcase(150) with { Outline = 0, Pitch = 9 };

    private static View Near => View.Showcase(250) with { Outline = 0 };

    public override void Run(ArtOutput output)
    {
        // Far models give an x in pixels and a scale, near models just an x. The places keep to
        // either side of x 720, where the dais is stamped over whatever lies behind it.
        Page(output, "court", (0x4E9BDD, 0xDDF0F6), Grass, Blue, "#fff2b0",
            [(Castles.Castle(3, Blue), 330, 1.05), (Castles.Tower(Blue), 1040, 1), (Nature.Oak(2), 1210, 1.2),
                (Nature.Oak(3), 930, 0.8)],
            [(new Model().Flag(Blue, default, 1.5), 400), (new Model().Flag(Blue, default, 1.5), 1030), (Props.Dummy(), 1210),
                (Nature.Bush(1), 190)]);
        Page(output, "glade", (0x5FB7B0, 0xF2F3C4), Leaf, Green, "#e6ff9a",
            [.. Enumerable.Range(0, 11)
                .Select(i => (i % 3 == 0 ? Nature.Oak(i) : Nature.Fir(i), 70.0 + i * 130, 1.2 + Noise.Hash(i) * 0.7))],
            [(new Model().Add(Nature.Oak(7, Orange), scale: 1.6), 200), (Props.Target(), 1070), (Nature.Flowers(2), 420),
                (Nature.Rocks(1), 1270)]);
        Page(output, "spire", (0x1D1844, 0x8E62B8), Slate.Mix(Purple, 0.35), Purple, "#8fe8ff",
            [(Wonders.Spire(), 330, 0.7), (Sites.Portal(Purple.Glowing()), 1120, 1.1), (Nature.DeadTree(), 950, 1)],
            [(Props.Crystals(Magic), 380), (Props.Crystals(Pink.Glowing(0.6)), 1060), (Nature.Rocks(3), 1250)]);
        Page(output, "camp", (0x8A4A78, 0xFFC070), Dirt, Red, "#ffb050",
            [(Castles.Stronghold(1, Red), 310, 1), (Sites.Camp(Red), 1110, 1.2), (Nature.Fir(2), 1330, 1.3)],
            [(Props.Campfire(), 370), (Props.Torch(), 1020), (Props.Barrel(), 1140), (Props.Logs(), 1280)]);
        Page(output, "cloister", (0x7FB4EA, 0xFFE6E0), Grass.Lighter(0.1), Yellow, "#ffc8dc",
            [(Town.Chapel(), 330, 1.25), (Wonders.GreatTree(), 1130, 0.72)],
            [(Nature.Flowers(1), 400), (Props.Fountain(), 1130), (Nature.Bush(2), 210)]);
    }

    private static void Page(ArtOutput output, string name, (Paint Zenith, Paint Haze) sky, Paint ground, Paint cloth,
        string motes,
        (Model Model, double X, double Scale)[] far, (Model Model, double X)[] near)
    {
        const double PixelsPerUnit = Width / PageUnits;
        string path = "Prefab/Hero/Prefab/page_" + name;
        output.Image(path + "_view", Land(sky, ground).Overdraw(canvas =>
        {
            foreach ((Model model, double x, double scale) in far)
            {
                // The scale goes into the view, so a larger model is rendered larger and not
                // stretched. The tint of haze sets the far row back from the near one.
                canvas.Stamp(model.Render(Far with { Scale = Far.Scale * scale }).Tinted(sky.Haze, 0.16), x, Horizon + 45);
            }

            canvas.Blur(Brush.Oval(Width / 2.0, 440, 190, 230), 60, sky.Haze.Lighter(0.5).Faded(0.55));
            foreach ((Model model, double x) in near)
            {
                // Things stand lower the farther they are from the middle, which sets them in an
                // arc around the dais: at x 400 the row is 668 + 320 * 0.12 = 706.4.
                canvas.Stamp(model.Render(Near), x, DaisTop + Math.Abs(x - Width / 2.0) * 0.12);
            }

            // The stamp lies 54 pixels below DaisTop because it places the foot of the model,
            // while DaisTop is the row of its upper face. The blurred oval follows as the hero's
            // shadow on the cloth, and the edges come last so that they darken everything.
            canvas.Stamp(Dais(cloth).Render(Near), Width / 2.0, DaisTop + 54)
                .Blur(Brush.Oval(Width / 2.0 + 8, DaisTop, 105, 20), 8, Night.Faded(0.45))
                .Stamp(DarkEdges(), Width / 2.0, Height / 2.0);
        }), PixelsPerUnit);
        // The root is moved down from the picture's middle by the rows between it and DaisTop: 22
        // - (668 - 456) / 24 is about 13.17. A change of DaisTop thus moves the painted dais and
        // the hero alike.
        output.Json(path + ".template.json", new
        {
            children = new object[]
            {
                new { name = "View", position = new[] { 0, CameraHeight }, SpriteRenderer = new { sprite = path + "_view" } },
                new { name = "Motes", from = "Prefab/Hero/Motes", ParticleEmitter = new { color = motes } },
                new { name = "RoleRoot", position = new[] { 0, CameraHeight - (DaisTop - Height / 2.0) / PixelsPerUnit } },
            },
        });
    }

    private static Picture Land((Paint Zenith, Paint Haze) sky, Paint ground) => Picture.Shade(Width, Height, (x, y) =>
    {
        // Gives the rows between a pixel and the ridge line: positive above it, negative below.
        // The steps from 1 to -1 that use it blend over two rows, which softens the edge.
        double Ridge(double height, double span, int seed) => Horizon - height * Noise.Cloudy(x / span, 0.5, seed) - y;
        Paint field = ground.Mix(sky.Haze, Ease.Step(Horizon + 170, Horizon - 20, y) * 0.4)
            .Darker(Ease.Step(0.5, 0.53, Noise.Cloudy(x / 260, y / 34.0, 2)) * 0.06 + Ease.Step(DaisTop, Height, y) * 0.2);
        // The order of the mixes is the depth: sky, clouds, high far ridge, lower ridge, field.
        // Each ridge covers what was mixed before it below its own line, so swapping two would put
        // the farther one in front.
        return sky.Zenith.Mix(sky.Haze, Ease.Step(0, Horizon - 60, y))
            .Mix(sky.Haze.Lighter(0.4), Ease.Step(0.56, 0.72, Noise.Cloudy(x / 330, y / 80.0, 7)) * 0.5)
            .Mix(sky.Haze.Mix(sky.Zenith, 0.5).Darker(0.08), Ease.Step(1, -1, Ridge(330, 380, 3)))
            .Mix(ground.Mix(sky.Zenith, 0.4).Mix(sky.Haze, 0.3), Ease.Step(1, -1, Ridge(150, 300, 5)))
            .Mix(field, Ease.Step(1, -1, Ridge(30, 600, 9)));
    });

    /// <summary>
    /// The cloth lies from 0.2 to 0.22 and the gold only to 0.212, so the gold shows as a ring
    /// between the radii 0.63 and 0.68.
    /// </summary>
    private static Model Dais(Paint cloth) => new Model().Cylinder(Masonry.Darker(0.1), default, 1, 0.1, sides: 12)
        .Cylinder(Masonry, (0, 0.1, 0), 0.82, 0.1, sides: 12).Cylinder(Gold, (0, 0.2, 0), 0.68, 0.012, sides: 24)
        .Cylinder(cloth.Darker(0.15), (0, 0.2, 0), 0.63, 0.02, sides: 24);

    // Neighbouring pages meet in the dark.
    private static Picture DarkEdges() => Picture.Shade(Width, Height, (x, _) =>
        Night.Faded(Math.Pow(Ease.Step(Width * 0.33, Width * 0.5, Math.Abs(x - Width / 2.0)), 2) * 0.6));
}
