using Client2Server;

namespace Marchlands;

/// <summary>Questions about the server's land records.</summary>
internal static class LandRecords
{
    public static int TileId(this NewEveryLandInfo land) => MapUtil.GetTileId(land.X, land.Y);

    /// <summary>A position off a square map is logged. It must be left out, since its id may be that of a real tile.</summary>
    public static bool LiesOnMap(this NewEveryLandInfo land, int mapSize) => LiesOnMap(land.X, land.Y, mapSize);

    /// <inheritdoc cref="LiesOnMap(NewEveryLandInfo, int)"/>
    public static bool LiesOnMap(int x, int y, int mapSize)
    {
        if (x >= 0 && x < mapSize && y >= 0 && y < mapSize)
            return true;
        Log.Warn($"The land at ({x}, {y}) is off the map.");
        return false;
    }

    /// <summary>The nested record that the map shows, the first present one. The tile's id is written into it.</summary>
    public static object? StampShownRecord(this NewEveryLandInfo land)
    {
        int tileId = land.TileId();
        return land switch
        {
            { BossLandInfo: { } boss } => Stamped(boss, boss.TileId = tileId),
            { RelicInfo: { } relic } => Stamped(relic, relic.TileId = tileId),
            { CastleInfo: { } castle } => Stamped(castle, castle.TileId = tileId),
            { WorldRobotLandInfo: { } robot } => Stamped(robot, robot.TileId = tileId),
            { ResInfo: { } resource } => Stamped(resource, resource.TileId = tileId),
            { WonderInfo: { } wonder } => Stamped(wonder, wonder.TileId = tileId),
            { BelongInfo: { } territory } => Stamped(territory, territory.TileId = tileId),
            { StationLandInfo: { } station } => Stamped(station, station.TileId = tileId),
            { AllianceFortressLandInfo: { } fortress } => Stamped(fortress, fortress.TileId = tileId),
            _ => null,
        };

        static object Stamped(object record, int _) => record;
    }

    /// <summary>Whether a click on the tile finds a monster there.</summary>
    public static bool HasLivingMonster(this NewEveryLandInfo land) =>
        land.BossLandInfo is { BossHp: > 0, DisappearTime: var leavesAt }
        && (leavesAt == 0 || TimeUtil.Instance.GetTimeSec() < leavesAt || land.CellType == MapDefine.MapTypeBossMonster);
}
