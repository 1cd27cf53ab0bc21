namespace Kiln.Ui;

/// <summary>An animation of a component and its children, authored in its package.</summary>
public sealed class UiTransition : IAnimated
{
    /// <summary>The number of times of a transition that plays until it is stopped.</summary>
    public const int Forever = -1;

    private readonly UiComponent _owner;
    private readonly TransitionTrack[] _tracks;
    private float _time;
    private int _timesLeft;
    private bool _hasBegun;
    private Action? _completed;

    internal UiTransition(TransitionDefinition definition, UiComponent owner)
    {
        Definition = definition;
        _owner = owner;
        _tracks = Array.ConvertAll(
            definition.Steps, step => new TransitionTrack(step, step.Target is null ? owner : owner.Child(step.Target)!));
    }

    public string Name => Definition.Name;

    /// <summary>True during the delay too.</summary>
    public bool IsPlaying { get; private set; }

    bool IAnimated.IsListed { get; set; }

    internal TransitionDefinition Definition { get; }

    public void Play(Action? completed) => Play(1, 0, completed);

    /// <summary>Plays from the start. The callback of a run that this cuts short is dropped.</summary>
    public void Play(int times = 1, float delay = 0, Action? completed = null)
    {
        Stop();
        if (_owner.IsDisposed)
        {
            return;
        }

        IsPlaying = true;
        _timesLeft = times;
        _time = -delay;
        _hasBegun = false;
        _completed = completed;
        UiMotion.Current.Add(this);
        if (delay <= 0)
        {
            Show(0);
        }
    }

    /// <summary>
    /// Leaves the objects as they are, or with <paramref name="complete"/> jumps to the end and runs the callback.
    /// </summary>
    public void Stop(bool complete = false)
    {
        if (!IsPlaying)
        {
            return;
        }

        Action? completed = _completed;
        _completed = null;
        IsPlaying = false;
        if (complete)
        {
            Show(Definition.Length);
            Callbacks.Run(completed);
            return;
        }

        foreach (TransitionTrack track in _tracks)
        {
            track.Abandon();
        }
    }

    /// <summary>Replaces the value that carries the label, for this component only.</summary>
    public void SetValue(string label, float x, float y = 0, float z = 0, float w = 1)
    {
        bool found = false;
        foreach (TransitionTrack track in _tracks)
        {
            found |= track.SetLabelled(label, new Vector4(x, y, z, w));
        }

        if (!found)
        {
            throw new ArgumentException($"Transition \"{Name}\" has no value labelled \"{label}\".", nameof(label));
        }
    }

    bool IAnimated.Advance(float delta)
    {
        _time += delta;
        if (!IsPlaying || _time < 0)
        {
            return IsPlaying;
        }

        float length = Definition.Length;
        if (_time >= length)
        {
            if (_timesLeft >= 0 && --_timesLeft <= 0)
            {
                Stop(complete: true);
                return IsPlaying;
            }

            Show(length);
            _time = length > 0 ? _time % length : 0;
            _hasBegun = false;
        }

        Show(_time);
        return true;
    }

    private void Show(float time)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            for (int i = 0; i < _tracks.Length; i++)
            {
                _tracks[i].Rewind(leads: Leads(i));
            }
        }

        foreach (TransitionTrack track in _tracks)
        {
            track.Show(time);
        }
    }

    private bool Leads(int index)
    {
        for (int i = 0; i < index; i++)
        {
            if (_tracks[i].MovesSameValueAs(_tracks[index]))
            {
                return false;
            }
        }

        return true;
    }
}
