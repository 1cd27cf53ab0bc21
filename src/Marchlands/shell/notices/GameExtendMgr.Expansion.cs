namespace Marchlands;

public sealed partial class GameExtendMgr
{
    private IObbDownloader? _obbDownloader;

    /// <summary>The host of an Android build sets this; no other platform has expansion files.</summary>
    public static IObbDownloader? PlatformObbDownloader { get; set; }

    /// <summary>Has the main expansion file fetched when it is absent; true when that was started.</summary>
    public bool CheckGoogleObbFile()
    {
        _obbDownloader = PlatformObbDownloader;
        if (_obbDownloader is { ExpansionFolder: not null, MainExpansionFile: null })
        {
            _obbDownloader.FetchMainExpansionFile();
            return true;
        }

        LogMgr.Instance.LogNative(_obbDownloader switch
        {
            null => "The expansion-file downloader works only on an Android device.",
            { ExpansionFolder: null } => "External storage is not available!",
            _ => "google obb mainPath" + _obbDownloader.MainExpansionFile,
        });
        return false;
    }

    public string? GetGoogleObbMainExpansionFilePath() => (_obbDownloader ?? PlatformObbDownloader)?.MainExpansionFile;
}
