using Marchlands;

namespace QuickKiln;

/// <summary>Opens bundles one after another: the dependencies first, the bundle that was asked for last.</summary>
public class ResLoadQueue : IAddLifeRef
{
    private readonly List<ResItem> _jobs = [];
    private bool _isLoading;
    private int _loadingIndex;
    private ResMgr? _resMgr = ResMgr.Instance;

    /// <summary>Fires once, after the last job.</summary>
    private event Action<ResLoadQueue>? OnQueueFinishedEvent;

    public IReadOnlyList<ResItem> Jobs => _jobs;

    public void SetFinishedCallBack(Action<ResLoadQueue> onFinished)
    {
        if (IsIdle(nameof(SetFinishedCallBack)))
            OnQueueFinishedEvent += onFinished;
    }

    public void AddJob(ResItem item)
    {
        if (IsIdle(nameof(AddJob)))
            _jobs.Add(item);
    }

    public void AddJobs(IEnumerable<ResItem> items)
    {
        if (IsIdle(nameof(AddJobs)))
            _jobs.AddRange(items);
    }

    public void Run()
    {
        if (_isLoading)
            return;

        // Pooled queues outlast the manager that they were made under.
        if (!_resMgr.IsAlive())
            _resMgr = ResMgr.Instance;
        _isLoading = true;
        StartNextJob(null);
    }

    public void RunSync()
    {
        if (_isLoading)
            return;

        _isLoading = true;
        LoadNextJob(null);
    }

    public void Clear()
    {
        _jobs.Clear();
        _isLoading = false;
        _loadingIndex = 0;
        OnQueueFinishedEvent = null;
    }

    /// <summary>Ties the owner to every job that is open.</summary>
    public void AddLifeRef(object owner)
    {
        foreach (var job in _jobs)
        {
            if (job.IsOpen)
                job.AddLifeRef(owner);
        }
    }

    public string MainResName() => _jobs.Count > 0 ? _jobs[^1].MainResName() : "";

    public void ChangeState_EditorOnly(ResItem.ResItemState state)
    {
        foreach (var job in _jobs)
            job.ChangeState_EditorOnly(state);
    }

    private void StartNextJob(ResItem? finished)
    {
        // The queue owns what it has opened, or a long one would lose its first bundles to the sweep before its last is read.
        finished?.AddLifeRef(this);
        if (_loadingIndex < _jobs.Count)
            _resMgr!.StartRoutine(_jobs[_loadingIndex++].Load(StartNextJob));
        else
            HandOver();
    }

    private void HandOver()
    {
        foreach (var job in _jobs)
        {
            job.RemoveLifeRef(this);
            job.UnusedResumeLoaded();
        }

        Finish();
    }

    private void LoadNextJob(ResItem? finished)
    {
        if (_loadingIndex < _jobs.Count)
            _jobs[_loadingIndex++].LoadSync(LoadNextJob);
        else
            Finish();
    }

    private void Finish()
    {
        _isLoading = false;
        var handlers = OnQueueFinishedEvent;
        OnQueueFinishedEvent = null;
        handlers?.Invoke(this);
    }

    private bool IsIdle(string operation)
    {
        if (_isLoading)
            Debugger.LogWarning(operation + " need before run");
        return !_isLoading;
    }
}
