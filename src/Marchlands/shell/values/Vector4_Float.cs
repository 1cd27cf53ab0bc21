namespace Marchlands;

/// <summary>Four numbers in a configuration record: a vector, a rotation (taken as it is) or a colour.</summary>
public record struct Vector4_Float(float x, float y, float z, float w)
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static explicit operator Vector4(Vector4_Float value) => new(value.x, value.y, value.z, value.w);

    public static explicit operator Quaternion(Vector4_Float value) => new(value.x, value.y, value.z, value.w);

    public static explicit operator Color(Vector4_Float value) => new(value.x, value.y, value.z, value.w);
}
