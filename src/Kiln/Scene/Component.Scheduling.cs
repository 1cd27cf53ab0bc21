namespace Kiln;

public abstract partial class Component
{
    /// <summary>
    /// Runs a routine up to its first wait, and the rest on later frames. It ends when this component is destroyed or its
    /// object deactivated, and does not start on an inactive object.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Engine.Current.Routines.Start(this, steps);

    public void StopRoutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>
    /// Calls back after some seconds of game time, even on an inactive object, unless this component is destroyed.
    /// </summary>
    public void CallLater(Action callback, float delay) => Engine.Current.Calls.Add(this, callback, delay, interval: null);

    /// <summary>
    /// Like <see cref="CallLater"/>, then again every <paramref name="interval"/> seconds, at most once a frame.
    /// </summary>
    public void CallRepeating(Action callback, float delay, float interval) =>
        Engine.Current.Calls.Add(this, callback, delay, interval);

    /// <summary>Cancels this component's pending calls of the method with that name, or all of them.</summary>
    public void CancelCalls(string? methodName = null) => Engine.Current.Calls.Cancel(this, methodName);
}
