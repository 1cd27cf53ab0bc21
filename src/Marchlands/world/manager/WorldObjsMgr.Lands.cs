/*
 * Draws, replaces and clears what stands on a tile, with one table per kind of land, keyed by tile
 * id. Lands in a map reply enter through ShowTileByLandInfo, which picks the Add method by record
 * type, while pushed changes use the Update methods. Most of those recycle the shown object and
 * then call Add; a wonder, and a monster that is unchanged or in a scene, take the new data in
 * place. RemoveTileFromView empties a tile and then brings its decoration back.
 */
using Client2Server;

namespace Marchlands;

// The objects that stand on tiles. Adding leaves a shown object as it is; updating replaces it.
public sealed partial class WorldObjsMgr
{
    /// <summary>Shows what stands on a land, if its tile is in the window.</summary>
    public void ShowTileByLandInfo(NewEveryLandInfo land)
    {
        if (!WorldMgr.Instance.IsInViewTile(land.TileId()))
            return;

        switch (land.StampShownRecord())
        {
            case BossLandInfo boss:
                // Cached before drawing, since PlayDie ignores a tile whose boss it does not know.
                WorldBossActionMgr.Instance.AddBossCache(boss);
                AddWorldMonster(boss);
                break;
            case RelicLandInfo relic: AddWorldRelic(relic); break;
            case CastleLandInfo castle: AddWorldCity(castle); break;
            case WorldRobotLandInfo robot: AddWorldRobot(robot); break;
            case ResLandInfo resource: AddWorldRes(resource); break;
            case WonderLandInfo wonder: AddWorldWonder(wonder); break;
            case BelongLandInfo territory: AddWorldBelong(territory); break;
            case StationLandInfo station: AddWorldStation(station); break;
            case AllianceFortressLandInfo fortress: AddWorldStronghold(fortress); break;
        }

        // The position passed here is not used: when hiding, CheckNeedShowBlank takes the land's
        // own, or returns if the land is blank.
        CheckNeedShowBlank(true, land, MapDefine.NO_SELECT_POS);
    }

    /// <summary>Clears a tile. Without force a castle fades out first, and a monster plays its scene to the end.</summary>
    public void RemoveTileFromView(int tileId, bool forceRemove)
    {
        WorldBattlefieldMgr.Instance.RemoveTileFromView(tileId, false);
        if (tileId == MapUtil.GetTileId(WorldCameraMgr.ClickLandEffectPos))
            WorldMgr.Instance.HideClickLandEffect();
        // Unforced, a monster in a scene is left alone here, and the scene's timer calls
        // CheckNextPlay again when it ends.
        WorldBossActionMgr.Instance.CheckNextPlay(tileId, forceRemove);

        if (forceRemove)
        {
            MapCities.Recycle(tileId);
        }
        else if (MapCities.TryGetValue(tileId, out var city))
        {
            // The castle stays in MapCities while it fades, which lets AddWorldCity find it and
            // cancel the fade if it comes back.
            Map.MoveCityOutTileId = tileId;
            city.ShowMoveOut();
        }

        MapRobots.Recycle(tileId);
        MapStronghold.Recycle(tileId);
        MapRelics.Recycle(tileId);
        MapRes.Recycle(tileId);
        MapWonders.Recycle(tileId);
        MapBelong.Recycle(tileId);
        MapStation.Recycle(tileId);
        if (WorldCameraMgr.Instance.IsReady)
            CheckNeedShowBlank(false, null, MapUtil.GetTilePosByTileId(tileId));
        // CheckNeedShowBlank already drops this entry, but it is skipped while the camera is not
        // ready, so the entry is dropped here as well.
        _dicNoShowTree.Remove(tileId);
    }

    public void AddWorldRelic(RelicLandInfo relic) => MapRelics.Show(relic.TileId, WorldObjectRelics.Pool, relic);

    public void AddWorldRobot(WorldRobotLandInfo robot) => MapRobots.Show(robot.TileId, WorldObjectRobot.Pool, robot);

    public void AddWorldRes(ResLandInfo resource) => MapRes.Show(resource.TileId, WorldObjectRes.Pool, resource);

