using System.Globalization;
using QuickKiln;

namespace Marchlands;

/// <summary>
/// The hot update: brings the patch folder to the resource version that the server names, then verifies and repairs it.
/// Every failure ends in a box whose button quits, so a failed update never goes on to the game.
/// </summary>
public sealed partial class UpdateMgr : ComponentSingleton<UpdateMgr>
{
    private const string ResourcesDir = "Resources/";
    private const string FirstDownloadKey = "firstDownloadRes";
    private const float RepairPauseSeconds = 1;

    private UpdateCallBackInterface mCallback = null!;
    private string? mError;

    // A failure of this device's storage: shown in a box of its own, never as its text, and not wiped out by a later success.
    private StorageFault? _storageFault;
    private bool hasError;
    private bool _failureReported;
    private bool _disposed;
    private Routine? _repair;

    public void Init(UpdateCallBackInterface callback) => mCallback = callback;

    public void CheckAndUpdate()
    {
        if (ResMgr.IS_AB_MODE)
            StartGuard.Start(this, CheckUpdate());
        else
            mCallback.OnUpdateSuccess();
    }

    /// <summary>
    /// Verifies and repairs at the player's wish. <see cref="GameResMgr.RepairLocalRes"/> sets the stage for it.
    /// </summary>
    public void RepairLocalRes()
    {
        if (_repair is not { IsDone: false })
            _repair = StartGuard.Start(this, RepairAtRequest());
    }

    public void Dispose()
    {
        // The object's own destruction comes a frame later, and must not clear what a new manager has begun.
        if (_disposed)
            return;

        _disposed = true;
        mTimer?.Dispose();
        BundleUpdate.Clear();
        Node.Destroy();
    }

    public long GetMSize(long size) => size / BundleUpdate.MB;

    public long CheckAvailableSpace() => Device.FreeMegabytes;

    protected override void Destroyed() => Dispose();

    private IEnumerator<Wait> CheckUpdate()
    {
        // A game reset may come while the player's repair is still at work on the folder.
        if (_repair is { IsDone: false })
            yield return Wait.For(_repair);

        (_failureReported, _storageFault) = (false, null);
        StartSpeedSampler();
        mDownLoadSize = 0;
        yield return Wait.For(FindDeviceVersion());
        if (FailsOnError())
            yield break;

        if (BundleUpdate.localResVer != BundleUpdate.serverResVer)
        {
            yield return Wait.For(FetchServerVersion());
            yield break;
        }

        if (PatchFolder.IsUnverified)
        {
            Say(LangStr.CheckRes);
            yield return Wait.For(CheckAndRepair(null));
        }

        ReportOutcome();
    }

    private IEnumerator<Wait> FetchServerVersion()
    {
        Say(LangStr.GetDiffFileList);
        string address = BundleUpdate.BaseDownloadingURL + ResourcesDir + BundleUtility.VersionFileName;
        using var request = BundleUpdate.NewDocumentRequest(address);
        request.Send();
        Say(LangStr.GetRemoteConfig);
        yield return Wait.For(request);

        if (request.Error is not null)
        {
            FailFetching(request);
        }
        else if (!VersionFile.TryRead(request.Bytes, out var server, out mError) || server.Id.Length == 0)
        {
            Say(LangStr.AnylaseRemoteConfig);
            Fail("", TextOf(LangStr.AnylaseConfigFail));
            LogNative("parse remote version fail." + mError);
        }
        else
        {
            yield return Wait.For(CheckSignature(server.Bytes));
            if (!_failureReported && !FailsOnError())
                yield return Wait.For(UpdateTo(server));
        }
    }

    private IEnumerator<Wait> UpdateTo(VersionFile server)
    {
        List<AssetInfo> wanted = [];
        if (FailsOnFiles(() => wanted = FindMissing(server)))
            yield break;

        // What an earlier start left is not asked for again, nor room for it.
        patchesSize = wanted.Sum(info => info.Size - _onDisk.GetValueOrDefault(info.MD5));
        Log.Info($"to download files, patchesCount:{wanted.Count}, patchesSize:{patchesSize}");
        if (_onDisk.Count > 0)
            Log.Info($"{_onDisk.Count} of them go on from the {_onDisk.Values.Sum()} bytes that an earlier start left");
        if (wanted.Count == 0)
        {
            Log.Info("res version is different. but no patch need to download.");
        }
        else
        {
            mCallback.OnMessage($"{TextOf(LangStr.UpdateFileSize)}:{BundleUpdate.GetSizeString(patchesSize)}", true);
            if (GetMSize(patchesSize) >= CheckAvailableSpace())
            {
                Fail(TextOf(LangStr.NoEnoughSpace), TextOf(LangStr.ClearSpaceAndRestart));
                yield break;
            }

            yield return Wait.For(AskToDownload());
        }

        if (FailsOnFiles(() => PatchFolder.Stage(server.Bytes, _serverSignature)))
            yield break;

        if (wanted.Count > 0)
            yield return Wait.For(DownloadAll(wanted));
        if (hasError)
            yield break;

        yield return Wait.For(Adopt(server));
        ReportOutcome();
    }

