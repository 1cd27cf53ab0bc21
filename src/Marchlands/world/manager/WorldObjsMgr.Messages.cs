using Client2Server;

namespace Marchlands;

// The server's replies and pushes. No scene object is made here: that is left to the draw queue.
public sealed partial class WorldObjsMgr
{
    public void HandlerNewShowNearMap(NewShowNearMapRt reply)
    {
        Map.IsReqMapData = false;

        // A server may mean a tile or a grid by an entry, so it is taken as both. An entry off the map names no tile, and
        // its id could be that of another tile or grid.
        foreach (var gone in reply.RemoveXY.Where(entry => IsOnTheMap(entry.X, entry.Y)))
        {
            RemoveTileFromView(MapUtil.GetTileId(gone.X, gone.Y), false);
            Map.RemBigTileCache(gone.X, gone.Y);
        }

        foreach (var land in reply.Lands.Where(IsOnTheMap))
        {
            Map.ChangeNewTileData(land);
            ShowTileByLandInfo(land);
        }

        foreach (var walk in reply.RemoveWalks)
        {
            if (walk.WalkOnlyId > 0 && !ConcernsPlayer(CacheMgr.Instance.WorldTroop.GetWalkData(walk.WalkOnlyId)))
                RemoveWorldMarch(walk);
        }

        foreach (var walk in reply.WalkRobots.Concat(reply.WalkInfos))
            AddWorldMarch(walk);
        ResumeSelection();
    }

    public void QueryAllianceWalkLineRt(QueryAllianceWalkLineRt reply)
    {
        foreach (var walk in reply.WalkInfos)
            AddWorldMarch(walk);
    }

    public void HandlerUpdateLandBelong(UpdateLandBelong push)
    {
        bool isShown = GameStageMachine.Instance.IsWorldCaChe();
        foreach (var gone in push.Dels.Where(tile => IsOnTheMap(tile.X, tile.Y)))
        {
            int tileId = MapUtil.GetTileId(gone.X, gone.Y);
            Map.RemoveNewTileData(tileId);
            if (!isShown)
                continue;
            WorldBossActionMgr.Instance.PlayDie(tileId);
            if (WorldMgr.Instance.IsInViewTile(tileId))
                RemoveTileFromView(tileId, false);
        }

        if (!isShown)
            return;

        foreach (var land in push.Lands.Where(IsOnTheMap))
        {
            Map.ChangeNewTileData(land);
            if (WorldMgr.Instance.IsInViewTile(land.TileId()))
                UpdateTile(land);
        }
    }

    public void HandlerUpdateWalkRobot(WalkRobotShow push) =>
        _marches.ApplyPush(push.ShowTye, push.WalkRobots, "行军线变化【3140】删除:{0}");

    public void UpdateWorldMonsterHp(MonsterDamageInfo damage)
    {
        if (IsOnTheMap(damage.PosX, damage.PosY))
            MapMonsters.GetValueOrDefault(MapUtil.GetTileId(damage.PosX, damage.PosY))?.ShowBossHurt(damage.CostHp);
    }

    private static bool IsOnTheMap(NewEveryLandInfo land) => land.LiesOnMap(MapDefine.MapMaxX);

    private static bool IsOnTheMap(int x, int y) => LandRecords.LiesOnMap(x, y, MapDefine.MapMaxX);

    /// <summary>The marches of the player or the alliance, and those aimed at them, stay when they leave the view.</summary>
    private static bool ConcernsPlayer(WalkRobot? walk)
    {
        var role = CacheMgr.Instance.Role;
        long alliance = role.MAllianceInfo.Id;
        return walk is not null && (walk.PlayerId == role.PlayerId || walk.TargetPlayerName == role.PlayerName
            || (alliance > 0 && (walk.AllianceId == alliance || walk.TargetAllianceId == alliance)));
    }

    /// <summary>Carries out the click or the jump's selection that had to wait for the lands.</summary>
    private static void ResumeSelection()
    {
        // A reply can come after the map has been left.
        if (!GameStageMachine.Instance.IsWorldCaChe())
            return;

        if (WorldCameraMgr.IsClickMap && WorldCameraMgr.ClickTilePos != MapDefine.NO_SELECT_POS)
        {
            WorldCameraMgr.IsClickMap = false;
            WorldMgr.Instance.AddTileInfoPanel(WorldCameraMgr.ClickTilePos, true);
        }
        else if (Map.Jump2PosSelect != MapDefine.NO_SELECT_POS)
        {
            WorldMgr.Instance.AddClickLandEffect(Map.Jump2PosSelect);
        }
    }

    private static bool IsUnhurt(BossLandInfo boss) =>
        ConfigManager.Instance.DicMonster.TryGetValue(boss.BossId, out var monster)
        && ConfigManager.Instance.DicUnitBase.GetValueOrDefault(monster.unit)?.hp == boss.BossHp;

    private void UpdateTile(NewEveryLandInfo land)
    {
        switch (land.StampShownRecord())
        {
            case BossLandInfo boss:
                UpdateWorldMonster(boss);
                if (land.CellType == MapDefine.MapTypeCallMonster && IsUnhurt(boss))
                    MapMonsters.GetValueOrDefault(boss.TileId)?.SetShowBornEffect();
                break;
            case ResLandInfo resource:
                if (land.CellType == MapDefine.MapTypeDeadBody)
                    WorldBossActionMgr.Instance.PlayDie(resource.TileId);
                UpdateWorldRes(resource);
                break;
            case RelicLandInfo relic: UpdateWorldRelic(relic); break;
            case CastleLandInfo castle: UpdateWorldCity(castle); break;
            case WorldRobotLandInfo robot: UpdateWorldRobot(robot); break;
            case WonderLandInfo wonder: UpdateWorldWonder(wonder); break;
            case BelongLandInfo territory: UpdateWorldBelong(territory); break;
            case StationLandInfo station: UpdateWorldStation(station); break;
            case AllianceFortressLandInfo fortress: UpdateWorldStronghold(fortress); break;
        }

        CheckNeedShowBlank(true, land, MapDefine.NO_SELECT_POS);
    }
}
