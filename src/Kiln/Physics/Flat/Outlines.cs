/*
 * Answers overlap and containment questions for outlines whose last corner joins the first.
 * `AreWithin` rejects distant pairs by their upright boxes, then compares edges, and finally asks
 * `Contains` about nesting.
 */
namespace Kiln;

/// <summary>Tests on closed outlines, each given as its corners in order.</summary>
internal static class Outlines
{
    /// <summary>Whether two shapes overlap, or come as near as a gap.</summary>
    public static bool AreWithin(List<Vector2> a, List<Vector2> b, float gap)
    {
        if (a.Count == 0 || b.Count == 0)
            return false;

        (Vector2 minA, Vector2 maxA) = Extremes(a);
        (Vector2 minB, Vector2 maxB) = Extremes(b);
        // Per axis this is the space between the boxes, negative where they overlap: spans 0 to 1
        // and 3 to 4 give 2.
        Vector2 apart = Vector2.Max(minA - maxB, minB - maxA);
        if (apart.X > gap || apart.Y > gap)
            return false;

        for (int i = 0, lastA = a.Count - 1; i < a.Count; lastA = i++)
        {
            for (int j = 0, lastB = b.Count - 1; j < b.Count; lastB = j++)
            {
                if (IsNear(a[i], b[lastB], b[j], gap) || IsNear(b[j], a[lastA], a[i], gap)
                    || (Straddles(a[lastA], a[i], b[lastB], b[j]) && Straddles(b[lastB], b[j], a[lastA], a[i])))
                    return true;
            }
        }

        // With no edges near or crossing, one outline lies wholly inside the other or outside it,
        // so a single corner decides.
        return Contains(a, b[0]) || Contains(b, a[0]);
    }

    public static bool Contains(List<Vector2> outline, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, previous = outline.Count - 1; i < outline.Count; previous = i++)
        {
            Vector2 start = outline[previous] - point, edge = outline[i] - outline[previous];
            // Counting only one end as above makes a ray through a shared corner count once, and
            // excludes level edges, whose `edge.Y` of 0 would spoil the division.
            bool straddles = outline[previous].Y > point.Y != outline[i].Y > point.Y;
            inside ^= straddles && start.X - start.Y * edge.X / edge.Y > 0;
        }

        return inside;
    }

    /// <summary>The corners of the upright box around an outline that is not empty.</summary>
    public static (Vector2 Min, Vector2 Max) Extremes(List<Vector2> outline)
    {
        Vector2 min = outline[0], max = min;
        foreach (Vector2 corner in outline)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return (min, max);
    }

    private static bool IsNear(Vector2 point, Vector2 from, Vector2 to, float gap)
    {
        Vector2 edge = to - from;
        float along = Scalar.Clamp01(Vector2.Dot(point - from, edge) / edge.LengthSquared());
        return Vector2.DistanceSquared(point, from + edge * along) <= gap * gap;
    }

    /// <summary>
    /// A corner exactly on the line gives 0 and does not count; `IsNear` catches such touches, even
    /// with a gap of 0.
    /// </summary>
    private static bool Straddles(Vector2 from, Vector2 to, Vector2 first, Vector2 second) =>
        Vector2.Cross(to - from, first - from) * Vector2.Cross(to - from, second - from) < 0;
}
