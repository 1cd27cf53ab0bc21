/*
 * Builds plants, rocks and ground as Models, with variation taken from Noise.Hash and Noise.Smooth
 * instead of a random generator, so the shapes follow from the seed and the other arguments. The
 * small pieces feed the larger ones: Forest plants Fir and Oak, and Hill adds Rocks and a Fir.
 * Mountain supplies a height and a paint function to Landscape, which turns them into triangles.
 * Heights are measured up from y = 0, the ground.
 */
namespace Sample.Art;

/// <summary>Plants and land forms. Each seed gives another of the kind.</summary>
public static class Nature
{
    /// <summary>A broad-leaved tree about 1.5 high.</summary>
    public static Model Oak(int seed = 0, Paint? leaves = null)
    {
        // A given paint replaces only the base colour; it is still tinted, towards Yellow for even
        // seeds and Pine for odd ones.
        Paint green = leaves ?? Leaf.Mix(seed % 2 == 0 ? Yellow : Pine, Noise.Hash(seed) * 0.3);
        Model tree = new Model().Lathe(Timber.Mix(Wood, 0.3), default, 6, false, (0.13, 0), (0.075, 0.14), (0.06, 0.8))
            .Lump(green.Lighter(0.08), (0, 1.1, 0), (0.42, 0.42, 0.42), seed, 0.1);
        // Sets four lumps a quarter turn apart around the crown, with the seed shifting the whole
        // ring. The divisor 4.0 matters: integer division would give 0 for all four. Swapping the
        // Hash arguments keeps height from following radius.
        for (int i = 0; i < 4; i++)
        {
            double radius = 0.26 + Noise.Hash(seed, i) * 0.09;
            Point3 centre = Point3.OnCircle(i / 4.0 + Noise.Hash(seed), 0.28, 0.7 + Noise.Hash(i, seed, 1) * 0.2);
            tree.Lump(green.Mix(Pine, i * 0.08), centre, (radius, radius, radius), seed + i, 0.1);
        }

        return tree;
    }

    public static Model Fir(int seed = 0, bool snowy = false)
    {
        Model tree = new Model().Cylinder(Timber, default, 0.07, 0.4, sides: 6);
        double growth = 0.9 + Noise.Hash(seed) * 0.25;
        // Stacks four narrowing cones. The group ends with each pass, so a tier is placed from the
        // tree's base and not from the tier below. Growth stretches the spacing, not the cones: at
        // 1 they start at 0.22, 0.51, 0.8 and 1.09, and heights of 0.6 to 0.48 make them overlap.
        for (int i = 0; i < 4; i++)
        {
            using Model.Group tier = tree.At((0, (0.22 + i * 0.29) * growth, 0), yaw: seed * 31 + i * 25);
            tree.Cone(Pine.Mix(snowy ? Snow : Leaf, i * (snowy ? 0.3 : 0.13) + Noise.Hash(seed, 1) * 0.15), default,
                0.46 - i * 0.09, 0.6 - i * 0.04, 7);
        }

        return tree;
    }

    public static Model DeadTree() => new Model().Rod(Timber, default, (0.05, 1, 0), 0.1, 0.02, 5)
        .Rod(Timber, (0, 0.4, 0), (-0.35, 0.85, 0.1), 0.05, 0.01, 5)
        .Rod(Timber, (0, 0.55, 0), (0.35, 0.9, -0.15), 0.045, 0.01, 5);

    public static Model Bush(int seed = 0) => new Model().Lump(Leaf, (0, 0.12, 0), (0.21, 0.19, 0.21), seed, 0.1)
        .Lump(Leaf.Mix(Pine, 0.4), (0.18, 0.08, -0.04), (0.14, 0.13, 0.14), seed + 1, 0.1)
        .Lump(Leaf.Lighter(0.1), (-0.14, 0.07, -0.1), (0.13, 0.12, 0.13), seed + 2, 0.1);

    public static Model Flowers(int seed = 0)
    {
        var bed = new Model();
        // Seeds 0, 1 and 2 give Snow, Yellow and Pink. A negative remainder falls to Pink as well.
        Paint petals = (seed % 3) switch { 0 => Snow, 1 => Yellow, _ => Pink };
        for (int i = 0; i < 6; i++)
        {
            Point3 root = Point3.OnCircle(Noise.Hash(i, seed), 0.05 + i * 0.035);
            // The blossom sits at 0.12, the height of the stem's tip.
            bed.Cone(Leaf, root, 0.035, 0.12, 4).Ball(petals, root with { Y = 0.12 }, (0.04, 0.026, 0.04));
        }

        return bed;
    }

