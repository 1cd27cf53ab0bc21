using Client2Server;

namespace Marchlands;

// The land records, by tile and by the server's grid, and the tiles that large objects cover.
public sealed partial class BigMapCache
{
    private readonly Dictionary<int, NewEveryLandInfo> _dicNewTileData = [];
    private readonly Dictionary<int, List<int>> _bigTile2MapPos = [];

    /// <summary>Each tile under a world boss or a fortress, with the tile that holds its record.</summary>
    private readonly Dictionary<int, int> _mapCity = [];

    /// <summary>Each tile of a fortress's zone, with the fortress's tile.</summary>
    private readonly Dictionary<int, int> _strongholdExt = [];

    public NewEveryLandInfo? GetNewTileData(int tileId) => _dicNewTileData.GetValueOrDefault(tileId);

    public NewEveryLandInfo? GetNewTileData(Vector2 mapPos) => GetNewTileData(MapUtil.GetTileId(mapPos));

    public List<NewEveryLandInfo> GetAllCity() =>
        [.. _dicNewTileData.Values.Where(land => land.CellType == MapDefine.MapTypeCity)];

    /// <summary>The tile of the world boss or fortress that covers a position, or 0.</summary>
    public int CheckIsCity(Vector2 mapPos) => _mapCity.GetValueOrDefault(WholeTileId(mapPos));

    /// <summary>The tile of the fortress in whose zone a position lies, or 0.</summary>
    public int CheckIsStronghold(Vector2 mapPos) => _strongholdExt.GetValueOrDefault(WholeTileId(mapPos));

    /// <summary>Stores a record. Covered tiles are only added: an earlier record's stay until the tile is removed.</summary>
    public void ChangeNewTileData(NewEveryLandInfo land)
    {
        int tileId = land.TileId();
        if (!_dicNewTileData.ContainsKey(tileId))
            Add2BigTile(land.X, land.Y, land.GridX, land.GridY);
        _dicNewTileData[tileId] = land;

        var mapPos = new Vector2(land.X, land.Y);
        bool isFortress = land.AllianceFortressLandInfo is not null;
        if (isFortress)
            Cover(_strongholdExt, TileSquares.Zone, mapPos);
        if (isFortress || (land is { CellType: MapDefine.MapTypeMonster, BossLandInfo: { } boss } && IsWorldBoss(boss.BossId)))
            Cover(_mapCity, TileSquares.Footprint, mapPos);
    }

    public void ChangeNewLandDatas(IEnumerable<NewEveryLandInfo> lands)
    {
        foreach (var land in lands)
            ChangeNewTileData(land);
    }

    public void Add2BigTile(int x, int y, int gridX, int gridY) => TilesOfGrid(gridX, gridY).Add(MapUtil.GetTileId(x, y));

    /// <summary>Does nothing: wonders are told by their squares.</summary>
    public void AddNpcCity(Vector2 mapPos)
    {
    }

    /// <summary>Removes the zone of the fortress on a tile, with the tiles that it shares with other zones.</summary>
    public void DeleteStrongholdExt(Vector2 mapPos)
    {
        if (GetNewTileData(mapPos)?.AllianceFortressLandInfo is not null)
            Uncover(_strongholdExt, TileSquares.Zone, mapPos);
    }

    /// <summary>Removes the footprint whose record lies on a tile.</summary>
    public void DeleteMapExtend(Vector2 mapPos)
    {
        if (CheckIsCity(mapPos) == WholeTileId(mapPos))
            Uncover(_mapCity, TileSquares.Footprint, mapPos);
    }

    public void RemoveNewTileData(int tileId)
    {
        var mapPos = MapUtil.GetTilePosByTileId(tileId);
        DeleteStrongholdExt(mapPos);
        DeleteMapExtend(mapPos);
        _dicNewTileData.Remove(tileId);
    }

    public void RemBigTileCache(int gridX, int gridY)
    {
        var tiles = TilesOfGrid(gridX, gridY);
        foreach (int tileId in tiles)
        {
            if (_dicNewTileData.ContainsKey(tileId))
                RemoveNewTileData(tileId);
        }

        tiles.Clear();
    }

    public void DeleteTileDates(IEnumerable<RemoveXY>? grids)
    {
        foreach (var grid in grids ?? [])
            RemBigTileCache(grid.X, grid.Y);
    }

    public void ForceReqClearMap()
    {
        _dicNewTileData.Clear();
        _bigTile2MapPos.Clear();
        _mapCity.Clear();
        _strongholdExt.Clear();
    }

    private static int WholeTileId(Vector2 mapPos) => MapUtil.GetTileId((int)mapPos.X, (int)mapPos.Y);

    private static void Cover(Dictionary<int, int> covered, Vector2[] square, Vector2 mapPos)
    {
        foreach (var offset in square)
            covered[WholeTileId(mapPos + offset)] = WholeTileId(mapPos);
    }

    private static void Uncover(Dictionary<int, int> covered, Vector2[] square, Vector2 mapPos)
    {
        foreach (var offset in square)
            covered.Remove(WholeTileId(mapPos + offset));
    }

    private List<int> TilesOfGrid(int gridX, int gridY)
    {
        int gridId = MapUtil.GetTileId(gridX, gridY);
        return _bigTile2MapPos.TryGetValue(gridId, out var tiles) ? tiles : _bigTile2MapPos[gridId] = [];
    }
}
