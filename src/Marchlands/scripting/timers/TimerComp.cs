using Kiln.Lua;

namespace Marchlands;

/// <summary>
/// Calls a script function, a native callback or both at a fixed period, for as long as its scene object lives.
/// </summary>
[Publish]
public sealed class TimerComp : Component
{
    private const long ShortestPeriodMs = 200;

    private static int _timerId;

    private bool _run;
    private float _frequency = ShortestPeriodMs / 1000f;
    private int _count;
    private LuaTable? _luaSelf;
    private LuaFunction? _luaFunc;
    private LuaTable? _parms;
    private float _updateTimes;
    private int _runCount;
    private Action<object?>? _callBack;
    private object? _callBackParams;

    public int m_TimerId { get; private set; }

    /// <summary>While true, no time is gathered.</summary>
    public bool DeActive { get; set; }

    /// <summary>
    /// Runs the timer every <paramref name="frequency"/> milliseconds. A positive <paramref name="count"/> stops it after
    /// that many script calls; native calls are not counted.
    /// </summary>
    public void ChangeComponent(
        long frequency, int count, LuaTable? luaSelf, LuaFunction? luaFunc, LuaTable? parms,
        Action<object?>? csCallBack, object? csParams)
    {
        _frequency = Math.Max(frequency, ShortestPeriodMs) / 1000f;
        _count = count;
        _luaSelf = luaSelf;
        _luaFunc = luaFunc;
        _parms = parms;
        _callBack = csCallBack;
        _callBackParams = csParams;
        _runCount = 0;
        _run = true;
    }

    public void Stop() => _run = false;

    public void ReStart()
    {
        _run = true;
        DeActive = false;
    }

    // This also undoes a Stop that came before the first frame.
    protected override void Started()
    {
        m_TimerId = ++_timerId;
        _updateTimes = 0;
        _runCount = 0;
        ReStart();
    }

    protected override void Tick()
    {
        if (!_run || DeActive)
            return;
        _updateTimes += Clock.Delta;
        if (_updateTimes < _frequency)
            return;
        _updateTimes -= _frequency;

        if (_luaFunc is not null)
        {
            if (_count > 0)
                _runCount++;
            _luaFunc.Call(_luaSelf, _parms);
        }

        _callBack?.Invoke(_callBackParams);
        if (_count > 0 && _runCount >= _count)
            Stop();
    }
}
