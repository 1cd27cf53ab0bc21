/*
 * Supplies the icons for buttons and status marks, together with two outlines that several
 * drawings can share. Signs comes first in Icons.All, and Icons.Named takes the first match, so a
 * name used here wins over the same name in Goods or Things. Coordinates lie on the 64-unit grid,
 * which Render scales to the picture's size before it calls a drawing.
 */
using static Sample.Art.Brush;

namespace Sample.Art;

public static partial class Icons
{
    /// <summary>
    /// Mirrored about x = 32. The control points at -8 and 72 lie off the grid, but they only pull
    /// the curve, which itself stays inside.
    /// </summary>
    internal const string Heart = "M32 56C-8 30 10 -4 32 18C54 -4 72 30 32 56Z";
    /// <summary>
    /// Points right and is symmetrical about y = 32, so the other directions need only a turn about
    /// the grid's centre. As y grows downwards, Turned(-90) carries the tip from (57, 32) to (32,
    /// 7), which is up.
    /// </summary>
    private const string Arrow = "M8 24H31V10L57 32L31 54V40H8Z";

    /// <summary>
    /// Names must match exactly, since Icons.Named throws when none does. Turned has to come before
    /// the shapes in a chain, because turning the canvas affects only what is drawn afterwards.
    /// Tiny strokes such as V19.1 after y = 19 serve as dots. "star" and "star_empty" use the same
    /// outline, so one can replace the other without a shift.
    /// </summary>
    private static (string, Action<SKCanvas>)[] Signs() =>
    [
        ("close", c => c.Line("M17 17L47 47M47 17L17 47", 10, Cream)),
        ("check", c => c.Line("M13 34L26 47L51 17", 10, Green.Lighter(0.2))),
        ("plus", c => c.Line("M32 13V51M13 32H51", 11, Cream)),
        ("minus", c => c.Line("M13 32H51", 11, Cream)),
        ("back", c => c.Solid("M6 28L28 9V20C50 20 59 34 55 55C50 42 43 37 28 37V47Z", Cream)),
        ("arrow", c => c.Solid(Arrow, Cream)),
        ("arrow_left", c => c.Turned(180).Solid(Arrow, Cream)),
        ("arrow_up", c => c.Turned(-90).Solid(Arrow, Cream)),
        ("arrow_down", c => c.Turned(90).Solid(Arrow, Cream)),
        ("upgrade", c => c.Turned(-90).Solid(Arrow, Green)),
        ("play", c => c.Solid("M18 10L54 32L18 54Z", Cream)),
        ("pause", c => c.Solid(Rounded(14, 11, 13, 42, 3), Cream).Solid(Rounded(37, 11, 13, 42, 3), Cream)),
        ("fast", c => c.Solid("M32 14L58 32L32 50Z", Cream).Solid("M8 14L34 32L8 50Z", Cream)),
        ("skip", c => c.Solid("M11 12L42 32L11 52Z", Cream).Solid(Rounded(43, 12, 10, 40, 2), Cream)),
        ("menu", c => c.Line("M14 17H50M14 32H50M14 47H50", 7, Cream)),
        ("refresh", c => c.Line("M50 39A19 19 0 1 1 44 18", 8, Cream).Solid("M55 8V29H34Z", Cream)),
        ("download", c => c.Solid("M25 7H39V25H50L32 43L14 25H25Z", Cream).Line("M11 44V53H53V44", 6, Cream)),
        ("info", c => c.Solid(Circle(32, 32, 25), Blue).Stroke("M32 30V46M32 19V19.1", 8, Cream)),
        ("help", c => c.Solid(Circle(32, 32, 25), Teal)
            .Stroke("M23 25C23 13 42 13 41 25C40 31 32 30 32 37M32 47V47.1", 6.5, Cream)),
        ("warning", c => c.Solid("M29 9Q32 5 35 9L58 50Q59 55 54 55H10Q5 55 6 50Z", Yellow)
            .Stroke("M32 23V37M32 47V47.1", 6.5, Ink)),
        ("search", c => c.Line("M39 39L53 53", 8, Wood).Solid(Circle(27, 27, 19), Gold).Solid(Circle(27, 27, 13), Sky)
            .Stroke("M19 26Q20 20 26 19", 3, Snow)),
        ("sound", c => c.Solid("M7 24H18L32 11V53L18 40H7Z", Cream).Line("M40 24Q46 32 40 40M48 16Q61 32 48 48", 4, Cream)),
        ("mute", c => c.Solid("M7 24H18L32 11V53L18 40H7Z", Cream).Line("M41 24L56 40M56 24L41 40", 5, Red)),
        ("music", c => c.Line("M25 46V15L51 10V41", 5, Cream).Solid(Oval(18, 47, 9, 7.5), Cream)
            .Solid(Oval(44, 42, 9, 7.5), Cream)),
        ("chat", c => c.Solid("M16 10H48Q58 10 58 20V35Q58 45 48 45H30L16 57V45Q6 45 6 35V20Q6 10 16 10Z", Cream)
            .Stroke("M20 28h.1M32 28h.1M44 28h.1", 7, Wood)),
        ("gear", c => c.Line(Star(32, 32, 23, 17, 8), 7, Steel).Solid(Circle(32, 32, 18), Steel).Solid(Circle(32, 32, 8), Iron)),
        ("star", c => c.Solid(Star(32, 34, 28, 13.5), Gold).Fill("M32 9V34L25 24Z", Cream.Faded(0.6))),
        ("star_empty", c => c.Solid(Star(32, 34, 28, 13.5), Iron)),
        ("heart", c => c.Solid(Heart, Red).Stroke("M14 23Q15 17 21 16", 3.5, Cream.Faded(0.8))),
        ("pin", c => c.Solid("M32 58C22 44 13 36 13 25A19 19 0 0 1 51 25C51 36 42 44 32 58Z", Red)
            .Solid(Circle(32, 25, 7), Cream)),
        ("target", c => c.Solid(Circle(32, 32, 25), Red).Fill(Circle(32, 32, 18), Cream).Fill(Circle(32, 32, 12), Red)
            .Fill(Circle(32, 32, 5), Cream)),
        ("bolt", c => c.Solid("M38 5L12 36H28L24 59L52 25H35Z", Yellow)),
        ("sun", c => c.Solid(Star(32, 32, 28, 17, 10), Orange).Solid(Circle(32, 32, 15), Yellow)),
        ("moon", c => c.Solid("M34 7A25 25 0 1 0 56 40A20 20 0 0 1 34 7Z", Yellow.Lighter(0.4))),
    ];
}
