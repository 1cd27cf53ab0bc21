/*
 * Lets scripts drive login, the server connection and the end of a session. Each call goes
 * straight to the manager that owns the state, so nothing is kept here. Entering the game and
 * restarting go through GameMgr, while server time and alliance data land in the role cache held
 * by CacheMgr.
 */
using GameFramework;
using Kiln.Lua;
using QuickKiln;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static void OnClickEnterGame(string ip, int port, string uiAccountName) =>
        GameMgr.Instance.OnClickLoginGame(ip, port, uiAccountName);

    public static void InitServerTime(long serverTime, int serverOffsetTime) =>
        CacheMgr.Instance.Role.InitServerTime(serverTime, serverOffsetTime);

    public static void OnEnterGameRt(LuaTable? enterGameRt, bool reload) => GameMgr.Instance.OnEnterGameRt(enterGameRt, reload);

    public static void OnUpdateAlliance(LuaTable? allianceInfo) => CacheMgr.Instance.Role.UpdateAlliance(allianceInfo);

    public static void UpdateAllianceRelation(LuaTable? ar) => CacheMgr.Instance.Role.UpdateAllianceRelation(ar);

    /// <summary>A setter, despite its name.</summary>
    public static void IsOpenGuide(bool bOpen)
    {
        // The flag is dropped while there is no role cache, so a script must set it again once one
        // exists.
        if (CacheMgr.Instance.Role is { } role)
            role.IsOpenGuide = bOpen;
    }

    public static void RestartGame(string? reason) => GameMgr.Instance.RestartGame(reason);

    public static bool IsSdk() => GameMgr.Instance.IsSDK;

    public static string GetServerListUrl() => GameMgr.Instance.ServerListUrl;

    /// <summary>
    /// Reads the "json" entry of the app config; nil when the config or that entry is missing.
    /// </summary>
    public static string? GetServerInfoUrl() => GameResMgr.Instance.GetAppConfigJson()?["json"]?.ToString();

    public static string? GetPlatformName() => BundleUtility.GetPlatformName();

    public static void NetworkReConnectServer() => NetworkManager.Instance.ClientReconnect();

    public static void NetworkAutoConnect(bool autoConnect) => NetworkManager.Instance.SetAutoConnect(autoConnect);

    public static void Exit() => Device.Quit();
}
