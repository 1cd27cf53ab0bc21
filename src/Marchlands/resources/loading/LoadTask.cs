namespace Marchlands;

/// <summary>Waits until a <see cref="LoaderBase"/> holds all of its paths, then calls back with the object of the last.</summary>
public class LoadTask(string[] paths, Action<Asset?, object?[]>? onComplete, Dictionary<string, Asset?> map, object?[] args)
{
    public Action<Asset?, object?[]>? funComplete = onComplete;

    private string[] _paths = paths;
    private Dictionary<string, Asset?>? _map = map;
    private object?[] _args = args;
    private int _indexOfPaths;

    public LoadTask(string path, Action<Asset?, object?[]>? onComplete, Dictionary<string, Asset?> map, object?[] args)
        : this([path], onComplete, map, args)
    {
    }

    /// <summary>The path still to load, or null once the task has finished.</summary>
    public string? UpateTask()
    {
        Asset? loaded = null;
        if (_indexOfPaths < _paths.Length && _map!.TryGetValue(_paths[_indexOfPaths], out loaded))
            _indexOfPaths++;
        if (_indexOfPaths < _paths.Length)
            return _paths[_indexOfPaths];

        var lastPath = _paths.LastOrDefault();
        try
        {
            funComplete?.Invoke(loaded, _args);
        }
        catch (Exception failure)
        {
            Log.Error($"funComplete error:{failure},{lastPath}");
        }

        Dispose();
        return null;
    }

    public void Dispose()
    {
        funComplete = null;
        _paths = [];
        _map = null;
        _args = [];
    }
}
