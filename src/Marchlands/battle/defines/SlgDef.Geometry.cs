namespace Marchlands;

public static partial class SlgDef
{
    private const float DegreesPerRadian = 57.29578f;
    private const float MillisecondsPerSecond = 1000f;

    private static readonly (float Sin, float Cos) Shear = MathF.SinCos(s_fAxis_Rotate_Y / DegreesPerRadian);

    /// <summary>Shears a point of the ground into the oblique view.</summary>
    public static Vector3 RotationAxis(Vector3 p) => new(p.X + (p.Z * Shear.Sin), p.Y, p.Z * Shear.Cos);

    /// <summary>The same kind of shear in the x-y plane.</summary>
    public static Vector3 RotationAxisXY(Vector3 p, int angleDeg)
    {
        (float sin, float cos) = MathF.SinCos(angleDeg / DegreesPerRadian);
        return new Vector3(p.X + (p.Y * sin), p.Y * cos, p.Z);
    }

    /// <summary>From a server position to the scene.</summary>
    public static Vector3 SlgS2C(Vector3 serverPos) => RotationAxis((serverPos * SlgMapLength) + SlgMapOrigin);

    public static Vector3 SlgC2S(Vector3 scenePos)
    {
        float z = scenePos.Z / Shear.Cos;
        return (new Vector3(scenePos.X - (z * Shear.Sin), scenePos.Y, z) - SlgMapOrigin) / SlgMapLength;
    }

    public static float SlgS2C(float length) => length * SlgMapLength;

    public static float SlgC2S(float length) => length / SlgMapLength;

    /// <summary>From a pace in milliseconds a server unit to scene units a second.</summary>
    public static float SlgS2CSpeed(float s) => SlgMapLength * MillisecondsPerSecond / s;

    public static float SlgC2SSpeed(float c) => SlgS2CSpeed(c);

    // The order of the operations decides how it rounds.
    public static int CalSortOrder(Vector3 p, float minY, float maxX) =>
        (int)(p.Z + (((p.Y - minY) * 1000f) + ((maxX - p.X) * 100f)));

    /// <summary>
    /// The point at <paramref name="c"/> that keeps the sideways offset of <paramref name="b"/> from the line a-c.
    /// </summary>
    public static Vector3 CalLinePoint(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 along = (c - a).Normalized();
        return c + (b - (a + (along * Vector3.Dot(b - a, along))));
    }

    /// <summary>Fills the list with a sheared grid of about so many points around a centre.</summary>
    public static void GetCubPoint(List<Vector3> list, Vector3 centre, float fWide, float fLong, int pointNum)
    {
        list.Clear();
        if (pointNum <= 0 || !(fWide > 0f && fLong > 0f))
            return;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(pointNum * fWide / fLong));
        int rows = (int)MathF.Ceiling(MathF.Sqrt(pointNum * fLong / fWide));
        for (int i = -(columns / 2); i <= columns / 2; i++)
        {
            for (int j = -(rows / 2); j <= rows / 2; j++)
                list.Add(RotationAxis(centre + new Vector3(i * fWide / columns, 0f, j * fLong / rows)));
        }
    }

    /// <summary>Fills the list with a sheared ring of points, each at a random radius.</summary>
    public static void GetCirclePoint(List<Vector3> list, Vector3 centre, float minRadius, float maxRadius, int pointNum)
    {
        list.Clear();
        for (int i = 0; i < pointNum; i++)
        {
            (float sin, float cos) = MathF.SinCos(360f / pointNum * i * Scalar.DegreesToRadians);
            list.Add(RotationAxis(centre + (new Vector3(cos, 0f, sin) * Rng.Range(minRadius, maxRadius))));
        }
    }

    public static Vector3 GetRenderAngle(ModelType modelType) => modelType == ModelType.D3Obj
        ? Vector3.Zero
        : new Vector3(SlgArgs.instance.OrNull()?.CameraAnlge.X ?? s_fRotationX, 0f, 0f);

    public static Vector3 GetDirByBLeft(bool bLeft) => new(bLeft ? -1f : 1f, 0f, 0f);

    /// <summary>From a facing in the sheared view to the angle that <see cref="ActionDirEnum"/> expects.</summary>
    public static Vector3 ConvertAngle(Vector3 angle)
    {
        float y = angle.Y - (90f - s_fAxis_Rotate_Y);
        return angle with { Y = y < 0f ? y + 360f : y };
    }

    /// <summary>The way to a unit's HUD: +x turned by 60 degrees, which is up on the screen.</summary>
    public static Vector3 GetHudOffset(float dis) => new Vector3(0.5f, 0f, -0.8660254f) * dis;

    public static float GetDisXZ(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0f }, b with { Y = 0f });

    /// <summary>
    /// Start, top and end of an arc that rises along +z by <paramref name="h"/> times its length, at most by a maxh that is not
    /// 0.
    /// </summary>
    public static Vector3[] GetParabolaPath(Vector3 s, Vector3 e, float h, float maxh)
    {
        float height = Vector3.Distance(s, e) * h;
        return [s, s + ((e - s) / 2f) + (Vector3.UnitZ * (maxh != 0f ? MathF.Min(height, maxh) : height)), e];
    }
}
