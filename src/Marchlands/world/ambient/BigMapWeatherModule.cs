/*
 * Chooses between rain and no weather, and fades a cloud. InitEffectGo loads a hidden effect for a
 * state, and each finished load calls CheckState, which ends a lapsed state, draws the next one
 * through GetNewState and keeps its end in nowStateEndTime. DragScreenFadeCloud works apart from
 * the states.
 */
using Marchlands;

namespace Assets.Script.Module;

/// <summary>A simpler weather, rain or nothing by a fixed chance, for a host that adds it to the modules.</summary>
public sealed class BigMapWeatherModule : BaseModule
{
    public const int STATE_NONE = 0;
    public const int STATE_RAIN = 1;
    public const int STATE_SNOW = 2;
    public const int STATE_SUM = 3;

    // The seconds of weather, of the pause after it, and of rest before a cloud comes.
    public const int checkTime = 25;
    public const int spaceTime = 15;
    public const int standbyTime = 2;

    private const int RainChances = 34;
    private const int AllChances = 66;
    private const float CloudFadeSeconds = 5;

    public int standbyState, lastState, nowState, nowStateEndTime;
    public SceneObject? _screenEffectTrans;
    public readonly Dictionary<int, SceneObject?> dicState2Go = [];
    public SceneObject? WatherGo, _cloudGo;
    public SpriteRenderer? _cloudSp;
    public Tween? _cloudTweener;

    public override void OnInit()
    {
    }

    public void InitEffect()
    {
    }

    public void SendChangeState()
    {
    }

    public void CheckScreenStandBy()
    {
    }

    public void InitEffectGo(int type, int effectId)
    {
        // The null entry holds back the choice while this load runs, since EndState wants every
        // entry alive.
        dicState2Go[type] = null;
        WeatherStates.LoadHidden(effectId, _screenEffectTrans, WorldMapLayer.LayerAdd, effect =>
        {
            dicState2Go[type] = effect;
            effect.Layer = WorldMapLayer.LAYER_UI;
            effect.SetChildLayer(WorldMapLayer.LAYER_UI);
            CheckState();
        });
    }

    public void CheckState()
    {
        // EndState hides the effects even when it returns false because one is still loading.
        if (!MapDefine.OpenWather || !WeatherStates.EndState(dicState2Go, nowStateEndTime))
            return;

        lastState = nowState;
        nowState = GetNewState();
        if (dicState2Go.GetValueOrDefault(nowState) is { } effect)
            effect.Active = true;
        else if (nowState != STATE_NONE)
            return;
        nowStateEndTime = TimeUtil.Instance.GetTimeSec() + (nowState == STATE_NONE ? spaceTime : checkTime);
    }

    /// <summary>
    /// CheckState has just put the ended state in lastState, so rain is followed by a dry spell.
    /// After a dry spell, draws 0 to 33 give rain: 34 in 66, or about 52%.
    /// </summary>
    public int GetNewState() => lastState == STATE_NONE && Rng.Range(0, AllChances) < RainChances ? STATE_RAIN : STATE_NONE;

    /// <summary>
    /// Without a cloud sprite this returns before the fade, and standbyState keeps its value.
    /// </summary>
    public void DragScreenFadeCloud()
    {
        _cloudTweener?.Kill(complete: true);
        if (_cloudSp is not { } cloud)
            return;
        Tween.To(cloud, () => cloud.Color.A, alpha => cloud.Color = cloud.Color.WithAlpha(alpha), 0, CloudFadeSeconds)
            .OnComplete(() =>
            {
                Tween.KillAll(cloud);
                standbyState = 0;
            });
    }
}
