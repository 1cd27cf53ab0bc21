/*
 * Shows an ownerless castle on the world map through a pooled object. Pool calls SetData, which
 * takes the sprite from the castle level in the robot table and the place from the tile.
 * AfterInstanceGObj needs the scene object and the record, and adds the timed effects.
 * BeforeRecover ends the use.
 */
using Client2Server;
using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A castle that belongs to no player.</summary>
public class WorldObjectRobot : WorldObjectBase, PoolItem<WorldRobotLandInfo>
{
    public static readonly WorldDataObjPool<WorldObjectRobot, WorldRobotLandInfo> Pool =
        new(nameof(WorldObjectRobot), PoolCapacity);

    public WorldRobotLandInfo? LandInfo;
    public Vector2 MapPos;
    public WorldRobotSt? RobotSt;

    public void SetData(WorldRobotLandInfo serverData)
    {
        TakeIntoUse();
        LandInfo = serverData;
        // A miss sets RobotSt to null, so a reused object does not keep the table row of its last
        // castle.
        if (!ConfigManager.Instance.DicWorldRobot.TryGetValue(serverData.ProtoId, out RobotSt))
        {
            Log.Warn($"The robot {serverData.ProtoId} is not in its table, and is not shown.");
            return;
        }

        SpriteName = MapModels.CastleSprite(RobotSt.castleLv);
        MapPos = StandOn(serverData.TileId);
    }

    public void AfterIntoObjectPool() => LandInfo = null;

    public override void AfterInstanceGObj()
    {
        ObjTrans!.LocalScale = MapDefine.MapCityScale;
        ShowEffectUntil(TileEffects.Shield, LandInfo!.ProtectedEndTime);
        ShowStatusUntil(LandInfo.CastleStatus, LandInfo.StateOverTime);
    }

    public override void BeforeRecover()
    {
        FinishFades();
        Pool.RecoverItem(this);
    }

    public void ResetHud() => RebuildHud();
}
