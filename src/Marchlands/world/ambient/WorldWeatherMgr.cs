/*
 * Runs ambient effects and weather over the world map, both under the MapDefine.OpenWeather
 * switch. InitEffect delays LaterShowWeather, which loads a cloud and birds and starts a timer;
 * its checks move those whose time has come, once the view has rested. For the weather,
 * InitEffectGo loads an effect for a state, and each finished load calls CheckState, which draws
 * the next state by the shares in _dicTypeRate. Without shares the draw gives STATE_NONE.
 */
using Marchlands;

namespace Assets.Script.Module;

/// <summary>Sends a cloud and a flight of birds over a map that is at rest, and chooses among the states of weather.</summary>
public sealed class WorldWeatherMgr : Singleton<WorldWeatherMgr>
{
    public const int STATE_NONE = 0;

    /// <summary>The seconds of a state that has no duration of its own.</summary>
    public const int CheckTime = 60;

    private const float StartDelay = 10;
    private const float CheckInterval = 2;

    /// <summary>The draw that picks a state stays below this.</summary>
    public int _maxEffectRate;

    /// <summary>The seconds of each state.</summary>
    public readonly Dictionary<int, int> _dicTypeCheckType = [];

    /// <summary>Where each state's share of the draw ends, in the order of those shares.</summary>
    public readonly Dictionary<int, int> _dicTypeRate = [];

    private readonly int _standbyTime = 5;
    private readonly int _mapEffectCloudId = 10208, _mapEffectCloudMaxTime = 60;
    private readonly int _mapEffectBirdId = 10209, _mapEffectBirdMaxTime = 18;
    private readonly List<Vector2> _mapEffectCloudRdmPos = [new(-2.65f, 1.2f), new(-0.95f, 3), new(1.8f, 0.8f)];
    private readonly List<Vector2> _mapEffectBirdRdmPos = [new(-0.9f, 2.75f), new(0, 2)];
    private readonly Dictionary<int, SceneObject?> _dicState2Go = [];
    private readonly Dictionary<int, MapEffectSt> _dicEffectId2MapEffectSt = [];
    private int _lastState, _nowState, _nowStateEndTime;
    private SceneObject? _weatherGo;
    private int _timerId = -1;
    private bool _mapEffectReady;

    private static int Now => TimeUtil.Instance.GetTimeSec();

    private static bool IsOnMap => GameStageMachine.Instance.IsWorldStage();

    public void InitEffect() => ModelTimerMgr.Instance.AddTimer(TimeModel.Others, LaterShowWeather, StartDelay, 1);

    public void LaterShowWeather()
    {
        if (!IsOnMap)
            return;

        // A destroyed object counts as none, so it is looked up again under the present camera
        // root.
        _weatherGo = _weatherGo.OrNull() ?? WorldCameraMgr.Instance.GetCameraRoot()?.Find("WeatherGo");
        if (_weatherGo is null)
        {
            // CheckState and the timer's checks both read this switch, so neither goes on without
            // the object.
            MapDefine.OpenWeather = false;
            return;
        }

        LoadMapEffect();
        // A second call would otherwise leave two timers running the same check.
        if (_timerId > 0)
            ModelTimerMgr.Instance.DelTimer(_timerId);
        _timerId = ModelTimerMgr.Instance.AddTimer(TimeModel.Others, CheckStateUpdate, CheckInterval, 0);
    }

    public void LoadMapEffect()
    {
        // Effects already listed are not loaded twice; Clear empties the list and so allows a new
        // load.
        if (!IsOnMap || !_weatherGo.IsAlive() || _dicEffectId2MapEffectSt.Count > 0)
            return;

        _mapEffectReady = false;
        _dicEffectId2MapEffectSt[_mapEffectCloudId] =
            new MapEffectSt(_mapEffectCloudId, _mapEffectCloudMaxTime, _mapEffectCloudRdmPos, CheckLoadMapEffect);
        _dicEffectId2MapEffectSt[_mapEffectBirdId] =
            new MapEffectSt(_mapEffectBirdId, _mapEffectBirdMaxTime, _mapEffectBirdRdmPos, CheckLoadMapEffect);
    }

