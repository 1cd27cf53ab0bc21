using System.Globalization;
using GameFramework;
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>The scripts' smaller facade: messages, HTTP, language set-up and a few linear animations.</summary>
[Publish]
public static class ComLuaCaller
{
    /// <summary>Sends a request frame and answers its message index, or -1 when it could not be sent.</summary>
    public static int SendMsg(int msgId, byte[]? msgBytes) => NetworkManager.Instance.SendBytes(msgId, msgBytes);

    /// <summary>The callback gets (error, "") or ("", response text).</summary>
    public static void WWWGet(string url, LuaDelegateType.DlgtVoid_Str_Str callback) =>
        BehaviourMgr.Instance.WWWGet(url, callback);

    /// <summary>
    /// The headers are names and values by turns, separated by commas. With no body and no headers, a GET is sent.
    /// </summary>
    public static void WWWPost(string url, string? postData, string? headers, LuaDelegateType.DlgtVoid_Str_Str callback) =>
        BehaviourMgr.Instance.WWWPost(url, postData, headers, callback);

    public static void TryConnectNetwork() => NetworkManager.Instance.CheckNetworkState();

    public static void SetStringsSource(string langCfgName) => UIFuncMgr.Instance.SetStringsSource(langCfgName);

    public static void SetEmoji() => UIFuncMgr.Instance.SetEmoji();

    public static void TweenRotation(UiObject comp, float time, float startValue, float endValue) =>
        Linear(comp, startValue, endValue, time, degrees => comp.Rotation = (float)degrees);

    public static Tween TweenText(
        UiText txt, float time, double startValue, double endValue, string? beforeStr, string? afterStr) =>
        Linear(txt, startValue, endValue, time, value => txt.Text = beforeStr + ChangeComma(Math.Floor(value)) + afterStr);

    /// <summary>The number, cut toward zero, with a comma between groups of three digits.</summary>
    public static string ChangeComma(double num) => ((long)num).ToString("N0", CultureInfo.InvariantCulture);

    public static Tween DoFillAmount(UiLoader loader, float duration) =>
        Linear(loader, 1, 0, duration, fill => loader.FillAmount = (float)fill);

    /// <summary>Stops a tween where it is.</summary>
    public static void KillTweenText(Tween? tween) => tween?.Kill();

    private static Tween Linear(UiObject target, double from, double to, float seconds, Action<double> apply)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.Between(target, from, to, seconds, apply).SetEase(Ease.Linear);
    }
}
