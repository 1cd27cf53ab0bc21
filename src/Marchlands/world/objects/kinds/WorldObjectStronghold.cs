/*
 * Draws both a standing fortress and the marker for placing one, and tells them apart by whether
 * LandInfo is null. SetData chooses picture, place and sorting; AfterInstanceGObj then asks for
 * the ring, which arrives through a callback. From there ResetEffectState turns placement checks
 * or the alliance relation into animator states. SetPos repeats that whenever the marker reaches
 * another tile. BeforeRecover must drop the ring and its animators before the object is pooled.
 */
using Client2Server;

namespace Marchlands;

/// <summary>
/// An alliance's fortress, inside a ring in the colour of that alliance. Without a record it is the marker that the player drags
/// to place one, and the ring shows whether the spot is allowed.
/// </summary>
public class WorldObjectStronghold : WorldObjectBase, PoolItem<AllianceFortressLandInfo?>
{
    /// <summary>
    /// Placement verdicts share the number range of alliance relations, because SetAnimState
    /// receives either one and passes it to the same animators.
    /// </summary>
    private const int Allowed = MapDefine.RelationTypeMine;
    private const int Refused = -1;

    public static readonly WorldDataObjPool<WorldObjectStronghold, AllianceFortressLandInfo?> Pool =
        new(nameof(WorldObjectStronghold), 5);

    private static readonly string[] LevelSprites =
        ["alliance_stronghold_1", "alliance_stronghold_2", "alliance_stronghold_3", "alliance_stronghold_4"];

    public AllianceFortressLandInfo? LandInfo;

    private SceneObject? _waitBuildEffectGo;

    // The animators of the ring around the zone, and of the footprint.
    private ClipMachine? _animOut;
    private ClipMachine? _animIn;

    public void SetData(AllianceFortressLandInfo? serverData)
    {
        TakeIntoUse();
        LandInfo = serverData;
        SpriteName = MapModels.FortressSprite(serverData?.Lv ?? 1);
        var mapPos = serverData is null
            ? CacheMgr.Instance.BigMap.GetWaitBuildStrongholdPos()
            : MapUtil.GetTilePosByTileId(serverData.TileId);
        // The marker gets the highest level so that it is drawn in front of what it is dragged
        // across; a real fortress is sorted by its tile.
        ObjLevel = serverData is null ? int.MaxValue : MapUtil.GetTileSortingOrder(mapPos);
        Location = PlaceOn(mapPos);
    }

    public void AfterIntoObjectPool() => LandInfo = null;

    public override void AfterInstanceGObj()
    {
        ObjTrans!.LocalScale = MapDefine.MapCityScale;
        CreateWaitBuildEffect();
        // The effect ids run in step with LevelSprites: for "alliance_stronghold_3" only i = 2
        // matches, so FortressLevel1 + 2 is shown and the other three are taken off.
        for (int i = 0; i < LevelSprites.Length; i++)
            ShowEffect(TileEffects.FortressLevel1 + i, SpriteName == LevelSprites[i]);
    }

    public override void BeforeRecover()
    {
        // The animators belong to the ring destroyed below. SetAnimState looks them up only while
        // _animOut is null, so keeping them would leave the next use driving dead animators.
        _animOut = _animIn = null;
        _waitBuildEffectGo.OrNull()?.DestroyNow();
        _waitBuildEffectGo = null;
        ObjTrans.OrNull()?.Active = true;
        Pool.RecoverItem(this);
    }

    public void CreateWaitBuildEffect()
    {
        int use = UseToken;
        EffectMgr.Instance.AddParticleEffectById(
            TileEffects.FortressRing, ObjTrans, WorldMapLayer.LayerCityEff, 0, true, false, 0, 0, 0, ring =>
            {
                // By the time the ring arrives, the object may serve another use or already hold a
                // ring from another call. A late ring is destroyed, so that one object never keeps
                // two.
                if (use != UseToken || _waitBuildEffectGo.IsAlive())
                {
                    ring.DestroyNow();
                    return;
                }

                _waitBuildEffectGo = ring;
                ResetEffectState();
            });
    }

    /// <summary>Colours the ring, and lets it be touched only on the marker.</summary>
    public void ResetEffectState()
    {
        if (!_waitBuildEffectGo.IsAlive())
            return;

        _waitBuildEffectGo.GetInChildren<BoxCollider>(includeInactive: true)?.Enabled = LandInfo is null;
        if (LandInfo is null)
        {
            var checks = WorldObjsMgr.Instance;
            bool zoneIsFree = checks.CheckFortressCanBuildOut() && checks.CheckNoCrossOtherFortress();
            // Zone and footprint are judged apart. If the zone crosses another fortress but the
            // footprint is free, the outer animator gets -1 and the inner one Allowed, which
            // SetState sends as RelationTypeSame.
            SetAnimState(zoneIsFree ? Allowed : Refused, checks.CheckFortressCanBuildIn() ? Allowed : Refused);
            return;
        }

        int relation = CacheMgr.Instance.Role.GetAllianceRelation(LandInfo.AllianceId, RoleCache.NoPlayer);
        SetAnimState(relation, relation);
        ShowEffect(TileEffects.FortressRallyPoint, relation == MapDefine.RelationTypeSame && LandInfo.TpFlag > 0);
    }

    public void SetAnimState(int outState, int inState)
    {
        // The order of the animators in the ring matters: the first is the zone, the second the
        // footprint. With fewer than two the pattern fails, both fields stay null and SetState
        // does nothing.
        if (_animOut is null && _waitBuildEffectGo.OrNull()?.GetAllInChildren<ClipMachine>(true) is [var outer, var inner, ..])
            (_animOut, _animIn) = (outer, inner);
        SetState(_animOut, outState);
        SetState(_animIn, inState);
    }

    /// <summary>Moves the marker to the tile that holds a world point.</summary>
    public void SetPos(Vector2 worldPoint)
    {
        var map = CacheMgr.Instance.BigMap;
        var mapPos = MapUtil.Instance.ChangeWorldPoint2MapPos(worldPoint);
        // Dragging within one tile changes nothing, so the placement checks and the animator
        // triggers are not repeated.
        if (mapPos == map.GetWaitBuildStrongholdPos())
            return;

        map.SetWaitBuildStrongholdPos(mapPos);
        Location = PlaceOn(mapPos);
        WorldHUDMgr.Instance.FindTip(HudHandle)?.tipObject?.Position = Location;
        ObjTrans.OrNull()?.Position = Location;
        ResetEffectState();
    }

    public void ResetHud() => RebuildHud();

    private static Vector3 PlaceOn(Vector2 mapPos) => MapUtil.WorldPointOf(mapPos) + MapDefine.MapOffsetStronghold.WithZ();

    // The ring has one look for the player and the player's alliance.
    private static void SetState(ClipMachine? animator, int state)
    {
        animator?.SetInteger("state", state == MapDefine.RelationTypeMine ? MapDefine.RelationTypeSame : state);
        animator?.SetTrigger("updateTrigger");
    }
}
