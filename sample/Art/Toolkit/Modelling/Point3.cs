namespace Sample.Art;

/// <summary>A place or a size in a model, written as <c>(x, y, z)</c>.</summary>
public readonly record struct Point3(double X, double Y, double Z)
{
    public static implicit operator Point3((double X, double Y, double Z) point) => new(point.X, point.Y, point.Z);

    public static implicit operator Point3(Vector3 point) => new(point.X, point.Y, point.Z);

    public Vector3 Vector => new((float)X, (float)Y, (float)Z);

    /// <summary>The point at a height on a circle round the y axis; a turn of 0 is the front, 0.25 is +x.</summary>
    public static Point3 OnCircle(double turn, double radius, double y = 0) =>
        new(Math.Sin(turn * Math.Tau) * radius, y, -Math.Cos(turn * Math.Tau) * radius);
}
