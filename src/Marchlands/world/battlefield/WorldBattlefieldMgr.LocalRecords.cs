/*
 * Builds land records from local data and keeps them where the server's go: the record in
 * _dicBattleFieldLands, its object in MapCities or MapWonders. AddCity and AddWonder do nothing
 * while their object is shown; otherwise they build, store and show. Clear empties all three,
 * after which both can add again.
 */
using Client2Server;

namespace Marchlands;

// The player's castle and the wonder, made up without the server.
public sealed partial class WorldBattlefieldMgr
{
    private const int TilesPerGrid = 10;

    private readonly int _npcTileId = BigMapCache.NoTile;
    private readonly int _cityTileId = BigMapCache.NoTile;

    /// <summary>
    /// AllianceId is a mere flag here: 1 with an alliance name, 0 when that is null, empty or
    /// blank.
    /// </summary>
    public NewEveryLandInfo ConvertCity(int x, int y, string? name, string? allianceName, int lv, long playerId)
    {
        var land = NewLand(x, y, MapDefine.MapTypeCity);
        land.CastleInfo = new CastleLandInfo
        {
            PlayerName = name ?? "",
            AllianceName = allianceName ?? "",
            AllianceId = string.IsNullOrWhiteSpace(allianceName) ? 0 : 1,
            PlayerId = playerId,
            Lv = lv,
            TileId = land.TileId(),
        };
        return land;
    }

    public NewEveryLandInfo ConvertWonder()
    {
        var mapPos = MapUtil.GetTilePosByTileId(_npcTileId);
        var land = NewLand((int)mapPos.X, (int)mapPos.Y, MapDefine.MapTypeSmallWonder);
        // AddWonderByLand shows the wonder under this TileId, so it must equal the key that
        // AddWonder checks.
        land.WonderInfo = new WonderLandInfo { WonderStatus = TileEffects.PeaceStatus, TileId = _npcTileId };
        return land;
    }

    public void AddCity()
    {
        if (MapCities.ContainsKey(_cityTileId))
            return;
        var role = CacheMgr.Instance.Role;
        var (x, y) = ((int)role.MainCityPos.X, (int)role.MainCityPos.Y);
        var land = ConvertCity(x, y, role.PlayerName, role.MAllianceInfo.ShortName, role.LordLevel, role.PlayerId);
        _dicBattleFieldLands[_cityTileId] = land;
        MapCities.Show(_cityTileId, WorldObjectCity.Pool, land.CastleInfo);
    }

    public void AddWonder()
    {
        if (!MapWonders.ContainsKey(_npcTileId))
            AddWonderByLand((_dicBattleFieldLands[_npcTileId] = ConvertWonder()).WonderInfo);
    }

    /// <summary>
    /// Whole-number division drops the remainder: x = 57 gives GridX 5.
    /// </summary>
    private static NewEveryLandInfo NewLand(int x, int y, int cellType) =>
        new() { X = x, Y = y, GridX = x / TilesPerGrid, GridY = y / TilesPerGrid, CellType = cellType };
}
