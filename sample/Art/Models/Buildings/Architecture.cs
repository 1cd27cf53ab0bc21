/*
 * Adds building parts to a model through extension methods that return the same model, so that
 * calls can be chained. Height is y and the front faces -z. Large parts are made of smaller ones:
 * House uses Storey, Roof and Window, Keep uses Storey and Merlons, and doors and windows rest on
 * Arch. Many methods open a group with At, which places what is added until it is disposed, so
 * coordinates after it are relative to that group. The bodies given to Around and Mirrored add to
 * the same model and are repeated for each side.
 */
namespace Sample.Art;

/// <summary>
/// The parts that buildings are put together from. Details go on the front and the +x side, which the map shows.
/// </summary>
public static class Architecture
{
    /// <summary>A flat patch of ground with a rounded outline.</summary>
    public static Model Yard(this Model model, Paint paint, double width, double depth, Point3 centre = default)
    {
        const int Corners = 28;
        var outline = new Point3[Corners];
        for (int i = 0; i < Corners; i++)
        {
            Point3 round = Point3.OnCircle(-(double)i / Corners, 1);
            // The sixth powers make a square with rounded corners. Along an axis the divisor is 1
            // and the edge lies at 0.47 of the width; on the diagonal it is 0.79, which puts the
            // corner at about 0.42 both ways. The hash roughens the edge by up to 0.03, in the
            // same way for each yard.
            double reach = (0.47 + Noise.Hash(i) * 0.03) / Math.Pow(Math.Pow(round.X, 6) + Math.Pow(round.Z, 6), 1 / 6.0);
            // The small lift keeps the patch from flickering against a floor at the same height.
            outline[i] = (centre.X + round.X * reach * width, centre.Y + 0.004, centre.Z + round.Z * reach * depth);
        }

        return model.Polygon(paint.With(Pattern.Mottled), outline);
    }

    /// <summary>A tiled or thatched roof over walls of this size, its ridge along x; the size's y is its rise.</summary>
    public static Model Roof(this Model model, Paint roof, Paint gable, Point3 foot, Point3 size)
    {
        const double Eaves = 0.1, Thickness = 0.07;
        // A paint that brings its own pattern, such as thatch, keeps it; plain paint gets tiles.
        Paint cover = roof.Pattern == Pattern.None ? roof.With(Pattern.Tiles) : roof;
        // The drop carries the slope on past the wall. For a depth of 1 and a rise of 0.52 the
        // eaves reach 0.6 and hang 0.104 below the wall's top.
        double reach = size.Z / 2 + Eaves, drop = -Eaves * size.Y / (size.Z / 2), length = size.X + Eaves * 1.6;
        // With no depth at its top, the frustum becomes a wedge that fills both gables. It is
        // added before the turn because its size has x along the ridge.
        model.Frustum(gable, foot, size, size.X, 0);
        using Model.Group turned = model.At(foot, yaw: 90);
        // Plates are outlined in x and y and get their thickness along z, so the group is turned
        // to run them along the ridge. One slope is described and mirrored; the timber plate is
        // longer and lower, and shows as a trim. The ridge box follows outside the mirroring, so
        // it is added once.
        return model.Mirrored(() => model
                .Plate(cover, default, length, (0, size.Y), (reach, drop), (reach, drop + Thickness), (0, size.Y + Thickness))
                .Plate(Timber, (0, -0.02, 0), length + 0.04, (0, size.Y), (reach, drop), (reach, drop + 0.05),
                    (0, size.Y + 0.05)))
            .Box(roof.Darker(0.2).With(Pattern.None), (0, size.Y + 0.03, 0), (0.08, 0.06, length + 0.03));
    }

    /// <summary>
    /// Walls with windows under a pitched roof; plain walls are half-timbered. With a yaw of 90 the gable is in front.
    /// </summary>
    public static Model House(this Model model, Paint wall, Paint roof, Point3 foot, Point3 size, double yaw = 0)
    {
        using Model.Group placed = model.At(foot, yaw);
        double rise = size.Z * 0.52;
        model.Storey(wall, default, size).Roof(roof, wall, (0, size.Y, 0), (size.X, rise, size.Z));
        // Two half turns put a window in each gable. It shrinks with the depth, 0.336 for 0.42,
        // and stops growing at 0.85.
        return model.Around(2, () =>
        {
            using Model.Group end = model.At((size.X / 2, size.Y + rise * 0.18, 0), yaw: -90,
                scale: Math.Min(0.85, size.Z * 0.8));
            model.Window(default);
        });
    }

