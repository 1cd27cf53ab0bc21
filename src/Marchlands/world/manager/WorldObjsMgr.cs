using Client2Server;
using GameFramework;
using Google.Protobuf;

namespace Marchlands;

/// <summary>Turns the server's lands and marches into the objects of the world map, and keeps them in step with it.</summary>
public sealed partial class WorldObjsMgr : Singleton<WorldObjsMgr>
{
    private const int SearchReach = 7;

    private readonly ShownMarches _marches = new(() => GameStageMachine.Instance.IsWorldCaChe(), MapDefine.MapMaxX);

    // The shown objects, by tile id.
    public Dictionary<int, WorldObjectMonster> MapMonsters { get; } = [];
    public Dictionary<int, WorldObjectRelics> MapRelics { get; } = [];
    public Dictionary<int, WorldObjectCity> MapCities { get; } = [];
    public Dictionary<int, WorldObjectRobot> MapRobots { get; } = [];
    public Dictionary<int, WorldObjectRes> MapRes { get; } = [];
    public Dictionary<int, WorldObjectWonder> MapWonders { get; } = [];
    public Dictionary<long, WorldObjectBelong> MapBelong { get; } = [];
    public Dictionary<int, WorldObjectStation> MapStation { get; } = [];
    public Dictionary<int, WorldObjectStronghold> MapStronghold { get; } = [];

    /// <summary>The shown marches, by march id.</summary>
    public Dictionary<long, WorldObjectMarch> MapMarchs => _marches.ById;

    private static BigMapCache Map => CacheMgr.Instance.BigMap;

    /// <summary>Asks for the lands around a centre that has moved far enough. A forced request first drops all it has.</summary>
    public void DoReqShowNearMap(Vector2 centre, bool isForceRef)
    {
        if (!MapUtil.InMapRange(centre) || !GameStageMachine.Instance.IsWorldCaChe())
            return;
        if (!isForceRef && Vector2.Distance(centre, Map.LastReqPos) < MapDefine.ReqDataGrid)
            return;

        Map.IsReqMapData = true;
        Map.LastReqPos = centre;
        if (isForceRef)
        {
            WorldMgr.Instance.ReLoginClearTile();
            Map.ForceReqClearMap();
            Send(MsgId.QueryAllianceWalkLine, new QueryAllianceWalkLine());
        }

        Send(MsgId.C2SNewShowNearMap, new NewShowNearMap { X = (int)centre.X, Y = (int)centre.Y, IsForce = isForceRef ? 1 : 0 });
    }

    /// <summary>Tells the server that the map is no longer looked at.</summary>
    public void WorldStateEnd() => Send(MsgId.C2SNewShowNearMap, new NewShowNearMap { X = -1, Y = -1 });

    public void OnUpdate() => _marches.Update();

    public void AddWorldMarch(WalkRobot walk) => _marches.Add(walk);

    public void UpdateWorldMarch(WalkRobot walk) => AddWorldMarch(walk);

    public void RemoveWorldMarch(WalkRobot walk) => _marches.Remove(walk.WalkOnlyId);

    /// <summary>Shows the map anew around a tile. Where no jump can go, nothing is cleared either.</summary>
    public void ResetMap(int x, int y)
    {
        var mapPos = new Vector2(x, y);
        if (!WorldActionMgr.CanJumpTo(mapPos))
            return;

        WorldActionMgr.Instance.CancelMove();
        WorldMgr.Instance.ClearAllTile();
        WorldCameraMgr.Instance.ResetCameraFOV();
        WorldActionMgr.Instance.SwitchPosition(mapPos, false, Map.JumpWorldScenePosSelect, true, 0, null);
    }

    public void MoveCityIn(int tileId) => MapCities.GetValueOrDefault(tileId)?.ShowMoveIn();

    public void MoveCityOut(int tileId) => MapCities.GetValueOrDefault(tileId)?.ShowMoveOut();

    /// <summary>The first cached monster of a level in the two quadrants above and below the castle; else (0, 0).</summary>
    public Vector2 FindMonsterByLv(int lv)
    {
        if (Map.GetNewTileData(CacheMgr.Instance.Role.MainCityPos) is not { X: var x, Y: var y })
            return Vector2.Zero;

        for (int i = 1; i <= SearchReach; i++)
        {
            for (int j = 1; j <= SearchReach + 1; j++)
            {
                if (IsMonsterLv(x + i, y + j, lv))
                    return new Vector2(x + i, y + j);
                if (IsMonsterLv(x - i, y - j, lv))
                    return new Vector2(x - i, y - j);
            }
        }

        return Vector2.Zero;
    }

    public bool IsMonsterLv(int x, int y, int lv) =>
        Map.GetNewTileData(MapUtil.GetTileId(x, y))?.BossLandInfo is { BossId: > 0 and var id }
        && ConfigManager.Instance.DicMonster.GetValueOrDefault(id)?.level == lv;

    public void UpdateCityAlliance()
    {
        foreach (var city in MapCities.Values.Where(city => city is { IsRealised: true, CastleInfo.AllianceId: > 0 }).ToList())
        {
            city.UpdateAllianceRelation();
            city.ResetHud();
        }
    }

    public void UpdateAllStronghold()
    {
        foreach (var fortress in MapStronghold.Values.Where(shown => shown is { IsRealised: true, LandInfo: not null }).ToList())
        {
            fortress.ResetEffectState();
            fortress.ResetHud();
        }
    }

    public void UpdateAllianceMarch() => MapMarchs.Values.ToList().ForEach(march => march.ShowMarchLine());

    public void UpdateResGatherIcon() => MapRes.Values.ToList().ForEach(resource => resource.UpdateGatherIcon());

    public void UpdateStationColor() => MapStation.Values.ToList().ForEach(station => station.UpdateColor());

    public void UpdateCityAllianceMasterEffect() => MapCities.Values.ToList().ForEach(city => city.UpdateAllianceMasterEffect());

    public void StopBossHUDTween() => MapMonsters.Values.ToList().ForEach(monster => monster.StopBossHUDTween());

    /// <summary>Forgets the objects without recycling them: their scene is about to go.</summary>
    public void OnDestroy()
    {
        RemoveWaitBuildStronghold();
        System.Collections.IDictionary[] tables =
        [
            MapMonsters, MapRelics, MapCities, MapRobots, MapRes, MapWonders, MapMarchs, MapBelong, MapStation, MapStronghold,
        ];
        Array.ForEach(tables, table => table.Clear());
        _dicNoShowTree.Clear();
    }

    private static void Send(int msgId, IMessage message) => NetworkManager.Instance.Send(msgId, message.ToByteArray());
}
