using System.Globalization;
using Marchlands;

namespace QuickKiln;

/// <summary>
/// Downloads bundles into the patch folder, and holds the versions that the start-up check and the hot update share.
/// </summary>
public static partial class BundleUpdate
{
    public const int MB = 1048576;
    public const int KB = 1024;
    public const string webRequestTimeoutError = HttpRequest.TimeoutError;
    public const int timeoutRetryCountMax = 3;

    // A kilobyte in each of the update's short windows: the least flow of every request, judged sooner.
    private const int StallBytes = KB;

    private const int RangeNotSatisfiable = 416;

    /// <summary>The folder of a resource version on the content server; empty outside an update.</summary>
    public static string BaseDownloadingURL = "";

    /// <summary>The downloads in flight, in the order started.</summary>
    public static readonly List<HttpRequest> m_currentRequests = [];

    // What the attempts that have ended received, in this process: with those in flight, the flow that a speed is taken of.
    private static long s_receivedByEnded;

    public static void Init(string patchUrl)
    {
        SetSourceAssetBundleURL(patchUrl);
        DataFolder.EnsureFolder(BundleUtility.LocalAssetBundlePath);
    }

    public static void SetSourceAssetBundleURL(string absolutePath)
    {
        BaseDownloadingURL = BuildAssetBundleReqUrl(absolutePath, serverResVer);
        LogMgr.Instance.LogNative("SourceAssetBundleURL:" + BaseDownloadingURL);
    }

    public static string BuildAssetBundleReqUrl(string absolutePath, string? resVersion) =>
        $"{absolutePath}{resVersion}/{BundleUtility.GetPlatformName()}/";

    /// <summary>
    /// A size for the player, so with the decimal separator of the platform's culture; the build's invariant globalisation
    /// makes that a point unless the host sets a culture of its own.
    /// </summary>
    public static string GetSizeString(long byteLength)
    {
        float size = byteLength;
        var (value, unit) = size >= MB ? (size / MB, "MB") : size < KB ? (size, "B") : (size / KB, "KB");
        return value.ToString("F2", CultureInfo.CurrentCulture) + unit;
    }

    /// <summary>
    /// Downloads one file, going on from the bytes on disk when the transfer times out or its connection is cut half way.
    /// Three such attempts may bring nothing; one that brings bytes is no retry. Always calls back, once.
    /// </summary>
    public static IEnumerator<Wait> DownloadFile(
        string bundleName, string fileName, OnDownloadFileFinished? onDownloadFileFinidhed, string dir, FileMode fileMode,
        long remoteFileSize, DateTime remoteLastModified, int retryTimes) => DownloadFile(
        bundleName, fileName, onDownloadFileFinidhed, dir, fileMode, remoteFileSize, remoteLastModified, retryTimes, null, null);

