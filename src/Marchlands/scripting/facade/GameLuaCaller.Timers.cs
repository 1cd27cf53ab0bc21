/*
 * Gives scripts three kinds of timer and a way to wait. LuaTimerMgr and ModelTimerMgr hand out an
 * id, which the matching stop call takes; a TimerComp instead lives on the scene object it was
 * added to and is returned itself.
 */
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static int AddLuaTimer(float time, int count, LuaFunction func, LuaTable? thisLuaTb) =>
        LuaTimerMgr.Instance.AddTimer(time, count, func, thisLuaTb);

    public static void StopLuaTimer(int timerIndex) => LuaTimerMgr.Instance.StopTimer(timerIndex);

    public static void RemoveAllLuaTimer() => LuaTimerMgr.Instance.StopAll();

    /// <summary>A component has one timer: a second call replaces the first. The frequency is in milliseconds.</summary>
    public static TimerComp AddTimer(
        UiComponent gCom, long frequency, int count, LuaTable? luaSelf, LuaFunction? luaFunc, LuaTable? parms)
    {
        // The timer sits on the component's node, so AddTimerCS on that same node would
        // reconfigure this one too.
        var timer = gCom.Node.GetOrAdd<TimerComp>();
        timer.ChangeComponent(frequency, count, luaSelf, luaFunc, parms, null, null);
        return timer;
    }

    public static TimerComp AddTimerCS(SceneObject go, long frequency, int count, Action<object?>? callBack, object? cbParams)
    {
        var timer = go.GetOrAdd<TimerComp>();
        // The script callback slots are passed as null, because here a native callback and its
        // parameter take their place.
        timer.ChangeComponent(frequency, count, null, null, null, callBack, cbParams);
        return timer;
    }

    /// <summary>
    /// Same as the overload below with the first two arguments swapped, no delay and an empty text.
    /// </summary>
    public static int AddModelTimer(LuaFunction func, int timeModel) => AddModelTimer(timeModel, func, 0, "");

    public static int AddModelTimer(int model, LuaFunction luaFunc, float delay, string? cont) =>
        ModelTimerMgr.Instance.AddTimer((TimeModel)model, luaFunc.Call, delay, cont);

    public static void DelModelTimer(int tId) => ModelTimerMgr.Instance.DelTimer(tId);

    /// <summary>
    /// Calls back after a <see cref="Wait"/>, an operation or a step sequence; after anything else, next frame.
    /// </summary>
    public static void YieldAndCallback(object? toYield, Action? callback)
    {
        // Null also falls to the last arm, so the callback still waits for the next frame rather
        // than running at once.
        var wait = toYield switch
        {
            Wait given => given,
            Operation operation => Wait.For(operation),
            IEnumerator<Wait> steps => Wait.For(steps),
            _ => Wait.NextFrame,
        };
        RoutineRunner.Instance.YieldAndCallback(wait, callback);
    }
}
