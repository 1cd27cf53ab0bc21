/*
 * Builds solids out of triangles and adds them to the model, which each method answers so that
 * calls can be chained. Boxes and plates become two matching outlines that Loft joins; round
 * shapes become a profile of radius and height that Lathe turns round the y axis. Rod and Globe
 * build at the origin inside groups that place the result, so those groups must stay open until
 * Lathe has returned. Lump lays its own rings of triangles.
 */
namespace Sample.Art;

public sealed partial class Model
{
    /// <summary>
    /// A box standing on <paramref name="foot"/>; with a taper below 1 its top is smaller, and 0 makes a pyramid.
    /// </summary>
    public Model Box(Paint paint, Point3 foot, Point3 size, double taper = 1) =>
        Frustum(paint, foot, size, size.X * taper, size.Z * taper);

    /// <summary>A box whose top has a width and depth of its own: a depth of 0 makes a ridge along x.</summary>
    public Model Frustum(Paint paint, Point3 foot, Point3 size, double topWidth, double topDepth)
    {
        Span<Vector3> low = stackalloc Vector3[4], high = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            // Goes round the rectangle, (-,-), (+,-), (+,+), (-,+), since Loft takes neighbouring
            // corners as an edge.
            double x = i is 1 or 2 ? 0.5 : -0.5, z = i < 2 ? -0.5 : 0.5;
            low[i] = foot.Vector + new Point3(x * size.X, 0, z * size.Z).Vector;
            high[i] = foot.Vector + new Point3(x * topWidth, size.Y, z * topDepth).Vector;
        }

