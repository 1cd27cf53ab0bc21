namespace Marchlands;

// The tile window: a block of tiles, upright on the screen, that is refilled at its edges as the centre moves.
public sealed partial class WorldMgr
{
    private const int WindowColumnPairs = 17;
    private const int WindowRows = 19;

    /// <summary>The ground that the window covers without a gap, measured from its centre's world point.</summary>
    private static readonly Rect WindowCover = Rect.FromCorners(new Vector2(-17, -6), new Vector2(16, 12.5f));

    private readonly Dictionary<int, TileTransformData> _dicCurViewTiles = [];

    /// <summary>During a refill, the tiles that have not been met in the new window yet.</summary>
    private readonly HashSet<int> _dicTempTileIds = [];

    private Vector2 _windowCentre;

    public bool IsInViewTile(int tileId) => _dicCurViewTiles.ContainsKey(tileId);

    public TileTransformData? GetTileTransformData(int tileId) => _dicCurViewTiles.GetValueOrDefault(tileId);

    /// <summary>Moves the window to the map's centre, and asks for the lands there if that is due or forced.</summary>
    public void DrawViewMap(bool forceRefresh)
    {
        Map.Jump2PosSelect = MapDefine.NO_SELECT_POS;
        FillWindow(Map.MapCenterPos);
        WorldObjsMgr.Instance.DoReqShowNearMap(Map.MapCenterPos, forceRefresh);
    }

    public void CreateTile(Vector2 mapPos, int tileId)
    {
        var tile = _dicCurViewTiles[tileId] = TileTransformPool.Instance.GetTileData();
        (tile.MapPos, tile.PixPos) = (mapPos, MapUtil.Instance.ChangeMapPos2WorldPoint(mapPos));
        tile.Cell = WorldPoolMgr.Instance.GetCellFromPool();
        ShowVantageLayer(tile.Cell, tile);
        tile.Cell.Position = tile.PixPos.WithZ();

        WorldBattlefieldMgr.Instance.CheckBattlefieldLand(tileId);
        if (Map.GetNewTileData(tileId) is { } land)
            WorldObjsMgr.Instance.ShowTileByLandInfo(land);
    }

    /// <summary>Shows a tile's ground on its cell, and its decoration on a second one.</summary>
    public void ShowVantageLayer(SceneObject cell, TileTransformData tile)
    {
        if (!MapUtil.InMapRange(tile.MapPos))
            return;

        if (LoaderHelper.Instance.GetTileImgName(MapDefine.MapLayerBg, tile.MapPos) is not ("" or "0") and var ground)
            WorldResMgr.Instance.SetSprite(ground, cell, WorldMapLayer.LayerBg, 0);

        string name = LoaderHelper.Instance.GetTileImgName(MapDefine.MapLayerShow, tile.MapPos);
        if (name is "" or MapDefine.Blank)
            return;

        bool standsUp = name.StartsWith("tree_", StringComparison.Ordinal) || name.StartsWith("hill_", StringComparison.Ordinal);
        tile.ShowTra = WorldPoolMgr.Instance.GetCellFromPool();
        tile.ShowTra.Position = tile.PixPos.WithZ();
        string layer = standsUp ? WorldMapLayer.LayerGrass : WorldMapLayer.LayerBgBorder;
        WorldResMgr.Instance.SetSprite(name, tile.ShowTra, layer, MapUtil.GetTileSortingOrder(tile.MapPos - Vector2.One));
    }

    /// <summary>Takes every object and march off the map. The tiles stay.</summary>
    public void ReLoginClearTile()
    {
        foreach (int tileId in _dicCurViewTiles.Keys.ToArray())
        {
            WorldObjsMgr.Instance.RemoveTileFromView(tileId, true);
            WorldBossActionMgr.Instance.RemoveBossCache(tileId);
        }

        WorldObjsMgr.Instance.MapMarchs.RecycleAll();
    }

    /// <summary>Like <see cref="ReLoginClearTile"/>, and the caches are emptied first.</summary>
    public void ClearAllTile()
    {
        // A fortress's marker stays, so the place that it would be built at must stay too.
        Vector2? marked = WorldObjsMgr.Instance.IsWaitBuildStronghold() ? Map.GetWaitBuildStrongholdPos() : null;
        Map.ResetCache();
        Map.SetWaitBuildStrongholdPos(marked ?? MapDefine.NO_SELECT_POS);
        CacheMgr.Instance.WorldTroop.ResetCache();
        ReLoginClearTile();
    }

    public void ClearTileToPool()
    {
        foreach (var tile in _dicCurViewTiles.Values)
            TileTransformPool.Instance.RemoveToPool(tile);
        _dicCurViewTiles.Clear();
        _dicTempTileIds.Clear();
    }

    /// <summary>Whether a world point lies on the window, or would if the map reached that far.</summary>
    internal bool WindowCovers(Vector2 worldPoint) =>
        WindowCover.Contains(worldPoint - MapUtil.Instance.ChangeMapPos2WorldPoint(_windowCentre));

    /// <summary>Moves the window without asking the server for anything.</summary>
    internal void ShiftWindow(Vector2 centre)
    {
        if (centre != _windowCentre)
            FillWindow(centre);
    }

    private void FillWindow(Vector2 centre)
    {
        _windowCentre = centre;
        _dicTempTileIds.Clear();
        foreach (int tileId in _dicCurViewTiles.Keys)
            _dicTempTileIds.Add(tileId);

        var origin = centre + new Vector2(MapDefine.LogicPosOffsetX - WindowColumnPairs, MapDefine.LogicPosOffsetY - 1);
        for (int i = 0; i < WindowColumnPairs; i++)
        {
            for (int j = 0; j < WindowRows; j++)
            {
                KeepOrCreate(origin + new Vector2(i + j, j - i));
                KeepOrCreate(origin + new Vector2(i + j, j - i + 1));
            }
        }

        foreach (int tileId in _dicTempTileIds)
        {
            _dicCurViewTiles.Remove(tileId, out var tile);
            TileTransformPool.Instance.RemoveToPool(tile);
            WorldBossActionMgr.Instance.RemoveBossCache(tileId);
            WorldObjsMgr.Instance.RemoveTileFromView(tileId, true);
        }
    }

    private void KeepOrCreate(Vector2 mapPos)
    {
        int tileId = MapUtil.GetTileId(mapPos);
        if (!_dicTempTileIds.Remove(tileId) && MapUtil.InMapRange(mapPos))
            CreateTile(mapPos, tileId);
    }
}
