using Marchlands;

namespace Assets.Script.Module;

/// <summary>An ambient effect that turns up around the middle of a resting view. Making one starts its load.</summary>
public sealed class MapEffectSt
{
    public int EffectId;

    /// <summary>The server second after which it moves next.</summary>
    public int EndTime;

    /// <summary>The seconds between its moves.</summary>
    public int MaxStandbyTime;

    public SceneObject? GameObj;

    /// <summary>The offsets from the view's centre that it picks from.</summary>
    public List<Vector2> RdmPos;

    private readonly Action<MapEffectSt>? _loadAction;

    public MapEffectSt(int effectId, int waitTime, List<Vector2> offsets, Action<MapEffectSt>? loaded)
    {
        (EffectId, MaxStandbyTime, RdmPos, _loadAction) = (effectId, waitTime, offsets, loaded);
        DoLoadMapEffect(effectId);
    }

    public void DoLoadMapEffect(int effectId)
    {
        if (effectId <= 0)
            return;
        WeatherStates.LoadHidden(effectId, null, WorldMapLayer.LayerTopEff, effect =>
        {
            GameObj = effect;
            _loadAction?.Invoke(this);
        });
    }
}
