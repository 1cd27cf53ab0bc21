namespace Kiln;

/// <summary>
/// One playing of a sound. Whether it still plays follows the engine's clock, so that it is the same with and without a
/// sound device; the mixer reads through the samples at the device's own pace.
/// </summary>
internal sealed class Voice(Sound sound)
{
    private double _startedAt = Clock.RealTime;
    private double? _pausedAt;
    private double _cursor;
    private float _appliedGain = -1;
    private volatile bool _loop;
    private volatile bool _stopped;
    private volatile bool _paused;

    public Sound Sound { get; } = sound;

    /// <summary>The share of its source's volume that it plays at.</summary>
    public float Share { get; init; } = 1;

    public float Gain { get; set; } = 1;

    public bool Loop
    {
        get => _loop;
        set
        {
            // The pass that is under way is played to its end; one that has ended stays ended.
            _stopped |= value && IsOver;
            if (_loop && !value && Sound.Length > 0)
            {
                _startedAt += Math.Floor(Elapsed / Sound.Length) * Sound.Length;
            }

            _loop = value;
        }
    }

    public bool IsPaused => _paused;

    public bool IsOver => _stopped || Sound.IsReleased || (!_loop && Elapsed >= Sound.Length);

    private double Elapsed => (_pausedAt ?? Clock.RealTime) - _startedAt;

    public static Voice Start(Sound sound, float volume, float share = 1, bool loop = false)
    {
        var voice = new Voice(sound) { Share = share, Gain = volume * share, _loop = loop };
        SoundMixer.Current.Add(voice);
        return voice;
    }

    public void Pause()
    {
        _pausedAt ??= Clock.RealTime;
        _paused = true;
    }

    public void Resume()
    {
        _startedAt = Clock.RealTime - Elapsed;
        _pausedAt = null;
        _paused = false;
    }

    public void Stop() => _stopped = true;

    /// <summary>On the device's thread: adds the next samples to stereo output. False when it has no more to add, ever.</summary>
    public bool MixInto(Span<float> output)
    {
        bool stopped = _stopped;
        if (Sound.IsReleased || Sound.Frames == 0)
        {
            return false;
        }

        // The gain glides over one block, since a jump in it is heard as a click.
        float goal = stopped || _paused ? 0 : Gain;
        float gain = _appliedGain < 0 ? goal : _appliedGain;
        _appliedGain = goal;
        if (gain == 0 && (stopped || _paused))
        {
            return !stopped;
        }

        ReadOnlySpan<short> samples = Sound.Samples;
        int channels = Sound.Channels, decoded = samples.Length / channels, right = Math.Min(1, channels - 1);
        double step = (double)Sound.SampleRate / SoundMixer.SampleRate;
        float glide = (goal - gain) / (output.Length / 2);
        for (int i = 0; i + 1 < output.Length; i += 2, _cursor += step, gain += glide)
        {
            if (_cursor >= Sound.Frames)
            {
                if (!_loop)
                {
                    return false;
                }

                _cursor %= Sound.Frames;
            }

            int frame = (int)_cursor;
            if (frame >= decoded)
            {
                break;
            }

            int here = frame * channels, next = frame + 1 < decoded ? here + channels : _loop ? 0 : here;
            float between = (float)(_cursor - frame), scale = gain / short.MaxValue;
            output[i] += float.Lerp(samples[here], samples[next], between) * scale;
            output[i + 1] += float.Lerp(samples[here + right], samples[next + right], between) * scale;
        }

        return !stopped;
    }
}
