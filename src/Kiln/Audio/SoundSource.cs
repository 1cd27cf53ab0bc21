namespace Kiln;

/// <summary>Plays one sound, which may loop, and any number of one-shots over it. Disabling it stops them all.</summary>
public sealed class SoundSource : Component
{
    private readonly List<Voice> _voices = [];
    private Voice? _main;
    private Sound? _sound;
    private float _volume = 1;
    private bool _loop;
    private bool _playPending;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the one before.</summary>
    [Authored]
    public Sound? Sound
    {
        get => _sound;
        set
        {
            if (value != _sound)
            {
                _main?.Stop();
                _sound = value;
            }
        }
    }

    [Authored]
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _main?.Loop = value;
        }
    }

    /// <summary>From 0 to 1; it applies at once to all that is playing.</summary>
    [Authored]
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            foreach (Voice voice in _voices)
            {
                voice.Gain = _volume * voice.Share;
            }
        }
    }

    /// <summary>Whether it plays its sound each time that it is enabled.</summary>
    [Authored]
    public bool AutoPlay { get; set; }

    /// <summary>Whether its sound or a one-shot is playing; false while paused.</summary>
    public bool IsPlaying => _voices.Exists(static voice => !voice.IsOver && !voice.IsPaused);

    /// <summary>Goes on with a paused sound, or else plays it from the start. A disabled source does so once enabled.</summary>
    public void Play()
    {
        _playPending = !IsWorking;
        if (!IsWorking)
        {
            return;
        }

        bool resumes = _main is { IsPaused: true, IsOver: false };
        Resume();
        if (!resumes)
        {
            _main?.Stop();
            _main = Start(_sound, 1, _loop);
        }
    }

    /// <summary>Plays a sound once over whatever is playing, at a share of the volume. A disabled source plays nothing.</summary>
    public void PlayOnce(Sound? sound, float share = 1)
    {
        if (IsWorking)
        {
            Start(sound, share, loop: false);
        }
    }

    public void Pause()
    {
        _playPending = false;
        _voices.ForEach(static voice => voice.Pause());
    }

    public void Resume() => _voices.ForEach(static voice => voice.Resume());

    /// <summary>Stops the sound and cuts off the one-shots.</summary>
    public void Stop()
    {
        _playPending = false;
        _voices.ForEach(static voice => voice.Stop());
        _voices.Clear();
        _main = null;
    }

    protected override void Activated()
    {
        if (AutoPlay || _playPending)
        {
            Play();
        }
    }

    protected override void Deactivated() => Stop();

    private Voice? Start(Sound? sound, float share, bool loop)
    {
        if (!sound.IsAlive())
        {
            return null;
        }

        _voices.RemoveAll(static voice => voice.IsOver);
        var voice = Voice.Start(sound, _volume, share, loop);
        _voices.Add(voice);
        return voice;
    }
}
