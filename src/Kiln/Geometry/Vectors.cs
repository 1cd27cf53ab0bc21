namespace Kiln;

/// <summary>Vector operations that never answer NaN for a zero vector.</summary>
public static class Vectors
{
    private const float ZeroLength = 1e-5f;
    private const float EqualDistanceSquared = 1e-10f;

    /// <summary>The vector scaled to length 1, or zero when it is (nearly) zero.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > ZeroLength and var length ? v / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > ZeroLength and var length ? v / length : Vector2.Zero;

    /// <summary>Equality that forgives rounding.</summary>
    public static bool Near(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < EqualDistanceSquared;

    /// <inheritdoc cref="Near(Vector3, Vector3)"/>
    public static bool Near(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EqualDistanceSquared;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v, z);

    public static Vector3 ClampLength(this Vector3 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    /// <summary>The angle between two vectors in degrees, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
    }

    /// <inheritdoc cref="Angle(Vector3, Vector3)"/>
    public static float Angle(Vector2 a, Vector2 b) => Angle(a.WithZ(), b.WithZ());

    /// <summary>Blends two points; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * Scalar.Clamp01(t));

    /// <summary>Steps toward a point without passing it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        float distance = Vector3.Distance(from, to);
        return distance == 0f || distance <= maxDistance ? to : from + ((to - from) / distance * maxDistance);
    }

    /// <summary>Turns one vector toward another while blending their lengths. Opposite vectors turn about the vertical.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Scalar.Clamp01(t);
        Vector3 start = from.Normalized();
        Vector3 end = to.Normalized();
        Vector3 axis = Vector3.Cross(start, end).Normalized();
        if (axis == Vector3.Zero)
        {
            if (Vector3.Dot(start, end) >= 0f)
                return Lerp(from, to, t);
            axis = (Vector3.UnitY - (start * start.Y)).Normalized();
            if (axis == Vector3.Zero)
                axis = Vector3.UnitZ;
        }

        return Rotations.About(axis, Angle(start, end) * t).Rotate(start) * Scalar.Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>
    /// Follows a target like a critically damped spring that takes about <paramref name="smoothTime"/> seconds.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float delta)
    {
        float stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * delta);
        Vector3 offset = current - target;
        Vector3 drift = (velocity + (offset * stiffness)) * delta;
        Vector3 next = (offset + drift) * decay;
        bool passedTarget = Vector3.Dot(offset, next) < 0f;
        velocity = passedTarget ? Vector3.Zero : (velocity - (drift * stiffness)) * decay;
        return passedTarget ? target : target + next;
    }
}