    /// <param name="storageFailed">
    /// Called before the finish when the file could not be written, since the error text cannot tell that from the network.
    /// </param>
    /// <param name="networkFailed">
    /// Called before the finish when the error is the network's, not the server's answer or its length, nor the storage's, so
    /// that the player can be told in the game's words rather than the runtime's.
    /// </param>
    internal static IEnumerator<Wait> DownloadFile(
        string bundleName, string fileName, OnDownloadFileFinished? onDownloadFileFinidhed, string dir, FileMode fileMode,
        long remoteFileSize, DateTime remoteLastModified, int retryTimes, Action<StorageFault>? storageFailed,
        Action? networkFailed)
    {
        var target = new FileInfo(Path.Combine(BundleUtility.LocalAssetBundlePath, fileName));
        while (true)
        {
            // Only an attempt that may go on asks what is on disk; one of the mode Create makes the file anew.
            target.Refresh();
            bool isThere = fileMode == FileMode.Append && target.Exists;
            long onDisk = isThere ? target.Length : 0;
            bool resumes = isThere && remoteLastModified <= target.LastWriteTime && onDisk <= remoteFileSize;
            if (resumes && onDisk == remoteFileSize)
            {
                onDownloadFileFinidhed?.Invoke(fileName, onDisk, null);
                yield break;
            }

            var request = NewRequest(BaseDownloadingURL + dir + fileName);
            if (resumes)
                request.SetHeader("Range", $"bytes={onDisk}-");
            var mode = resumes ? FileMode.Append : FileMode.Create;
            BundleDownloader? downloader = null;
            var fault = PatchFolder.Try(
                () => downloader = new BundleDownloader(bundleName, target.FullName, mode) { SizeLimit = remoteFileSize });
            string? error = fault?.Reason;
            bool isCut = false, isAnswer = false, isOverlong = false;
            long gained = 0;
            int status = 0;
            if (downloader is not null)
            {
                request.Receiver = downloader;
                m_currentRequests.Add(request);
                yield return Wait.For(request.Send());
                (error, fault, isCut, isAnswer) = (request.Error, downloader.Fault, request.IsCut, request.IsHttpError);
                isOverlong = downloader.IsOverlong;
                gained = downloader.Length - onDisk;
                status = request.Status;
                m_currentRequests.Remove(request);
                s_receivedByEnded += request.ReceivedBytes;
            }

            request.Dispose();

            // A server that cannot go on from the bytes on disk, refusing the range or sending more than the rest, is asked
            // for the whole file instead, as one of the retries: a part that an earlier start left would fail at every start.
            if (resumes && fault is null && (status == RangeNotSatisfiable || isOverlong) && retryTimes < timeoutRetryCountMax)
            {
                LogMgr.Instance.LogNative(
                    $"{fileName} cannot go on from {onDisk} bytes, start {++retryTimes} times retry download...");
                fileMode = FileMode.Create;
                continue;
            }

            // A cut leaves a prefix of the file on disk, as a time-out does, so both go on from it. Only an attempt whose
            // file grew by less than a stall window's least flow uses up a retry: a link that keeps dropping still comes on,
            // and as the file cannot outgrow its listed size, it comes to an end. A fault of the storage is never retried.
            if (fault is null && (error == webRequestTimeoutError || isCut))
            {
                bool cameOn = gained > 0 && gained >= Math.Min(StallBytes, remoteFileSize - onDisk);
                if (cameOn || retryTimes < timeoutRetryCountMax)
                {
                    LogMgr.Instance.LogNative(cameOn
                        ? $"{fileName} goes on from {onDisk + gained} bytes..."
                        : $"{fileName} start {++retryTimes} times retry download...");
                    fileMode = FileMode.Append;
                    continue;
                }
            }

            if (fault is not null)
                storageFailed?.Invoke(fault);
            else if (error is not null && !isAnswer && !isOverlong)
                networkFailed?.Invoke();
            onDownloadFileFinidhed?.Invoke(fileName, remoteFileSize, error);
            yield break;
        }
    }

    /// <summary>
    /// The bytes that the bundles in flight hold on disk, what earlier attempts and starts left included, so that a transfer
    /// that goes on from them never shows less than it has.
    /// </summary>
    public static long GetDownloadFileSize() =>
        m_currentRequests.Sum(request => (request.Receiver as BundleDownloader)?.Length ?? request.ReceivedBytes);

    /// <summary>
    /// Every byte that the downloads of this process have received, those of attempts that were cut or timed out included;
    /// it only grows.
    /// </summary>
    public static long GetReceivedBytes() => s_receivedByEnded + m_currentRequests.Sum(request => request.ReceivedBytes);

    public static float GetDownloadPorgress() =>
        m_currentRequests.Count == 0 ? 0 : m_currentRequests.Average(request => request.Progress);

    /// <summary>
    /// Ends an update. The versions and the package's tables stay, for the resource manager reads them afterwards.
    /// </summary>
    public static void Clear()
    {
        foreach (var request in m_currentRequests)
            request.Dispose();
        m_currentRequests.Clear();
        BaseDownloadingURL = "";
        LocalAssetInfos?.Clear();
        ServerAssetInfos?.Clear();
        DowloadAssetInfos?.Clear();
        LocalAssetInfos = ServerAssetInfos = DowloadAssetInfos = null;
        CurrentRequest = null;
    }

    /// <summary>A GET that no cache answers and that neither silence nor a trickle can hold.</summary>
    internal static HttpRequest NewRequest(string? address)
    {
        var request = HttpRequest.Get(RemoteDocument.Uncached(address));
        (request.StallTimeout, request.StallBytes) = (ClientSettings.Current.UpdateStallSeconds, StallBytes);
        return request;
    }

    /// <summary>As <see cref="NewRequest"/>, for a small document that the check waits on, with a limit on the whole.</summary>
    internal static HttpRequest NewDocumentRequest(string? address)
    {
        var request = NewRequest(address);
        request.Timeout = ClientSettings.Current.UpdateDocumentSeconds;
        return request;
    }
}
