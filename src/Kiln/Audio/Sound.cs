namespace Kiln;

/// <summary>
/// A piece of sound. Its length is known from the start; its samples are decoded only when it is first heard, off the main
/// thread and far faster than they play.
/// </summary>
public sealed class Sound : Asset
{
    private const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;
    private const int MaxSamples = 1 << 28;
    private const int BlockFrames = 4096;

    private readonly Func<ISoundDecoder> _open;
    private short[] _samples = [];
    private volatile int _decodedFrames;
    private volatile bool _released;

    internal Sound(int sampleRate, int channels, int frames, Func<ISoundDecoder> open)
    {
        (SampleRate, Channels, Frames, _open) = (sampleRate, channels, frames, open);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Null until decoding has been asked for.</summary>
    internal Task? Decoding { get; private set; }

    internal bool IsReleased => _released;

    /// <summary>The interleaved samples that have been decoded so far. Safe on any thread.</summary>
    internal ReadOnlySpan<short> Samples
    {
        get
        {
            int frames = _decodedFrames;
            return _samples.AsSpan(0, frames * Channels);
        }
    }

    /// <summary>Makes a sound of a WAV, Ogg Vorbis or MP3 file's bytes, or null when they are none of these.</summary>
    public static Sound? FromEncoded(byte[] file)
    {
        Func<ISoundDecoder> open = file.AsSpan().StartsWith("RIFF"u8) ? () => new WavDecoder(file)
            : file.AsSpan().StartsWith("OggS"u8) ? () => new OggDecoder(file)
            : () => new Mp3Decoder(file);
        try
        {
            using ISoundDecoder decoder = open();
            return CanHold(decoder.SampleRate, decoder.Channels, decoder.Frames)
                ? new Sound(decoder.SampleRate, decoder.Channels, (int)decoder.Frames, open)
                : null;
        }
        catch (Exception)
        {
            // The decoders do not say what they throw on damaged input.
            return null;
        }
    }

    internal static bool CanHold(int sampleRate, int channels, long frames) =>
        sampleRate is > 0 and <= MaxSampleRate && channels is > 0 and <= MaxChannels && frames >= 0
        && frames <= MaxSamples / channels;

    internal void StartDecoding() => Decoding ??= Task.Run(Decode);

    protected override void Released() => _released = true;

    private void Decode()
    {
        _samples = new short[Frames * Channels];
        var block = new float[BlockFrames * Channels];
        try
        {
            using ISoundDecoder decoder = _open();
            for (int done = 0, count; done < _samples.Length && !_released && (count = decoder.Read(block)) > 0; done += count)
            {
                count = Math.Min(count, _samples.Length - done);
                for (int i = 0; i < count; i++)
                {
                    _samples[done + i] = (short)(Math.Clamp(block[i], -1, 1) * short.MaxValue);
                }

                _decodedFrames = (done + count) / Channels;
            }
        }
        catch (Exception exception)
        {
            Log.Warn($"Sound \"{Name}\" is damaged; the rest of it is silent: {exception.Message}");
        }

        _decodedFrames = Frames;
    }
}
