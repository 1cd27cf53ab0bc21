/*
 * Fetches the server information and picks the entry whose platform key and version range fit this
 * app. CheckVersion waits on RequestServerInfo once _jsonPath is set; ChooseEntry walks the
 * entries and UseEntry hands the admitted one to GameMgr and BundleUpdate. The outcome stays in
 * _isMatch, _hasError with _error, or _diskFailure, which CheckVersion reads afterwards. Malformed
 * content travels up as a FormatException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuickKiln;

namespace Marchlands;

// The server information: per platform key, a list of entries, each for a range of app versions.
public sealed partial class GameResMgr
{
    /// <summary>
    /// Outlives the check: RepairWhenUpdated hands it to BundleUpdate again before a repair.
    /// </summary>
    private string _patchUrl = "";

    /// <summary>The entry of a server-information text that admits this app, or null. Nothing is stored.</summary>
    /// <param name="downloadURL">The "download" of the last entry looked at.</param>
    public JsonObject? GetMatchServerInfo(string? jsonServer, out string downloadURL)
    {
        downloadURL = "";
        try
        {
            foreach (var entry in EntriesForThisPlatform(jsonServer))
            {
                // Read before the range, so an entry without "download" ends the search with null,
                // and downloadURL keeps the address of the entry before it.
                downloadURL = Required(entry, "download");
                if (AdmitsThisApp(entry))
                    return entry;
            }
        }
        catch (FormatException malformed)
        {
            Debugger.LogWarning(malformed.Message);
        }

        return null;
    }

    private IEnumerator<Wait> RequestServerInfo()
    {
        using var request = BundleUpdate.NewDocumentRequest(_jsonPath);
        yield return Wait.For(request.Send());
        if (request.Error is not null)
        {
            Debugger.LogWarning(request.Error + request.Url);
            SetError(request.Error);
            yield break;
        }

        try
        {
            ChooseEntry(request.Text);
        }
        catch (FormatException failure)
        {
            LogNative("server information not usable:" + failure.Message);
            SetError(failure.Message);
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            // Kept apart from SetError, since CheckVersion looks at it first and then names the
            // storage, not the network, as the fault.
            _diskFailure = StorageFault.Of(failure);
        }
    }

    /// <summary>
    /// Stores each entry's download address before testing its range. When none admits the app, the
    /// last entry's address remains for ClickDownloadAppLink.
    /// </summary>
    private void ChooseEntry(string serverInfo)
    {
        bool sawEntry = false;
        foreach (var entry in EntriesForThisPlatform(serverInfo))
        {
            sawEntry = true;
            _downloadURL = Required(entry, "download");
            // An entry without this member keeps the packages of an earlier entry; one whose value
            // is no object clears them.
            if (entry.TryGetPropertyValue("downloadPackage", out var packages))
                _jsonDownloadPackage = packages as JsonObject;
            if (AdmitsThisApp(entry))
            {
                UseEntry(entry);
                return;
            }
        }

        // Entries that all refuse the app are no error: _isMatch stays false and the player is
        // asked to get a newer app. No entry at all counts as a failed request.
        if (!sawEntry)
            throw new FormatException("There is no entry for this platform.");
    }

    private void UseEntry(JsonObject entry)
    {
        // All that is required is read first, so that a faulty entry leaves nothing half stored.
        string serverList = Required(entry, "serverList");
        var (address, port) = (Required(entry, "serverAddress"), Integer(entry, "serverPort"));
        var (resVersion, patchUrl) = (Required(entry, "resVer"), Required(entry, "patch"));
        var (state, noticeUrl) = (Integer(entry, "serverState"), Required(entry, "noticeUrl"));
        // JsonText has turned numbers into texts, so 0 and "0" read alike, while true or false
        // throws. A missing or null "sdk" leaves game.IsSDK as it was.
        bool? isSdk = entry["sdk"] is { } sdk ? IsSdkLogin(sdk) : null;

        // It becomes part of every download address.
        if (!VersionUtils.IsVersion(resVersion))
            throw new FormatException($"\"resVer\" is no version: '{resVersion}'.");

        var game = GameMgr.Instance;
        // A failure further down still wins, because CheckVersion tests _diskFailure and _hasError
        // before this.
        _isMatch = true;
        LogNative("app version match:" + entry["appRange"]);
        if (isSdk is { } sdkLogin)
            game.IsSDK = sdkLogin;
        (game.ServerListUrl, game.ServerAddress, game.ServerPort) = (serverList, address, port);
        LogNative($"IsSDK:{game.IsSDK}, ServerAddress:{address}, ServerPort:{port}");
        (BundleUpdate.serverResVer, _patchUrl) = (resVersion, patchUrl);
        LogNative($"ServerResVer:{resVersion}, PatchUrl:{patchUrl}");
        if (entry["maintain"] is { } maintain)
            game.MaintainURL = maintain.ToString();
        if (entry["testCode"] is { } testCode)
            LogNative("testCode:" + testCode);
        (game.ServerState, game.NoticeUrl) = (state, noticeUrl);
        LogNative($"ServerState:{state}, NoticeUrl:{noticeUrl}");
        BundleUpdate.Init(patchUrl);
    }

    /// <summary>
    /// Runs lazily, so its exceptions surface in the caller's foreach, and a fault behind the
    /// admitted entry is never met.
    /// </summary>
    private static IEnumerable<JsonObject> EntriesForThisPlatform(string? serverInfo)
    {
        string? platform = BundleUtility.GetPlatformName();
        foreach (var (key, entries) in JsonText.ParseObject(serverInfo) ?? throw new FormatException("It is no JSON object."))
        {
            // The key need only contain the platform name, in any case: for a platform "android",
            // the key "Android_cn" would count. Several keys may match, and their entries follow
            // in document order.
            if (platform is null || !key.Contains(platform, StringComparison.OrdinalIgnoreCase))
                continue;

            foreach (var entry in entries as JsonArray ?? throw new FormatException($"\"{key}\" is no list."))
                yield return entry as JsonObject ?? throw new FormatException($"An entry of \"{key}\" is no object.");
        }
    }

    private static bool AdmitsThisApp(JsonObject entry)
    {
        string range = Required(entry, "appRange");
        bool admits = VersionUtils.IsValidateVersion(BundleUpdate.localAppVer ?? BundleUtility.UnknownVersion, range);
        if (!admits)
            LogNative("local app version not match:" + range);
        return admits;
    }

    /// <summary>"0" leaves the login to the scripts, any other number or text to the platform SDK.</summary>
    private static bool IsSdkLogin(JsonNode sdk) => sdk.GetValueKind() == JsonValueKind.String
        ? sdk.ToString() != "0"
        : throw new FormatException("\"sdk\" is neither a number nor a text.");

    /// <summary>
    /// A missing member and a JSON null both throw; an empty text passes.
    /// </summary>
    private static string Required(JsonObject entry, string member) =>
        entry[member]?.ToString() ?? throw new FormatException($"An entry has no \"{member}\".");

    /// <summary>
    /// Takes 7001 and "7001" alike; "70.5" or a number beyond the range of int throws.
    /// </summary>
    private static int Integer(JsonObject entry, string member) =>
        int.TryParse(Required(entry, member), CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"\"{member}\" is no integer.");
}
