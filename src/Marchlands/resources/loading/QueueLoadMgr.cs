using Assets.Script.Load;

namespace Marchlands;

/// <summary>Runs a stage's load tasks one at a time, first in first out. The stage machine updates it every frame.</summary>
public class QueueLoadMgr : Singleton<QueueLoadMgr>
{
    private readonly Queue<LoadTaskBase> _queue = new();
    private bool _isLoading;
    private LoadTaskBase? _curTask;
    private int _totalCount;

    /// <summary>Raised with (done, total) before each task and after the last. Subscribers remove their own handlers.</summary>
    public event Action<int, int>? onLoadConfigDoneSingle;

    public event Action? onLoadConfigDoneComplete;

    public void Init()
    {
        _isLoading = false;
        _queue.Clear();
    }

    public void AddLoadTask(LoadTaskBase task) => _queue.Enqueue(task);

    /// <summary>Whether the queue is waiting for this task.</summary>
    public bool IsRunning(LoadTaskBase task) => _isLoading && _curTask == task;

    public void StartLoad()
    {
        _isLoading = true;
        _totalCount = _queue.Count;
        NextTask();
    }

    public void NextTask()
    {
        onLoadConfigDoneSingle?.Invoke(_totalCount - _queue.Count, _totalCount);
        if (_queue.TryDequeue(out var task))
        {
            _curTask = task;
            task.StartTask();
            return;
        }

        onLoadConfigDoneComplete?.Invoke();
        LoadComplete();
    }

    public void Update()
    {
        if (_isLoading)
            _curTask?.UpdateTask();
    }

    public void LoadComplete()
    {
        _isLoading = false;
        _curTask = null;
    }
}