    /// <summary>
    /// Works the answer out anew over the listed effects: a loaded cloud with the birds still
    /// loading gives false.
    /// </summary>
    public void CheckLoadMapEffect(MapEffectSt loaded) =>
        _mapEffectReady = _dicEffectId2MapEffectSt.Values.All(effect => effect.GameObj.IsAlive());

    public void CheckStateUpdate()
    {
        if (WorldCameraMgr.Instance.IsReady && MapDefine.OpenWeather)
            CheckScreenStandBy();
    }

    public void CheckScreenStandBy()
    {
        // The map must have been still for more than 5 seconds: moved at 100, it passes from 106.
        if (!IsOnMap || !_mapEffectReady || Now - WorldCameraMgr.Instance.LastChangeMapPosTime <= _standbyTime)
            return;
        foreach (var effect in _dicEffectId2MapEffectSt.Values)
            CheckShowEffect(effect);
    }

    /// <summary>Starts an effect anew, at another spot, once its time has come.</summary>
    public void CheckShowEffect(MapEffectSt? effect)
    {
        // EndTime starts at 0, so the first check shows the effect. A cloud shown at 100 gets 160
        // and moves at the first check from 161 on.
        if (effect?.GameObj.OrNull() is not { } node || effect.EndTime >= Now)
            return;

        effect.EndTime = Now + effect.MaxStandbyTime;
        node.Active = false;
        node.SetParent(WorldMgr.Instance.TransMapObjectsRoot);
        node.Position = (CacheMgr.Instance.BigMap.MapCenterPix + AnyOf(effect.RdmPos)).WithZ();
        node.Active = true;
    }

    /// <summary>
    /// Leaves the weather effects and the timer alone; the timer's checks then stop at
    /// _mapEffectReady.
    /// </summary>
    public void Clear()
    {
        _mapEffectReady = false;
        foreach (var effect in _dicEffectId2MapEffectSt.Values)
            effect.GameObj.OrNull()?.Destroy();
        _dicEffectId2MapEffectSt.Clear();
    }

    /// <summary>Loads the effect of a state of weather.</summary>
    public void InitEffectGo(int type, int effectId)
    {
        // No entry is made here, as a null one would hold up EndState for the other states.
        if (effectId <= 0)
            return;
        _dicState2Go[type] = null;
        WeatherStates.LoadHidden(effectId, _weatherGo, WorldMapLayer.LayerTopEff, effect =>
        {
            _dicState2Go[type] = effect;
            CheckState();
        });
    }

    public void CheckState()
    {
        if (!MapDefine.OpenWeather || !WeatherStates.EndState(_dicState2Go, _nowStateEndTime))
            return;

        _lastState = _nowState;
        _nowState = GetNewState();
        // A state drawn without an effect returns before its end time is set, so the next call can
        // draw again at once.
        if (_dicState2Go.GetValueOrDefault(_nowState) is { } effect)
            (effect.LocalPosition, effect.Active) = (AnyOf(_mapEffectCloudRdmPos).WithZ(), true);
        else if (_nowState != STATE_NONE)
            return;
        _nowStateEndTime = Now + (_dicTypeCheckType.GetValueOrDefault(_nowState) is > 0 and var seconds ? seconds : CheckTime);
    }

    /// <summary>
    /// Each state owns the draws from the bound before it up to its own, so the bounds must rise in
    /// the dictionary's order. With bounds 30 and 50 and a _maxEffectRate of 100, a draw of 40
    /// picks the second state, and 70 picks none.
    /// </summary>
    public int GetNewState()
    {
        int draw = _maxEffectRate > 0 ? Rng.Range(0, _maxEffectRate) : 0, previous = 0, chosen = STATE_NONE;
        foreach (var (state, bound) in _dicTypeRate)
        {
            if (previous <= draw && draw < bound)
                chosen = state;
            previous = bound;
        }

        return chosen;
    }

    private static Vector2 AnyOf(List<Vector2> offsets) => offsets[Rng.Range(0, offsets.Count)];
}
