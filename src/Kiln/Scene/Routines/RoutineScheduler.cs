/*
 * Holds the started routines and offers each a chance to resume twice a frame, after the ticks and
 * at the end. Finished ones stay listed, and counted, until the end-of-frame pass removes them, so
 * indexes stay valid while routines start or stop others.
 */
namespace Kiln;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public int EndOfFramePasses { get; private set; }

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.HasLostOwner)
        {
            Log.Error($"A routine cannot start on {owner}: the object is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        // Listed before its first steps run, so that a StopAll called from them finds it.
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Component owner)
    {
        // The count is taken first, so routines started by completion handlers during the stop are
        // left alone.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        }
    }

    public void ResumeAfterTick() => Resume(endOfFrame: false);

    public void ResumeAtEndOfFrame()
    {
        // Raised before resuming, since waits compare it with the number they recorded.
        EndOfFramePasses++;
        Resume(endOfFrame: true);
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    private void Resume(bool endOfFrame)
    {
        for (int i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue(endOfFrame);
    }
}
