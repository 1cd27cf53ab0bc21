/*
 * Supplies the item icons as pairs of a name and a drawing on the 64-unit grid. Icons.All places
 * this list after Signs and before Things, and Icons.Named takes the first match, so a name
 * repeated here would be hidden by Signs and would itself hide one in Things. The drawings are
 * chains of Solid and Line, which lay a darker stroke under the paint, and of plain Fill and
 * Stroke for details. Later calls cover earlier ones, so the order within a chain sets the depth.
 */
using static Sample.Art.Brush;

namespace Sample.Art;

public static partial class Icons
{
    /// <summary>
    /// Calling this builds the array but draws nothing; a drawing runs when Render hands it a
    /// canvas already scaled to the grid. In "coin", for example, the darker disc is centred at
    /// (33, 34) and the bright one at (31, 31), so a rim 2 to the right and 3 down stays visible as
    /// the coin's thickness.
    /// </summary>
    private static (string, Action<SKCanvas>)[] Goods() =>
    [
        ("coin", c => c.Solid(Circle(33, 34, 24), Gold.Darker(0.25)).Solid(Circle(31, 31, 24), Gold)
            .Stroke(Circle(31, 31, 18), 2, Orange.Darker(0.1))
            .Fill("M20 39L18 24L26 30L31 20L36 30L44 24L42 39Z", Orange.Darker(0.12))),
        ("wood", c => c.Line("M19 44L32 32", 21, Wood.Darker(0.15)).Line("M39 45L48 35", 20, Wood)
            .Line("M27 27L42 17", 20, Wood).Solid(Circle(17, 45, 10), Sand).Solid(Circle(38, 46, 10), Sand)
            .Solid(Circle(26, 28, 10), Sand).Stroke(Circle(17, 45, 4.5) + Circle(38, 46, 4.5) + Circle(26, 28, 4.5), 1.6, Wood)),
        ("food", c => c.Solid("M6 40C3 22 30 8 48 13C62 18 61 33 50 41C36 52 10 58 6 40Z", Orange.Mix(Wood, 0.35))
            .Stroke("M17 29Q24 31 26 39M28 22Q35 24 37 32M39 17Q46 19 48 26", 4, Sand.Lighter(0.4))),
        ("stone", c => c.Solid("M7 42L13 20L32 10L51 17L58 40L44 54H19Z", Rock)
            .Fill("M13 20L32 10L51 17L39 30L21 31Z", Rock.Lighter(0.5)).Fill("M39 30L51 17L58 40L44 54Z", Rock.Darker(0.25))),
        ("iron", c => c.Solid("M5 40L12 26L43 14L53 19L59 33L23 52Z", Steel.Darker(0.15))
            .Fill("M12 26L43 14L53 19L22 34Z", Snow).Fill("M22 34L53 19L59 33L23 52Z", Slate.Lighter(0.2))),
        ("gem", c => c.Solid("M18 11H46L58 26L32 57L6 26Z", Purple.Mix(Pink, 0.25)).Fill("M22 26H42L32 57Z", Cream.Faded(0.25))
            .Fill("M18 11H32L22 26H6ZM32 11L42 26H22Z", Cream.Faded(0.45)).Fill("M42 26H58L32 57Z", Night.Faded(0.25))),
        ("gift", c => c.Line("M32 20C12 20 18 -1 32 20C46 -1 52 20 32 20", 4, Gold).Solid(Rounded(12, 29, 40, 27, 3), Red)
            .Solid(Rounded(8, 20, 48, 12, 3), Red).Solid("M28 20H36V56H28Z", Gold)),
        ("chest", c => c.Solid("M7 53V26Q7 12 20 12H44Q57 12 57 26V53Z", Wood).Line("M16 14V52M48 14V52M8 31H56", 4, Gold)
            .Solid(Rounded(26, 26, 12, 15, 3), Gold).Stroke("M32 32V36", 3, Ink)),
        ("bag", c => c.Solid("M25 20L19 8H45L39 20C62 34 60 57 32 57C4 57 2 34 25 20Z", Dirt).Line("M24 20H40", 4, Red)
            .Solid(Circle(32, 40, 8), Gold)),
        ("potion", c => c.Solid("M26 13H38V24A17 17 0 1 1 26 24Z", Sky.Lighter(0.5))
            .Fill("M18 37H46A14.3 14.3 0 1 1 18 37Z", Red.Lighter(0.2), Red).Solid(Rounded(24, 6, 16, 9, 3), Wood)),
        ("key", c => c.Line("M28 28L52 52M50 50L44 56M42 42L37 47", 6, Gold).Line(Circle(21, 21, 11), 7, Gold)),
        ("crown", c => c.Solid("M11 50L6 19L21 31L32 11L43 31L58 19L53 50Z", Gold)
            .Solid(Rounded(10, 46, 44, 8, 3), Gold.Darker(0.1)).Solid(Circle(32, 36, 4.5), Red)),
        ("trophy", c => c.Line("M18 14H8Q8 31 22 32M46 14H56Q56 31 42 32M32 38V50", 4.5, Gold)
            .Solid("M16 8H48C48 48 16 48 16 8Z", Gold).Solid(Rounded(19, 48, 26, 9, 2), Timber)),
    ];
}
