/*
 * Shows a castle on its tile, together with its status effects, relation mark and prison flag.
 * SetData only works out the look and the place; AfterInstanceGObj adds the visible parts once
 * there is a scene object, and BeforeRecover takes them off and returns the castle to Pool. Moves
 * are announced through two tile ids in the shared BigMapCache: the castle on that tile starts the
 * fade and sets the id back to NoTile, so that one mark starts one fade.
 */
using Client2Server;

namespace Marchlands;

/// <summary>A player's castle.</summary>
public class WorldObjectCity : WorldObjectBase, PoolItem<CastleLandInfo>
{
    private const float FadeSeconds = 0.5f;
    private const float MoveInDelay = 0.3f;
    private const int MoveEffectSeconds = 1;

    public static readonly WorldDataObjPool<WorldObjectCity, CastleLandInfo> Pool = new(nameof(WorldObjectCity), PoolCapacity);

    private static readonly Vector3 RelationOffset = new(0, 0.5f, 0);

    public CastleLandInfo? CastleInfo;
    public Vector2 MapPos;

    private SceneObject? _relationSprite;
    private SceneObject? _prisonInfoSprite;
    private SceneObject? _prisonInfoSpriteRedPoint;
    /// <summary>
    /// Set from the start of a departure until it is called off or the castle is recovered; while
    /// it is set, no second departure fade begins.
    /// </summary>
    private Tween? _moveOutFade;

    private static BigMapCache Map => CacheMgr.Instance.BigMap;

    public void SetData(CastleLandInfo serverData)
    {
        TakeIntoUse();
        CastleInfo = serverData;
        TemplateBundlePath = MapModels.CastleTemplate(serverData);
        // InstanceGObj looks at the template path first, so the sprite name is filled only when
        // that path is empty.
        SpriteName = TemplateBundlePath.Length == 0 ? MapModels.CastleSprite(serverData) : "";
        MapPos = StandOn(serverData.TileId);
    }

    public void AfterIntoObjectPool() => CastleInfo = null;

    public override void AfterInstanceGObj()
    {
        // The latest end counts: protections that end at 500 and 800 keep the shield until 800.
        // Without any, the time is 0, which has passed, and the shield is taken off.
        ShowEffectUntil(TileEffects.Shield, GetCoverTime());
        ShowEffect(TileEffects.Burning, CastleInfo!.CastleStatus == TileEffects.BurningStatus);
        ShowEffect(TileEffects.Smoking, CastleInfo.CastleStatus == TileEffects.SmokingStatus);
        ShowPrisonFlag(CastleInfo.PrisonInfos);
        UpdateAllianceRelation();
        DoShowMoveIn();
        DoShowMoveOut();
        ObjTrans!.LocalScale = MapDefine.MapCityScale;
        UpdateAllianceMasterEffect();
    }

    public override void BeforeRecover()
    {
        ReleaseSprite(ref _prisonInfoSprite);
        ReleaseSprite(ref _prisonInfoSpriteRedPoint);
        ReleaseSprite(ref _relationSprite);
        // Completing a departure fade runs its callback at this point, while CastleInfo and the
        // scene object are still in place.
        FinishFades();
        _moveOutFade = null;
        // Withdraws a departure that was announced but not played; otherwise the next castle
        // realised on this tile would take the mark for its own and fade out.
        if (Map.MoveCityOutTileId == CastleInfo?.TileId)
            Map.MoveCityOutTileId = BigMapCache.NoTile;
        Pool.RecoverItem(this);
    }

    /// <summary>The server second at which the last of the castle's protections ends; 0 without any.</summary>
    public int GetCoverTime() => CastleInfo is { CoverOverTime: { Count: > 0 } covers } ? covers.Max(cover => cover.Value) : 0;

    public void UpdateAllianceRelation()
    {
        if (CastleInfo is null)
            return;
        int relation = CacheMgr.Instance.Role.GetAllianceRelation(CastleInfo.AllianceId, CastleInfo.PlayerId);
        ShowSprite(ref _relationSprite, $"img_relation_{relation}", WorldMapLayer.LayerGrass, ObjLevel - 1).Position =
            Location + RelationOffset;
    }

