namespace Kiln;

public partial class Tween
{
    // Frame times are rounded, so without it a tween of a whole number of frames could take one more.
    private const double Slack = 1e-5;

    // What the tween before it in a chain has left of the frame. Short links would otherwise each get the whole frame.
    private float? _handedOver;

    private bool HasLostTarget => Target is EngineObject { IsDestroyed: true };

    // Hot path.
    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        (seconds, _handedOver) = ((_handedOver ?? seconds) * TimeScale, null);
        if (!IsPlaying || !(seconds > 0f))
            return;

        if (!_backwards && _delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > 0f)
                return;
            seconds = -_delayLeft;
        }

        Seek(_backwards ? _elapsed - seconds : _elapsed + seconds);
        if (_backwards && _elapsed <= 0)
            Pause();
    }

    /// <summary>Shows the tween as it is some seconds after its delay, and makes the calls that are due there.</summary>
    internal void Seek(double elapsed)
    {
        bool atEnd = elapsed + Slack >= Length;
        if (!IsActive || HasLostTarget || (atEnd && IsComplete))
            return;

        // The state comes first, so that a callback that kills or completes the tween finds it as it will be.
        _elapsed = atEnd ? Length : Math.Max(elapsed, 0);
        IsComplete = atEnd;
        if (!_begun)
            Begin();
        if (!IsActive && !atEnd)
            return;
        Show(Position(atEnd));
        Log.Guard(_onUpdate);
        if (!atEnd || !IsComplete)
            return;

        IsPlaying = false;
        IsActive &= !_autoKill;
        _follower?._handedOver = (float)Math.Max(elapsed - Length, 0);
        _follower?.Play();
        Log.Guard(_onComplete);
    }

    /// <summary>For a sequence that goes back before this tween's start.</summary>
    internal void Rewind()
    {
        if (_begun && (_elapsed > 0 || IsComplete) && !HasLostTarget)
            Show(0f);
        (_elapsed, IsComplete) = (0, false);
    }

    /// <summary>
    /// For a tween that has been killed. A script's callback that names its own tween is a cycle through two heaps, which neither
    /// collector could free.
    /// </summary>
    internal virtual void DropCallbacks() => (_apply, _begin, _onStart, _onUpdate, _onComplete) = (null, null, null, null, null);

    /// <summary>Takes the progress through the current loop, 0..1, before easing.</summary>
    private protected virtual void Show(float position)
    {
        try
        {
            _apply?.Invoke(_ease.Apply(position));
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    /// <summary>The number of the current loop, from 0, when each loop starts anew; always 0 for a yoyo.</summary>
    private protected long Lap => _yoyo || Duration == 0f ? 0 : IsComplete ? _loops - 1 : (long)(_elapsed / Duration);

    private void Begin()
    {
        _begun = true;
        try
        {
            _begin?.Invoke();
        }
        catch (Exception error)
        {
            Fail(error);
        }

        _begin = null;
        Log.Guard(_onStart);
    }

    // A tween that cannot write would fail again on every frame.
    private void Fail(Exception error)
    {
        Log.Exception(error);
        Kill();
    }

    private float Position(bool atEnd)
    {
        if (atEnd || Duration == 0f)
            return _yoyo && _loops % 2 == 0 ? 0f : 1f;
        double loops = _elapsed / Duration;
        float position = (float)(loops - Math.Floor(loops));
        return _yoyo && (long)loops % 2 == 1 ? 1f - position : position;
    }
}
