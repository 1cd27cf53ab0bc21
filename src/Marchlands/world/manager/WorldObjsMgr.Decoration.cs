using Client2Server;

namespace Marchlands;

// An occupied tile hides its own decoration, and the trees on the three tiles in front of it.
public sealed partial class WorldObjsMgr
{
    /// <summary>The tiles whose decoration was to be hidden while they had none.</summary>
    private readonly HashSet<int> _dicNoShowTree = [];

    /// <summary>Hides the decoration around a land, or brings that around <paramref name="delPos"/> back.</summary>
    public void CheckNeedShowBlank(bool bBlank, NewEveryLandInfo? land, Vector2 delPos)
    {
        if (!bBlank)
            _dicNoShowTree.Remove(MapUtil.GetTileId(delPos));
        else if (land is { CellType: > MapDefine.MapTypeBlank })
            delPos = new Vector2(land.X, land.Y);
        else
            return;

        foreach (var offset in TileSquares.Footprint)
            DoChangeMapResBlank(delPos + offset, bBlank, onlyTree: offset != Vector2.Zero);
    }

    public void DoChangeMapResBlank(Vector2 mapPos, bool bBlank, bool onlyTree)
    {
        var terrain = LoaderHelper.Instance;
        if (onlyTree && !terrain.GetTileImgName(MapDefine.MapLayerShow, mapPos).Contains("tree_", StringComparison.Ordinal))
            return;

        int tileId = MapUtil.GetTileId(mapPos);
        _dicNoShowTree.Remove(tileId);
        if (WorldMgr.Instance.GetTileTransformData(tileId) is not { ShowTra: { } decoration } tile)
        {
            if (bBlank)
                _dicNoShowTree.Add(tileId);
        }
        else if (bBlank)
        {
            if (!tile.NoDelShow && terrain.GetMarkType(mapPos) != MapDefine.MarkWater)
                decoration.Active = false;
        }
        else if (Map.GetNewTileData(tileId) is not { } land || (land.CellType <= 0 && Map.CheckIsCity(mapPos) <= 0))
        {
            decoration.Active = true;
        }
    }

    /// <summary>Catches up on hiding the decoration of a tile that has just come into the window.</summary>
    public void CheckNeedShowBlankNoData(Vector2 mapPos)
    {
        int tileId = MapUtil.GetTileId(mapPos);
        if (Map.GetNewTileData(tileId) is not null)
            DoChangeMapResBlank(mapPos, true, false);
        if (_dicNoShowTree.Contains(tileId))
            DoChangeMapResBlank(mapPos, true, true);
        _dicNoShowTree.Remove(tileId);
    }
}
