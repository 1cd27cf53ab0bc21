/*
 * Turns the records of map objects into sprite names and template paths by reading rows of the map
 * model table through ConfigManager. A castle tries the row of its skin before that of its level,
 * and a robot borrows the castle picture of its configured level. Where a row is missing, castle,
 * robot and fortress sprites end in a fixed name, while resource and monster lookups hand the null
 * on to the caller.
 */
using Client2Server;

namespace Marchlands;

/// <summary>Picks the pictures of map objects from the table "mapModel".</summary>
internal static class MapModels
{
    private const string DefaultCastle = "playerCity3";
    private const string DefaultMonsterTemplate = "Prefab/WorldMap/mapMonster";
    private const int FirstSkinType = 2;
    private const int SkinModelTypes = 100;

    private static ConfigManager Config => ConfigManager.Instance;

    /// <summary>A table's template path; empty where the table says that there is none.</summary>
    public static string PathOrEmpty(string? path) => path is null or "0" ? "" : path;

    public static string CastleSprite(int level) => Config.GetMapModel(MapDefine.MapTypeCity, level)?.model ?? DefaultCastle;

    public static string CastleSprite(CastleLandInfo castle) => SkinOf(castle)?.model ?? CastleSprite(castle.Lv);

    /// <summary>The skin's template, else that of the level; empty for a castle that is a plain sprite.</summary>
    public static string CastleTemplate(CastleLandInfo castle) =>
        PathOrEmpty(SkinOf(castle)?.templatePath) is { Length: > 0 } path
            ? path
            : PathOrEmpty(Config.GetMapModel(MapDefine.MapTypeCity, castle.Lv)?.templatePath);

    /// <summary>
    /// The level comes from the robot's config row; an id without a row gives the default castle.
    /// </summary>
    public static string RobotSprite(WorldRobotLandInfo robot) =>
        Config.DicWorldRobot.TryGetValue(robot.ProtoId, out var row) ? CastleSprite(row.castleLv) : DefaultCastle;

    public static string FortressSprite(int level) => Config.GetMapModel(MapDefine.MapTypeFortress, level)?.model ?? "relic";

    public static string? ResourceSprite(int cellType, ResLandInfo resource) =>
        Config.GetMapModel(cellType, resource.ResType, resource.Lv)?.model;

    public static string StationSprite(StationLandInfo? station)
    {
        var role = CacheMgr.Instance.Role;
        // The test for an id above 0 keeps a player without an alliance from matching stations
        // whose alliance id is 0 too.
        bool isAllied = role.MAllianceInfo.Id > 0 && station?.AllianceId == role.MAllianceInfo.Id;
        return isAllied || station?.PlayerId == role.PlayerId ? "myStation" : "otherStation";
    }

    public static MapModelSt? Monster(int monsterId) => Config.GetMapModel(MapDefine.MapTypeMonster, monsterId);

    public static string MonsterTemplate(MapModelSt model) =>
        PathOrEmpty(model.templatePath) is { Length: > 0 } path ? path : DefaultMonsterTemplate;

    /// <summary>
    /// Skins have model types of their own: skin type 2 reads type 102 at the skin's level, while
    /// types 0 and 1 give null and so the look of the level.
    /// </summary>
    private static MapModelSt? SkinOf(CastleLandInfo castle) =>
        castle.SkinType >= FirstSkinType ? Config.GetMapModel(castle.SkinType + SkinModelTypes, castle.SkinLv) : null;
}
