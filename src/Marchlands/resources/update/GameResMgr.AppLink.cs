using System.Text.Json.Nodes;
using QuickKiln;

namespace Marchlands;

// Where a player whose app is too old gets a new one.
public sealed partial class GameResMgr
{
    private const string StorePrefix = "taptap";
    private const string StorePackage = "com.taptap";

    private string _downloadURL = "";
    private JsonObject? _jsonDownloadPackage;

    /// <summary>
    /// Opens the app's download address in the browser. <see cref="Device.OpenUrl"/> lets only http(s) through.
    /// </summary>
    public void ClickDownloadAppLink()
    {
        LogNative("下载APP:" + _downloadURL);
        string? address = _downloadURL.StartsWith(StorePrefix, StringComparison.Ordinal) ? StoreAddress() : PackageAddress();
        if (string.IsNullOrEmpty(address))
            ShowRequestFailure("No download address in: " + _downloadURL);
        else
            Device.OpenUrl(RemoteDocument.Uncached(address));
    }

    public bool IsAndroidAppInstalled(string appPackName) => Device.Facts.InstalledPackages.Contains(appPackName);

    /// <summary>Does nothing; <see cref="ClickDownloadAppLink"/> opens the only address there is to open.</summary>
    public void OpenURL()
    {
    }

    /// <summary>
    /// Always the plain address: a served scheme could start any app, and the store's app takes over its own pages.
    /// </summary>
    private string? StoreAddress()
    {
        LogNative("download taptap:" + _downloadURL);
        if (_downloadURL.Split(';') is not [_, var scheme, var address, ..])
            return null;

        LogNative($"taptap是否安装:{IsAndroidAppInstalled(StorePackage)}, uriScheme:{scheme}, normalUrl:{address}");
        return address;
    }

    private string PackageAddress()
    {
        Log.Info(Device.Facts.AppId);
        if (_jsonDownloadPackage is null || !_jsonDownloadPackage.TryGetPropertyValue(Device.Facts.AppId, out var own))
            return _downloadURL;

        Log.Info("find app id.");
        return own?.ToString() is { Length: > 0 } address ? address : _downloadURL;
    }
}
