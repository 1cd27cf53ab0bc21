/*
 * Draws a set of 64-pixel emoji and saves them as images named after their hexadecimal code
 * points. Face builds the yellow, orange and red heads: it paints a shaded disc, strokes one path
 * string of eyes and mouth over it, then lets an optional callback draw on top. The hearts, stars
 * and other symbols come ready from Icons at the same size.
 */
namespace Sample.Art;

/// <summary>Emoji, named by code point.</summary>
internal sealed class EmojiJob : ArtJob
{
    private const int Size = 64;
    private const string Eyes = "M23 23V29M41 23V29";
    private const string HappyEyes = "M18 27Q23 20 28 27M36 27Q41 20 46 27";
    private const string Smile = "M20 39Q32 51 44 39";
    private const string Frown = "M22 46Q32 37 42 46";

    public override void Run(ArtOutput output)
    {
        (string Code, Picture Picture)[] emoji =
        [
            ("1f600", Face(Yellow, Eyes, Grin)),
            ("1f602", Face(Yellow, HappyEyes, c => Grin(c.Stroke("M13 31L9 39M51 31L55 39", 6, Water)))),
            ("1f609", Face(Yellow, "M23 23V29M36 27Q41 23 46 27" + Smile)),
            ("1f60a", Face(Yellow, HappyEyes + Smile, c => c.Blur(Brush.Circle(15, 36, 5) + Brush.Circle(49, 36, 5), 1.5, Pink))),
            ("1f60e", Face(Yellow, Smile + "M10 22H54", c =>
                c.Fill(Brush.Rounded(13, 21, 17, 13, 5) + Brush.Rounded(34, 21, 17, 13, 5), Night))),
            ("1f620", Face(Orange.Mix(Red, 0.5), "M17 21L28 26M47 21L36 26M23 29V31M41 29V31" + Frown)),
            ("1f622", Face(Yellow, Eyes + Frown, c => c.Fill("M45 31C56 46 36 46 45 31Z", Water))),
            ("1f62e", Face(Yellow, Eyes, c => c.Fill(Brush.Oval(32, 43, 6, 7.5), Ink))),
            ("2764", Icons.Named("heart", Size)),
            ("2b50", Icons.Named("star", Size)),
            ("2694", Icons.Named("swords", Size)),
            ("1f451", Icons.Named("crown", Size)),
            ("1f3f0", Icons.Named("castle", Size)),
            ("1f381", Icons.Named("gift", Size)),
        ];
        foreach ((string code, Picture picture) in emoji)
        {
            output.Image("UI/_Emoji/" + code, picture, pixelsPerUnit: 200);
        }
    }

    /// <summary>
    /// The dark mouth must be filled before the teeth, since the teeth lie wholly inside it and
    /// would vanish under it.
    /// </summary>
    private static void Grin(SKCanvas canvas) =>
        canvas.Fill("M17 36H47C46 56 18 56 17 36Z", Ink).Fill("M20 38H44L42 42H22Z", Snow);

    /// <summary>
    /// Lines may be several constants joined with +, because each path begins with its own M
    /// command and so starts a new stroke. The extras run last, which is how the dark glasses cover
    /// the bar stroked across the eyes.
    /// </summary>
    private static Picture Face(Paint skin, string lines, Action<SKCanvas>? extras = null) => Icons.Render(
        canvas =>
        {
            canvas.Fill(Brush.Circle(32, 32, 27), skin.Lighter(0.4), skin, skin.Mix(Orange, 0.6)).Stroke(lines, 4, Ink);
            extras?.Invoke(canvas);
        },
        Size);
}
