using Google.Protobuf;
using Marchlands;

namespace GameFramework;

// Who sees a message: its native handlers, the scripts, or both.
public sealed partial class NetworkManager
{
    private static readonly int[] SharedWithScripts =
    [
        MsgId.S2CGetDetailFightInfoRt, MsgId.S2CJjcFightRt, MsgId.S2CFetchServerTimeRt, MsgId.S2CTestFightRt,
        MsgId.S2CInstanceEliminateFightRt, MsgId.S2CMonsterDamageInfo, MsgId.BeginInstanceFightRt, MsgId.BeginJjcFightRt,
        MsgId.S2CClimbTowerBattleStartRt, MsgId.S2CClimbTowerSlgRt, MsgId.SlgInstanceFightRt,
        MsgId.SlgInstanceAttackBossMonsterRt, MsgId.UseAllianceFortressRt, MsgId.MoveAllianceFortressRt, MsgId.EnterBattlefieldRt,
    ];

    private readonly HashSet<int> _luaServerId = [];
    private readonly HashSet<int> _luaPriorServerId = [];

    public void Init()
    {
        // The native handler of an instance fight asks the scripts what they made of the same reply, so they go first.
        foreach (var id in SharedWithScripts)
            RegisterLuaMsg(id, scriptFirst: id == MsgId.SlgInstanceFightRt);

        GameEventMgr.Instance.AddEvent<bool>(GameEventType.BackgroundSwitch, OnBackgrondSwitch);
    }

    /// <summary>Has the scripts receive an id even when it has native handlers.</summary>
    public void RegisterLuaMsg(int id, bool scriptFirst = false)
    {
        _luaServerId.Add(id);
        if (scriptFirst)
            _luaPriorServerId.Add(id);
    }

    public void DispatchMessage(ushort id, int index, ushort rt, byte[] body)
    {
        if (_luaPriorServerId.Contains(id))
        {
            DispatchLuaMessage(false, id, index, rt, body);
            DispatchCSharpMessage(id, rt, body);
        }
        else
        {
            DispatchLuaMessage(DispatchCSharpMessage(id, rt, body), id, index, rt, body);
        }
    }

    /// <summary>Parses the body once for all the id's handlers. True when the id has a handler list, even an empty one.</summary>
    public bool DispatchCSharpMessage(ushort id, ushort rt, byte[] body)
    {
        if (ServerMsgMgr.Instance.GetMsg(id) is not { } handlers)
            return false;

        IMessage? message = null;
        for (var i = 0; i < handlers.Count; i++)
        {
            message ??= handlers[i].Deserialize(body);
            handlers[i].Invoke(rt, message);
        }

        return true;
    }

    /// <summary>Counts the message off, and answers whether the scripts received it.</summary>
    public bool DispatchLuaMessage(bool nativeUsed, ushort id, int index, ushort rt, byte[] body)
    {
        NotificationLuaMsgCount(id, -1);
        if (nativeUsed && !_luaServerId.Contains(id))
            return false;

        LuaMgr.Instance.HandleServerMsg(id, index, rt, body);
        return true;
    }

    /// <summary>Moves the scripts' count of outstanding requests. The frequent map-view request is never counted.</summary>
    public void NotificationLuaMsgCount(int id, int delta)
    {
        if (id != MsgId.C2SNewShowNearMap)
            LuaMgr.Instance.VoidCallFunc("CsMgsCounter", id, delta);
    }
}
