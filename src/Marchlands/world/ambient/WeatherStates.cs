using Marchlands;

namespace Assets.Script.Module;

/// <summary>What the two choosers of weather share. Each keeps an effect for every state, null while that is loading.</summary>
internal static class WeatherStates
{
    public static void LoadHidden(int effectId, SceneObject? parent, string layer, Action<SceneObject> loaded) =>
        EffectMgr.Instance.AddParticleEffectById(effectId, parent, layer, 0, true, false, 1, 1, 1, effect =>
        {
            effect.Active = false;
            loaded(effect);
        });

    /// <summary>Once the present state is over, hides the effects; true when all are there to choose the next from.</summary>
    public static bool EndState(Dictionary<int, SceneObject?> effects, int endTime)
    {
        if (endTime >= TimeUtil.Instance.GetTimeSec() || effects.Count == 0)
            return false;
        foreach (var effect in effects.Values)
            effect.OrNull()?.Active = false;
        return effects.Values.All(effect => effect.IsAlive());
    }
}
