namespace Kiln.Ui;

/// <summary>The state behind <see cref="UiTimers"/>.</summary>
internal sealed class TimerQueue : EngineService
{
    // Sums of frame times fall a hair short of a round interval.
    private const float Tolerance = 1e-5f;

    private readonly List<Entry> _entries = [];
    private readonly Dictionary<Delegate, Entry> _byCallback = [];

    public int Count => _byCallback.Count;

    protected internal override FramePhase Phase => FramePhase.Timers;

    public void Add(float seconds, int repeat, Delegate callback, object? argument)
    {
        Remove(callback);
        var entry = new Entry(callback, argument, seconds) { Left = repeat };
        _entries.Add(entry);
        _byCallback.Add(callback, entry);
    }

    public bool Exists(Delegate callback) => _byCallback.ContainsKey(callback);

    public void Remove(Delegate callback)
    {
        if (_byCallback.Remove(callback, out Entry? entry))
        {
            entry.IsRemoved = true;
        }
    }

    protected internal override void Run()
    {
        for (int i = 0, count = _entries.Count; i < count; i++)
        {
            Entry entry = _entries[i];
            entry.Elapsed += Clock.Delta;
            if (entry.IsRemoved || entry.Elapsed + Tolerance < entry.Interval)
            {
                continue;
            }

            // The remainder is kept so that a repeating timer does not drift, but a long stall is not made up for.
            entry.Elapsed = entry.Elapsed < 2 * entry.Interval ? entry.Elapsed - entry.Interval : 0;
            if (entry.Left > 0 && --entry.Left == 0)
            {
                Remove(entry.Callback);
            }

            Callbacks.Run(entry.Callback, entry.Argument);
        }

        _entries.RemoveAll(static entry => entry.IsRemoved);
    }

    private sealed record Entry(Delegate Callback, object? Argument, float Interval)
    {
        public int Left { get; set; }

        public float Elapsed { get; set; }

        public bool IsRemoved { get; set; }
    }
}