    public static Model Storey(this Model model, Paint wall, Point3 foot, Point3 size)
    {
        using Model.Group placed = model.At(foot);
        // Any pattern but bricks counts as framed, boards included.
        bool framed = wall.Pattern != Pattern.Bricks;
        // The base course is rock on the ground or under bricks, and timber under a framed upper
        // storey. The height tested is the foot as passed, not counting groups the caller has
        // opened.
        model.Box(wall, default, size).Box(framed && foot.Y > 0 ? Timber : Rock, default, (size.X + 0.05, 0.07, size.Z + 0.05));
        // Each wall is built as if it were the front and then turned. Sides 0 and 2 are as wide as
        // x, sides 1 and 3 as wide as z, and each stands half of the other measure from the
        // middle.
        for (int side = 0; side < 4; side++)
        {
            using Model.Group turned = model.At(default, yaw: side * 90);
            (double width, double front) = side % 2 == 0 ? (size.X, -size.Z / 2) : (size.Z, -size.X / 2);
            // A width of 1 gives 2 bays; a width of 0.2 would round to 0, so at least one is kept.
            int bays = Math.Max(1, (int)Math.Round(width / 0.42));
            model.Box(framed ? Timber : Stone, (0, size.Y - 0.06, front), (width + 0.04, 0.06, 0.04));
            for (int bay = 0; bay < bays; bay++)
            {
                // The left edge of the bay. Posts stand on left edges alone, since the right-hand
                // corner gets its post from the neighbouring side; hence the thicker post at bay
                // 0.
                double left = width * ((double)bay / bays - 0.5);
                if (framed)
                {
                    model.Box(Timber, (left, 0, front), (bay == 0 ? 0.075 : 0.045, size.Y, bay == 0 ? 0.075 : 0.03));
                }

                // Lower walls have no room for a window between base and beam.
                if (size.Y > 0.35)
                {
                    // From a height of 0.625 up the sill is 0.4 below the top; under that it is at
                    // 36 percent, so a wall of 0.5 has it at 0.18 rather than 0.1.
                    model.Window((left + width / bays / 2, Math.Max(size.Y * 0.36, size.Y - 0.4), front));
                }
            }
        }

        return model;
    }

    /// <summary>
    /// Thickness grows from frame to pane to bar, so each stands out in front of the one before
    /// instead of being hidden in it. Door is layered in the same way.
    /// </summary>
    public static Model Window(this Model model, Point3 sill) => model
        .Arch(Timber, sill, 0.17, 0.22, 0.035).Arch(Lamplight.Glowing(0.6), sill with { Y = sill.Y + 0.03 }, 0.11, 0.16, 0.045)
        .Box(Timber, sill, (0.018, 0.2, 0.055));

    public static Model Door(this Model model, Point3 foot, double width = 0.26, double height = 0.42) => model
        .Arch(Stone.Lighter(0.2), foot, width + 0.1, height + 0.05, 0.09).Arch(Boards.Darker(0.3), foot, width, height, 0.11)
        .Box(Stone, foot with { Z = foot.Z - 0.07 }, (width + 0.14, 0.035, 0.16));

    public static Model Arch(this Model model, Paint paint, Point3 foot, double width, double height, double thickness)
    {
        // The round top starts at spring and its points follow a half circle. A door of 0.26 by
        // 0.42 has half = 0.13 and spring = 0.29. Height must be at least half the width, or the
        // spring falls below the foot.
        double half = width / 2, spring = height - half;
        return model.Plate(paint, foot, thickness, (half, 0), (half, spring), (half * 0.85, spring + half * 0.53),
            (half * 0.48, spring + half * 0.88), (0, height), (-half * 0.48, spring + half * 0.88),
            (-half * 0.85, spring + half * 0.53),
            (-half, spring), (-half, 0));
    }

