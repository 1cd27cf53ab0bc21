/*
 * Queues load tasks and shares one map of loaded assets, keyed by path, between them and the
 * direct getters. Each frame the first few tasks are updated; one that returns a path gets an
 * asynchronous request for it, and one that returns null is dropped. Finished requests then put
 * their assets into the map. GetObject bypasses the queue and loads at once.
 */
namespace Marchlands;

/// <summary>A base for loaders of the package's resource folder, with at most three loads in flight.</summary>
public class LoaderBase
{
    public const int LoadingCount = 3;

    private readonly OrderedDictionary<AssetRequest, string> _loadingDic = [];
    private readonly List<LoadTask> _loadTasks = [];
    private Dictionary<string, Asset?> _map = [];
    private LoaderType _type;

    public enum LoaderType
    {
        None,
        Anim,
        UI,
    }

    public LoaderType type => _type;

    public virtual void Init(LoaderType type)
    {
        _type = type;
        _map = [];
    }

    /// <summary>The loader's owner calls this once a frame.</summary>
    public void Update() => UpdateRes();

    public void LoadObject(string path, Action<Asset?, object?[]>? onComplete, params object?[] args) =>
        _loadTasks.Add(new LoadTask(path, onComplete, _map, args));

    public void LoadObjects(string[] paths, Action<Asset?, object?[]>? onComplete, params object?[] args) =>
        _loadTasks.Add(new LoadTask(paths, onComplete, _map, args));

    public void StopLoadObject(Action<Asset?, object?[]> onComplete)
    {
        // FindAll returns a separate list, so removing inside the loop is allowed. Requests
        // already started run on and still fill the map.
        foreach (var task in _loadTasks.FindAll(task => task.funComplete == onComplete))
        {
            _loadTasks.Remove(task);
            task.Dispose();
        }
    }

    public Asset? GetObject(string path)
    {
        // A failed load is stored as null too, so later calls return null without trying again
        // while the entry stays.
        if (!_map.TryGetValue(path, out var asset))
            _map[path] = asset = ResourceFolder.Load(path);
        return asset;
    }

    public Material? GetMaterial(string path) => GetObject(path) as Material;

    public SceneObject? GetSceneObject(string path) => (GetObject(path) as Template)?.Root;

    public SceneObject? CloneSceneObject(string path, string? name = null)
    {
        var copy = GetSceneObject(path)?.Copy();
        if (copy is not null && name is not null)
            copy.Name = name;
        return copy;
    }

    public void Unload()
    {
        // Assets handed out earlier are destroyed as well, so their users must be finished with
        // them.
        foreach (var asset in _map.Values)
            asset?.DestroyNow();
        _map.Clear();
    }

    private void UpdateRes()
    {
        // The task that moves up into a finished one's place waits for the next frame.
        for (var i = 0; i < LoadingCount && i < _loadTasks.Count; i++)
        {
            var task = _loadTasks[i];
            // A path that finds no free slot, or is already being loaded, is not noted anywhere:
            // its task stays listed and is asked again next frame.
            if (task.UpateTask() is not { } path)
                _loadTasks.Remove(task);
            else if (_loadingDic.Count < LoadingCount && !_loadingDic.ContainsValue(path))
                _loadingDic.Add(ResourceFolder.LoadAsync(path), path);
        }

        foreach (var (request, path) in _loadingDic)
        {
            if (!request.IsDone)
                continue;

            _map[path] = request.Asset;
            // Removing changes the collection being enumerated, so the loop must stop here; at
            // most one request is taken in per frame.
            _loadingDic.Remove(request);
            break;
        }
    }
}