        return Loft(paint, low, high);
    }

    /// <summary>A convex outline in the x-y plane, given thickness along z: blades, shields, arches, gables.</summary>
    public Model Plate(Paint paint, Point3 place, double thickness, params ReadOnlySpan<(double X, double Y)> outline)
    {
        Span<Vector3> front = stackalloc Vector3[outline.Length], back = stackalloc Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            // The place lies halfway through the thickness: 0.2 puts the front at -0.1 and the
            // back at +0.1.
            front[i] = place.Vector + new Point3(outline[i].X, outline[i].Y, -thickness / 2).Vector;
            back[i] = front[i] + Vector3.UnitZ * (float)thickness;
        }

        return Loft(paint, front, back);
    }

    /// <summary>
    /// The profile follows the bottom cap, the wall and the top cap. With a taper of 0 its last two
    /// points coincide and Lathe skips that step, which leaves a cone.
    /// </summary>
    public Model Cylinder(Paint paint, Point3 foot, double radius, double height, double taper = 1, int sides = 12) =>
        Lathe(paint, foot, sides, smooth: false, (0, 0), (radius, 0), (radius * taper, height), (0, height));

    public Model Cone(Paint paint, Point3 foot, double radius, double height, int sides = 12) =>
        Lathe(paint, foot, sides, smooth: false, (0, 0), (radius, 0), (0, height));

    public Model Ball(Paint paint, Point3 centre, double radius) => Ball(paint, centre, (radius, radius, radius));

    public Model Ball(Paint paint, Point3 centre, Point3 radii) => Globe(paint, centre, radii, -90);

    /// <summary>The upper half of a ball.</summary>
    public Model Dome(Paint paint, Point3 centre, Point3 radii) => Globe(paint, centre, radii, 0);

    /// <summary>A round bar between two points, which may narrow towards its end: poles, limbs, horns.</summary>
    public Model Rod(Paint paint, Point3 from, Point3 to, double radius, double? endRadius = null, int sides = 8)
    {
        Vector3 along = to.Vector - from.Vector;
        double length = along.Length();
        // Too short to have a direction, and the division by length below needs more than 0.
        if (length < 1e-6)
        {
            return this;
        }

        double yaw = double.RadiansToDegrees(Math.Atan2(along.X, along.Z));
        // The angle from the y axis, along which Lathe builds. Rounding could push the ratio past
        // 1, where Acos gives NaN, hence the clamp. A rod along +z gets yaw 0 and pitch 90.
        double pitch = double.RadiansToDegrees(Math.Acos(Math.Clamp(along.Y / length, -1, 1)));
        double end = endRadius ?? radius;
        using Group aimed = At(from, yaw, pitch);
        return Lathe(paint, default, sides, smooth: sides > 6, (0, 0), (radius, 0), (end, length), (0, length));
    }

    /// <summary>A faceted, uneven ball: boulders and foliage. Each seed gives another.</summary>
    public Model Lump(Paint paint, Point3 centre, Point3 radii, int seed = 0, double roughness = 0.25)
    {
        const int Sides = 7, Rings = 4;
        Vector3 Corner(int ring, int side)
        {
            // The hash depends on the side, so shared corners must have the same number: each pole
            // is one point, and side 7 is side 0 again. Otherwise the surface would have gaps.
            side = ring is 0 or Rings ? 0 : side % Sides;
            // A hash of 0.5 gives a reach of 1; at the default roughness, a hash of 1 would give 1
            // + 0.5 * 2 * 0.25 = 1.25.
            double angle = Math.PI * ring / Rings, reach = 1 + (Noise.Hash(ring, side, seed) - 0.5) * 2 * roughness;
            Point3 direction = Point3.OnCircle((side + ring * 0.5 + seed * 0.37) / Sides, Math.Sin(angle),
                -Math.Cos(angle) * 0.9);
            return centre.Vector + direction.Vector * (float)reach * radii.Vector;
        }

        for (int ring = 0; ring < Rings; ring++)
        {
            for (int side = 0; side < Sides; side++)
            {
                Vector3 right = Corner(ring, side + 1), above = Corner(ring + 1, side);
                AddFlat(paint, Corner(ring, side), right, above, centre.Vector);
                AddFlat(paint, right, Corner(ring + 1, side + 1), above, centre.Vector);
            }
        }

        return this;
    }

    /// <summary>Turns a profile, listed from the bottom up, round the y axis. Sharp bends stay sharp even when smooth.</summary>
    public Model Lathe(Paint paint, Point3 foot, int sides, bool smooth, params ReadOnlySpan<(double Radius, double Y)> profile)
    {
        for (int i = 1; i < profile.Length; i++)
        {
            // A repeated point has neither a slope to normalise nor a surface.
            if (profile[i] == profile[i - 1])
            {
                continue;
            }

            Vector2 slope = SlopeOf(profile, i);
            Vector2 low = smooth ? Blend(slope, profile, i - 1) : slope, high = smooth ? Blend(slope, profile, i + 1) : slope;
            for (int side = 0; side < sides; side++)
            {
                // Sides are centred on side / sides: of 4, side 0 spans -0.125 to 0.125 of a turn.
                // Flat shading moves both ends to the middle further down, for the normals only,
                // so the corners must be computed first.
                double from = (side - 0.5) / sides, to = (side + 0.5) / sides, middle = (from + to) / 2;
                Vector3 a = foot.Vector + Point3.OnCircle(from, profile[i - 1].Radius, profile[i - 1].Y).Vector;
                Vector3 b = foot.Vector + Point3.OnCircle(to, profile[i - 1].Radius, profile[i - 1].Y).Vector;
                Vector3 c = foot.Vector + Point3.OnCircle(to, profile[i].Radius, profile[i].Y).Vector;
                Vector3 d = foot.Vector + Point3.OnCircle(from, profile[i].Radius, profile[i].Y).Vector;
                (from, to) = smooth ? (from, to) : (middle, middle);
                Vector3 atA = Point3.OnCircle(from, low.X, low.Y).Vector, atC = Point3.OnCircle(to, high.X, high.Y).Vector;
                // At radius 0, a and b are one point on the axis and their triangle has no area;
                // the same goes for c and d below. The threshold also catches cosines that miss 0
                // by rounding.
                if (profile[i - 1].Radius > 1e-6)
                {
                    AddFace(new Face(a, b, c, atA, Point3.OnCircle(to, low.X, low.Y).Vector, atC, paint));
                }

                if (profile[i].Radius > 1e-6)
                {
                    AddFace(new Face(a, c, d, atA, atC, Point3.OnCircle(from, high.X, high.Y).Vector, paint));
                }
            }
        }

        return this;
    }

    /// <summary>
    /// The normal of a profile step as (radial, y): a step (dr, dy) gives (dy, -dr). A wall going
    /// up yields (1, 0) and a bottom cap going out (0, -1); a profile listed from the top down
    /// would turn its normals inwards.
    /// </summary>
    private static Vector2 SlopeOf(ReadOnlySpan<(double Radius, double Y)> profile, int end) => Vector2.Normalize(
        new Vector2((float)(profile[end].Y - profile[end - 1].Y), (float)(profile[end - 1].Radius - profile[end].Radius)));

    /// <summary>
    /// Averages a step's normal with that of the adjoining step, given by its end index, unless
    /// they differ by more than about 57 degrees, whose cosine is 0.55. At the ends of the profile,
    /// or beside a repeated point, the step keeps its own.
    /// </summary>
    private static Vector2 Blend(Vector2 slope, ReadOnlySpan<(double Radius, double Y)> profile, int neighbour)
    {
        const float SharpBend = 0.55f;
        Vector2 other = neighbour >= 1 && neighbour < profile.Length ? SlopeOf(profile, neighbour) : slope;
        return Vector2.Dot(slope, other) > SharpBend ? Vector2.Normalize(slope + other) : slope;
    }

    private Model Globe(Paint paint, Point3 centre, Point3 radii, double lowestLatitude)
    {
        double size = Math.Max(radii.X, Math.Max(radii.Y, radii.Z));
        // Larger shapes get more faces, judged by the largest radius: at 0.1, a ball has 12 sides
        // and 7 rings, a dome 12 sides and 5 rings.
        int sides = size < 0.07 ? 8 : size < 0.16 ? 12 : 18, rings = lowestLatitude < 0 ? sides / 2 + 1 : sides / 3 + 1;
        Span<(double, double)> profile = stackalloc (double, double)[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            double latitude = double.DegreesToRadians(double.Lerp(lowestLatitude, 90, (double)i / rings));
            // A profile of radius 1, which the group made with the radii stretches. From latitude
            // 0 it starts at the rim, not on the axis, so a dome has no floor.
            profile[i] = (Math.Cos(latitude), Math.Sin(latitude));
        }

        using Group placed = At(centre), sized = Stretched(radii);
        return Lathe(paint, default, sides, smooth: true, profile);
    }

    private Model Loft(Paint paint, ReadOnlySpan<Vector3> first, ReadOnlySpan<Vector3> second)
    {
        // The mean of all corners, which lies inside a convex solid.
        Vector3 centre = default;
        for (int i = 0; i < first.Length; i++)
        {
            centre += (first[i] + second[i]) / (2 * first.Length);
        }

        for (int i = 0; i < first.Length; i++)
        {
            // The last corner joins the first again, which closes the wall.
            int next = (i + 1) % first.Length;
            AddFlat(paint, first[i], first[next], second[next], centre);
            AddFlat(paint, first[i], second[next], second[i], centre);
            // Both caps are fans from corner 0, which fit only a convex outline. Of 4 corners, i =
            // 1 and 2 give the cap's two triangles.
            AddFlat(paint, first[0], first[i], first[next], centre);
            AddFlat(paint, second[0], second[i], second[next], centre);
        }

        return this;
    }
}
