using System.Globalization;
using Client2Server;

namespace Marchlands;

// The frames of marches and monsters, and the name, icon and type of a tile.
public sealed partial class WorldResMgr
{
    private static LoaderHelper Terrain => LoaderHelper.Instance;

    /// <summary>A hero's walk or attack, before its direction is added; 0 when there is none.</summary>
    public int GetHeroFrameId(int unitBaseId, int kind) =>
        (ConfigManager.Instance.DicUnitBase.GetValueOrDefault(unitBaseId), kind) switch
        {
            ({ } unit, MapDefine.HeroWalk) => unit.march.x,
            ({ } unit, MapDefine.HeroAtk) => unit.march.y,
            _ => 0,
        };

    /// <summary>A monster's idle, attack or death; 0 when there is none.</summary>
    public int GetMonsterFrameId(int monsterId, int kind)
    {
        if (!ConfigManager.Instance.DicMonster.ContainsKey(monsterId))
            return 0;
        string? frame = MapModels.Monster(monsterId)?.model?.Split('|').ElementAtOrDefault(kind);
        return int.TryParse(frame, CultureInfo.InvariantCulture, out int frameId) ? frameId : 0;
    }

    /// <summary>The language key of a terrain sprite, "map_grass" for "grass_03"; null when it has no text.</summary>
    public string? GetLandNameBySpriteName(string? spriteName)
    {
        if (spriteName?.LastIndexOf('_') is not (>= 0 and var end))
            return null;
        string key = "map_" + spriteName[..end];
        return LuaMgr.Instance.GetLan(key) is { } text && text != key ? key : null;
    }

    /// <summary>The language key of a tile's terrain.</summary>
    public string GetOriginalLandName(int x, int y)
    {
        var mapPos = new Vector2(x, y);
        return Terrain.GetMarkType(mapPos) switch
        {
            MapDefine.MarkWater => "lanType_500",
            MapDefine.MarkHill or MapDefine.MarkDlock => "map_name_hill",
            MapDefine.MarkSandHill => "map_shaqiu",
            MapDefine.MarkLake => "map_name_lake",
            _ => GetLandNameBySpriteName(Terrain.GetTileImgName(MapDefine.MapLayerShow, mapPos))
                ?? GetLandNameBySpriteName(Terrain.GetTileImgName(MapDefine.MapLayerBg, mapPos))
                ?? "lanType_100",
        };
    }

    /// <summary>The sprite that stands for a tile in a panel: that of what is on it, else that of its terrain.</summary>
    public string GetLandSpriteName(int x, int y)
    {
        var mapPos = new Vector2(x, y);
        return ObjectIcon(LandAt(mapPos)) ?? Terrain.GetMarkType(mapPos) switch
        {
            MapDefine.MarkWater => "ui_sea",
            MapDefine.MarkHill => "ui_block_hill",
            MapDefine.MarkSandHill => "ui_block_sand",
            MapDefine.MarkLake => "ui_block_lake",
            _ => OpenLandIcon(mapPos),
        };
    }

    /// <summary>The type of what stands on a tile, else of its terrain: a "MapType" constant, or -1 off the map.</summary>
    public int GetMapType(Vector2 mapPos)
    {
        if (CacheMgr.Instance.BigMap.CheckIsCity(mapPos) is > 0 and var covering)
            mapPos = MapUtil.GetTilePosByTileId(covering);

        var land = LandAt(mapPos);
        if (land is { CellType: > MapDefine.MapTypeBlank and <= MapDefine.MaxServerType })
            return land.CellType;
        if (land?.AllianceFortressLandInfo is not null)
            return MapDefine.MapTypeFortress;

        return Terrain.GetMarkType(mapPos) switch
        {
            MapDefine.MarkWater => MapDefine.MapTypeWater,
            MapDefine.MarkHill or MapDefine.MarkSandHill or MapDefine.MarkLake or MapDefine.MarkDlock => MapDefine.MapTypeBlock,
            _ when WonderHelper.Instance.GetLandTypeByPos(mapPos) is > 0 and var wonderLand => wonderLand,
            _ => Terrain.GetMapType(MapDefine.MapLayerShow, mapPos),
        };
    }

    private static NewEveryLandInfo? LandAt(Vector2 mapPos) =>
        GameStageMachine.Instance.GetCurStageType == GameStageType.Battlefield
            ? WorldBattlefieldMgr.Instance.GetNewTileData(mapPos)
            : CacheMgr.Instance.BigMap.GetNewTileData(mapPos);

    private static string? ObjectIcon(NewEveryLandInfo? land) => land switch
    {
        { BossLandInfo: not null } => MapDefine.TileBlankImg,
        { CellType: MapDefine.MapTypeRes or MapDefine.MapTypeMonster or MapDefine.MapTypeRelic or MapDefine.MapTypeDeadBody } =>
            land.ResInfo is null ? null : MapModels.ResourceSprite(land.CellType, land.ResInfo),
        { CellType: MapDefine.MapTypeStation } => MapModels.StationSprite(land.StationLandInfo),
        { CastleInfo: { } castle } => MapModels.CastleSprite(castle),
        { WorldRobotLandInfo: { } robot } => MapModels.RobotSprite(robot),
        { AllianceFortressLandInfo: { } fortress } => MapModels.FortressSprite(fortress.Lv),
        _ => null,
    };

    private static string OpenLandIcon(Vector2 mapPos)
    {
        if (WonderHelper.Instance.GetLandTypeByPos(mapPos) is MapDefine.MapTypeBigWonder or MapDefine.MapTypeSmallWonder)
            return WonderHelper.Instance.GetPictureByPos(mapPos);
        string shown = Terrain.GetTileImgName(MapDefine.MapLayerShow, mapPos);
        return shown.StartsWith("tree", StringComparison.Ordinal) ? shown : Terrain.GetTileImgName(MapDefine.MapLayerBg, mapPos);
    }
}
