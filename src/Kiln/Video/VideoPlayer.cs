namespace Kiln;

/// <summary>
/// Plays an MP4 file into a texture, on real time. Events come from its tick, so never inside <see cref="Open"/> and only
/// while it is enabled. Without a window it decodes nothing, but keeps the same time and reports the same events.
/// </summary>
public sealed class VideoPlayer : Component
{
    private string? _path;
    private FilmInfo? _film;
    private FilmFrames? _frames;
    private Sound? _sound;
    private Voice? _voice;
    private VideoError _error;
    private Step _step;
    private double _lastTick;
    private float _volume = 1;

    /// <summary>Handlers may close the film or open another.</summary>
    public event Action<VideoPlayer, VideoEvent, VideoError>? Reported;

    private enum Step
    {
        Closed,
        Rewound,
        Starting,
        Started,
        Showing,
        Failed,
        Over,
    }

    /// <summary>Where this player's films are kept, for those who call <see cref="Open"/>.</summary>
    [Authored]
    public VideoLocation Location { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            _voice?.Gain = _volume;
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the start of the film.</summary>
    public double Time { get; private set; }

    public double Duration => _film?.Duration ?? 0;

    /// <summary>The present picture; null while nothing is open and when there is no window.</summary>
    public PixelTexture? Texture { get; private set; }

    /// <summary>Closes the last film and opens another. False when it cannot be read, which the events then report too.</summary>
    public bool Open(VideoLocation location, string path, bool autoPlay = true)
    {
        Close();
        _path = location switch
        {
            VideoLocation.Streaming => DevicePaths.Resolve(Path.Join(DevicePaths.Streaming, path)),
            VideoLocation.Persistent => Path.Join(DevicePaths.Persistent, path),
            _ => path,
        };
        try
        {
            using FileStream file = PlainFile.OpenRead(_path);
            _film = FilmInfo.Read(file);
            _error = _film is null ? VideoError.Unreadable : VideoError.None;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _error = File.Exists(_path) ? VideoError.Unreadable : VideoError.Missing;
        }

        _step = Step.Rewound;
        IsPlaying = autoPlay;
        return _film is not null;
    }

    /// <summary>Goes on after a pause; plays a stopped or finished film from its start.</summary>
    public void Play()
    {
        if (_step == Step.Over)
        {
            Stop();
        }

        IsPlaying = _step != Step.Closed;
        _lastTick = Clock.RealTime;
        _voice?.Resume();
    }

    public void Pause()
    {
        IsPlaying = false;
        _voice?.Pause();
    }

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        _frames?.Dispose();
        _voice?.Stop();
        (_frames, _voice, IsPlaying, Time) = (null, null, false, 0);
        _step = _step == Step.Closed ? Step.Closed : Step.Rewound;
    }

    public void Close()
    {
        Stop();
        Texture?.Destroy();
        _sound?.Destroy();
        (Texture, _sound, _film, _path, _error, _step) = (null, null, null, null, VideoError.None, Step.Closed);
    }

    protected override void Activated()
    {
        if (IsPlaying)
        {
            Play();
        }
    }

    protected override void Deactivated() => _voice?.Pause();

    protected override void Destroyed() => Close();

    protected override void Tick()
    {
        if (!IsPlaying)
        {
            return;
        }

        switch (_step)
        {
            case Step.Rewound:
                StartDecoding();
                break;
            case Step.Starting:
                AwaitFirstPicture();
                break;
            case Step.Started:
                _lastTick = Clock.RealTime;
                _voice = _sound is null ? null : Voice.Start(_sound, _volume);
                Report(Step.Showing, VideoEvent.FirstFrame);
                break;
            case Step.Showing:
                Advance();
                break;
            case Step.Failed:
                Finish();
                break;
        }
    }

    private void StartDecoding()
    {
        _step = Step.Starting;
        if (_film is not null && !Engine.Current.Options.Headless)
        {
            Texture ??= new PixelTexture(_film.Width, _film.Height);
            _frames = new FilmFrames(_path!, _film);
        }
    }

    private void AwaitFirstPicture()
    {
        _error = _frames?.Error ?? _error;
        if (_error != VideoError.None)
        {
            Log.Warn($"The film {_path} is skipped: " + _error switch
            {
                VideoError.Missing => "there is no such file.",
                VideoError.NoDecoder => "ffmpeg is not installed.",
                _ => "it is not a readable MP4 file.",
            });
            Report(Step.Failed, VideoEvent.Failed);
        }
        else if (_frames?.Show(0, Texture!) != false)
        {
            _sound ??= _frames is null ? null : FilmSoundDecoder.SoundOf(_path!, _film!);
            if (SoundMixer.Current.HasOutput)
            {
                _sound?.StartDecoding();
            }

            Report(Step.Started, VideoEvent.Started);
        }
    }

    private void Advance()
    {
        Time = Math.Min(Time + Clock.RealTime - _lastTick, Duration);
        _lastTick = Clock.RealTime;
        _frames?.Show(Time, Texture!);
        if (Time >= Duration)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsPlaying = false;
        _frames?.Dispose();
        _frames = null;
        Report(Step.Over, VideoEvent.Finished);
    }

    private void Report(Step next, VideoEvent what)
    {
        _step = next;
        Reported?.Invoke(this, what, _error);
    }
}
