namespace Marchlands;

/// <summary>Three integers in a configuration record.</summary>
public record struct Vector3_Int(int x, int y, int z)
{
    public int x = x;
    public int y = y;
    public int z = z;

    public static explicit operator Vector3(Vector3_Int value) => new(value.x, value.y, value.z);
}
