using System.Text.Json.Nodes;
using QuickKiln;

namespace Marchlands;

/// <summary>
/// The start-up version check. It reads the server information and takes one of three roads: on to the hot update, a box that
/// asks for a newer app, or a box that says the network failed. It also shows the hot update's reports on the start panel.
/// </summary>
public sealed partial class GameResMgr : ComponentSingleton<GameResMgr>, UpdateCallBackInterface
{
    private const float StartDelaySeconds = 0.1f;
    private const int NotYet = int.MaxValue;

    private bool _isMatch;
    internal string _jsonPath = "";
    private bool _hasError;
    private string _error = "";
    private JsonObject? _appConfigJson;

    // A failure of this device's storage, told apart from a failure to get the server information.
    private StorageFault? _diskFailure;

    /// <summary>The frame in which the latest check succeeded, at whose end its manager is destroyed.</summary>
    private int _updatedInFrame = NotYet;

    public void StartCheckVersion()
    {
        GameMgr.Instance.CurGameState = GameState.UpdateVersion;
        _updatedInFrame = NotYet;
        StartGuard.Start(this, CheckVersion());
    }

    /// <summary>The start-up configuration "appConfig"; null when it is missing or no JSON object.</summary>
    public JsonObject? GetAppConfigJson()
    {
        _appConfigJson ??= JsonText.ParseObject(ResourceFolder.Load<TextAsset>("appConfig")?.Text);
        if (_appConfigJson is not null && ClientSettings.Current.ServerInfoUrl is { Length: > 0 } address)
            _appConfigJson["json"] = address;
        return _appConfigJson;
    }

    public string GetServerInfoUrl() => _jsonPath;

    /// <summary>
    /// The start panel's repair. A finished update has destroyed its manager and forgotten the server's address.
    /// </summary>
    public void RepairLocalRes() => StartGuard.Start(this, RepairWhenUpdated());

    public void OnUpdateFailed() => LogNative("OnUpdateFailed");

    public void OnUpdateSuccess()
    {
        if (UpdateMgr.Exists)
            UpdateMgr.Instance.Dispose();
        _updatedInFrame = Clock.Frame;
        GameMgr.Instance.StartGameInit();
    }

    public void OnProgress(float progress) => GameEventMgr.Instance.TriggerEvent(GameEventType.UpdateProgressValue, progress);

    public void OnMessage(string msg, bool log = true) =>
        GameEventMgr.Instance.TriggerEvent(GameEventType.UpdateProgressTxt, msg);

    public void OnPopUpMessageBoxTwo(
        string title, string msg, string txtOk, string txtCancle, PopupDelegate? okCallback, PopupDelegate? cancleCallback) =>
        MessageBoxPanel.Open(title, msg, txtOk, txtCancle, ActionOf(okCallback), ActionOf(cancleCallback));

    public void OnPopUpMessageBox(string title, string msg, string txtOk, PopupDelegate? okCallback) =>
        MessageBoxPanel.Open(title, msg, txtOk, "", ActionOf(okCallback), null);

    private IEnumerator<Wait> CheckVersion()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        var updater = CreateUpdateMgr();
        ForgetLastCheck();
        if (Device.Facts.Reachability == Reachability.None)
        {
            OnPopUpMessageBoxTwo(
                TextOf(LangStr.NetError), TextOf(LangStr.NetNotReachable), TextOf(LangStr.Retry), TextOf(LangStr.Quit),
                () => StartGuard.Start(this, CheckVersion()), Device.Quit);
            yield break;
        }

        ReadAppConfig();
        if (!ResMgr.IS_AB_MODE)
        {
            updater.CheckAndUpdate();
            yield break;
        }

        if (IsTestMarked())
            yield return Wait.For(RequestTestInfo());
        if (!_hasError)
            yield return Wait.For(RequestServerInfo());
        ReadLocalResVersion();

