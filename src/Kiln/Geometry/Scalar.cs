namespace Kiln;

/// <summary>Arithmetic on single numbers that the base library lacks.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => value > 0f ? (value < 1f ? value : 1f) : 0f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, does not throw when the limits cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Blends two numbers; <paramref name="t"/> is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <summary>Where a value lies between two others, clamped to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped >= 0f && wrapped < length ? wrapped : 0f;
    }

    /// <summary>Rounds to the nearest whole number, ties to even.</summary>
    public static int Round(float value) => (int)MathF.Round(value);
}
