/*
 * Compares the server's clock with the last values seen, at most once in five seconds, and
 * dispatches script events for what has passed. The enter-game event sets the baseline in
 * OnEnterGameRt; until then CheckIsNewDay does nothing. Hour 0 is reported by the change of day,
 * hours 1 to 23 by the loop.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>Tells the scripts when a new day or a new hour has begun on the server's clock.</summary>
public sealed class GameComModule : BaseModule
{
    private const float CheckInterval = 5;
    private const int SecondsPerHour = 3600;
    private const int LastHour = 23;

    private double _refDayTime;
    private int _lastZeroTime;
    private bool _isEnterGame;
    private int _lastDaySec;

    public override void OnInit() => GameEventMgr.Instance.AddEvent(GameEventType.EnterGameRt, OnEnterGameRt);

    public override void OnUpdate() => CheckIsNewDay();

    public void OnEnterGameRt()
    {
        _lastZeroTime = TimeUtil.Instance.GetZeroTime();
        _isEnterGame = true;
        _lastDaySec = TimeUtil.Instance.GetTimeSec() - _lastZeroTime;
    }

    public void CheckIsNewDay()
    {
        if (!_isEnterGame || Clock.Time - _refDayTime < CheckInterval)
            return;

        _refDayTime = Clock.Time;
        int zero = TimeUtil.Instance.GetZeroTime();
        if (zero != _lastZeroTime)
        {
            _lastZeroTime = zero;
            Log.Info($"A new day has begun: {Clock.LocalNow:R}");
            LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.TimeChangeNewDay, "0");
            LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.DayTime, "0");
        }

        int previous = _lastDaySec;
        int now = _lastDaySec = TimeUtil.Instance.GetTimeSec() - zero;
        for (int hour = 1; hour <= LastHour; hour++)
        {
            // Half-open, so an hour is reported once: from 3598 to 3603 seconds hour 1 fires, and
            // the next check starts at 3603. After a gap from 3500 to 7300, hours 1 and 2 both
            // fire.
            if (previous < hour * SecondsPerHour && hour * SecondsPerHour <= now)
                LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.DayTime, hour.ToString(CultureInfo.InvariantCulture));
        }
    }
}
