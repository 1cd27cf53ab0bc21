namespace Marchlands;

/// <summary>A pair of numbers in a configuration record.</summary>
public record struct Vector2_Float(float x, float y)
{
    public float x = x;
    public float y = y;

    public static explicit operator Vector2(Vector2_Float value) => new(value.x, value.y);
}
