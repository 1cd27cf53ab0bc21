namespace Kiln;

/// <summary>Moves its object along authored way-points, from where it stands when the path first plays.</summary>
public sealed class PathMover : Component
{
    private Tween? _tween;

    /// <summary>Raised when the path first begins to move.</summary>
    public event Action? PathStarted;

    /// <summary>Raised with the number of each way-point as it is reached; the starting place is 0.</summary>
    public event Action<int>? WayPointReached;

    public event Action? PathCompleted;

    /// <summary>In the parent's space.</summary>
    [Authored] public Vector3[] WayPoints { get; set; } = [];

    [Authored] public PathShape Shape { get; set; }

    [Authored] public float Duration { get; set; } = 1f;

    [Authored] public float Delay { get; set; }

    [Authored] public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>As for <see cref="Tween.SetLoops"/>.</summary>
    [Authored] public int Loops { get; set; } = 1;

    [Authored] public bool Yoyo { get; set; }

    /// <summary>Whether the path plays whenever the component begins to work. It always pauses when that ends.</summary>
    [Authored] public bool AutoPlay { get; set; } = true;

    public bool IsPlaying => _tween is { IsPlaying: true };

    /// <summary>Goes on from where the path paused, or from its start once it has completed.</summary>
    public void Play()
    {
        if (_tween is not { IsActive: true })
            _tween = Build();
        else if (_tween.IsComplete)
            _tween.Restart();
        else
            _tween.PlayForward();
    }

    public void Pause() => _tween?.Pause();

    protected override void Activated()
    {
        if (AutoPlay)
            Play();
    }

    protected override void Deactivated() => Pause();

    protected override void Destroyed() => _tween?.Kill();

    private Tween Build() => Node
        .TweenPath(WayPoints, Duration, Shape, local: true, wayPointReached: index => WayPointReached?.Invoke(index))
        .SetEase(Ease)
        .SetDelay(Delay)
        .SetLoops(Loops, Yoyo)
        .SetAutoKill(false)
        .OnStart(() => PathStarted?.Invoke())
        .OnComplete(() => PathCompleted?.Invoke());
}