        if (_diskFailure is not null)
        {
            ShowDiskFailure(_diskFailure);
        }
        else if (_hasError)
        {
            ShowRequestFailure(_error);
        }
        else if (_isMatch)
        {
            updater.CheckAndUpdate();
        }
        else
        {
            LogNative("版本过低,下载最新版本!");
            OnPopUpMessageBox(TextOf(LangStr.AppVerError), TextOf(LangStr.DownloadNew), TextOf(LangStr.Ok), ClickDownloadAppLink);
        }
    }

    private IEnumerator<Wait> RepairWhenUpdated()
    {
        // Beside a running update, a repair would take its downloads for strangers and delete them.
        while (Clock.Frame <= _updatedInFrame)
            yield return Wait.NextFrame;

        var updater = CreateUpdateMgr();
        BundleUpdate.SetSourceAssetBundleURL(_patchUrl);
        updater.RepairLocalRes();
    }

    private UpdateMgr CreateUpdateMgr()
    {
        var updater = UpdateMgr.CreateInstance(false, Node.Parent, nameof(UpdateMgr));
        updater.Init(this);
        return updater;
    }

    /// <summary>After a game reset, the last check's match must not admit an app that the server now refuses.</summary>
    private void ForgetLastCheck()
    {
        _isMatch = _hasError = _isTestOpen = false;
        _error = _testServerUrl = _downloadURL = "";
        _jsonDownloadPackage = null;
        _diskFailure = null;
    }

    private void ReadAppConfig()
    {
        BundleUpdate.localAppVer = BundleUpdate.localResVer = BundleUtility.UnknownVersion;
        VersionSignature.TrustedKey = VersionSignature.KeyNamedIn(GetAppConfigJson());
        if (GetAppConfigJson() is not { } config || config["v"] is not { } version || config["json"] is not { } address)
        {
            SetError("appConfig must be a JSON object with the members \"v\" and \"json\".");
            Log.Error(_error);
            return;
        }

        BundleUpdate.localAppVer = version.ToString();
        _jsonPath = address.ToString();
        LogNative($"local app version:{BundleUpdate.localAppVer} json :{_jsonPath}");
        if (VersionSignature.IsRequired)
            LogNative("updates are taken only with the publisher's signature.");
    }

    private void ReadLocalResVersion()
    {
        if (PatchFolder.Try(() => DataFolder.EnsureFolder(BundleUtility.LocalAssetBundlePath)) is { } failure)
            _diskFailure ??= failure;

        BundleUpdate.localResVer = BundleUtility.UnknownVersion;
        if (File.Exists(PatchFolder.VersionPath))
        {
            byte[] bytes = [];
            string? error = PatchFolder.Try(() => bytes = PatchFolder.Read(PatchFolder.VersionPath))?.Reason;
            if (error is not null || !BundleUtility.ResolveDecryptedVersionData(bytes, out string version, out error))
            {
                LogNative($"Parse local res version failed:{PatchFolder.VersionPath}, error:{error}");
                return;
            }

            // The start panel shows this id, and a list that the publisher did not sign may claim any: the update
            // takes such a list for none, and so does the panel.
            if (LocalSignatures.Vouch(bytes, out error))
            {
                BundleUpdate.localResVer = version;
                LogNative("Local res version" + version);
            }
            else
            {
                LogNative("Local res version not shown:" + error);
            }
        }

        GameEventMgr.Instance.TriggerEvent(GameEventType.UpdateLocalResVer);
    }

    private void SetError(string error) => (_hasError, _error) = (true, error);

    private void ShowDiskFailure(StorageFault fault)
    {
        Log.Error("the patch folder cannot be used:" + fault.Reason);
        OnPopUpMessageBox(TextOf(fault.Box.Title), TextOf(fault.Box.Text), TextOf(LangStr.Ok), Device.Quit);
    }

    private void ShowRequestFailure(string error)
    {
        Debugger.LogWarning("请求服务器版本信息出错:" + error);
        OnPopUpMessageBox(TextOf(LangStr.NetError), TextOf(LangStr.ReqRemoteVersionFail), TextOf(LangStr.Ok), Device.Quit);
    }

    private static Action? ActionOf(PopupDelegate? callback) => callback is null ? null : callback.Invoke;

    private static string TextOf(string key) => InitLang.Instance.Lang(key);

    private static void LogNative(string text) => LogMgr.Instance.LogNative(text);
}
