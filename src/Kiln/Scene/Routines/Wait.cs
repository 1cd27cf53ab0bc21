namespace Kiln;

/// <summary>
/// What a routine yields to say when it wants to go on. Every wait but that for a nested routine lets a frame pass.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, object? target = null)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
    }

    /// <summary>After the ticks of the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn; when yielded there, after the next one.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds of <see cref="Clock.RealTime"/>.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait For(Operation operation) => new(WaitKind.Operation, target: operation);

    /// <summary>Runs other steps as a part of this routine, which goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, target: steps);

    /// <summary>Asks once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);
}
