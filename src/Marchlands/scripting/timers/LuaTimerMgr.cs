using Kiln.Lua;

namespace Marchlands;

/// <summary>Repeating script callbacks on game time. A reset does not stop them; the scripts stop their own.</summary>
public sealed class LuaTimerMgr : ComponentSingleton<LuaTimerMgr>
{
    private static int _timerIndex = 1;

    private readonly List<LuaTimer> _timerList = [];

    /// <summary>The timers that are still to fire, for finding those that leak.</summary>
    public int Count => _timerList.Count(timer => !timer.IsFinished);

    /// <param name="interval">Seconds between calls.</param>
    /// <param name="count">The number of calls; negative for no end.</param>
    /// <param name="func">What is called.</param>
    /// <param name="thisLuaTb">The function's only argument, when given.</param>
    public int AddTimer(float interval, int count, LuaFunction func, LuaTable? thisLuaTb)
    {
        _timerList.Add(new LuaTimer(++_timerIndex, interval, count, func, thisLuaTb));
        return _timerIndex;
    }

    public void StopTimer(int timerIndex)
    {
        foreach (var timer in _timerList)
            timer.IsStop |= timer.Index == timerIndex;
    }

    public void StopAll()
    {
        foreach (var timer in _timerList)
            timer.IsStop = true;
    }

    protected override void Tick()
    {
        // A timer added by a callback makes no call in this walk: one with no interval could keep the frame from ending.
        int newestBeforeWalk = _timerIndex;
        for (int i = 0; i < _timerList.Count;)
        {
            var timer = _timerList[i];
            if (timer.IsFinished)
            {
                _timerList.RemoveAt(i);
                continue;
            }

            timer.Step(mayCall: timer.Index <= newestBeforeWalk);
            i++;
        }
    }

    public sealed class LuaTimer(int index, float interval, int count, LuaFunction func, LuaTable? thisLuaTb)
    {
        private float _timeBegin;
        private int _count = count;

        public int Index => index;

        public bool IsStop { get; set; }

        public bool IsFinished => IsStop || _count == 0;

        public void Step(bool mayCall)
        {
            if (_timeBegin < interval)
            {
                _timeBegin += Clock.Delta;
                return;
            }

            if (!mayCall)
                return;
            if (_count > 0)
                _count--;
            try
            {
                if (thisLuaTb is null)
                    func.Call();
                else
                    func.Call(thisLuaTb);
            }
            catch (Exception error)
            {
                Log.Error($"Lua timer 调用异常:{Index}{error.Message}");
            }

            // Time beyond the interval is dropped, not carried over.
            _timeBegin = 0;
        }
    }
}
