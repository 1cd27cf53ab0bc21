namespace Marchlands;

// The effects on map objects, and the two markers.
public sealed partial class WorldResMgr
{
    private const int EffectPollMs = 1000;
    private const int PollForever = -1;
    private const float BobSeconds = 0.5f;
    private const float LocationMarkerScale = 0.8f;

    private static readonly Vector3 LocationMarkerLift = new(0, 0.65f, 0);

    private SceneObject? _clickObj;
    private bool _isLoadingClickObj;

    /// <summary>The bobbing marker that shows where the view was moved to.</summary>
    private SceneObject? _clickLandEffect;

    /// <summary>Puts an effect on a map object, or takes it off.</summary>
    /// <param name="endTime">The server second after which it goes by itself, or <see cref="WorldObjectBase.NoEnd"/>.</param>
    public void UpdateTileEff(WorldObjectBase? obj, int effectId, bool isAdd, bool autoDestroy, int endTime)
    {
        if (obj is not { IsInVision: true })
            return;

        var shown = obj.EffectCache.GetValueOrDefault(effectId).OrNull();
        if (!isAdd)
        {
            obj.LoadingEffects.Remove(effectId);
            if (shown is null)
                return;
            WorldPoolMgr.Instance.RemoveEffectToPool(shown, effectId);
            obj.EffectCache[effectId] = null;
        }
        else if (effectId > 0 && shown is null)
        {
            AddTileEffect(obj, effectId, autoDestroy, endTime);
        }
        else if (endTime is > 0 or WorldObjectBase.NoEnd
            && (shown ?? EffectMgr.FindEffectObject(obj.ObjTrans, effectId)) is { } effect)
        {
            AddTimerToEffect(effect, endTime, effectId, obj);
        }
    }

    /// <summary>Places an effect on its object, and has it taken off at an end time that is still to come.</summary>
    public void AddTimerToEffect(SceneObject? effect, int endTime, int effectId, WorldObjectBase obj)
    {
        obj.EffectCache[effectId] = effect;
        if (!effect.IsAlive())
            return;

        effect.LocalPosition = MapDefine.MapOffsetEffect.WithZ();
        effect.LocalScale = Vector3.One;
        effect.Active = true;
        if (IsStillToCome(endTime))
            StartEffectTimer(effect, endTime, effectId, obj);
    }

    public void EffectClearUpdate(object? param)
    {
        if (param is not EffectClearData data || data.endTime >= GameLuaCaller.GetSecTime())
            return;

        // The object may stand for another land by now.
        if (data.targetObjBase?.UseToken == data.UseToken)
            UpdateTileEff(data.targetObjBase, data.effectId, false, false, WorldObjectBase.NoEnd);
        data.Clear();
    }

    /// <summary>Hands over the marker of the clicked tile. A request made while that is loading is dropped.</summary>
    public void GetTileClickObj(Action<SceneObject> callback)
    {
        if (_clickObj.IsAlive())
        {
            callback(_clickObj);
            return;
        }

        if (_isLoadingClickObj)
            return;

        _isLoadingClickObj = true;
        EffectMgr.Instance.AddParticleEffectById(
            TileEffects.ClickMarker, null, WorldMapLayer.LayerCityEff, 0, true, false, 0, 0, 0, marker =>
            {
                if (!_isLoadingClickObj)
                {
                    marker.DestroyNow();
                    return;
                }

                (_clickObj, _isLoadingClickObj) = (marker, false);
                callback(marker);
            }, failed: () => _isLoadingClickObj = false);
    }

    /// <summary>Shows or hides the marker of a jump's target. Either way a selection that was waiting is dropped.</summary>
    public void SetSwitchPosEff(bool show, Vector3 worldPos)
    {
        CacheMgr.Instance.BigMap.Jump2PosSelect = MapDefine.NO_SELECT_POS;
        if (_clickLandEffect is { Active: true })
            Tween.KillAll(_clickLandEffect);
        if (!show)
        {
            _clickLandEffect.OrNull()?.Active = false;
            return;
        }

        var marker = _clickLandEffect = _clickLandEffect.OrNull() ?? CreateLocationMarker();
        marker.Position = worldPos + LocationMarkerLift;
        marker.TweenPosition(marker.Position + LocationMarkerLift, BobSeconds).SetLoops(Tween.Forever, yoyo: true);
        marker.LocalScale = new Vector3(LocationMarkerScale);
        marker.Active = true;
        WorldMgr.Instance.DrawViewMap(false);
    }

    private static bool IsStillToCome(int endTime) => endTime > 0 && endTime > GameLuaCaller.GetSecTime();

    // Under the map's root it is hidden with the map, rather than left hanging in the next stage.
    private SceneObject CreateLocationMarker()
    {
        var marker = new SceneObject("clickLandEffect", WorldMgr.Instance.TransMapObjectsRoot.OrNull());
        var renderer = marker.Add<SpriteRenderer>();
        SetSprite("location", renderer, WorldMapLayer.LayerBelong, 0);
        renderer.SortingLayer = WorldMapLayer.LayerArmy;
        return marker;
    }

    private void AddTileEffect(WorldObjectBase obj, int effectId, bool autoDestroy, int endTime)
    {
        // An object that is not realised yet adds its effects when it is.
        if (!obj.IsRealised)
            return;

        if (obj.LoadingEffects.ContainsKey(effectId))
        {
            obj.LoadingEffects[effectId] = endTime;
        }
        else if (WorldPoolMgr.Instance.GetEffectFromPool(effectId) is { } parked)
        {
            parked.SetParent(obj.ObjTrans, keepWorldPose: false);
            AddTimerToEffect(parked, endTime, effectId, obj);
        }
        else
        {
            LoadTileEffect(obj, effectId, autoDestroy, endTime);
        }
    }

    private void LoadTileEffect(WorldObjectBase obj, int effectId, bool autoDestroy, int endTime)
    {
        int use = obj.UseToken;
        bool wasToCome = IsStillToCome(endTime);
        obj.LoadingEffects[effectId] = endTime;
        EffectMgr.Instance.AddParticleEffectById(
            effectId, obj.ObjTrans, WorldMapLayer.LayerCityEff, 1, true, autoDestroy, 0, 0, 0, effect =>
            {
                if (use != obj.UseToken || !obj.LoadingEffects.Remove(effectId, out int end))
                {
                    effect.DestroyNow();
                    return;
                }

                AddTimerToEffect(effect, end, effectId, obj);

                // An end that came during the load must still take the effect off.
                if (wasToCome && end > 0 && !IsStillToCome(end))
                    StartEffectTimer(effect, end, effectId, obj);
            }, failed: () => obj.LoadingEffects.Remove(effectId));
    }

    private void StartEffectTimer(SceneObject effect, int endTime, int effectId, WorldObjectBase obj)
    {
        var data = new EffectClearData { endTime = endTime, effectId = effectId, targetObjBase = obj, UseToken = obj.UseToken };
        data.timer = GameLuaCaller.AddTimerCS(effect, EffectPollMs, PollForever, EffectClearUpdate, data);
        data.timer.ReStart();
    }
}
