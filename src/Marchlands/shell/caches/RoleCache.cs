/*
 * Keeps the player's identity, level and city as plain fields that messages overwrite. OnInit sets
 * the starting values and subscribes to the native event and the server-time reply; OnInitRes adds
 * the script events. The enter-game answer fills most fields at once, and the later script events
 * then change only the level or the city position.
 */
using Client2Server;
using Kiln.Lua;

namespace Marchlands;

/// <summary>What native code knows of the player: identity, level, city and alliance.</summary>
public sealed partial class RoleCache : BaseCache
{
    private const int ResultOk = 1;

    public long PlayerId;
    public string? PlayerName;
    public long OccupiedId;
    public string OccupiedName = "";
    public string OccupiedByShortName = "";
    public int LordLevel;

    /// <summary>The tile of the player's main city.</summary>
    public Vector2 MainCityPos;

    /// <summary>The scripts' guide is open.</summary>
    public bool IsOpenGuide;

    /// <summary>
    /// Stays at -1 until an enter-game answer brings a step, so IsInGuide is false before that even
    /// with the guide open; only step 0 counts as being in it.
    /// </summary>
    private int _nowGuideStep = -1;

    public int LoginState;
    public bool IsRecvEnterGameMsg;
    public bool IsLogout;
    public string LoginServerId = "";
    public string? ServerId;
    public string? ServerName;
    public bool CreateLogin;

    /// <summary>The last enter-game answer; it is stored before the event of the same name is raised.</summary>
    public LuaTable? EnterGameRt { get; set; }

    public override void OnInit()
    {
        IsRecvEnterGameMsg = IsLogout = CreateLogin = false;
        MAllianceInfo = new AllianceInfo();
        PlayerId = OccupiedId = 0;
        OccupiedName = OccupiedByShortName = LoginServerId = "";
        LordLevel = 0;
        MainCityPos = Vector2.Zero;
        GameEventMgr.Instance.AddEvent(GameEventType.EnterGameRt, OnEnterGameRt);
        ServerMsgMgr.Instance.RegisterHandle(MsgId.S2CFetchServerTimeRt, FetchServerTimeRt.Parser, this, OnFetchServerTimeRt);
    }

    public override void OnInitRes()
    {
        LuaEventMgr.Instance.AddEventListener(LuaEventType.LordLevelUp, OnLordLevelUp);
        LuaEventMgr.Instance.AddEventListener(LuaEventType.MainCityPosChange, OnMainCityPosChange);
    }

    public bool IsInGuide() => IsOpenGuide && _nowGuideStep == 0;

    public void InitServerTime(long serverTime, int serverOffsetTime) => TimeUtil.Instance.SyncTime(serverTime, serverOffsetTime);

    public void OnEnterGameRt()
    {
        IsLogout = false;
        // The event carries no data, so the answer must already be in EnterGameRt. Without one,
        // only the logout flag changes.
        if (EnterGameRt is not { } answer)
            return;

        var server = answer.Get<LuaTable>("serverInfo");
        ServerId = server?.Get<string>("serverId");
        ServerName = server?.Get<string>("serverName");
        PlayerId = answer.Get<long>("playerId");
        PlayerName = answer.Get<string>("playerName");
        LordLevel = answer.Get<int>("kingLv");
        InitCityInfo(answer.Get<LuaTable>("cityInfo"));
        _nowGuideStep = answer.Get<int>("guideStep");
        // Set last, so code that sees the flag finds the fields above already filled.
        IsRecvEnterGameMsg = true;
    }

    public void InitCityInfo(LuaTable? city)
    {
        // An answer without a city leaves the last known position in place.
        if (city is not null)
            MainCityPos = new Vector2(city.Get<int>("x"), city.Get<int>("y"));
    }

    public void OnFetchServerTimeRt(ushort code, FetchServerTimeRt reply)
    {
        // The reply carries a new time only, so the offset in force is handed back unchanged. Any
        // other result code leaves the clock as it was.
        if (code == ResultOk)
            TimeUtil.Instance.SyncTime(reply.Time, TimeUtil.Instance.GetServerOffsetTime());
    }

    public void OnLordLevelUp(object? data)
    {
        // Script lists count from 1: the level is the second entry, and the first is not read
        // here.
        if (data is LuaTable list)
            LordLevel = list.Get<int>(2);
    }

    public void OnMainCityPosChange(object? data)
    {
        // Here x and y come by position, as entries 1 and 2, while the enter-game answer names
        // them.
        if (data is LuaTable list)
            MainCityPos = new Vector2(list.Get<int>(1), list.Get<int>(2));
    }
}
