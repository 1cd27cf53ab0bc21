using Client2Server;

namespace Marchlands;

/// <summary>The battlefield's lands and marches, which come with the reply to entering it and with pushes.</summary>
public sealed partial class WorldBattlefieldMgr : Singleton<WorldBattlefieldMgr>
{
    /// <summary>The row of the table "wonderBattlefield" that describes the battlefield's wonder.</summary>
    public const int WonderRow = 1;

    private const int CastleGoneCell = 6;

    /// <summary>True from <see cref="Init"/> to <see cref="Clear"/>.</summary>
    public bool IsBattleField;

    private readonly Dictionary<int, NewEveryLandInfo> _dicBattleFieldLands = [];

    /// <summary>The marches of the enter reply, until the map is ready for them.</summary>
    private readonly List<WalkRobot> _listRobots = [];

    public WorldBattlefieldMgr() => InitWonderRange();

    public Dictionary<int, WorldObjectCity> MapCities { get; } = [];

    public Dictionary<int, WorldObjectWonder> MapWonders { get; } = [];

    public Dictionary<long, WorldObjectMarch> MapMarchs => Marches.ById;

    public WonderLocationRange BattleFieldWonder { get; } = new();

    internal ShownMarches Marches { get; } = new(WorldActionMgr.IsOnMapStage, MapDefine.BattlefieldMaxX);

    public void InitWonderRange()
    {
        if (ConfigManager.Instance.DicWonderBattlefield.TryGetValue(WonderRow, out var row))
            BattleFieldWonder.InitBattleFieldWonder(row);
    }

    public void Init()
    {
        IsBattleField = true;
        ShowStoredLands();
    }

    /// <summary>Shows what was waiting for the map to be ready.</summary>
    public void StartCache()
    {
        ShowStoredLands();
        _listRobots.ForEach(Marches.AddAndRefollow);
        _listRobots.Clear();
    }

    public void OnUpdate() => Marches.Update();

    public void Clear()
    {
        MapCities.RecycleAll();
        MapWonders.RecycleAll();
        MapMarchs.RecycleAll();
        IsBattleField = false;
        _dicBattleFieldLands.Clear();
    }

    public NewEveryLandInfo? GetNewTileData(int tileId) => _dicBattleFieldLands.GetValueOrDefault(tileId);

    public NewEveryLandInfo? GetNewTileData(Vector2 mapPos) => GetNewTileData(MapUtil.GetTileId(mapPos));

    /// <summary>The tile of the player's castle; (0, 0) when there is none.</summary>
    public Vector2 TransToMyCastle()
    {
        long playerId = CacheMgr.Instance.Role.PlayerId;
        var own = _dicBattleFieldLands.Values.FirstOrDefault(land => land.CastleInfo?.PlayerId == playerId);
        return own is null ? Vector2.Zero : new Vector2(own.X, own.Y);
    }

    public void AddBfMapObjects(EnterBattlefieldRt reply)
    {
        foreach (var land in reply.Land.Where(land => land.LiesOnMap(MapDefine.BattlefieldMaxX)))
            Store(land);
    }

    public void AddMarchRobots(EnterBattlefieldRt reply) => _listRobots.AddRange(reply.Robot);

    public void AddWorldMarch(WalkRobot walk) => Marches.Add(walk);

    public void RemoveWorldMarch(WalkRobot walk) => Marches.Remove(walk.WalkOnlyId);

    public void HandlerUpdateBfWalkRobot(NoticeBattlefieldWalkRobotShow push) =>
        Marches.ApplyPush(push.ShowTye, push.WalkRobots, "行军线变化【3419】删除:{0}");

    /// <summary>While the battlefield is not shown, the land is only stored.</summary>
    public void UpdateBattlefieldLandInfo(NoticeBattlefieldLandInfoChange push)
    {
        Log.Info($"战场地块变化{push}");
        if (push.Land is not { } land || !land.LiesOnMap(MapDefine.BattlefieldMaxX))
            return;

        Store(land);
        if (land.CastleInfo is { } castle)
        {
            if (IsBattleField)
                UpdateWorldCity(castle);
        }
        else if (land.WonderInfo is { } wonder)
        {
            MapWonders.GetValueOrDefault(wonder.TileId)?.UpdateServerData(wonder);
        }
        else if (land.CellType == CastleGoneCell)
        {
            _dicBattleFieldLands.Remove(land.TileId());
            RemoveCity(land.TileId());
        }
    }

    /// <summary>A new tile, wherever it is, brings back every object that went with its own.</summary>
    public void CheckBattlefieldLand(int tileId) => ShowStoredLands();

    public void RemoveTileFromView(int tileId, bool forceRemove)
    {
        if (!IsBattleField)
            return;
        RemoveCity(tileId);
        RemoveWonder(tileId);
    }

    public void AddCityByLand(CastleLandInfo castle) => MapCities.Show(castle.TileId, WorldObjectCity.Pool, castle);

    public void AddWonderByLand(WonderLandInfo wonder) => MapWonders.Show(wonder.TileId, WorldObjectWonder.Pool, wonder);

    public void RemoveCity(int tileId) => MapCities.Recycle(tileId);

    public void RemoveWonder(int tileId) => MapWonders.Recycle(tileId);

    private void UpdateWorldCity(CastleLandInfo castle)
    {
        if (!MapCities.Recycle(castle.TileId))
            CacheMgr.Instance.BigMap.MoveCityInTileId = castle.TileId;
        AddCityByLand(castle);
    }

    private void Store(NewEveryLandInfo land)
    {
        int tileId = land.TileId();
        if (land.CastleInfo is not null)
            land.CastleInfo.TileId = tileId;
        else if (land.WonderInfo is not null)
            land.WonderInfo.TileId = tileId;
        else
            return;
        _dicBattleFieldLands[tileId] = land;
    }

    // The world map runs the same steps, and must not show what is stored for a later visit.
    private void ShowStoredLands()
    {
        if (!IsBattleField)
            return;

        foreach (var land in _dicBattleFieldLands.Values)
        {
            if (land.CastleInfo is { } castle)
                AddCityByLand(castle);
            else if (land.WonderInfo is { } wonder)
                AddWonderByLand(wonder);
        }
    }
}
