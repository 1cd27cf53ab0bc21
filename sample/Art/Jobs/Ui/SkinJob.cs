/*
 * Draws the panels, buttons, tabs, bars and small controls of the UI skin and saves them in one
 * folder. Run walks the name and picture pairs from Panels, Buttons and Controls and writes each
 * under its name. The pairs are built by shared helpers such as Card, Sunken, Button and Bar,
 * which paint their layers from back to front. Most stretchable pictures also get slice borders,
 * which must be wide enough to keep corners and ornaments out of the stretched middle.
 */
namespace Sample.Art;

/// <summary>The one UI skin, at twice the size that it is laid out at.</summary>
internal sealed class SkinJob : ArtJob
{
    /// <summary>
    /// IconsJob writes its icons here too, so changing this path moves both sets.
    /// </summary>
    internal const string Folder = "UI/_Skin/";

    private static readonly Paint Brass = 0xD9A648;
    private static readonly Paint Well = 0x3A2A26;

    public override void Run(ArtOutput output)
    {
        foreach ((string name, Picture picture) in Panels().Concat(Buttons()).Concat(Controls()))
        {
            output.Image(Folder + name, picture, pixelsPerUnit: 200);
        }
    }

    private static IEnumerable<(string, Picture)> Panels() =>
    [
        ("panel", Card(128, 20, Parchment.Lighter(0.35), Parchment, Timber, 4, Wood.Faded(0.35))),
        ("panel_dark", Card(96, 20, Night.Faded(0.84), Night.Darker(0.3).Faded(0.88), Ink.Faded(0.9), 3, Brass.Faded(0.55))),
        ("panel_wood", Card(96, 18, Timber.Mix(Wood, 0.45), Timber, Ink, 4, Brass.Faded(0.7))),
        ("tooltip", Card(64, 14, Well.Faded(0.96), Ink.Faded(0.96), Brass, 2)),
        ("row", Card(64, 14, Cream, Cream.Mix(Parchment, 0.5), Dirt.Lighter(0.15), 2)),
        ("row_hover", Card(64, 14, Snow, Cream, Brass, 3)),
        ("row_selected", Card(64, 14, Yellow.Lighter(0.65), Yellow.Lighter(0.35), Orange.Darker(0.1), 4)),
        ("inset", Sunken(64, 64, 14, Parchment.Mix(Dirt, 0.35), Dirt.Darker(0.1), 2)),
        ("input", Sunken(64, 64, 14, Cream.Lighter(0.6), Wood.Darker(0.15), 3)),
        ("input_focus", Sunken(64, 64, 14, 0xFFFFFA, Orange, 4)),
        ("slot", Sunken(112, 112, 18, Slate.Darker(0.35), Brass, 6)
            .Overdraw(c => c.Stroke(Brush.Rounded(1, 1, 110, 110, 18), 2, Ink))),
        ("window", Window()),
        ("title_bar", Ribbon()),
    ];

    private static IEnumerable<(string, Picture)> Buttons()
    {
        (string, Paint)[] colours = [("gold", 0xEDA22C), ("blue", Blue), ("green", Green), ("red", Red), ("grey", Grey),
            ("wood", Wood)];
        // The suffix, the change of light and the depth of the press make up a state. Six colours
        // in three states give eighteen names, such as button_gold, button_gold_hover and
        // button_gold_down.
        foreach ((string state, double light, int sink) in new[] { ("", 0.0, 0), ("_hover", 0.2, 0), ("_down", -0.12, 5) })
        {
            // The sign of light picks the direction: 0.2 becomes Lighter(0.2), and -0.12 becomes
            // Darker(0.12).
            Paint Lit(Paint paint) => light < 0 ? paint.Darker(-light) : paint.Lighter(light);
            foreach ((string name, Paint colour) in colours)
            {
                // Button sets no borders itself, because the knob and the badge use it at a fixed
                // size; the stretchable buttons add theirs here.
                yield return ($"button_{name}{state}", Button(128, 88, 20, Lit(colour), sink).Sliced(28, 30));
            }

            yield return ("button_round" + state, Medallion(Lit(Slate.Mix(Blue, 0.35)), sink));
            yield return ("button_round_red" + state, Medallion(Lit(Red), sink));
        }

        // A sink of 3 lies between the resting 0 and the pressed 5, so a disabled button looks
        // flatter without looking pressed.
        yield return ("button_disabled", Button(128, 88, 20, Grey.Lighter(0.3), 3).Sliced(28, 30));
        yield return ("tab", Tab(Wood.Darker(0.15)));
        yield return ("tab_hover", Tab(Wood.Lighter(0.12)));
        yield return ("tab_selected", Tab(Parchment));
    }

