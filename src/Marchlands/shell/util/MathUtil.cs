namespace Marchlands;

/// <summary>Plane geometry.</summary>
public static class MathUtil
{
    private const float Epsilon = 0.001f;

    /// <summary>
    /// Where a segment meets a rectangle (y grows upward): with <paramref name="needCheckIn"/> first its ends that lie inside,
    /// then its crossings with the upper, lower, left and right edge, each point once.
    /// </summary>
    public static List<Vector2> IsInView(
        float linePtX1, float linePtY1, float linePtX2, float linePtY2,
        float recLeftTopX, float recLeftTopY, float recBottomRightX, float recBottomRightY, bool needCheckIn)
    {
        var points = new List<Vector2>();
        IsInView(new Vector2(linePtX1, linePtY1), new Vector2(linePtX2, linePtY2),
            new Vector2(recLeftTopX, recLeftTopY), new Vector2(recBottomRightX, recBottomRightY), needCheckIn, points);
        return points;
    }

    /// <summary>The same into a list of the caller's, which is emptied first; this form allocates nothing.</summary>
    public static void IsInView(
        Vector2 p1, Vector2 p2, Vector2 leftTop, Vector2 rightBottom, bool needCheckIn, List<Vector2> points)
    {
        points.Clear();
        if (needCheckIn)
        {
            AddWhenInside(p1);
            AddWhenInside(p2);
        }

        var rightTop = new Vector2(rightBottom.X, leftTop.Y);
        var leftBottom = new Vector2(leftTop.X, rightBottom.Y);
        AddCrossing(leftTop, rightTop);
        AddCrossing(leftBottom, rightBottom);
        AddCrossing(leftTop, leftBottom);
        AddCrossing(rightTop, rightBottom);

        void AddWhenInside(Vector2 p)
        {
            if (p.X >= leftTop.X && p.X <= rightBottom.X && p.Y >= rightBottom.Y && p.Y <= leftTop.Y)
                AddOnce(points, p);
        }

        void AddCrossing(Vector2 edgeStart, Vector2 edgeEnd)
        {
            var crossing = HasSamePoint(p1, p2, edgeStart, edgeEnd);
            if (crossing != Vector2.Zero)
                AddOnce(points, crossing);
        }
    }

    /// <summary>The crossing of the segments ab and cd. (0, 0) stands for none, so a crossing just there is lost.</summary>
    public static Vector2 HasSamePoint(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        double abX = (double)b.X - a.X, abY = (double)b.Y - a.Y;
        double cdX = (double)d.X - c.X, cdY = (double)d.Y - c.Y;
        double acX = (double)c.X - a.X, acY = (double)c.Y - a.Y;
        double denominator = abX * cdY - abY * cdX;
        if (denominator == 0)
            return Vector2.Zero;

        // The parameters along the segments are tested, not the rounded point: that often lies just beside a level edge.
        double alongAb = (acX * cdY - acY * cdX) / denominator;
        double alongCd = (acX * abY - acY * abX) / denominator;
        if (alongAb is not (>= 0 and <= 1) || alongCd is not (>= 0 and <= 1))
            return Vector2.Zero;

        return new Vector2(cdX == 0 ? c.X : (float)(a.X + alongAb * abX), cdY == 0 ? c.Y : (float)(a.Y + alongAb * abY));
    }

    public static bool IsApproximately(double a, double b, double dvalue = 0.5) => Math.Abs(a - b) <= dvalue;

    /// <summary>The degrees from the up axis to the direction from start to target; negative towards +x.</summary>
    public static float CalculatePosAngle(Vector3 targetPos, Vector3 startPos)
    {
        var direction = (targetPos - startPos).Normalized();
        float angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(direction.Y, -1, 1)));
        return direction.X > 0 ? -angle : angle;
    }

    public static bool IsEqualsVector(Vector3 a, Vector2 b) => IsZeroVector(new Vector2(a.X, a.Y) - b);

    public static bool IsZeroVector(Vector2 vector) => MathF.Abs(vector.X) < Epsilon && MathF.Abs(vector.Y) < Epsilon;

    private static void AddOnce(List<Vector2> points, Vector2 point)
    {
        foreach (var seen in points)
        {
            if (SameToSevenDigits(seen.X, point.X) && SameToSevenDigits(seen.Y, point.Y))
                return;
        }

        points.Add(point);
    }

    private static bool SameToSevenDigits(float a, float b)
    {
        if (a == b)
            return true;
        if (MathF.Abs(a - b) > MathF.Abs(a) * 1e-5f)
            return false;

        Span<char> first = stackalloc char[16], second = stackalloc char[16];
        a.TryFormat(first, out int firstLength, "G7", System.Globalization.CultureInfo.InvariantCulture);
        b.TryFormat(second, out int secondLength, "G7", System.Globalization.CultureInfo.InvariantCulture);
        return first[..firstLength].SequenceEqual(second[..secondLength]);
    }
}