    /// <summary>
    /// The dark box is 0.005 taller than the cap around it, so it shows as the flue.
    /// </summary>
    public static Model Chimney(this Model model, Point3 foot, double height) => model
        .Box(Masonry.Darker(0.1), foot, (0.17, height, 0.17)).Box(Rock, foot with { Y = foot.Y + height }, (0.22, 0.05, 0.22))
        .Box(Ink, foot with { Y = foot.Y + height }, (0.12, 0.055, 0.12));

    /// <summary>A pole with a pennant; the phase, 0 to 1, waves it.</summary>
    public static Model Flag(this Model model, Paint cloth, Point3 foot, double height = 0.5, double phase = 0)
    {
        using Model.Group placed = model.At(foot, yaw: -40, scale: Math.Sqrt(height * 2));
        // Group scale times this length is exactly the height, as the root of 2h times the root of
        // h/2 is h. The cloth grows with the scale alone, so a pole four times as high carries a
        // pennant twice as large.
        double top = Math.Sqrt(height / 2);
        model.Rod(Timber, default, (0, top, 0), 0.014).Ball(Gold, (0, top, 0), 0.027);
        // The wave is multiplied by i, so the cloth is still at the pole and swings most at its
        // tip. Its half width shrinks from 0.09 to 0.03 over the five strips.
        Point3 Edge(int i, double side) =>
            (i * 0.065, top - 0.12 + side * (0.09 - i * 0.012), Ease.Wave(i * 0.19 - phase) * i * 0.011);
        for (int i = 0; i < 5; i++)
        {
            model.Polygon(cloth.Glowing(0.35), Edge(i, -1), Edge(i, 1), Edge(i + 1, 1), Edge(i + 1, -1));
        }

        return model;
    }

    /// <summary>A cloth that hangs on a wall from this point.</summary>
    public static Model Banner(this Model model, Paint cloth, Point3 top, double scale = 1)
    {
        using Model.Group placed = model.At(top, scale: scale);
        return model.Plate(cloth, default, 0.06, (-0.1, 0), (0.1, 0), (0.1, -0.32), (0, -0.42), (-0.1, -0.32))
            .Plate(Gold, (0, -0.19, 0), 0.075, (0, 0.08), (0.055, 0), (0, -0.08), (-0.055, 0))
            .Box(Gold, default, (0.26, 0.03, 0.08));
    }

    /// <summary>A round tower under a pointed roof, or with battlements if it has none.</summary>
    public static Model RoundTower(this Model model, Paint wall, Paint? roof, Point3 foot, double radius, double height,
        Paint? flag = null)
    {
        using Model.Group placed = model.At(foot);
        double rim = radius * 1.2, top = height;
        // The profile runs from the splayed foot up to the overhanging rim, and the last point
        // closes the top. The height must exceed about 0.26, or the point at 22 percent would pass
        // the one 0.2 below the top.
        model.Lathe(wall, default, 12, false, (radius * 1.15, 0), (radius, height * 0.22), (radius, height - 0.2),
            (rim, height - 0.12), (rim, height), (0, height))
            .Around(4, () => model.Arch(Night, (0, height * 0.52, -radius * 0.96), radius * 0.28, Math.Min(0.2, height * 0.22),
                0.04));
        if (roof is { } cover)
        {
            // From here top is where a flag stands. It is a little under the roof's tip at 2.6
            // radii, so the pole starts inside the point.
            top += radius * 2.5;
            model.Lathe(cover.With(Pattern.Tiles), (0, height, 0), 12, false, (0, 0), (rim * 1.16, 0), (rim * 0.62, radius * 0.9),
                (0, radius * 2.6))
                .Ball(Gold, (0, top + 0.02, 0), radius * 0.12);
        }
        else
        {
            model.Cylinder(Boards, (0, height, 0), radius, 0.01)
                .Around(6, () => model.Box(wall, (0, height, -rim * 0.84), (rim * 0.6, 0.13, rim * 0.26)));
        }

        return flag is { } cloth ? model.Flag(cloth, (0, top, 0), 0.4) : model;
    }

