namespace Kiln;

/// <summary>A half-line. <see cref="Direction"/> is expected to have length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>Finds where the ray meets a plane; false when it runs beside the plane or away from it.</summary>
    public bool TryHit(Plane plane, out Vector3 point)
    {
        float approach = Plane.DotNormal(plane, Direction);
        float distance = MathF.Abs(approach) < 1e-7f ? -1 : -Plane.DotCoordinate(plane, Origin) / approach;
        point = distance >= 0 ? At(distance) : default;
        return distance >= 0;
    }
}
