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

    /// <param name="files">The bundles by their file names, each held to its listed size.</param>
    public BundleHashes(IEnumerable<AssetInfo> files)
    {
        var workers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, MostWorkers).ConcurrentScheduler;
        foreach (var info in files)
        {
            if (new FileInfo(PatchFolder.PathOf(info.MD5)) is not { Exists: true, Length: >= LargeFileBytes } file
                || _large.ContainsKey(info.MD5))
                continue;

            var work = Engine.Current.BeginWork();
            _large[info.MD5] = new Task<string>(() =>
            {
                using (work)
                    return BundleUtility.GetMD5HashFromFile(file.FullName, info.Size);
            });
            _large[info.MD5].Start(workers);
        }
    }

    public bool IsReady(string fileName) => !_large.TryGetValue(fileName, out var hashing) || hashing.IsCompleted;

    public string Of(AssetInfo info) => _large.TryGetValue(info.MD5, out var hashing)
        ? hashing.Result
        : BundleUtility.GetMD5HashFromFile(PatchFolder.PathOf(info.MD5), info.Size);
}
