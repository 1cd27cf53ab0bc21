namespace Marchlands;

/// <summary>Three numbers in a configuration record.</summary>
public record struct Vector3_Float(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public static explicit operator Vector3(Vector3_Float value) => new(value.x, value.y, value.z);
}
