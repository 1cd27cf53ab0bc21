/*
 * Drives a stack of step enumerators, the innermost on top. Advance runs steps until one yields a
 * real wait, which Begin records along with the frame, the end-of-frame pass and the due time. The
 * scheduler then calls ResumeIfDue in both of its passes each frame, and IsDue decides whether to
 * advance again. Running out of steps, an exception, Stop or a lost owner all end in Complete.
 */
namespace Kiln;

/// <summary>A sequence of steps spread over frames. It is done when its steps end or throw, or when it is stopped.</summary>
public sealed class Routine : Operation
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    /// <summary>
    /// The owner's deactivation count at the start. Comparing it later reveals an owner that was
    /// switched off and on again between two checks.
    /// </summary>
    private readonly int _activation;
    private Wait _wait;
    private int _waitFrame;
    private int _waitPass;
    private double _due;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _activation = owner.Node.Deactivations;
        _steps.Push(steps);
    }

    internal Component Owner { get; }

    /// <summary>The exception that ended it, when one did; set before <see cref="Operation.Completed"/> is raised.</summary>
    public Exception? Error { get; private set; }

    internal bool HasLostOwner => !Owner.IsAlive() || !Owner.Node.ActiveInHierarchy || Owner.Node.Deactivations != _activation;

    public void Stop() => Complete();

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (HasLostOwner)
            Stop();
        // Each wait belongs to one pass: end-of-frame waits to the late one, the others to that
        // after the ticks.
        if (IsDone || (_wait.Kind == WaitKind.EndOfFrame) != endOfFrame)
            return;
        try
        {
            // Inside the try because a condition is the caller's code; if it throws, the routine
            // fails.
            if (IsDue())
                Advance();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Advance()
    {
        try
        {
            // Nested steps start, and their parent goes on after them, within this loop, so
            // neither costs a frame. IsDone is checked because a step may stop its own routine.
            while (!IsDone && _steps.TryPeek(out IEnumerator<Wait>? steps))
            {
                if (!steps.MoveNext())
                {
                    _steps.Pop();
                }
                else if (steps.Current.Kind == WaitKind.Nested)
                {
                    _steps.Push((IEnumerator<Wait>)steps.Current.Target!);
                }
                else
                {
                    Begin(steps.Current);
                    return;
                }
            }

            Complete();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private void Fail(Exception error)
    {
        Log.Exception(error);
        Error = error;
        Complete();
    }

    private void Begin(Wait wait)
    {
        _wait = wait;
        _waitFrame = Clock.Frame;
        _waitPass = Engine.Current.Routines.EndOfFramePasses;
        // Seconds(0.5f) yielded at game time 2.0 is due at 2.5. Kinds without a duration ignore
        // this value.
        _due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Clock.RealTime : Clock.Time);
    }

    /// <summary>
    /// End-of-frame waits count passes, not frames: yielded in a tick they end in the same frame,
    /// yielded during the pass they end in the next. The frame check holds back the other kinds, so
    /// even Seconds(0) lets a frame pass.
    /// </summary>
    private bool IsDue() => _wait.Kind switch
    {
        WaitKind.EndOfFrame => Engine.Current.Routines.EndOfFramePasses > _waitPass,
        _ when Clock.Frame == _waitFrame => false,
        WaitKind.Seconds => Engine.Current.Time.HasReached(_due),
        WaitKind.RealSeconds => Clock.RealTime >= _due,
        WaitKind.Operation => ((Operation)_wait.Target!).IsDone,
        WaitKind.Condition => ((Func<bool>)_wait.Target!)(),
        _ => true,
    };
}
