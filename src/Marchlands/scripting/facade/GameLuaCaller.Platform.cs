using HalvorMsdk;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    /// <summary>Asks for the items that can be bought; the answer comes to "GetPayItemRt".</summary>
    public static void GetPay() => HalvorMgr.Instance.GetPay();

    public static void Pay(string? json) => HalvorMgr.Instance.Pay(json);

    /// <summary>The answer comes to "BindRt".</summary>
    public static void BindChannel(int channel) => HalvorMgr.Instance.Bind(channel);

    public static void LogoutChannel() => HalvorMgr.Instance.Logout();

    /// <summary>The text is a JSON object of "eventName" and "eventValues".</summary>
    public static void AppsFlyerTrack(string? json) => HalvorMgr.Instance.AppsFlyerTrack(json);

    /// <summary>The text is a JSON object of "eventName" and "eventValues".</summary>
    public static void FaceBookTrack(string? json) => HalvorMgr.Instance.FaceBookTrack(json);

    /// <summary>The kind of account; 0 until an SDK has logged in.</summary>
    public static int GetLoginType() => ChannelInfo.Instance.loginType;

    /// <summary>The device's push token.</summary>
    public static string? GetFireBaseToken() => AndroidSDK.CallStatic("getAliPushToken") as string;

    /// <summary>The outcome comes to "PlayAdRt". The last two arguments are not passed on.</summary>
    public static void PlayAd(string? adId, bool isTest, string? user, string? custom)
    {
        Log.Info("PlayAd：" + adId);
        AndroidSDK.CallStatic("playAd", adId, isTest);
    }

    public static void ShowAd(string? adId, string? user, string? custom)
    {
        Log.Info("ShowAd：" + adId);
        AndroidSDK.CallStatic("showAd", adId, user, custom);
    }

    /// <summary>Puts a text on the clipboard, through the SDK.</summary>
    public static void Copy(string? s) => AndroidSDK.CallStatic("copyTextToClipboard", s);

    public static int GetDeviceType() => (int)DeviceType.Android;

    public static int GetSDKChannel() => (int)SdkChannel.ForeignAndroid;

    public static int GetSDKType() => (int)SdkType.Foreign;

    public static string GetiOSVersion() => "12.3.2";

    public static string GetDeviceJson() => "";

    public static void SetPlayerPrefs(string? fieldName, string? fieldValue)
    {
        if (fieldName != null)
            Preferences.SetText(fieldName, fieldValue ?? "");
    }

    /// <summary>The stored text, or "".</summary>
    public static string GetPlayerPrefs(string? fieldName) => fieldName == null ? "" : Preferences.GetText(fieldName);

    public static void DoTestCmd(string? cmd) => GameExtendMgr.Instance.DoTestCmd(cmd);

    /// <summary>Cleans up memory in stages, as on a low-memory notice.</summary>
    public static void CallGameGC() => Scenes.FindComponent<DeviceAgent>()?.LowMemoryCallback();

    public static void LogNative(string? log) => LogMgr.Instance.LogNative(log);
}