    private static IEnumerable<(string, Picture)> Controls() =>
    [
        ("bar_track", Sunken(64, 36, 14, Well, Ink, 3).Sliced(16, 16)),
        ("bar_green", Bar(Green.Lighter(0.08))), ("bar_red", Bar(Red)), ("bar_blue", Bar(Blue.Lighter(0.1))),
        ("bar_gold", Bar(Gold)),
        ("scroll_track", Picture.Draw(16, 48, c => c.Fill(Brush.Rounded(0, 0, 16, 48, 8), Timber.Faded(0.2))).Sliced(7, 10)),
        ("scroll_grip", Picture.Draw(16, 48, c => c.Fill(Brush.Rounded(0, 0, 16, 48, 8), Wood)).Sliced(7, 10)),
        ("knob", Button(56, 60, 25, Gold, 0)),
        ("check_off", Checkbox()),
        ("check_on", Checkbox().Overdraw(c =>
            c.Stroke("M15 29L25 40L43 15", 13, Ink).Stroke("M15 29L25 40L43 15", 8, Green.Lighter(0.3), Green))),
        ("divider", Picture.Shade(256, 6, (x, y) =>
            Wood.Faded(Ease.Step(128, 70, Math.Abs(x - 128)) * Ease.Step(3, 1, Math.Abs(y - 3))))),
        ("badge", Button(36, 38, 15, Red, 3)),
        ("spinner", Spinner()),
        ("glow", EffectTextures.Glow(128)),
        ("rays", EffectTextures.Rays(256)),
    ];

    /// <summary>
    /// Shrinks the rounded outline of a picture by an inset on all sides and lowers the radius by
    /// as much, so that nested outlines stay parallel. Within(64, 64, 14, 1) gives a 62 by 62 shape
    /// at (1, 1) with radius 13. The radius stops at 1 when the inset reaches it.
    /// </summary>
    private static string Within(int width, int height, double radius, double inset) =>
        Brush.Rounded(inset, inset, width - 2 * inset, height - 2 * inset, Math.Max(1, radius - inset));

    /// <summary>
    /// A stroke is centred on its path, so the path is inset by half the edge width to keep the
    /// whole edge inside the picture. Without an inlay the inner line is still drawn, but fully
    /// faded. The borders are the radius plus 4: the large panel has radius 20, so it keeps 24 at
    /// each end and stretches the 80 between them.
    /// </summary>
    private static Picture Card(int size, int radius, Paint top, Paint bottom, Paint edge, double edgeWidth,
        Paint? inlay = null) =>
        Picture.Draw(size, size, c => c
            .Fill(Within(size, size, radius, edgeWidth / 2), top, bottom)
            .Stroke(Within(size, size, radius, edgeWidth / 2), edgeWidth, edge)
            .Stroke(Within(size, size, radius, edgeWidth + 4), 2, inlay ?? top.Faded(0))).Sliced(radius + 4, radius + 4);

