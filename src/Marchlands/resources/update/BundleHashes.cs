namespace QuickKiln;

/// <summary>
/// The MD5s of the files of one verification. Large files are hashed ahead on worker threads, so that the window keeps drawing;
/// for a small one that would cost more than it saves.
/// </summary>
internal sealed class BundleHashes
{
    private const int LargeFileBytes = 256 * BundleUpdate.KB;
    private const int MostWorkers = 4;

    private readonly Dictionary<string, Task<string>> _large = [];

    public BundleHashes(IEnumerable<string> fileNames)
    {
        var workers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, MostWorkers).ConcurrentScheduler;
        foreach (string name in fileNames)
        {
            if (new FileInfo(PatchFolder.PathOf(name)) is not { Exists: true, Length: >= LargeFileBytes } file)
                continue;

            var work = Engine.Current.BeginWork();
            _large[name] = new Task<string>(() =>
            {
                using (work)
                    return BundleUtility.GetMD5HashFromFile(file.FullName);
            });
            _large[name].Start(workers);
        }
    }

    public bool IsReady(string fileName) => !_large.TryGetValue(fileName, out var hashing) || hashing.IsCompleted;

    public string Of(string fileName) => _large.TryGetValue(fileName, out var hashing)
        ? hashing.Result
        : BundleUtility.GetMD5HashFromFile(PatchFolder.PathOf(fileName));
}
