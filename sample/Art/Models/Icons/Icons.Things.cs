/*
 * Supplies the icons of objects, people and places, along with the shield outline and a sword that
 * its own drawings reuse. Things comes last in Icons.All, so Icons.Named reaches an entry here
 * only if neither Signs nor Goods has that name. Shapes are given on the 64-unit grid and painted
 * from back to front: in "people" the green figure comes first so that the blue one stands before
 * it.
 */
using static Sample.Art.Brush;

namespace Sample.Art;

public static partial class Icons
{
    /// <summary>
    /// Mirrored about x = 32. Heraldry.Crest draws this outline too and lays its own inner field
    /// and tower over it by fixed coordinates, so a change here must still leave room for them.
    /// </summary>
    internal const string Shield = "M32 6Q42 11 54 11C56 36 49 50 32 58C15 50 8 36 10 11Q22 11 32 6Z";

    /// <summary>
    /// Draws an upright sword from the point at y = -2 to the pommel's edge at 64.5, slightly
    /// longer than the grid is high. Callers therefore turn it by 45 degrees first, so that it lies
    /// along the diagonal, which is about 90 units long. Returning the canvas lets a chain go on.
    /// </summary>
    private static SKCanvas Sword(this SKCanvas canvas) => canvas
        .Solid("M27 44V6L32 -2L37 6V44Z", Steel).Fill("M32 -1L37 6V44H32Z", Slate.Faded(0.35))
        .Line("M32 47V59", 5, Leather).Line("M21 45H43", 5, Gold).Solid(Circle(32, 61, 3.5), Gold);

    /// <summary>
    /// Turns add up along a chain, as nothing restores the canvas between calls: "swords" turns by
    /// -45 and then by 90, which puts the second blade at +45. For the same reason "hammer" and
    /// "wrench" turn once, ahead of their shapes, to tilt handle and head together. Joining two
    /// Circle strings with +, as for the eyes of "skull", makes one path that a single Fill paints.
    /// </summary>
    private static (string, Action<SKCanvas>)[] Things() =>
    [
        ("sword", c => c.Turned(45).Sword()),
        ("swords", c => c.Turned(-45).Sword().Turned(90).Sword()),
        ("shield", c => c.Solid(Shield, Gold).Solid("M32 12Q40 16 49 16C50 34 45 45 32 52C19 45 14 34 15 16Q24 16 32 12Z", Blue)
            .Fill(Star(32, 31, 11, 5), Cream)),
        ("bow", c => c.Line("M14 9L55 50", 1.5, Cream).Line("M13 9C48 2 62 16 55 51", 5, Wood).Line("M12 52L48 16", 3, Sand)
            .Solid("M57 7L53 21L43 11Z", Steel).Solid("M6 50L16 42L22 48L14 58Z", Red)),
        ("hero", c => c.Solid("M30 16C26 2 48 1 54 16C46 11 41 13 38 19Z", Red)
            .Solid("M12 52V34C12 6 52 6 52 34V52L32 58Z", Steel).Fill("M17 30H47V37H36V50H28V37H17Z", Night)
            .Line("M32 15V27", 3, Gold)),
        ("people", c => c.Solid("M32 50C32 28 59 28 59 50Z", Green).Solid(Circle(45, 23, 9), Tan)
            .Solid("M6 56C6 29 42 29 42 56Z", Blue).Solid(Circle(24, 23, 11.5), Tan)),
        ("castle", c => c.Solid("M18 55V25H46V55Z", Stone.Darker(0.1)).Solid("M7 55V25H21V55ZM43 55V25H57V55Z", Stone)
            .Solid("M24 30V18H40V30Z", Stone).Solid("M5 26L14 10L23 26ZM41 26L50 10L59 26ZM22 19L32 5L42 19Z", Blue)
            .Solid("M26 55V43C26 34 38 34 38 43V55Z", Timber)),
        ("city", c => c.Solid("M13 55V29L32 14L51 29V55Z", Plaster).Solid("M5 31L32 7L59 31L54 37L32 18L10 37Z", Clay)
            .Solid("M26 55V42C26 34 38 34 38 42V55Z", Timber)),
        ("map", c => c.Solid("M6 15L23 9L41 15L58 9V49L41 55L23 49L6 55Z", Parchment)
            .Fill("M23 9L41 15V55L23 49Z", Wood.Faded(0.3)).Stroke("M13 44Q19 28 28 37T42 31", 2.5, Pine)
            .Stroke("M44 19L52 27M52 19L44 27", 3.5, Red)),
        ("globe", c => c.Solid(Circle(32, 32, 25), Water)
            .Fill("M14 16Q26 5 34 12L27 22L31 29L22 33L10 26ZM36 32L48 25L56 33L45 51L37 47Z", Grass)
            .Stroke(Circle(32, 32, 25), 1.5, Ink)),
        ("flag", c => c.Solid("M17 12C30 4 40 20 56 12L49 25L56 36C40 44 30 28 17 36Z", Red).Line("M15 10V56", 5, Wood)
            .Solid(Circle(15, 9, 4), Gold)),
        ("hammer", c => c.Turned(35).Line("M32 14V57", 7, Wood).Solid(Rounded(15, 8, 34, 18, 3), Steel)),
        ("scroll", c => c.Solid("M14 12H50V52H14Z", Parchment).Line("M11 12H53M11 52H53", 8, Sand)
            .Stroke("M22 24H42M22 32H42M22 40H35", 2.5, Wood)),
        ("book", c => c.Solid(Rounded(12, 7, 41, 50, 5), Red.Darker(0.15)).Solid("M17 47H53V54H17Q12 50 17 47Z", Cream)
            .Fill(Star(33, 27, 12, 5, 4), Gold)),
        ("mail", c => c.Solid(Rounded(6, 14, 52, 37, 4), Cream).Stroke("M8 17L32 37L56 17", 2, Wood)
            .Solid(Circle(32, 36, 6.5), Red)),
        ("clock", c => c.Solid(Circle(32, 32, 25), Gold).Solid(Circle(32, 32, 19), Cream).Stroke("M32 20V33L41 38", 4, Ink)),
        ("lock", c => c.Line("M21 30V21C21 5 43 5 43 21V30", 6, Steel).Solid(Rounded(12, 27, 40, 29, 6), Gold)
            .Stroke("M32 39V47", 4, Ink).Fill(Circle(32, 38, 4.5), Ink)),
        ("skull", c => c.Solid("M20 55V46C-2 34 10 8 32 8C54 8 66 34 44 46V55Z", Bone)
            .Fill(Circle(22, 31, 6.5) + Circle(42, 31, 6.5), Ink).Stroke("M28 48V54M36 48V54M32 39V41", 2.5, Ink)),
        ("door", c => c.Solid("M11 57V28C11 -1 53 -1 53 28V57Z", Stone).Solid("M18 57V29C18 8 46 8 46 29V57Z", Wood)
            .Stroke("M27 16V56M37 16V56", 1.4, Timber).Solid(Circle(40, 39, 2.5), Gold)),
        ("puzzle", c => c.Solid(Rounded(9, 9, 46, 46, 4), Wood).Solid("M17 17H47V47H17Z", Wood.Darker(0.25))
            .Line("M18 46L46 18", 6, Wood)),
        ("wrench", c => c.Turned(45).Line("M32 24V56", 8, Steel)
            .Solid("M26 3V15H38V3C54 12 46 30 32 30C18 30 10 12 26 3Z", Steel)),
    ];
}
