namespace Kiln;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest axis-aligned box around this one after it has been transformed.</summary>
    public readonly Bounds Transform(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        (Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X)
        + (Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y)
        + (Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z));
}