    public void AddWorldWonder(WonderLandInfo wonder) => MapWonders.Show(wonder.TileId, WorldObjectWonder.Pool, wonder);

    public void AddWorldStation(StationLandInfo station) => MapStation.Show(station.TileId, WorldObjectStation.Pool, station);

    public void AddWorldStronghold(AllianceFortressLandInfo fortress) =>
        MapStronghold.Show(fortress.TileId, WorldObjectStronghold.Pool, fortress);

    public void AddWorldMonster(BossLandInfo boss) => MapMonsters.Show(boss.TileId, WorldObjectMonster.Pool, boss);

    public void AddWorldCity(CastleLandInfo castle)
    {
        int tileId = castle.TileId;
        // A castle added to the tile it was leaving is no longer moving out, so the mark is
        // cleared before the fade is cancelled.
        if (Map.MoveCityOutTileId == tileId)
            Map.MoveCityOutTileId = BigMapCache.NoTile;
        MapCities.GetValueOrDefault(tileId)?.CancelMoveOut();
        // A castle and a territory marker do not share a tile: each Add recycles the other kind.
        MapBelong.Recycle(tileId);
        MapCities.Show(tileId, WorldObjectCity.Pool, castle);
        MoveCityIn(tileId);
    }

    public void AddWorldBelong(BelongLandInfo territory)
    {
        // Unlike in an unforced RemoveTileFromView, the castle goes at once, without a fade.
        MapCities.Recycle(territory.TileId);
        MapBelong.Show(territory.TileId, WorldObjectBelong.Pool, territory);
    }

    public void UpdateWorldMonster(BossLandInfo boss)
    {
        bool isPlaying = WorldBossActionMgr.Instance.GetBossPlayState(boss.TileId) != BossPlayState.Idle;
        // If boss 7 is shown and 7 is pushed, the object stays and only its data changes. If 8 is
        // pushed, the object is replaced, unless a scene is playing: then it is kept, so that the
        // scene is not cut short.
        if (MapMonsters.TryGetValue(boss.TileId, out var shown) && (isPlaying || shown.MonsterServerData?.BossId == boss.BossId))
        {
            shown.UpdateData(boss);
            return;
        }

        MapMonsters.Recycle(boss.TileId);
        AddWorldMonster(boss);
    }

    /// <summary>A castle that is new to the view plays its arrival.</summary>
    public void UpdateWorldCity(CastleLandInfo castle)
    {
        // Recycle returns false when no castle was shown, which marks this one as new. The mark is
        // set before AddWorldCity, because that call ends in MoveCityIn.
        if (!MapCities.Recycle(castle.TileId))
            Map.MoveCityInTileId = castle.TileId;
        AddWorldCity(castle);
    }

    public void UpdateWorldRelic(RelicLandInfo relic)
    {
        // Without recycling first, Show would keep the old object and the new data would not
        // appear; the similar Update methods below rely on the same order.
        MapRelics.Recycle(relic.TileId);
        AddWorldRelic(relic);
    }

    public void UpdateWorldRobot(WorldRobotLandInfo robot)
    {
        MapRobots.Recycle(robot.TileId);
        AddWorldRobot(robot);
    }

    public void UpdateWorldRes(ResLandInfo resource)
    {
        MapRes.Recycle(resource.TileId);
        AddWorldRes(resource);
    }

    public void UpdateWorldStation(StationLandInfo station)
    {
        MapStation.Recycle(station.TileId);
        AddWorldStation(station);
    }

    public void UpdateWorldStronghold(AllianceFortressLandInfo fortress)
    {
        MapStronghold.Recycle(fortress.TileId);
        AddWorldStronghold(fortress);
    }

    public void UpdateWorldBelong(BelongLandInfo territory)
    {
        MapBelong.Recycle(territory.TileId);
        AddWorldBelong(territory);
    }

    /// <summary>
    /// A wonder that is not shown is passed over; none is created here.
    /// </summary>
    public void UpdateWorldWonder(WonderLandInfo wonder) => MapWonders.GetValueOrDefault(wonder.TileId)?.UpdateServerData(wonder);
}
