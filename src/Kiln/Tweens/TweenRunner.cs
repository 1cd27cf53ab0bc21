/*
 * Holds the list of live tweens, steps them each frame and answers kill and query calls by target
 * and group. Run first advances the tweens that lie in no sequence, then makes the inactive ones
 * drop their callbacks, and last sweeps the list. Neither Kill method removes anything; entries
 * leave only in that sweep.
 */
namespace Kiln;

/// <summary>Advances every tween once a frame, in the order in which they were made.</summary>
internal sealed class TweenRunner : EngineService
{
    private readonly List<Tween> _tweens = [];

    public int ActiveCount => _tweens.Count(tween => tween.IsActive);

    protected internal override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(object? target, bool complete, TweenGroup group)
    {
        // The count is read once and the list walked by index, so a tween appended during a Kill
        // neither breaks the loop nor is killed by it.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (Matches(_tweens[i], target, group))
                _tweens[i].Kill(complete);
        }
    }

    public void Kill(TweenGroup group)
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.Group == group)
                tween.Kill();
        }
    }

    public bool IsTweening(object? target, TweenGroup group)
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.IsPlaying && Matches(tween, target, group))
                return true;
        }

        return false;
    }

    protected internal override void Run()
    {
        // Tweens made by a callback begin on the next frame.
        float delta = Clock.Delta;
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!_tweens[i].IsInSequence)
                _tweens[i].Advance(delta);
        }

        foreach (Tween tween in _tweens)
        {
            if (!tween.IsActive)
                tween.DropCallbacks();
        }

        // A tween taken into a sequence leaves the list, since the sequence moves it by Seek from
        // then on.
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);
    }

    private static bool Matches(Tween tween, object? target, TweenGroup group) =>
        target != null && tween.Target == target && tween.Group == group && !tween.IsInSequence;
}