    /// <summary>A square block with battlements.</summary>
    public static Model Keep(this Model model, Paint wall, Point3 foot, Point3 size)
    {
        using Model.Group placed = model.At(foot);
        double width = size.X + 0.1, depth = size.Z + 0.1;
        // The storey is 0.1 lower than asked because the overhanging ledge adds that height back.
        model.Storey(wall, default, size with { Y = size.Y - 0.1 }).Box(wall, (0, size.Y - 0.1, 0), (width, 0.1, depth))
            .Box(Boards, (0, size.Y, 0), (size.X - 0.06, 0.008, size.Z - 0.06));
        // Each half turn adds a front row and, through the inner group, a side row, which makes
        // four in all. The offset 0.045 is half a merlon's depth and sets its outer face flush
        // with the ledge.
        return model.Around(2, () =>
        {
            model.Merlons(wall, (0, size.Y, 0.045 - depth / 2), width);
            using Model.Group side = model.At(default, yaw: 90);
            model.Merlons(wall, (0, size.Y, 0.045 - width / 2), depth);
        });
    }

    /// <summary>A curtain wall along x.</summary>
    public static Model Rampart(this Model model, Paint wall, Point3 foot, Point3 size)
    {
        using Model.Group placed = model.At(foot);
        // The foot is 1.2 times as thick as the top. The merlons' offset of 0.015 lines their
        // faces up with the ledge, which juts out 0.03.
        return model.Frustum(wall, default, size with { Z = size.Z * 1.2 }, size.X, size.Z)
            .Box(wall.Darker(0.12), (0, size.Y - 0.05, 0), (size.X, 0.055, size.Z + 0.06))
            .Around(2, () => model.Merlons(wall, (0, size.Y, 0.015 - size.Z / 2), size.X));
    }

    public static Model Fence(this Model model, Point3 from, Point3 to)
    {
        // This counts gaps, so the loop sets one post more: a length of 1 has 3 gaps and 4 posts.
        // Two equal ends still count as one gap, which avoids dividing by zero.
        int posts = Math.Max(1, (int)Math.Round(Vector3.Distance(from.Vector, to.Vector) / 0.3));
        for (int i = 0; i <= posts; i++)
        {
            model.Box(Wood.Darker(0.15), Vector3.Lerp(from.Vector, to.Vector, (float)i / posts), (0.045, 0.25, 0.045));
        }

        // The rails' heights are absolute, so the ends should lie on the ground at y = 0.
        return model.Rod(Wood, (from.X, 0.1, from.Z), (to.X, 0.1, to.Z), 0.018)
            .Rod(Wood, (from.X, 0.19, from.Z), (to.X, 0.19, to.Z), 0.018);
    }

    public static Model Palisade(this Model model, Point3 from, Point3 to, double height = 0.45)
    {
        // Stakes are about 0.11 apart and 0.12 thick, so neighbours touch and close the wall.
        int stakes = Math.Max(1, (int)Math.Round(Vector3.Distance(from.Vector, to.Vector) / 0.11));
        for (int i = 0; i <= stakes; i++)
        {
            double top = height * (0.9 + Noise.Hash(i) * 0.2);
            Point3 foot = Vector3.Lerp(from.Vector, to.Vector, (float)i / stakes);
            // The tip is set at the absolute height top, which meets the stake if the foot is at y
            // = 0.
            model.Cylinder(Wood.Darker(Noise.Hash(i, 1) * 0.25), foot, 0.06, top, sides: 6)
                .Cone(Sand, foot with { Y = top }, 0.06, 0.11, 6);
        }

        return model;
    }

    public static Model Column(this Model model, Paint paint, Point3 foot, double height, double radius = 0.08) => model
        .Box(paint, foot, (radius * 2.7, 0.06, radius * 2.7)).Cylinder(paint, foot, radius, height, 0.85, 10)
        .Box(paint, foot with { Y = foot.Y + height - 0.06 }, (radius * 2.6, 0.06, radius * 2.6));

    private static Model Merlons(this Model model, Paint wall, Point3 middle, double length)
    {
        // At least two, because the spacing below divides by count - 1. Taking a merlon's width of
        // 0.13 off the length sets the outer two flush with the ends.
        int count = Math.Max(2, (int)Math.Round(length / 0.23));
        for (int i = 0; i < count; i++)
        {
            model.Box(wall, middle with { X = middle.X + (length - 0.13) * (i / (count - 1.0) - 0.5) }, (0.13, 0.12, 0.09));
        }

        return model;
    }
}
