namespace Marchlands;

// What the kinds hang on their scene objects: effects, a HUD and small sprites.
public abstract partial class WorldObjectBase
{
    /// <summary>The end time of an effect that stays until it is taken off.</summary>
    public const int NoEnd = -1;

    /// <summary>The capacity that a kind's pool starts with.</summary>
    protected const int PoolCapacity = 20;

    /// <summary>The tile effects by id; the entry of one that was taken off is null.</summary>
    public Dictionary<int, SceneObject?> EffectCache { get; } = [];

    /// <summary>The effects that are still loading, with the end time that each is to get.</summary>
    internal Dictionary<int, int> LoadingEffects { get; } = [];

    /// <summary>The server's clock in whole seconds.</summary>
    protected static int Now => TimeUtil.Instance.GetTimeSec();

    protected BaseHud? Hud => WorldHUDMgr.Instance.FindTip(HudHandle)?.tipUI as BaseHud;

    /// <summary>What the object's fades are filed under. A template may come without a sprite of its own.</summary>
    protected object? FadeTarget => SpriteR ?? (object?)ObjTrans;

    protected float Alpha
    {
        get => SpriteR?.Color.A ?? 1;
        set => SpriteR?.Color = SpriteR.Color.WithAlpha(value);
    }

    /// <summary>Stands the object on a tile, in the order of that tile, and answers the tile's position.</summary>
    protected Vector2 StandOn(int tileId)
    {
        var mapPos = MapUtil.GetTilePosByTileId(tileId);
        ObjLevel = MapUtil.GetTileSortingOrder(mapPos);
        Location = MapUtil.WorldPointOf(mapPos);
        return mapPos;
    }

    protected void ShowEffect(int effectId, bool show, int endTime = NoEnd) =>
        WorldResMgr.Instance.UpdateTileEff(this, effectId, show, false, endTime);

    /// <summary>Shows an effect if a server time is still to come, and until then.</summary>
    protected void ShowEffectUntil(int effectId, int endTime, bool when = true) =>
        ShowEffect(effectId, when && Now < endTime, endTime);

    /// <summary>Shows the effect of a robot's or a wonder's status until a server time.</summary>
    protected void ShowStatusUntil(int status, int endTime)
    {
        ShowEffectUntil(TileEffects.Burning, endTime, status == TileEffects.BurningStatus);
        ShowEffectUntil(TileEffects.Smoking, endTime, status == TileEffects.SmokingStatus);
    }

    /// <summary>An object that is not realised yet gets its HUD when it is.</summary>
    protected void RebuildHud(bool show = true)
    {
        WorldHUDMgr.Instance.RemoveHUD(HudHandle);
        HudHandle = show && IsRealised ? WorldHUDMgr.Instance.CreateHUD(this) : 0;
    }

    /// <summary>Runs the fades of the object's sprite to their ends, and leaves it opaque for the next use.</summary>
    protected void FinishFades()
    {
        if (!IsRealised)
            return;
        Tween.KillAll(FadeTarget, complete: true);
        Alpha = 1;
    }

    /// <summary>Scales a relic or a resource tile down and labels it with its level, on a child that stays.</summary>
    protected void ShowLevelLabel(int level)
    {
        var node = ObjTrans!;
        var label = FirstInit(node);
        label.GetOrAdd<SpriteRenderer>().Sprite = null;
        WorldResMgr.Instance.SetSprite($"mapLv_{level}", label, WorldMapLayer.LayerGroundEff, ObjLevel + 1);
        node.LocalScale = MapDefine.MapGatherIconScale;
        label.LocalScale = MapDefine.MapIconUnScale;
    }

    /// <summary>Shows a picture on a pooled sprite object, which is taken when the field holds none.</summary>
    protected static SceneObject ShowSprite(ref SceneObject? field, string spriteName, string layer, int order)
    {
        field = field.OrNull() ?? WorldPoolMgr.Instance.GetSpriteFromPool();
        WorldResMgr.Instance.SetSprite(spriteName, field, layer, order);
        return field;
    }

    protected static void ReleaseSprite(ref SceneObject? field)
    {
        WorldPoolMgr.Instance.RemoveSpriteToPool(field);
        field = null;
    }

    /// <summary>The child that shows the level, made on the scene object's first use.</summary>
    private static SceneObject FirstInit(SceneObject node) => node.Children.Count > 0
        ? node.Children[0]
        : new SceneObject("Lv", node) { LocalPosition = MapDefine.MapOffsetLv.WithZ() };

    private void ParkEffects()
    {
        foreach (var (effectId, effect) in EffectCache)
            WorldPoolMgr.Instance.RemoveEffectToPool(effect, effectId);
        EffectCache.Clear();
        LoadingEffects.Clear();
    }
}
