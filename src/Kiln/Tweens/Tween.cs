namespace Kiln;

/// <summary>
/// A change spread over game time. It plays as soon as it is made, reads its start value when its delay is over, and is
/// killed at its end or when its target is destroyed. The setters answer the tween, so that they can be chained.
/// </summary>
public partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private Action<float>? _apply;
    private Action? _begin;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Tween? _follower;
    private Ease _ease = Ease.OutQuad;
    private int _loops = 1;
    private bool _yoyo;
    private bool _backwards;
    private bool _begun;
    private bool _autoKill = true;
    private float _delayLeft;
    private double _elapsed;

    /// <param name="begin">Called once, before the first <paramref name="apply"/>, to read the start value.</param>
    /// <param name="apply">Takes the eased progress.</param>
    public Tween(object? target, float duration, Action? begin, Action<float>? apply)
    {
        Target = target;
        Duration = duration > 0f ? duration : 0f;
        _begin = begin;
        _apply = apply;
        Engine.Service<TweenRunner>().Add(this);
    }

    public object? Target { get; private set; }

    public TweenGroup Group { get; private set; }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Whatever the caller wants to keep with the tween: an id, data for its callbacks.</summary>
    public object? UserData { get; set; }

    /// <summary>How fast the tween and its delay run; it can be changed in flight, also to 0.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>False once the tween has been killed; it then ignores every order.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True also during the delay.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>The seconds of all loops together.</summary>
    internal double Length => _loops < 0 ? double.PositiveInfinity : (double)Duration * _loops;

    /// <summary>Whether a sequence, and not the runner, drives this tween.</summary>
    internal bool IsInSequence { get; set; }

    public Tween SetEase(Ease ease) => Set(ref _ease, ease);

    public Tween SetDelay(float seconds)
    {
        Delay = _delayLeft = seconds;
        return this;
    }

    /// <param name="count">0 and 1 play once; a negative count never ends.</param>
    /// <param name="yoyo">Whether every second loop runs backwards.</param>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        _loops = count == 0 ? 1 : count;
        return Set(ref _yoyo, yoyo);
    }

    /// <summary>Whether the tween is killed at its end. One that is not can be restarted or played backwards.</summary>
    public Tween SetAutoKill(bool autoKill) => Set(ref _autoKill, autoKill);

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetGroup(TweenGroup group)
    {
        Group = group;
        return this;
    }

    /// <summary>Sets what is called once, when the delay is first over.</summary>
    public Tween OnStart(Action? callback) => Set(ref _onStart, callback);

    /// <summary>Sets what is called after each step, the last one included.</summary>
    public Tween OnUpdate(Action? callback) => Set(ref _onUpdate, callback);

    public Tween OnComplete(Action? callback) => Set(ref _onComplete, callback);

    /// <summary>
    /// Holds another tween until this one completes, and answers that other one. It dies if this one is cut off.
    /// </summary>
    public Tween Then(Tween next)
    {
        next.Pause();
        return _follower = next;
    }

    /// <summary>Goes on in the direction in which it last played.</summary>
    public void Play() => IsPlaying = IsActive && (_backwards ? _elapsed > 0 : !IsComplete);

    public void Pause() => IsPlaying = false;

    public void PlayForward()
    {
        _backwards = false;
        Play();
    }

    /// <summary>Runs back to the start and pauses there, without completing.</summary>
    public void PlayBackwards()
    {
        _backwards = true;
        Play();
    }

    /// <summary>Jumps to the start value and plays again, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;
        (_elapsed, _delayLeft, IsComplete) = (0, Delay, false);
        if (_begun)
            Show(0f);
        PlayForward();
    }

    /// <summary>Ends the tween for good.</summary>
    /// <param name="complete">
    /// Whether it first jumps to its end and calls back, at once and once only. An endless one does not.
    /// </param>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete && _loops > 0 && !HasLostTarget)
        {
            _autoKill = true;
            Seek(Length);
            return;
        }

        IsActive = IsPlaying = false;
        if (!IsComplete)
            _follower?.Kill();
    }

    /// <summary>Kills the tweens that a target has now; what their completions start lives on.</summary>
    public static void KillAll(object? target, bool complete = false, TweenGroup group = TweenGroup.General) =>
        Engine.Service<TweenRunner>().Kill(target, complete, group);

    /// <summary>Kills every tween of a kind without completing it.</summary>
    public static void KillGroup(TweenGroup group) => Engine.Service<TweenRunner>().Kill(group);

    /// <summary>Whether a tween of the target is playing.</summary>
    public static bool IsTweening(object? target, TweenGroup group = TweenGroup.General) =>
        Engine.Service<TweenRunner>().IsTweening(target, group);

    /// <summary>The number of tweens that have not been killed.</summary>
    public static int ActiveCount => Engine.Service<TweenRunner>().ActiveCount;

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
