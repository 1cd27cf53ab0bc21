namespace Marchlands;

// Placing an alliance's fortress. The checks all look at the cached placement position.
public sealed partial class WorldObjsMgr
{
    /// <summary>The marker that the player drags.</summary>
    private WorldObjectStronghold? _waitBuildStronghold;

    public void AddWaitBuildStronghold(int x, int y)
    {
        if (_waitBuildStronghold is not null)
            return;

        Map.SetWaitBuildStrongholdPos(new Vector2(x, y));
        _waitBuildStronghold = WorldObjectStronghold.Pool.GetItem(null);
        CommandDispather.Instance.AddDrawObjectCommand(_waitBuildStronghold);
        WorldCameraMgr.ShowMainUi(false);
        UpdateCityAllianceMasterEffect();
    }

    public void RemoveWaitBuildStronghold()
    {
        if (_waitBuildStronghold is null)
            return;

        _waitBuildStronghold.RecoverObject();
        _waitBuildStronghold = null;
        WorldCameraMgr.ShowMainUi(true);
        Map.SetWaitBuildStrongholdPos(MapDefine.NO_SELECT_POS);
    }

    public bool IsWaitBuildStronghold() => _waitBuildStronghold is not null;

    public void SetWaitBuildStrongholdPos(Vector2 worldPoint) => _waitBuildStronghold?.SetPos(worldPoint);

    /// <summary>True when the zone sticks out of the map, which is what the scripts are told.</summary>
    public bool CheckFortressCanBuildOutMap() => !HoldsAround(TileSquares.Zone, MapUtil.InMapRange);

    /// <summary>Whether the zone is clear of the wonders' lands.</summary>
    public bool CheckFortressCanBuildOut() => HoldsAround(TileSquares.Zone, static tile =>
        WonderHelper.Instance.GetLandTypeByPos(tile) is < MapDefine.MapTypeBigWonder or > MapDefine.MapTypeBlackBig);

    /// <summary>Whether the zone overlaps only zones of the player's own alliance.</summary>
    public bool CheckNoCrossOtherFortress() => HoldsAround(TileSquares.Zone, static tile =>
        Map.CheckIsStronghold(tile) is not (> 0 and var fortressTile)
        || (Map.GetNewTileData(fortressTile)?.AllianceFortressLandInfo is { } other
            && CacheMgr.Instance.Role.GetAllianceRelation(other.AllianceId, RoleCache.NoPlayer) == MapDefine.RelationTypeSame));

    /// <summary>Whether the four tiles under the fortress are empty, open land.</summary>
    public bool CheckFortressCanBuildIn() => HoldsAround(TileSquares.Footprint, static tile =>
        Map.GetNewTileData(tile) is null
        && WorldResMgr.Instance.GetMapType(tile) is not (MapDefine.MapTypeWater or MapDefine.MapTypeBlock));

    private static bool HoldsAround(Vector2[] square, Func<Vector2, bool> condition)
    {
        var mapPos = Map.GetWaitBuildStrongholdPos();
        foreach (var offset in square)
        {
            if (!condition(mapPos + offset))
                return false;
        }

        return true;
    }
}
