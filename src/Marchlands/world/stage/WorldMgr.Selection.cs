namespace Marchlands;

// The marker on the selected tile, and the scripts' panels about it.
public sealed partial class WorldMgr
{
    private const float MarkerZ = -0.03f;

    private static readonly string[] TilePanels =
        ["MarchPopPanel", "ClickLand", "ClickLandBattlefield", "ClickLine", "ReliceInfo", "Search"];

    /// <summary>The tile of the last land panel.</summary>
    private Vector2 _pos;

    /// <summary>Marks the tile that a jump has ended on. While the lands are being asked for, that waits for them.</summary>
    public void AddClickLandEffect(Vector2 mapPos)
    {
        if (Map.IsReqMapData)
        {
            Map.Jump2PosSelect = mapPos;
            return;
        }

        if (Map.CheckIsCity(mapPos) is > 0 and var covering)
            mapPos = MapUtil.GetTilePosByTileId(covering);
        if (!IsInViewTile(MapUtil.GetTileId(mapPos)))
            return;

        AddTileInfoPanel(mapPos, false);
        WorldCameraMgr.IsClickMap = false;
        Map.Jump2PosSelect = MapDefine.NO_SELECT_POS;
    }

    /// <summary>Marks a tile, and with <paramref name="luaPanel"/> has the scripts open its panel.</summary>
    public void AddTileInfoPanel(Vector2 mapPos, bool luaPanel)
    {
        RemoveTileInfoPanel();
        WorldCameraMgr.ClickTilePos = mapPos;
        if (!MapUtil.InMapRange(mapPos))
            return;

        WorldCameraMgr.IsClickMap = true;
        WorldResMgr.Instance.GetTileClickObj(marker => MarkTile(marker, mapPos, luaPanel));
        WorldResMgr.Instance.SetSwitchPosEff(false, Vector3.Zero);
    }

    public void RemoveTileInfoPanel()
    {
        HideClickLandEffect();
        foreach (string panel in TilePanels)
            LuaMgr.Instance.VoidCallFunc("OnRemoveUI", panel);
    }

    public void ShowClickLandUIPanel(Vector2 mapPos)
    {
        _pos = mapPos;
        bool onBattlefield = GameStageMachine.Instance.GetCurStageType == GameStageType.Battlefield;
        LuaMgr.Instance.VoidCallFunc("OnRemoveUI", "MarchPopPanel");
        LuaMgr.Instance.VoidCallFunc("OnShowUI", onBattlefield ? "ClickLandBattlefield" : "ClickLand", (object)_pos);
    }

    public void HideClickLandEffect() => WorldResMgr.Instance.GetTileClickObj(static marker =>
    {
        marker.Active = false;
        WorldCameraMgr.ClickLandEffectPos = MapDefine.NO_SELECT_POS;
    });

    /// <summary>Moves a position to the tile of the boss, fortress or wonder that covers it; false when none does.</summary>
    internal static bool SnapToLargeObject(ref Vector2 mapPos)
    {
        int covering = Map.CheckIsCity(mapPos);
        if (covering > 0)
            mapPos = MapUtil.GetTilePosByTileId(covering);
        int wonder = WonderHelper.Instance.GetNpcTileId(mapPos);
        if (wonder > 0)
            mapPos = MapUtil.GetTilePosByTileId(wonder);
        return covering > 0 || wonder > 0;
    }

    private void MarkTile(SceneObject marker, Vector2 mapPos, bool luaPanel)
    {
        var land = GameLuaCaller.GetEveryLandInfo((int)mapPos.X, (int)mapPos.Y);
        bool isLarge = SnapToLargeObject(ref mapPos);
        bool isMonster = land?.HasLivingMonster() == true;
        if (!isMonster)
        {
            marker.SetParent(TransMapObjectsRoot);
            marker.Position = MapUtil.WorldPointOf(mapPos) + new Vector3(0, isLarge ? 0 : MapDefine.TileHeight / 2, MarkerZ);
            marker.LocalScale = new Vector3(isLarge ? 2 : 1);
            WorldCameraMgr.ClickLandEffectPos = mapPos;
        }

        marker.Active = !isMonster;

        // The map reply comes back here.
        if (Map.IsReqMapData)
            return;

        if (luaPanel && (isMonster || land?.CellType == MapDefine.MapTypeRelic))
            LuaMgr.Instance.VoidCallFunc(isMonster ? "OpenMonsterInfo" : "OpenRelicInfo", (int)mapPos.X, (int)mapPos.Y);
        else if (luaPanel)
            ShowClickLandUIPanel(mapPos);
        WorldCameraMgr.ClickTilePos = MapDefine.NO_SELECT_POS;
    }
}
