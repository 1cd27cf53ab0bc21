/*
 * Keeps delayed and repeating calls in one list, which Run goes through once a frame in game time.
 * A null callback marks an entry as finished or cancelled, and the sweep at the end of Run removes
 * it.
 */
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>The delayed and repeating calls of all components.</summary>
internal sealed class TimedCalls
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public void Add(Component owner, Action callback, float delay, float? interval) =>
        _entries.Add(new Entry(owner, callback, Clock.Time + delay, interval));

    public void Cancel(Component owner, string? methodName)
    {
        // The ref writes into the list itself; nothing is removed, as Cancel may come from a
        // callback inside Run.
        foreach (ref Entry entry in CollectionsMarshal.AsSpan(_entries))
        {
            if (entry.Owner == owner && (methodName == null || entry.Callback?.Method.Name == methodName))
                entry.Callback = null;
        }
    }

    public void Run()
    {
        FrameClock clock = Engine.Current.Time;
        // Calls added by a callback lie beyond this count and wait for the next Run, even with no
        // delay.
        for (int i = 0, count = _entries.Count; i < count; i++)
        {
            Entry entry = _entries[i];
            if (!entry.Owner.IsAlive() || !clock.HasReached(entry.Due))
                continue;
            // Stored before the call, so that a callback can cancel itself. Missed repeats are
            // dropped: due 2.0, interval 0.1 and clock 2.3 give 2.3, not 2.1.
            _entries[i] = entry.Interval is { } interval
                ? entry with { Due = Math.Max(entry.Due + interval, clock.Time) }
                : entry with { Callback = null };
            Log.Guard(entry.Callback);
        }

        _entries.RemoveAll(static entry => entry.Callback == null || !entry.Owner.IsAlive());
    }

    private record struct Entry(Component Owner, Action? Callback, double Due, float? Interval);
}
