namespace Kiln;

/// <summary>Measures frames on a time provider and deals out the fixed steps.</summary>
internal sealed class FrameClock(TimeProvider provider)
{
    // After a stall (a long load, a dragged window) the game slows down for one frame rather than jumping.
    private const double LongestFrame = 1.0 / 3.0;

    // A frame that ends on a fixed step must contain it however the clock was rounded.
    private const double Slack = 1e-5;
    private const double FixedStep = 0.02;

    private readonly long _start = provider.GetTimestamp();
    private double _lastRealTime;
    private float _frameDelta;
    private long _fixedSteps;

    public int Frame { get; private set; }

    public float Delta { get; private set; }

    public double Time { get; private set; }

    public double FixedTime => _fixedSteps * FixedStep;

    public double RealTime => provider.GetElapsedTime(_start).TotalSeconds;

    public void BeginFrame()
    {
        double now = RealTime;
        double delta = Math.Clamp(now - _lastRealTime, 0, LongestFrame);
        _lastRealTime = now;
        Frame++;
        Time += delta;
        Delta = _frameDelta = (float)delta;
    }

    /// <summary>Whether another fixed step is due. While one runs, <see cref="Delta"/> is its length.</summary>
    public bool BeginFixedStep()
    {
        bool due = (_fixedSteps + 1) * FixedStep <= Time + Slack;
        if (due)
            _fixedSteps++;
        Delta = due ? Clock.FixedDelta : _frameDelta;
        return due;
    }

    public bool HasReached(double time) => Time + Slack >= time;
}
