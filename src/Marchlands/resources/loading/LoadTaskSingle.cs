using Assets.Script.Load;

namespace Marchlands;

/// <summary>Runs one piece of work. An asynchronous one is done when its callback calls <see cref="CompleteTask"/>.</summary>
public class LoadTaskSingle(bool asyn = false) : LoadTaskBase
{
    private readonly bool _asyn = asyn;
    private bool _loadDone;
    private int _delay;

    public LoadTaskSingle(LoadTaskFunc? work, bool asyn)
        : this(asyn) => OnLoadTaskFunc = work;

    public delegate void LoadTaskFunc();

    public event LoadTaskFunc? OnLoadTaskFunc;

    public override void StartTask()
    {
        _loadDone = false;
        _delay = 0;
        OnLoadTaskFunc?.Invoke();
        if (!_asyn)
            _loadDone = true;
    }

    public override void UpdateTask()
    {
        if (!_loadDone || ++_delay < UpdatesAfterDone)
            return;

        _loadDone = false;
        _delay = 0;
        base.EndTask();
    }

    public void CompleteTask() => _loadDone = true;

    /// <summary>Only drops the work; the task moves the queue on by itself.</summary>
    public override void EndTask() => OnLoadTaskFunc = null;
}
