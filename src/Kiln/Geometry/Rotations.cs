namespace Kiln;

/// <summary>Rotations in Kiln's left-handed space. Angles are degrees; Euler angles apply in the order Z, X, Y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion About(Vector3 axis, float degrees) => axis.Normalized() is var unit && unit != Vector3.Zero
        ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegreesToRadians)
        : Quaternion.Identity;

    /// <summary>
    /// The rotation that turns +z along <paramref name="forward"/> and +y as near to <paramref name="up"/> as it can.
    /// </summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);
        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        Vector3 axis = Vector3.Cross(from, to);
        if (axis.Normalized() != Vector3.Zero)
            return Quaternion.Normalize(new Quaternion(axis, 1f + Vector3.Dot(from, to)));
        if (Vector3.Dot(from, to) >= 0f)
            return Quaternion.Identity;

        // Opposite directions: a half turn about the vertical keeps a standing thing standing.
        axis = Vector3.UnitY - (from * from.Y);
        return About(axis.Normalized() == Vector3.Zero ? Vector3.UnitZ : axis, 180f);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion q)
    {
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double sinPitch = 2 * ((w * x) - (y * z)) / ((x * x) + (y * y) + (z * z) + (w * w));

        // Looking straight up or down, yaw and roll turn about one axis; the whole turn is given to the yaw.
        if (Math.Abs(sinPitch) > 0.9999995)
            return new Vector3(ToDegrees(Math.CopySign(Math.PI / 2, sinPitch)), ToDegrees(2 * Math.Atan2(y, w)), 0f);
        return new Vector3(
            ToDegrees(Math.Asin(sinPitch)),
            ToDegrees(Math.Atan2(2 * ((x * z) + (w * y)), (w * w) - (x * x) - (y * y) + (z * z))),
            ToDegrees(Math.Atan2(2 * ((x * y) + (w * z)), (w * w) - (x * x) + (y * y) - (z * z))));
    }

    // Rounding keeps a hair below zero from reading back as 359.9999, and 90 from reading back as 89.99999.
    private static float ToDegrees(double radians) => Scalar.Wrap((float)Math.Round(radians * 180 / Math.PI, 4), 360f);
}
