namespace Kiln;

public partial class Tween
{
    /// <summary>A tween that changes nothing, for its callbacks.</summary>
    public static Tween Timer(object? target, float duration) => new(target, duration, null, null);

    /// <summary>Runs a number between two given values.</summary>
    public static Tween Between(object? target, double from, double to, float duration, Action<double> set) =>
        new(target, duration, null, t => set(t == 1f ? to : from + ((to - from) * t)));

    /// <summary>Runs a value from what it is at the start to an end value.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        To(target, get, set, end, duration, float.Lerp);

    /// <inheritdoc cref="To(object, Func{float}, Action{float}, float, float)"/>
    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(target, get, set, end, duration, Vector2.Lerp);

    /// <inheritdoc cref="To(object, Func{float}, Action{float}, float, float)"/>
    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(target, get, set, end, duration, Vector3.Lerp);

    /// <inheritdoc cref="To(object, Func{float}, Action{float}, float, float)"/>
    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(target, get, set, end, duration, Color.Lerp);

    private static Tween To<T>(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        where T : struct
    {
        T start = default;
        return new Tween(target, duration, () => start = get(), t => set(t == 1f ? end : blend(start, end, t)));
    }
}
