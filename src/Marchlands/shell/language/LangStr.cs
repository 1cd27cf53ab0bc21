namespace Marchlands;

/// <summary>The keys of the built-in texts of <see cref="InitLang"/>.</summary>
public static class LangStr
{
    public const string Initing = nameof(Initing);
    public const string ClickToStart = nameof(ClickToStart);
    public const string Ok = nameof(Ok);
    public const string Cancel = nameof(Cancel);
    public const string NetError = nameof(NetError);
    public const string NetNotReachable = nameof(NetNotReachable);
    public const string Retry = nameof(Retry);
    public const string Quit = nameof(Quit);
    public const string GetServerInfoError = nameof(GetServerInfoError);
    public const string AppVerError = nameof(AppVerError);
    public const string DownloadNew = nameof(DownloadNew);
    public const string UnzipRes = nameof(UnzipRes);
    public const string UnzipResFail = nameof(UnzipResFail);
    public const string AnylaseConfigFail = nameof(AnylaseConfigFail);
    public const string LocalResVer = nameof(LocalResVer);
    public const string GetDiffFileList = nameof(GetDiffFileList);
    public const string GetRemoteConfig = nameof(GetRemoteConfig);
    public const string GetRemoteConfigFail = nameof(GetRemoteConfigFail);
    public const string AnylaseRemoteConfig = nameof(AnylaseRemoteConfig);
    public const string UpdateFileSize = nameof(UpdateFileSize);
    public const string NoEnoughSpace = nameof(NoEnoughSpace);
    public const string ClearSpaceAndRestart = nameof(ClearSpaceAndRestart);
    public const string NetTypeTip = nameof(NetTypeTip);

    /// <summary>A format: {0} is the download size, {1} the text of <see cref="Net4G"/> or <see cref="NetWifi"/>.</summary>
    public const string NetWarning = nameof(NetWarning);

    public const string Net4G = nameof(Net4G);
    public const string NetWifi = nameof(NetWifi);

    /// <summary>A format: {0} is the size done, {1} the size to do, {2} the size of the last second.</summary>
    public const string Downloading = nameof(Downloading);

    public const string UpdateFail = nameof(UpdateFail);
    public const string CheckRes = nameof(CheckRes);
    public const string ResUpdateFail = nameof(ResUpdateFail);
    public const string ErrorRetry = nameof(ErrorRetry);
    public const string ConnectToServer = nameof(ConnectToServer);

    /// <summary>A format: {0} is the number of bundles to repair.</summary>
    public const string StartRepair = nameof(StartRepair);

    public const string Complete = nameof(Complete);
    public const string ReqRemoteVersionFail = nameof(ReqRemoteVersionFail);
    public const string InitGameModule = nameof(InitGameModule);
    public const string ServerStop = nameof(ServerStop);

    /// <summary>Title and text of the box that says that the game's files on this device are damaged.</summary>
    public const string ResDamaged = nameof(ResDamaged);

    public const string ResDamagedTip = nameof(ResDamagedTip);

    /// <summary>Title and text of the box that says that the device's storage failed.</summary>
    public const string DiskError = nameof(DiskError);

    public const string DiskErrorTip = nameof(DiskErrorTip);

    /// <summary>Title and text of the box that says that the game already runs on this device's data folder.</summary>
    public const string FolderInUse = nameof(FolderInUse);

    public const string FolderInUseTip = nameof(FolderInUseTip);
}
