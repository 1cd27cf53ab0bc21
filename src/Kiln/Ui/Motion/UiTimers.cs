namespace Kiln.Ui;

/// <summary>Timers that are known by their callback: adding one that is already waiting starts it afresh.</summary>
public static class UiTimers
{
    /// <summary>The repeat count of a timer that runs until it is removed.</summary>
    public const int Forever = 0;

    /// <summary>How many timers are waiting, for finding those that leak.</summary>
    public static int Count => Queue.Count;

    private static TimerQueue Queue => Engine.Service<TimerQueue>();

    public static void Add(float seconds, int repeat, Action callback) => Queue.Add(seconds, repeat, callback, null);

    public static void Add(float seconds, int repeat, Action<object?> callback, object? argument) =>
        Queue.Add(seconds, repeat, callback, argument);

    /// <summary>Runs the callback at the timers' next tick, never inside this call.</summary>
    public static void CallLater(Action callback) => Add(0, 1, callback);

    public static bool Exists(Action callback) => Queue.Exists(callback);

    public static bool Exists(Action<object?> callback) => Queue.Exists(callback);

    public static void Remove(Action callback) => Queue.Remove(callback);

    public static void Remove(Action<object?> callback) => Queue.Remove(callback);
}
