using Client2Server;
using Kiln.Lua;

namespace Marchlands;

// The world map and the battlefield. Positions are tiles.
public sealed partial class GameLuaCaller
{
    private static BigMapCache BigMap => CacheMgr.Instance.BigMap;

    public static Vector2 ChangeMapPos2WorldPoint(Vector2 mapPos) => MapUtil.Instance.ChangeMapPos2WorldPoint(mapPos);

    public static Vector2 ChangeMapPos2WorldPos(Vector2 pos) => ChangeMapPos2WorldPoint(pos);

    public static Vector2 ChangeWorldPoint2MapPos(Vector2 worldPoint) => MapUtil.Instance.ChangeWorldPoint2MapPos(worldPoint);

    public static Vector3 GetWorldPosByScreenPos(Vector3 screenPos) => WorldCameraMgr.Instance.GetWorldPosByScreenPos(screenPos);

    /// <summary>The degrees from the up axis to the direction from the second point to the first; negative towards +x.</summary>
    public static float GetAngle(Vector2 pos1, Vector2 pos2) => MathUtil.CalculatePosAngle(pos1.WithZ(), pos2.WithZ());

    public static float GetMapPixPosAngle(Vector2 cityPos, Vector2 screenPos) => MapUtil.GetMapPixPosAngle(cityPos, screenPos);

    /// <summary>Where a segment crosses the edges of a rectangle whose top has the larger y; nil when it does not.</summary>
    public static List<Vector2>? CrossRectanglePoint(
        float lineX1, float lineY1, float lineX2, float lineY2,
        float recLeftTopX, float recLeftTopY, float recBottomRightX, float recBottomRightY)
    {
        var points = MathUtil.IsInView(
            lineX1, lineY1, lineX2, lineY2, recLeftTopX, recLeftTopY, recBottomRightX, recBottomRightY, false);
        return points.Count > 0 ? points : null;
    }

    public static NewEveryLandInfo? GetEveryLandInfo(int x, int y) => BigMap.GetNewTileData(MapUtil.GetTileId(x, y));

    public static NewEveryLandInfo? GetBattleFieldLandInfo(int x, int y) =>
        WorldBattlefieldMgr.Instance.GetNewTileData(MapUtil.GetTileId(x, y));

    public static int GetMapType(int x, int y) => WorldResMgr.Instance.GetMapType(new Vector2(x, y));

    /// <summary>The land type that a wonder gives the tile, or 0.</summary>
    public static int GetNpcType(int x, int y) => WonderHelper.Instance.GetLandTypeByPos(new Vector2(x, y));

    /// <summary>The language key of the tile's terrain.</summary>
    public static string GetOriginalLandName(int x, int y) => WorldResMgr.Instance.GetOriginalLandName(x, y);

    /// <summary>A new object that shows the tile's icon, which the caller owns; nil when there is no icon.</summary>
    public static SceneObject? GetMapPosSprite(int x, int y)
    {
        string name = WorldResMgr.Instance.GetLandSpriteName(x, y);
        if (name is null or "" or MapDefine.Blank)
            return null;
        var icon = new SceneObject(name);
        WorldResMgr.Instance.SetSprite(name, icon.Add<SpriteRenderer>(), WorldMapLayer.LayerDefault, 0);
        return icon;
    }

    /// <summary>Does nothing; scripts still call it.</summary>
    public static void BackMapPosSprite(SceneObject? go)
    {
    }

    /// <summary>Whether a monster stands on the tile, inside the camera's view.</summary>
    public static bool IsMonsterOnMap(int x, int y) =>
        WorldObjsMgr.Instance.MapMonsters.GetValueOrDefault(MapUtil.GetTileId(x, y))?.ObjTrans is { } monster
        && WorldCameraMgr.Instance.BigMapCamera.OrNull()?.WorldToViewport(monster.Position)
            is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    public static Vector2 FindMonsterByLv(int lv) => WorldObjsMgr.Instance.FindMonsterByLv(lv);

    public static List<WonderLocationRange> GetAllWonderConfigs() => WonderHelper.Instance.GetAllWonders();

    /// <summary>A monster's figure for the UI; nil when it has no model.</summary>
    public static MonsterControl? CreateUiMonster(int monsterId)
    {
        if (MapModels.Monster(monsterId) is not { } model)
            return null;

        string path = MapModels.MonsterTemplate(model);
        var figure = ResFunc.ReadNow<SceneObject>(null, ResExtType.Prefab, path, instantiate: true);
        if (figure is null)
            return null;

        var control = figure.GetOrAdd<MonsterControl>();
        control.Init(monsterId);
        SceneObjectUtil.Instance.ChangeSortOrders(figure, WorldMapLayer.LayerDefault, 0);
        figure.SetChildLayer(WorldMapLayer.LAYER_UI);
        ResFunc.AddLifeRef(figure, path);
        return control;
    }

    /// <summary>Moves the camera to a tile and then calls back. It is dropped off the map, and during another move.</summary>
    public static void SwitchPos(
        int x, int y, bool showTween, bool showSelect, LuaFunction? func, LuaTable? thisLuaTb, bool forceRefreshMap) =>
        WorldActionMgr.Instance.SwitchPosition(
            new Vector2(x, y), showTween, showSelect, forceRefreshMap, 0, () => func?.Call(thisLuaTb));

    /// <summary>Sets where the world stage opens next.</summary>
    public static void SetWorldSceneShowPos(int x, int y, bool showSelect) =>
        (BigMap.JumpWorldScenePos, BigMap.JumpWorldScenePosSelect) = (new Vector2(x, y), showSelect);

    public static void ResetMap(int x, int y) => WorldObjsMgr.Instance.ResetMap(x, y);

    public static void SetSeeAreaNo(int areaNo) => BigMap.NowSeeAreaNo = areaNo;

    /// <summary>Has the castle on the tile play its arrival, now or when it comes.</summary>
    public static void MoveCity(int posX, int posY)
    {
        BigMap.MoveCityInTileId = MapUtil.GetTileId(posX, posY);
        if (GetEveryLandInfo(posX, posY) is { } land)
            WorldObjsMgr.Instance.MoveCityIn(land.TileId());
    }

    /// <summary>Follows the march of a group, or else the march of that id.</summary>
    public static void LookAtTroop(long onlyId) =>
        WorldActionMgr.Instance.SetWalkLookAt(CacheMgr.Instance.WorldTroop.GetWalkDataByGroupId(onlyId)?.WalkOnlyId ?? onlyId);

    public static void SetCameraAutoScrollDamp(float value) => WorldCameraMgr.Instance.TouchCamera?.Damping = value;

    public static void HideClickLandEffect() => WorldMgr.Instance.HideClickLandEffect();

    /// <summary>Starts the placement of a fortress; only on the world map.</summary>
    public static void ShowWaitBuildStronghold(int x, int y)
    {
        if (GameStageMachine.Instance.IsWorldCaChe())
            WorldObjsMgr.Instance.AddWaitBuildStronghold(x, y);
    }

    public static void ChangeBFWonderPlayerName()
    {
        var tile = ConfigManager.Instance.DicWonderBattlefield[WorldBattlefieldMgr.WonderRow].coorBase;
        WorldBattlefieldMgr.Instance.MapWonders.GetValueOrDefault(MapUtil.GetTileId(tile.x, tile.y))?.ChangeBfRoleName();
    }

    public static bool IsWorldCameraEnable() => WorldCameraMgr.Instance.IsWorldCameraEnable();

    public static void ShowSceneCamera(bool enable) => ModuleMgr.Instance.ModuleGame.ShowSceneCamera(enable);
}
