/*
 * Checks whether the player needs a new app or new resources, and words the offer for the scripts.
 * CheckVersionNeedUpdate is a coroutine that fetches the version document, decides which kind of
 * update applies and, when the resource versions differ, waits for MeasureUpdate to work out the
 * download size. The outcome stays in four fields that OfferUpdate reads, so an offer makes sense
 * only after a check has finished and found an update. A failure sets _hasError and leaves the
 * update type at None.
 */
using System.Globalization;
using QuickKiln;

namespace Marchlands;

public sealed partial class DeviceOperatMgr
{
    public enum UpdateType
    {
        None = 0,
        App = 1,
        Res = 2,
    }

    /// <summary>
    /// These four are reset together when a check starts, so a repeated check does not show an
    /// earlier outcome.
    /// </summary>
    private bool _hasError;
    private UpdateType _updateType;
    private long _needUpdateSize;
    private string? _downloadURL;

    /// <summary>Finds out whether a new app or new resources are out, and how much there is to download.</summary>
    public IEnumerator<Wait> CheckVersionNeedUpdate()
    {
        (_hasError, _updateType, _needUpdateSize, _downloadURL) = (false, UpdateType.None, 0, "");
        // The start's documents under the start's limits, for the player waits under the loading indicator meanwhile.
        using var info = BundleUpdate.NewDocumentRequest(GameResMgr.Instance._jsonPath);
        yield return Wait.For(info.Send());

        // A network's sign-in page answers in the server's place, and says nothing about the app's version.
        if ((info.Error ?? (RemoteDocument.IsObject(info.Text) ? null : "The answer is not a JSON object:")) is { } error)
        {
            Fail(error + info.Url);
            yield break;
        }

        // No entry is taken as the need for a new app; the out argument fills the address that
        // OfferUpdate hands to the scripts.
        if (GameResMgr.Instance.GetMatchServerInfo(info.Text, out _downloadURL) is not { } entry)
        {
            Debugger.LogWarning("app not match.");
            _updateType = UpdateType.App;
            yield break;
        }

        string serverVersion = entry["resVer"]?.ToString() ?? "";

        // It becomes part of the download address.
        if (!VersionUtils.IsVersion(serverVersion))
        {
            Fail($"CheckVersionNeedUpdate resVer is no version:{serverVersion}");
            yield break;
        }

        // Equal versions end the check with None and no error, before the bundle list is
        // requested.
        if (serverVersion == BundleUpdate.localResVer)
            yield break;

        Debugger.LogWarning($"res not match, local:{BundleUpdate.localResVer}, server:{serverVersion}.");
        string baseUrl = BundleUpdate.BuildAssetBundleReqUrl(entry["patch"]?.ToString() ?? "", serverVersion);
        yield return Wait.For(MeasureUpdate(baseUrl));
    }

    private IEnumerator<Wait> MeasureUpdate(string baseUrl)
    {
        using var request = BundleUpdate.NewDocumentRequest($"{baseUrl}Resources/{BundleUtility.VersionFileName}");
        yield return Wait.For(request.Send());

        if (request.Error is { } error)
        {
            Fail($"CheckVersionNeedUpdate req res fail.url:{request.Url},error:{error}");
            yield break;
        }

        Dictionary<string, AssetInfo>? bundles = null;
        if (!BundleUtility.ResolveVersionData(ResMgr.Encrypt, request.Bytes, ref bundles, out _, out _))
        {
            _hasError = true;
            yield break;
        }

        // Keyed by content hash, so bundles with the same content count once towards the download.
        var sizes = new Dictionary<string, long>();
        foreach (var bundle in bundles.Values)
            sizes[bundle.MD5] = bundle.Size;
        yield return Wait.EndOfFrame;

        // Content that is already here needs no download, whatever its bundle is called. If the
        // server lists hash A with size 5 and hash B with size 3, and A is local, 3 remains.
        foreach (var local in ResMgr.Instance.GetLocalVersionInfo().Values)
            sizes.Remove(local.ResHash);
        _needUpdateSize = sizes.Values.Sum();
        // The versions can differ although all the content is here already; the type then stays
        // None.
        if (_needUpdateSize > 0)
            _updateType = UpdateType.Res;
    }

    private void Fail(string line)
    {
        LogMgr.Instance.LogNative(line);
        _hasError = true;
    }

    private void OfferUpdate()
    {
        // Comes before the early return, so that the loading indicator is hidden even when no
        // offer can be made.
        LoadingMgr.Instance.ShowUILoading(false);

        // A reset during the check has taken the scripts away, and checks the version itself.
        if (LuaMgr.Instance.CreateLuaTable() is not { } offer)
            return;

        var texts = InitLang.Instance;
        // Everything except Res is worded as an app update, so None has to be ruled out before the
        // call.
        if (_updateType == UpdateType.Res)
        {
            string network = Device.Facts.Reachability == Reachability.Carrier ? LangStr.Net4G : LangStr.NetWifi;
            offer.Set("updateType", "res");
            offer.Set("updateLang", string.Format(CultureInfo.InvariantCulture,
                texts.Lang(LangStr.NetWarning), BundleUpdate.GetSizeString(_needUpdateSize), texts.Lang(network)));
        }
        else
        {
            offer.Set("updateType", "app");
            offer.Set("updateLang", texts.Lang(LangStr.DownloadNew));
            offer.Set("downloadURL", _downloadURL);
        }

        LuaMgr.Instance.VoidCallFunc("OnShowUI", "VersionUpdateConfirm", offer);
    }
}
