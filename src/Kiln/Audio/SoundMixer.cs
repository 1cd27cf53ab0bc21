namespace Kiln;

/// <summary>Mixes everything that is playing into stereo samples for a sound device, when there is one.</summary>
public sealed class SoundMixer : EngineService
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int MaxVoices = 64;

    private readonly List<Voice> _voices = [];
    private readonly Lock _lock = new();

    public static SoundMixer Current => Engine.Service<SoundMixer>();

    /// <summary>Set by whoever calls <see cref="Mix"/>. Without a device nothing is decoded or mixed.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Plays a sound that belongs to no source, and so cannot be stopped.</summary>
    public static void PlayOnce(Sound? sound, float volume = 1)
    {
        if (sound.IsAlive() && volume > 0)
        {
            Voice.Start(sound, Math.Min(volume, 1));
        }
    }

    /// <summary>Fills the output with the next interleaved stereo samples. Safe on any thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].MixInto(output))
                {
                    _voices.RemoveAt(i);
                }
            }
        }

        foreach (ref float sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Add(Voice voice)
    {
        if (!HasOutput)
        {
            return;
        }

        voice.Sound.StartDecoding();
        lock (_lock)
        {
            // In a din the oldest effect gives way; music goes on.
            if (_voices.Count >= MaxVoices && _voices.FindIndex(static other => !other.Loop) is >= 0 and int oldest)
            {
                _voices.RemoveAt(oldest);
            }

            _voices.Add(voice);
        }
    }
}
