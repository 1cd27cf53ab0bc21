namespace Kiln;

/// <summary>
/// Work that ends on a later frame: a load, a request, a routine. A routine waits for it with <see cref="Wait.For(Operation)"/>.
/// </summary>
public abstract class Operation
{
    private Action? _completed;

    /// <summary>Raised once, on the main thread. A handler added after the end is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    /// <summary>Ends the operation; further calls do nothing. Main thread only.</summary>
    protected void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Progress = 1f;
        Action? handlers = _completed;
        _completed = null;
        foreach (Action handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(handler);
    }
}
