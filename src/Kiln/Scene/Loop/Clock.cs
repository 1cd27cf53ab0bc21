namespace Kiln;

/// <summary>The running engine's clocks. There is no global time scale.</summary>
public static class Clock
{
    /// <summary>The seconds of one fixed step.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>The number of the current frame, from 1.</summary>
    public static int Frame => Engine.Current.Time.Frame;

    /// <summary>The seconds since the last frame, at most a third; inside a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta => Engine.Current.Time.Delta;

    /// <summary>Game time: the sum of all frame deltas. It stands still during a frame.</summary>
    public static double Time => Engine.Current.Time.Time;

    /// <summary>The game time of the latest fixed step. Fixed steps that go by it play alike at every frame rate.</summary>
    public static double FixedTime => Engine.Current.Time.FixedTime;

    /// <summary>The seconds since the engine started, stalls included. It runs on during a frame.</summary>
    public static double RealTime => Engine.Current.Time.RealTime;

    /// <summary>The source of all times, for stopwatches, timers and the time zone.</summary>
    public static TimeProvider Provider => Engine.Current.Options.Time;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;
}
