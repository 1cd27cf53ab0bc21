/*
 * Turns typed calls from battle code into calls of Lua globals by name or into posts of Lua
 * events. Direct calls go through Scripts, and those that fetch an object cast the answer, so a
 * script that returns something else yields null. Event calls build their text with Join or by
 * hand and pass it to Post. Function names and the order of values are a contract with the
 * scripts, so a change here needs the same change there.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>
/// The one way from the battles to their screens, which the scripts build: calls of script globals, and script events whose
/// text is a code and values joined by "_".
/// </summary>
[Publish]
public static partial class BattleLua
{
    public const string SlgLoading = "SlgLoading";
    public const string SlgMainUI = "SlgMain";
    public const string SlgResultUI = "SlgResult";
    public const string FormationFight = "FormationFight";
    public const string SiegeMain = "SiegeMain";
    public const string SokobanMian = "SokobanMain";
    public const string SokobanResult = "SokobanResult";

    private static readonly JsonSerializerOptions PayloadFormat = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static LuaMgr Scripts => LuaMgr.Instance;

    public static void OnShowUI(string uiName) => Scripts.VoidCallFunc("OnShowUI", uiName);

    public static void OnShowUI(string uiName, LuaTable? data) => Scripts.VoidCallFunc("OnShowUI", uiName, data);

    public static void CloseUI(string uiName, bool destroy = false) => Scripts.VoidCallFunc("OnRemoveUI", uiName, destroy);

    public static void ShowMessage(string langId, string? icon = null) =>
        Scripts.VoidCallFunc("ShowSystemMsgWithIcon", langId, (object?)icon);

    public static bool IsInGuide() => Scripts.BoolCallFunc("IsInGuide");

    public static void PlayBlackCurtain(bool star) => Post(LuaEventType.PlayBlackCurtain, star ? "1" : "0");

    public static void ReqSiegeData() => Scripts.VoidCallFunc("ReqSiegeData");

    public static UiObject? PlaySubTxt(int subNum, int isCrit) =>
        Scripts.ObjectCallFunc("GetSiegeSubTxt", subNum, isCrit) as UiObject;

    public static void RecoverSubTxt(UiObject? hud) => Scripts.VoidCallFunc("RecoverSiegeSubTxt", hud, null);

    /// <summary>
    /// Both ids reach the script as text, since Join of a single value is just that value in
    /// invariant form.
    /// </summary>
    public static UiObject? GetMonsterBossHudHpObj(long objId, int protoId) =>
        Scripts.ObjectCallFunc("GetMonsterBossHudHpObj", Join(objId), Join(protoId)) as UiObject;

    public static void CloseAllSokobanUI()
    {
        CloseUI(SokobanMian, false);
        CloseUI(SokobanResult, false);
    }

    /// <summary>
    /// The leading 1 tells this event from the 2 of SetSokobanGetBoxNum, as both share one event
    /// type. Id 7 with 3 boxes and a win gives "1_7_3_1".
    /// </summary>
    public static void InitSokobanRestlt(int id, int boxNum, bool isWin) =>
        Post(LuaEventType.SokobanUIEvent, Join(1, id, boxNum, isWin));

    public static void SetSokobanGetBoxNum(int boxNum, int maxBoxNum) =>
        Post(LuaEventType.SokobanUIEvent, Join(2, boxNum, maxBoxNum));

    private static void Post(LuaEventType screens, string text) => LuaEventMgr.Instance.DispatchLuaEvent(screens, text);

    private static string Json<T>(T payload) => JsonSerializer.Serialize(payload, PayloadFormat);

    /// <summary>
    /// A null becomes an empty field, so later values keep their places: 1, null, true gives
    /// "1__1". Nothing is escaped, so a text value must not hold "_" itself.
    /// </summary>
    private static string Join(params ReadOnlySpan<object?> values)
    {
        var texts = new string?[values.Length];
        for (int i = 0; i < values.Length; i++)
            texts[i] = values[i] is bool flag ? (flag ? "1" : "0") : Convert.ToString(values[i], CultureInfo.InvariantCulture);
        return string.Join('_', texts);
    }
}
