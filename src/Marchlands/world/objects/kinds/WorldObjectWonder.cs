/*
 * Shows a wonder with its ground picture, effects and HUD. SetData settles size, sprite and
 * sorting, and AfterInstanceGObj builds on these once the scene object exists. Later records come
 * through UpdateServerData, which refreshes the effects and the HUD but leaves place, size and
 * sprite alone, so they must describe the same wonder.
 */
using Client2Server;

namespace Marchlands;

/// <summary>A wonder, on the world map or the battlefield.</summary>
public class WorldObjectWonder : WorldObjectBase, PoolItem<WonderLandInfo>
{
    public static readonly WorldDataObjPool<WorldObjectWonder, WonderLandInfo> Pool =
        new(nameof(WorldObjectWonder), PoolCapacity);

    public WonderLandInfo? WonderServerData;

    private SceneObject? _wonderBgSprite;
    /// <summary>
    /// SetData must set this before IsBig is read, since both the sorting and the choice of
    /// background depend on it.
    /// </summary>
    private int _landType;

    private bool IsBig => _landType == MapDefine.MapTypeBigWonder;

    public void SetData(WonderLandInfo serverData)
    {
        TakeIntoUse();
        WonderServerData = serverData;
        // The position also feeds the sorting below: a big wonder on (10, 10) is sorted as tile
        // (8, 8), a small one as (9, 9).
        var mapPos = StandOn(serverData.TileId);
        (_landType, SpriteName) = WorldBattlefieldMgr.Instance.IsBattleField
            ? (MapDefine.MapTypeSmallWonder, "smallWonder_luoma")
            : (WonderHelper.Instance.GetLandTypeByPos(mapPos), WonderHelper.Instance.GetPictureByPos(mapPos));

        // It is sorted by its far corner, so that all that stands around it is drawn in front.
        ObjLevel = MapUtil.GetTileSortingOrder(mapPos - new Vector2(IsBig ? 2 : 1));
    }

    public void AfterIntoObjectPool() => WonderServerData = null;

    public override void AfterInstanceGObj()
    {
        UpdateWonderData();
        string background = IsBig ? "wonder_bg_big" : "wonder_bg_small";
        // One level below the wonder keeps the ground picture behind it.
        ShowSprite(ref _wonderBgSprite, background, WorldMapLayer.LayerGrass, ObjLevel - 1).Position = Location;
    }

    public override void BeforeRecover()
    {
        _landType = MapDefine.MapTypeBlank;
        ReleaseSprite(ref _wonderBgSprite);
        Pool.RecoverItem(this);
    }

    public void UpdateServerData(WonderLandInfo serverData)
    {
        WonderServerData = serverData;
        UpdateWonderData();
        RebuildHud();
    }

    public void ShowHud(bool show) => RebuildHud(show);

    /// <summary>Has the HUD ask the scripts for the player's name again.</summary>
    public void ChangeBfRoleName() => (Hud as WonderHud)?.ChangeNameInBF();

    private void UpdateWonderData()
    {
        ShowEffect(TileEffects.WonderPeace, WonderServerData!.WonderStatus == TileEffects.PeaceStatus);
        ShowStatusUntil(WonderServerData.WonderStatus, WonderServerData.StatusOverTime);
        ShowEffect(TileEffects.WonderGlow, true);
    }
}