    public void UpdateAllianceMasterEffect()
    {
        if (!IsRealised || CastleInfo is null)
            return;
        // Passes NoPlayer where the relation mark passes the owner, so the answer rests on the
        // alliance and not on whose castle it is.
        int relation = CacheMgr.Instance.Role.GetAllianceRelation(CastleInfo.AllianceId, RoleCache.NoPlayer);
        ShowEffect(
            TileEffects.CastleRallyPoint,
            relation == MapDefine.RelationTypeSame && CastleInfo.TpFlag > 0 && !WorldObjsMgr.Instance.IsWaitBuildStronghold());
    }

    public void ResetHud() => RebuildHud();

    public void ShowHud(bool show) => RebuildHud(show);

    /// <summary>Plays the arrival if the cache marks this castle for it. One not realised yet plays it when it is.</summary>
    public void ShowMoveIn()
    {
        if (IsRealised)
            DoShowMoveIn();
    }

    /// <summary>Like <see cref="ShowMoveIn"/>, for the departure; at its end the tile is cleared.</summary>
    public void ShowMoveOut()
    {
        if (IsRealised)
            DoShowMoveOut();
    }

    /// <summary>Calls a running departure off, because the server has sent the castle again.</summary>
    internal void CancelMoveOut()
    {
        if (_moveOutFade is null)
            return;
        // The fade may stop halfway, so the opacity is put back by hand below.
        _moveOutFade.Kill();
        _moveOutFade = null;
        Alpha = 1;
        ShowEffect(TileEffects.MoveOut, false);
    }

    private void DoShowMoveIn()
    {
        if (Map.MoveCityInTileId != CastleInfo?.TileId)
            return;
        // The castle turns invisible at once, waits 0.3 seconds and fades in for 0.5, so it is
        // opaque about 0.8 seconds after this call. The effect ends by the server's whole seconds
        // instead.
        ShowEffect(TileEffects.MoveIn, true, Now + MoveEffectSeconds);
        Alpha = 0;
        FadeTo(1).SetDelay(MoveInDelay);
        Map.MoveCityInTileId = BigMapCache.NoTile;
    }

    private void DoShowMoveOut()
    {
        // Copied because the cache field is reset below, while the callback needs the tile half a
        // second later.
        int tileId = Map.MoveCityOutTileId;
        if (tileId != CastleInfo?.TileId)
            return;
        ShowEffect(TileEffects.MoveOut, true, Now + MoveEffectSeconds);
        _moveOutFade ??= FadeTo(0).OnComplete(() => WorldObjsMgr.Instance.RemoveTileFromView(tileId, true));
        Map.MoveCityOutTileId = BigMapCache.NoTile;
    }

    /// <summary>
    /// Filing the tween under FadeTarget is what lets FinishFades find it.
    /// </summary>
    private Tween FadeTo(float alpha) => Tween.To(FadeTarget, () => Alpha, value => Alpha = value, alpha, FadeSeconds);

    private void ShowPrisonFlag(CellPrisonInfo? prison)
    {
        if (prison is not { PrisonCount: > 0 })
            return;

        var flag = ShowSprite(ref _prisonInfoSprite, "HasPrison", WorldMapLayer.LayerBelong, 0);
        flag.Position = Location + MapDefine.MapPrisonOffset;
        WorldCameraMgr.Instance.TurnToCamera(flag);
        flag.LocalScale = MapDefine.MapPrisonScale;
        if (prison.RewardGold <= 0)
            return;

        // Order 1 puts the point above the flag, which has order 0 in the same layer.
        var point = ShowSprite(ref _prisonInfoSpriteRedPoint, "imgRedPoint", WorldMapLayer.LayerBelong, 1);
        point.Position = Location + MapDefine.MapPrisonRedPointOffset;
        point.LocalEulerAngles = new Vector3(0, -180, 0);
        point.LocalScale = MapDefine.MapPrisonRedPointScale;
    }
}