    /// <summary>
    /// The shadow under the upper rim is a blurred strip whose lower side lies at y = 6, clipped to
    /// the shape so that it can't spill over the corners. The edge is stroked last and covers the
    /// seam between clip and floor.
    /// </summary>
    private static Picture Sunken(int width, int height, int radius, Paint floor, Paint edge, double edgeWidth)
    {
        string shape = Within(width, height, radius, edgeWidth / 2);
        return Picture.Draw(width, height, c => c
            .Fill(shape, floor)
            .Inside(shape, () => c.Blur("M-20 -20h400v26h-400Z", 3, Ink.Faded(0.28)))
            .Stroke(shape, edgeWidth, edge.Lighter(0.1), edge)).Sliced(radius + 4, radius + 4);
    }

    private static Picture Checkbox()
    {
        Picture box = Sunken(56, 56, 12, Cream, Timber, 4);
        // Sunken has set borders of 16 (radius 12 plus 4); clearing them makes the box a plain
        // picture that isn't sliced.
        box.Border = default;
        return box;
    }

    /// <summary>
    /// Layers go from the dark outline inwards: wooden frame, page, blurred light on the page, then
    /// the lines. The borders of 60 must hold the corner brackets, which reach 52 plus half of
    /// their 3-wide stroke.
    /// </summary>
    private static Picture Window() => Picture.Draw(256, 256, c =>
    {
        string page = Within(256, 256, 30, 20);
        c.Fill(Within(256, 256, 28, 1), Ink)
            .Fill(Within(256, 256, 28, 4), Wood, Timber)
            .Stroke(Within(256, 256, 28, 6), 2, Cream.Faded(0.35), Cream.Faded(0.05))
            .Fill(page, Parchment.Mix(Dirt, 0.5))
            .Inside(page, () => c.Blur(Within(256, 256, 40, 25), 7, Parchment.Lighter(0.4), Parchment))
            .Stroke(page, 4, Ink).Stroke(Within(256, 256, 30, 17), 2, Brass);
        for (int corner = 0; corner < 4; corner++)
        {
            const string Bracket = "M2 52V26Q2 2 26 2H52L44 22H30Q22 22 22 30V44Z";
            c.Fill(Bracket, Gold.Lighter(0.3), Brass.Darker(0.12)).Stroke(Bracket, 3, Ink)
                .Fill(Brush.Circle(17, 17, 4.5), Timber).Fill(Brush.Circle(17, 17, 2.5), Cream);
            // The bracket is described just for the top left corner; turning the canvas a quarter
            // about the middle (128, 128) places the next one. Four turns bring the canvas back to
            // where it began.
            c.RotateDegrees(90, 128, 128);
        }
    }).Sliced(60, 60);

    private static Picture Ribbon() => Picture.Draw(320, 104, c =>
    {
        const string Tail = "M3 24H70V100H3L24 62Z", Fold = "M44 84L70 100V84Z", Band = "M44 3H276V85H44Z";
        for (int side = 0; side < 2; side++)
        {
            c.Fill(Tail, Red.Darker(0.2), Red.Darker(0.4)).Fill(Fold, Red.Darker(0.65)).Stroke(Tail, 4, Ink);
            // Mirrors the canvas about x = 160, the middle of the 320-wide picture, so the second
            // pass draws the right tail. The second mirroring undoes the first, and the band is
            // drawn the right way round.
            c.Scale(-1, 1, 160, 0);
        }

        // The band comes after the tails because they run under it, from x = 44 to 70. The side
        // borders of 80 keep tails and folds unstretched, and there are no borders above and
        // below.
        c.Fill(Band, Red.Lighter(0.08), Red.Darker(0.22)).Stroke("M46 12H274M46 76H274", 3, Gold).Stroke(Band, 4, Ink);
    }).Sliced(80, 0);

