namespace Marchlands;

/// <summary>Keeps a speed factor and a scaled clock for each <see cref="TimeModel"/>.</summary>
public sealed class TimeScaleMgr : ComponentSingleton<TimeScaleMgr>
{
    private const float MaxScale = 10;
    private const int Slots = (int)TimeModel.City + 1;

    // Indexed by the model's value: every animator and timer asks for its factor each frame.
    private readonly float[] _scales = [.. Enumerable.Repeat(1f, Slots)];
    private readonly float[] _passTime = new float[Slots];

    public float GetTS(TimeModel model) => IsRegisteredOrLog(model) ? _scales[(int)model] : 1;

    /// <summary>Sets the factor, clamped to 0..10, and announces it even when it is the same as before.</summary>
    public void ChangeScale(TimeModel model, float value)
    {
        if (!IsRegisteredOrLog(model))
            return;
        _scales[(int)model] = Math.Clamp(value, 0, MaxScale);
        GameEventMgr.Instance.TriggerEvent(GameEventType.TIMESCALE_CHANGE, model);
    }

    /// <summary>The model's scaled seconds since the start, or since <see cref="ClearPassTime"/>.</summary>
    public float GetTime(TimeModel model) => IsRegistered(model) ? _passTime[(int)model] : 0;

    public void ClearPassTime(TimeModel model)
    {
        if (IsRegistered(model))
            _passTime[(int)model] = 0;
    }

    protected override void Tick()
    {
        float delta = Clock.Delta;
        for (int i = (int)TimeModel.SlgBattle; i < Slots; i++)
            _passTime[i] += delta * _scales[i];
    }

    private static bool IsRegistered(TimeModel model) => model is >= TimeModel.SlgBattle and <= TimeModel.City;

    private static bool IsRegisteredOrLog(TimeModel model)
    {
        if (IsRegistered(model))
            return true;
        if (Debugger.LogOpen)
            Debugger.LogFormat("未注册的时间模块{0}", model);
        return false;
    }
}
