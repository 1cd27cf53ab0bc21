namespace Kiln;

/// <summary>Tweens laid out on one time line and controlled as one. Fill it in the frame in which it is made.</summary>
public sealed class TweenSequence() : Tween(null, 0f, null, null)
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;
    private long _lap;

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence AppendInterval(float seconds) => Append(Timer(null, seconds));

    public TweenSequence AppendCallback(Action callback) => Append(Timer(null, 0f).OnComplete(callback));

    /// <summary>Adds a tween that starts some seconds into the sequence.</summary>
    public TweenSequence Insert(float start, Tween tween)
    {
        if (double.IsInfinity(tween.Length) || tween.IsInSequence || tween == this)
            throw new ArgumentException("A sequence takes only a tween that ends and lies in no other sequence.", nameof(tween));
        tween.IsInSequence = true;
        tween.SetAutoKill(false);
        _lastStart = start;
        _parts.Add((start + tween.Delay, tween));
        Duration = MathF.Max(Duration, start + tween.Delay + (float)tween.Length);
        return this;
    }

    internal override void DropCallbacks()
    {
        base.DropCallbacks();
        _parts.ForEach(static part => part.Tween.DropCallbacks());
    }

    private protected override void Show(float position)
    {
        // A frame that crosses into the next loop still ends the last one, so that no callback is skipped.
        if (Lap > _lap)
        {
            ShowAt(Duration);
            ShowAt(-1f);
        }

        _lap = Lap;
        ShowAt(position > 0f ? position * Duration : -1f);
    }

    private void ShowAt(float time)
    {
        for (int i = _parts.Count - 1; i >= 0; i--)
        {
            if (time < _parts[i].Start)
                _parts[i].Tween.Rewind();
        }

        for (int i = 0; i < _parts.Count && IsActive; i++)
        {
            if (time >= _parts[i].Start)
                _parts[i].Tween.Seek(time - _parts[i].Start);
        }
    }
}