    /// <summary>
    /// Sinking lowers the top of the button while its bottom stays put, and the face slides down at
    /// its full height. The visible lip is therefore 8 minus sink: 8 at rest and 3 when pressed
    /// with sink 5. A sink above 8 would push the face past the body beneath it.
    /// </summary>
    private static Picture Button(int width, int height, int radius, Paint colour, int sink) => Picture.Draw(width, height, c =>
    {
        const int Lip = 8;
        // The radius is capped at half the height of the face. The badge needs this: 38 - 8 - 8
        // leaves 22, so its radius is 11 and not 15 - 3 = 12.
        string face = Brush.Rounded(4, 4 + sink, width - 8, height - 8 - Lip, Math.Min(radius - 3, (height - 8 - Lip) / 2));
        c.Fill(Brush.Rounded(1, 1 + sink, width - 2, height - 2 - sink, radius), Ink)
            .Fill(Brush.Rounded(4, 4 + sink, width - 8, height - 8 - sink, radius - 3), colour.Darker(0.4))
            .Fill(face, colour.Lighter(0.2), colour, colour.Darker(0.1))
            .Inside(face, () => c.Stroke(face, 6, Cream.Faded(0.6), Cream.Faded(0.1), Cream.Faded(0.12)));
    });

    private static Picture Medallion(Paint colour, int sink) => Picture.Draw(128, 128, c =>
    {
        // Pressing moves the discs centred on y, while the two at 67 and 66 stay as the base. With
        // sink 5 the centre goes from 61 to 65, which nearly hides the base.
        double y = 61 + sink * 0.8;
        c.Fill(Brush.Circle(64, 67, 60), Ink).Fill(Brush.Circle(64, y, 60), Ink)
            .Fill(Brush.Circle(64, 66, 57), Brass.Darker(0.45))
            .Fill(Brush.Circle(64, y, 56), Gold.Lighter(0.5), Brass, Brass.Darker(0.15))
            .Fill(Brush.Circle(64, y, 49), Ink)
            .Fill(Brush.Circle(64, y, 47), colour.Lighter(0.18), colour.Darker(0.3))
            .Stroke(Brush.Circle(64, y, 45), 3, Cream.Faded(0.35), Cream.Faded(0));
    });

    /// <summary>
    /// The shapes are 100 high in a picture of 72, so their lower corners and bottom edge are cut
    /// off and the tab ends open and square at the bottom.
    /// </summary>
    private static Picture Tab(Paint colour) => Picture.Draw(96, 72, c => c
        .Fill(Brush.Rounded(2, 2, 92, 100, 20), colour.Lighter(0.25), colour, colour)
        .Stroke(Brush.Rounded(6, 6, 84, 100, 16), 3, Cream.Faded(0.45), Cream.Faded(0))
        .Stroke(Brush.Rounded(2, 2, 92, 100, 20), 4, Ink)).Sliced(26, 26);

    /// <summary>
    /// The borders of 12 exceed the corner radius of 10, so the rounded ends keep their form
    /// however long the bar gets.
    /// </summary>
    private static Picture Bar(Paint colour) => Picture.Draw(56, 28, c => c
        .Fill(Brush.Rounded(0, 0, 56, 28, 10), colour.Lighter(0.25), colour, colour.Darker(0.22))
        .Fill(Brush.Rounded(5, 3, 46, 7, 3.5), Cream.Faded(0.4))).Sliced(12, 12);

    private static Picture Spinner() => Picture.Draw(128, 128, c =>
    {
        // Counting starts at 1 so that the first dot isn't fully faded. The radius grows from 4.8
        // to 12, and the outermost dot reaches 46 + 12 = 58 from the middle, inside the half width
        // of 64.
        for (int i = 1; i <= 10; i++)
        {
            Point3 at = Point3.OnCircle(i / 10.0, 46);
            string dot = Brush.Circle(64 + at.X, 64 + at.Z, 4 + i * 0.8);
            c.Fill(dot, Gold.Lighter(0.4).Faded(i / 8.0), Gold.Faded(i / 8.0)).Stroke(dot, 2.5, Ink.Faded(i / 10.0));
        }
    });
}
