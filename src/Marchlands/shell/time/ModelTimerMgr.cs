namespace Marchlands;

/// <summary>
/// One-shot and repeating timers on the scaled clock of a <see cref="TimeModel"/>. Additions and removals take effect at the
/// next tick, so callbacks may add and delete timers freely.
/// </summary>
public sealed class ModelTimerMgr : ComponentSingleton<ModelTimerMgr>
{
    private int m_iTimerId = 100;
    private readonly List<TimerVo> m_lisTimer = [];
    private readonly List<TimerVo> m_lisAdder = [];
    private readonly HashSet<TimerVo> m_lisRemoveIds = [];
    private readonly ObjPool<TimerVo> timerVoPool = new(ObjPoolName.TimerVo, 50);
    private TimerVo? _firing;

    /// <summary>Adds a timer that fires once, and answers its id.</summary>
    public int AddTimer(TimeModel model, Action? callback, float delay, string? label = "") =>
        AddTimer(model, callback, delay, 1, label);

    /// <summary>Adds a timer that fires <paramref name="repeat"/> times, for ever when that is 0, and answers its id.</summary>
    public int AddTimer(TimeModel model, Action? callback, float delay, int repeat, string? label = "")
    {
        var timer = timerVoPool.Pop();
        timer.tModel = model;
        timer.id = ++m_iTimerId;
        timer.action = callback;
        timer.duration = delay;
        timer.repet = repeat;
        timer.toString = label;
        m_lisAdder.Add(timer);
        return timer.id;
    }

    /// <summary>Marks a timer for removal. When it is due later in the running tick, it still fires.</summary>
    public void DelTimer(int id)
    {
        if (Find(id) is { } timer)
            m_lisRemoveIds.Add(timer);
    }

    public void DelAllTimer(TimeModel model)
    {
        foreach (var timer in m_lisTimer)
        {
            if (timer.tModel == model)
                m_lisRemoveIds.Add(timer);
        }

        m_lisAdder.RemoveAll(timer => timer.tModel == model);
    }

    /// <summary>The timers of a model that are still to fire, for finding those that leak.</summary>
    public int CountOf(TimeModel model) =>
        m_lisTimer.Concat(m_lisAdder).Count(timer => timer.tModel == model && !m_lisRemoveIds.Contains(timer));

    /// <summary>Makes a timer fire at the next tick, even on a paused model.</summary>
    public void DoNow(int id)
    {
        if (Find(id) is { } timer && !m_lisRemoveIds.Contains(timer))
            timer.passTime = timer.duration;
    }

    /// <summary>True while the callback of the timer with this id runs.</summary>
    public bool IsFiring(int id) => _firing?.id == id;

    public void UpTimer(float deltaTime)
    {
        m_lisTimer.AddRange(m_lisAdder);
        m_lisAdder.Clear();
        if (m_lisRemoveIds.Count > 0)
            RemoveMarked();

        var scales = TimeScaleMgr.Instance;
        for (int i = 0; i < m_lisTimer.Count; i++)
        {
            var timer = m_lisTimer[i];
            timer.passTime += scales.GetTS(timer.tModel) * deltaTime;
            if (timer.passTime >= timer.duration)
                Fire(timer);
        }
    }

    private void Fire(TimerVo timer)
    {
        _firing = timer;
        try
        {
            timer.action?.Invoke();
        }
        catch (Exception error)
        {
            // It counts as fired: were it due again, it would hold up the later timers for good.
            Log.Error($"Timer {timer.id} \"{timer}\" failed: {error}");
        }
        finally
        {
            _firing = null;
        }

        timer.count++;
        timer.passTime = 0;
        if (timer.repet != 0 && timer.count >= timer.repet)
            m_lisRemoveIds.Add(timer);
    }

    private void RemoveMarked()
    {
        int kept = 0;
        for (int i = 0; i < m_lisTimer.Count; i++)
        {
            var timer = m_lisTimer[i];
            if (m_lisRemoveIds.Contains(timer))
                timerVoPool.Push(timer);
            else
                m_lisTimer[kept++] = timer;
        }

        m_lisTimer.RemoveRange(kept, m_lisTimer.Count - kept);
        m_lisRemoveIds.Clear();
    }

    private TimerVo? Find(int id) => Find(m_lisTimer, id) ?? Find(m_lisAdder, id);

    private static TimerVo? Find(List<TimerVo> timers, int id)
    {
        foreach (var timer in timers)
        {
            if (timer.id == id)
                return timer;
        }

        return null;
    }

    public sealed class TimerVo : ObjPoolItem
    {
        public TimeModel tModel = TimeModel.Others;
        public int id;
        public Action? action;
        public float duration;
        public float passTime;

        /// <summary>How often it fires; 0 for ever.</summary>
        public int repet;

        public int count;
        public string? toString;

        public void PushBack()
        {
            tModel = TimeModel.Others;
            id = repet = count = 0;
            duration = passTime = 0;
            action = null;
            toString = null;
        }

        public void OnClear()
        {
        }

        public override string ToString() => toString ?? "";
    }
}
