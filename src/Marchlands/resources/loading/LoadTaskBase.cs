using Marchlands;

namespace Assets.Script.Load;

/// <summary>One step of a stage's loading work, run by <see cref="QueueLoadMgr"/>.</summary>
public abstract class LoadTaskBase
{
    /// <summary>A task that is done hands over at its second update, which gives every task frames of its own.</summary>
    protected const int UpdatesAfterDone = 2;

    public abstract void StartTask();

    /// <summary>Called once a frame while this is the current task.</summary>
    public abstract void UpdateTask();

    /// <summary>Moves the queue on.</summary>
    public virtual void EndTask() => QueueLoadMgr.Instance.NextTask();
}