    public static Model Rocks(int seed = 0) => new Model().Lump(Rock, (0, 0.1, 0), (0.3, 0.28, 0.26), seed)
        .Lump(Rock.Darker(0.08), (0.28, 0.04, -0.12), (0.16, 0.15, 0.15), seed + 1)
        .Lump(Rock.Lighter(0.1), (-0.14, 0.02, -0.28), (0.11, 0.1, 0.1), seed + 2);

    /// <summary>Small trees filling a square of this side.</summary>
    public static Model Forest(int seed = 0, double side = 1.6, double firShare = 0.5)
    {
        var forest = new Model();
        // The default side of 1.6 gives 3 rows and so 9 trees. The minimum of 1 keeps a tree on a
        // tiny side and prevents division by zero below.
        int rows = Math.Max(1, (int)Math.Round(side / 0.55));
        for (int i = 0; i < rows * rows; i++)
        {
            // Remainder and integer quotient give column and row. Adding 0.2 plus up to 0.6 keeps
            // a tree off its cell's borders. With 3 rows, i = 4 and a hash of 0.5, x is (1 + 0.2 +
            // 0.3) / 3 - 0.5 = 0, the centre.
            double x = (i % rows + 0.2 + Noise.Hash(i, seed, 1) * 0.6) / rows - 0.5,
            z = (i / rows + 0.2 + Noise.Hash(i, seed, 2) * 0.6) / rows - 0.5;
            Model tree = Noise.Hash(i, seed, 3) < firShare ? Fir(seed + i) : Oak(seed + i);
            forest.Add(tree, (x * side, 0, z * side), scale: 0.5 + Noise.Hash(i, seed) * 0.25);
        }

        return forest;
    }

    /// <summary>A grassy rise two units across.</summary>
    public static Model Hill(int seed = 0) =>
        new Model().Lump(Grass.Darker(0.04), (-0.1, -0.05, 0.1), (0.9, 0.6, 0.85), seed, 0.12)
        .Lump(Grass.Mix(Leaf, 0.4), (0.45, -0.05, -0.35), (0.55, 0.36, 0.5), seed + 1, 0.12)
        .Add(Rocks(seed), (-0.3, 0, -0.72), scale: 0.6).Add(Fir(seed), (-0.15, 0.42, 0.2), scale: 0.4);

    /// <summary>A snow-capped peak two units across.</summary>
    public static Model Mountain(int seed = 0) => Landscape(2.4, 2.4, 0.22, seed,
        (x, z) => (1 - double.Hypot(x, z)) * (0.75 + Math.Abs(Noise.Smooth(x * 2.4, z * 2.4, seed) - 0.5) * 1.2)
            + Math.Max(0, 0.55 - double.Hypot(x + 0.05, z - 0.1)) * 1.1 + Math.Max(0, 0.35 - double.Hypot(x - 0.45, z + 0.1))
                * 1.3,
        (point, _) => point.Y > 0.82 ? Snow : point.Y < 0.14 ? Grass.Mix(Pine, 0.2)
            : Rock.Mix(Slate, 0.1 + Noise.Smooth(point.X * 9, point.Z * 9) * 0.3));

    /// <summary>Faceted ground from a height at (x, z), and a paint for a facet's centre and flatness (1 is level).</summary>
    public static Model Landscape(
        double width, double depth, double facet, int seed, Func<double, double, double> heightAt, Func<Point3, double,
        Paint> paintAt)
    {
        var land = new Model();
        // Shifts a grid point by up to 0.3 of a facet each way, so neighbours cannot change
        // places. The result depends only on column, row and seed, so triangles that share a
        // corner get the same point and leave no cracks.
        Vector3 Corner(int column, int row)
        {
            double x = (column + (Noise.Hash(column, row, seed) - 0.5) * 0.6) * facet - width / 2;
            double z = (row + (Noise.Hash(column, row, seed + 1) - 0.5) * 0.6) * facet - depth / 2;
            return new Point3(x, heightAt(x, z), z).Vector;
        }

        void Facet(Vector3 a, Vector3 b, Vector3 c)
        {
            // Drops a facet only when it lies wholly below zero; one that crosses the ground
            // stays. This gives Mountain its round foot, as its height turns negative beyond
            // radius 1.
            if (Math.Max(a.Y, Math.Max(b.Y, c.Y)) >= 0)
            {
                land.Polygon(paintAt((a + b + c) / 3, Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y), a, b, c);
            }
        }

        // The bounds are fractions, so a part cell counts as a whole one: 2.4 / 0.22 is about 10.9
        // and gives 11 rows. The facet size must be above zero, or the bound becomes infinite.
        for (int row = 0; row < depth / facet; row++)
        {
            for (int column = 0; column < width / facet; column++)
            {
                // The two triangles share a diagonal. Their corner order makes the cross product
                // point up; reversing it would hand paintAt a negative flatness.
                Facet(Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1));
                Facet(Corner(column, row), Corner(column + 1, row + 1), Corner(column + 1, row));
            }
        }

        return land;
    }
}
