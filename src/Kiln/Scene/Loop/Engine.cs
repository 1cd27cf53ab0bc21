using System.Collections.Concurrent;

namespace Kiln;

/// <summary>The frame loop. One engine exists at a time; Kiln's static classes are views of its services.</summary>
public sealed partial class Engine : IDisposable
{
    private static Engine? s_current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<EngineObject> _doomed = [];
    private int _workInFlight;

    public Engine(EngineOptions options)
    {
        if (s_current != null)
            throw new InvalidOperationException("An engine is already running; dispose of it first.");
        Options = options;
        Time = new FrameClock(options.Time);
        s_current = this;
    }

    public static Engine Current => s_current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => s_current != null;

    public EngineOptions Options { get; }

    /// <summary>Set by <see cref="Device.Quit"/>; whoever drives the frames stops when it sees it.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>
    /// Whether real I/O is under way and has nothing to deliver yet. A stepped clock should not race ahead of it.
    /// </summary>
    public bool HasWorkInFlight => Volatile.Read(ref _workInFlight) > 0 && _posted.IsEmpty;

    /// <summary>How many routines and timed calls are waiting, for finding those that leak.</summary>
    public int ScheduledCount => Routines.Count + Calls.Count;

    internal FrameClock Time { get; }

    internal ComponentLoop Components { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal TimedCalls Calls { get; } = new();

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Counts as work in flight until the answer is disposed. Safe from any thread.</summary>
    public IDisposable BeginWork() => new Work(this);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Time.BeginFrame();
        Service<InputFeed>().BeginFrame();
        DeliverPosted();
        RunServices(FramePhase.Input);
        Components.RunStarted();

        while (Time.BeginFixedStep())
        {
            Components.Run(Hooks.FixedTick);
            RunServices(FramePhase.Physics);
        }

        Components.Run(Hooks.Tick);
        Routines.ResumeAfterTick();
        Calls.Run();
        RunServices(FramePhase.Timers);
        RunServices(FramePhase.Tweens);
        RunServices(FramePhase.Clips);
        RunServices(FramePhase.Agents);
        Components.Run(Hooks.LateTick);
        RunServices(FramePhase.Late);
        RunServices(FramePhase.Draw);
        Routines.ResumeAtEndOfFrame();
        DestroyDoomed();
    }

    /// <summary>Calls <see cref="Component.DrawOverlay"/> on every working component; for whoever draws the overlay.</summary>
    public void RunOverlayPass() => Components.Run(Hooks.DrawOverlay);

    /// <summary>Stops the engine as the end of the process would: objects are dead afterwards, but no hook runs.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;
        try
        {
            Service<SceneRegistry>().Abandon();
            DisposeServices();
        }
        finally
        {
            s_current = null;
        }
    }

    internal void DestroyAtEndOfFrame(EngineObject target) => _doomed.Add(target);

    private void DeliverPosted()
    {
        // What is posted during the delivery waits a frame, so that an answer never comes in the frame of its request.
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out Action? action); count--)
            Log.Guard(action);
    }

    private void DestroyDoomed()
    {
        for (int i = 0; i < _doomed.Count; i++)
            _doomed[i].DestroyNow();
        _doomed.Clear();
    }

    private sealed class Work : IDisposable
    {
        private Engine? _engine;

        public Work(Engine engine)
        {
            _engine = engine;
            Interlocked.Increment(ref engine._workInFlight);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _engine, null) is { } engine)
                Interlocked.Decrement(ref engine._workInFlight);
        }
    }
}
