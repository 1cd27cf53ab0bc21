using QuickKiln;

namespace Marchlands;

// The two download phases, of the update and of a repair, and their progress.
public sealed partial class UpdateMgr
{
    private const int sametimeDownloadMax = 3;
    private const float forceGCCoolDown = 1;

    private static readonly TimeSpan SpeedSamplePeriod = TimeSpan.FromSeconds(1);

    private string mMsg = "";
    private long mDownLoadSize;
    private long patchesSize;
    private bool mIsDownloadingFile;
    private bool mIsDownloading;
    private int sametimeDownloadCount;
    private float lastForceGCTime;
    private ITimer? mTimer;

    // Shared with the sampler's thread without a lock: each is read and written whole, and a stale one only blurs a text.
    private long mDownloadSpeed;
    private long mPreSize;
    private long mReceivedSize;

    // What the phase has shown done: a part thrown away for a server that cannot go on from it is not shown as lost.
    private long mCurrentSize;

    // Of the update's downloads: the bytes of each bundle that an earlier start left to go on from, and the names at which
    // something stands that is none of the client's files, and that is removed rather than written through.
    private readonly Dictionary<string, long> _onDisk = [];
    private readonly List<string> _inTheWay = [];

    protected override void Tick()
    {
        if (!mIsDownloading)
            return;

        long done = Math.Max(mCurrentSize, mDownLoadSize + BundleUpdate.GetDownloadFileSize());
        mCallback.OnProgress(mIsDownloadingFile ? ShareOf(done) : BundleUpdate.GetDownloadPorgress());
        string speed = BundleUpdate.GetSizeString(Volatile.Read(ref mDownloadSpeed));
        string text = Format(mMsg, BundleUpdate.GetSizeString(done), BundleUpdate.GetSizeString(patchesSize), speed);
        mCallback.OnMessage(text, false);
        mCurrentSize = done;
        Volatile.Write(ref mReceivedSize, BundleUpdate.GetReceivedBytes());
    }

    private void StartSpeedSampler() =>
        mTimer ??= Clock.Provider.CreateTimer(SampleSpeed, null, SpeedSamplePeriod, SpeedSamplePeriod);

    // The bytes that came in the last period, whatever became of them: the flow of the link, over every attempt.
    private void SampleSpeed(object? state)
    {
        long size = Volatile.Read(ref mReceivedSize);
        Volatile.Write(ref mDownloadSpeed, Math.Max(0, size - Interlocked.Exchange(ref mPreSize, size)));
    }

    private void BeginDownloadPhase()
    {
        mDownLoadSize = 0;
        mCurrentSize = 0;
        long received = BundleUpdate.GetReceivedBytes();
        Volatile.Write(ref mReceivedSize, received);
        Volatile.Write(ref mPreSize, received);
        mMsg = TextOf(LangStr.Downloading);
        mIsDownloadingFile = true;
    }

    private IEnumerator<Wait> DownloadAll(List<AssetInfo> wanted)
    {
        if (FailsOnFiles(() =>
            {
                PatchFolder.MarkUnverified();
                PatchFolder.Delete(_inTheWay);
            }))
            yield break;

        BeginDownloadPhase();
        mIsDownloading = true;
        foreach (var info in wanted)
        {
            if (FailsOnError())
                yield break;

            while (sametimeDownloadCount >= sametimeDownloadMax)
                yield return Wait.EndOfFrame;
            sametimeDownloadCount++;

            // The bar counts what this phase brings: a file's part on disk counts once the file is under way, from then on
            // among the bytes that the downloads in flight hold.
            bool goesOn = _onDisk.TryGetValue(info.MD5, out long part);
            mDownLoadSize -= part;
            StartRoutine(Download(info, OnUpdateFileFinished, goesOn ? FileMode.Append : FileMode.Create));
        }

        while (sametimeDownloadCount > 0)
            yield return Wait.EndOfFrame;
        if (FailsOnError())
            yield break;

        mIsDownloading = false;
        mCallback.OnProgress(1);
        yield return Wait.EndOfFrame;
    }

    private void OnUpdateFileFinished(string fileName, long fileSize, string? error)
    {
        // A time-out counts as done, and a success wipes out an earlier failure: the verification catches both.
        mError = error == BundleUpdate.webRequestTimeoutError ? "" : error;
        if (string.IsNullOrEmpty(mError))
            mDownLoadSize += fileSize;
        sametimeDownloadCount--;

        if (Clock.Time - lastForceGCTime > forceGCCoolDown)
        {
            lastForceGCTime = (float)Clock.Time;
            GC.Collect();
        }
    }

    private IEnumerator<Wait> DownloadAgain(Dictionary<string, AssetInfo> entries)
    {
        BundleUpdate.GetDowloadInfo(entries, out _, out patchesSize);
        BeginDownloadPhase();
        foreach (var info in entries.Values)
        {
            mIsDownloading = true;
            yield return Wait.For(Download(info, (_, _, error) => mError = error, FileMode.Append));
            if (FailsOnError())
                yield break;

            // The share done so far, full only after the last: a full bar after each would go back at the next.
            mIsDownloading = false;
            mDownLoadSize += info.Size;
            mCurrentSize = Math.Max(mCurrentSize, mDownLoadSize);
            mCallback.OnProgress(ShareOf(mCurrentSize));
        }
    }

    private float ShareOf(long done) => patchesSize > 0 ? Math.Min(1, done / (float)patchesSize) : 1;

    /// <param name="mode"><see cref="FileMode.Append"/> to go on from a part of the file that an earlier round left.</param>
    private IEnumerator<Wait> Download(AssetInfo info, OnDownloadFileFinished finished, FileMode mode)
    {
        bool isNetwork = false;
        return BundleUpdate.DownloadFile(
            info.AssetBundleName, info.MD5, Finished, ResourcesDir, mode, info.Size, DateTime.MinValue, 0,
            fault => _storageFault ??= fault, () => isNetwork = true);

        // The runtime's text of a network failure means nothing to a player, and may name the server: only the log keeps it.
        void Finished(string fileName, long fileSize, string? error)
        {
            finished(fileName, fileSize, error);
            if (isNetwork && !string.IsNullOrEmpty(mError))
            {
                LogNative($"[CheckUpdate]download of {fileName} failed:{mError}");
                mError = TextOf(LangStr.NetNotReachable);
            }
        }
    }
}