    /// <summary>
    /// The server's bundles that the device lacks, noting what an earlier start left of each. A file counts as had only at its
    /// listed size; its MD5 is checked after the downloads, as every file's is. Names that share an MD5 share one file, and so
    /// one download.
    /// </summary>
    private List<AssetInfo> FindMissing(VersionFile server)
    {
        var files = PatchFolder.FileNames();
        _onDisk.Clear();
        _inTheWay.Clear();
        List<AssetInfo> missing = [];
        foreach (var info in server.Table.Values.DistinctBy(info => info.MD5))
        {
            if (BundleUpdate.StreamingAssetMD5Infos.ContainsKey(info.MD5))
                continue;

            bool hasFile = files.Contains(info.MD5);
            long? part = hasFile ? PatchFolder.OwnLength(info.MD5) : 0;
            if (hasFile && part == info.Size)
                continue;

            missing.Add(info);
            if (part is null)
                _inTheWay.Add(info.MD5);
            else if (part > 0 && part < info.Size)
                _onDisk[info.MD5] = part.Value;
        }

        return missing;
    }

    private IEnumerator<Wait> AskToDownload()
    {
        // The player has already agreed, in the game, to the restart that brought us here.
        bool agreed = GameMgr.Instance.LaunchGameType == LaunchType.UpdateVersion;
        if (!agreed)
        {
            string network = TextOf(Device.Facts.Reachability == Reachability.Carrier ? LangStr.Net4G : LangStr.NetWifi);
            string question = Format(TextOf(LangStr.NetWarning), BundleUpdate.GetSizeString(patchesSize), network);
            mCallback.OnPopUpMessageBoxTwo(
                TextOf(LangStr.NetTypeTip), question, TextOf(LangStr.Ok), TextOf(LangStr.Cancel),
                () => agreed = true, Device.Quit);
        }

        while (!agreed)
            yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> Adopt(VersionFile server)
    {
        string? deviceVersion = BundleUpdate.localResVer;
        if (Preferences.GetText(FirstDownloadKey).Length == 0)
        {
            Preferences.SetText(FirstDownloadKey, "1");
            GameEventMgr.Instance.TriggerEvent(GameEventType.ExtraDownloadCompletion);
        }

        ShowResVersion(server.Id);
        Say(LangStr.CheckRes);
        yield return Wait.For(CheckAndRepair(server));
        if (hasError)
            ShowResVersion(deviceVersion);
    }

    private IEnumerator<Wait> RepairAtRequest()
    {
        (_failureReported, _storageFault) = (false, null);
        StartSpeedSampler();
        yield return Wait.For(CheckAndRepair(null));
        yield return Wait.Seconds(RepairPauseSeconds);
        GameEventMgr.Instance.TriggerEvent(GameEventType.RepairLocalResDone);
    }

    private void ReportOutcome()
    {
        if (hasError)
        {
            ReportFailed();
            return;
        }

        mCallback.OnProgress(1);
        Say(LangStr.Complete);
        mCallback.OnUpdateSuccess();
    }

    /// <summary>Fails the update when <see cref="_storageFault"/> or <see cref="mError"/> is set; the caller then ends.</summary>
    private bool FailsOnError()
    {
        if (_storageFault is { } fault)
        {
            Log.Error("[CheckUpdate]the patch folder cannot be used:" + fault.Reason);
            Say(fault.Box.Title);
            Fail(TextOf(fault.Box.Title), TextOf(fault.Box.Text));
            return true;
        }

        if (string.IsNullOrEmpty(mError))
            return false;

        Debugger.LogWarning(mError);
        ShowFailure(TextOf(LangStr.UpdateFail), mError);
        mCallback.OnMessage(TextOf(LangStr.UpdateFail) + mError, true);
        ReportFailed();
        return true;
    }

    private bool FailsOnFiles(Action work)
    {
        mError = null;
        _storageFault ??= PatchFolder.Try(work);
        return FailsOnError();
    }

    /// <summary>Fails the update on a file that the content server did not give; the caller then ends.</summary>
    private void FailFetching(HttpRequest request)
    {
        Say(LangStr.GetRemoteConfigFail);
        mError = request.Error;
        Fail(TextOf(LangStr.NetError), TextOf(LangStr.ReqRemoteVersionFail));
        LogNative($"req version error, url:{request.Url},error:{request.Error}");
    }

    private void Fail(string title, string text)
    {
        ShowFailure(title, text);
        ReportFailed();
    }

    // A failure deep in a phase is reported where it is seen, and the end of the update must not report it again.
    private void ReportFailed()
    {
        if (_failureReported)
            return;

        _failureReported = true;
        mCallback.OnUpdateFailed();
    }

    private void ShowFailure(string title, string text)
    {
        hasError = true;
        mIsDownloading = false;
        mCallback.OnPopUpMessageBox(title, text, TextOf(LangStr.Ok), Device.Quit);
    }

    private void Say(string key) => mCallback.OnMessage(TextOf(key), true);

    private static void ShowResVersion(string? version)
    {
        BundleUpdate.localResVer = version;
        GameEventMgr.Instance.TriggerEvent(GameEventType.UpdateLocalResVer);
    }

    private static string TextOf(string key) => InitLang.Instance.Lang(key);

    private static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    private static void LogNative(string text) => LogMgr.Instance.LogNative(text);
}
