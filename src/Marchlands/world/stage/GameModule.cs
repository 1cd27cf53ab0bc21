/*
 * Registers one handler per message id with the server message manager, then passes what arrives
 * to the world map, the battlefield, the network manager or the newbie guide. OnInit has to run
 * before any of these messages can reach a handler here. Most handlers look at the result code
 * first: world replies go through a shared check that also reports refusals, while battlefield
 * messages compare the code themselves. The class keeps no state of its own, so every lasting
 * effect lies in the managers that it calls.
 */
using Client2Server;
using GameFramework;

namespace Marchlands;

/// <summary>Hands the server's messages about the maps to those who act on them.</summary>
public sealed class GameModule : BaseModule
{
    /// <summary>
    /// The one code that counts as success; any other value, 0 included, is treated as a refusal.
    /// </summary>
    private const int ResultOk = 1;

    private static WorldObjsMgr World => WorldObjsMgr.Instance;

    private static WorldBattlefieldMgr Battlefield => WorldBattlefieldMgr.Instance;

    public override void OnInit()
    {
        var messages = ServerMsgMgr.Instance;
        // The id, the parser and the handler's message type must belong together, so a new message
        // needs all three here.
        messages.RegisterHandle(MsgId.S2CNewShowNearMapRt, NewShowNearMapRt.Parser, this, OnNewShowNearMapRt);
        messages.RegisterHandle(MsgId.S2CUpdateLandBelong, UpdateLandBelong.Parser, this, OnUpdateLandBelong);
        messages.RegisterHandle(MsgId.S2CWalkRobotShow, WalkRobotShow.Parser, this, OnWalkRobotShow);
        messages.RegisterHandle(MsgId.S2CMonsterDamageInfo, MonsterDamageInfo.Parser, this, OnMonsterDamageInfo);
        messages.RegisterHandle(MsgId.KickPlayerOffline, KickPlayerOffline.Parser, this, OnKickPlayerOffline);
        messages.RegisterHandle(MsgId.QueryAllianceWalkLineRt, QueryAllianceWalkLineRt.Parser, this, OnQueryAllianceWalkLineRt);
        messages.RegisterHandle(MsgId.S2CStoryStepChangeRt, StoryStepChangeRt.Parser, this, OnStoryStepChangeRt);
        messages.RegisterHandle(MsgId.UseAllianceFortressRt, UseAllianceFortressRt.Parser, this, OnUseAllianceFortressRt);
        messages.RegisterHandle(MsgId.MoveAllianceFortressRt, MoveAllianceFortressRt.Parser, this, OnMoveAllianceFortressRt);
        messages.RegisterHandle(MsgId.EnterBattlefieldRt, EnterBattlefieldRt.Parser, this, OnEnterBattlefieldRt);
        messages.RegisterHandle(
            MsgId.NoticeBattlefieldWalkRobotShow, NoticeBattlefieldWalkRobotShow.Parser, this, OnNoticeBattlefieldWalkRobotShow);
        messages.RegisterHandle(
            MsgId.NoticeBattlefieldLandInfoChange, NoticeBattlefieldLandInfoChange.Parser, this,
            OnNoticeBattlefieldLandInfoChange);
    }

    /// <summary>Switches the camera of the city or of the loaded map on or off; on other stages it does nothing.</summary>
    public void ShowSceneCamera(bool enable)
    {
        // The city is tested first, then any stage that counts as a world stage; a camera that is
        // missing is skipped.
        var stages = GameStageMachine.Instance;
        if (stages.GetCurStageType == GameStageType.City)
            InnerCityCamera.Instance._cityCamera.OrNull()?.Enabled = enable;
        else if (stages.IsWorldStage())
            WorldCameraMgr.Instance.BigMapCamera.OrNull()?.Enabled = enable;
    }

    /// <summary>Is told of refused requests, and lets them pass in silence.</summary>
    public void CheckRt(ushort rt, bool isInGame)
    {
    }

    /// <summary>After a refusal the request stays pending, until a later one is answered.</summary>
    public void OnNewShowNearMapRt(ushort rt, NewShowNearMapRt message)
    {
        if (Succeeded(rt))
            World.HandlerNewShowNearMap(message);
    }

    /// <summary>
    /// The result code is not consulted here, so the update is applied whatever it says.
    /// </summary>
    public void OnUpdateLandBelong(ushort rt, UpdateLandBelong message) => World.HandlerUpdateLandBelong(message);

    public void OnWalkRobotShow(ushort rt, WalkRobotShow message) => World.HandlerUpdateWalkRobot(message);

    public void OnMonsterDamageInfo(ushort rt, MonsterDamageInfo message) => World.UpdateWorldMonsterHp(message);

    /// <summary>
    /// Neither argument is read: the arrival alone sets the remote login flag.
    /// </summary>
    public void OnKickPlayerOffline(ushort rt, KickPlayerOffline message) => NetworkManager.Instance.SetRemoteLogin(true);

    public void OnQueryAllianceWalkLineRt(ushort rt, QueryAllianceWalkLineRt message)
    {
        if (Succeeded(rt))
            World.QueryAllianceWalkLineRt(message);
    }

    /// <summary>
    /// Nothing of the message is passed on; the guide learns only that the step change was
    /// accepted.
    /// </summary>
    public void OnStoryStepChangeRt(ushort rt, StoryStepChangeRt message)
    {
        if (Succeeded(rt))
            ModuleMgr.Instance.NewbieAuto.OnStoryStepChangeRt();
    }

    public void OnUseAllianceFortressRt(ushort rt, UseAllianceFortressRt message) => EndPlacement(rt);

    public void OnMoveAllianceFortressRt(ushort rt, MoveAllianceFortressRt message) => EndPlacement(rt);

    public void OnEnterBattlefieldRt(ushort rt, EnterBattlefieldRt message)
    {
        // Compared directly, so a refusal ends here without CheckRt being told.
        if (rt != ResultOk)
            return;
        Battlefield.AddBfMapObjects(message);
        Battlefield.AddMarchRobots(message);
        // The same message feeds all three steps, and its robots are added one by one after the
        // other two.
        foreach (var walk in message.Robot)
            Battlefield.Marches.AddAndRefollow(walk);
    }

    public void OnNoticeBattlefieldWalkRobotShow(ushort rt, NoticeBattlefieldWalkRobotShow message)
    {
        // Logged before the check, so refused notices show up in the log too.
        Log.Info($"行军线推送:{message}");
        if (rt == ResultOk)
            Battlefield.HandlerUpdateBfWalkRobot(message);
    }

    public void OnNoticeBattlefieldLandInfoChange(ushort rt, NoticeBattlefieldLandInfoChange message)
    {
        Log.Info($"战场地块推送：{message}");
        if (rt == ResultOk)
            Battlefield.UpdateBattlefieldLandInfo(message);
    }

    /// <summary>
    /// Using and moving a fortress end alike: success removes the pending placement, and a refusal
    /// leaves it in place.
    /// </summary>
    private void EndPlacement(ushort rt)
    {
        if (Succeeded(rt))
            World.RemoveWaitBuildStronghold();
    }

    /// <summary>
    /// With rt 1 this returns true and CheckRt is not called; with rt 0 it calls CheckRt(0, true)
    /// and returns false, and the caller must then leave the message unapplied.
    /// </summary>
    private bool Succeeded(ushort rt)
    {
        if (rt != ResultOk)
            CheckRt(rt, true);
        return rt == ResultOk;
    }
}
