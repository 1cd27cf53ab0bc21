using System.Globalization;

namespace Sample.Art;

/// <summary>A mono recording that sounds are mixed into. In a loop, what runs past the end comes round to the start.</summary>
public sealed class Track(double seconds, bool loops = false)
{
    public const int SampleRate = 32000;

    private readonly float[] _samples = new float[(int)(seconds * SampleRate)];

    /// <summary>The level of the loudest sample in the written file.</summary>
    public double Peak { get; init; } = 0.7;

    /// <summary>The frequency of a note such as "A4", "F#3" or "Bb5".</summary>
    public static double PitchOf(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0);
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (note[^1] - '4'));
    }

    /// <summary>Mixes in a signal, given as a function of the time since its start.</summary>
    public Track Add(double start, double length, Func<double, double> signal)
    {
        for (int i = 0, at = (int)(start * SampleRate); i < length * SampleRate && (loops || at < _samples.Length); i++, at++)
        {
            _samples[at % _samples.Length] += (float)signal((double)i / SampleRate);
        }

        return this;
    }

    public Track Note(Voice voice, double start, double pitch, double length, double volume = 1) =>
        Add(start, length + Voices.Release, time => voice(time, pitch, length) * volume);

    /// <summary>Plays notes such as "D5:2 E5 -:.5": a note or a rest, then its beats if not 1. Bar lines are ignored.</summary>
    public Track Play(Voice voice, string notes, double beat, double volume = 1, double start = 0)
    {
        foreach (string word in notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = word.Split(':');
            double length = beat * (parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
            if (parts[0] != "-")
            {
                Note(voice, start, PitchOf(parts[0]), length, volume);
            }

            start += length;
        }

        return this;
    }

    /// <summary>Puts what has been mixed so far in a stone hall.</summary>
    public Track Reverberate(double amount)
    {
        float[] dry = [.. _samples];
        foreach (int delay in (ReadOnlySpan<int>)[1117, 1361, 1583, 1907, 2251, 2687])
        {
            float[] line = new float[delay];
            float damped = 0;

            // A loop is run through twice, so that its start hears the echo of its end.
            for (int i = 0; i < dry.Length * (loops ? 2 : 1); i++)
            {
                float echo = line[i % delay];
                damped += (echo - damped) * 0.45f;
                line[i % delay] = dry[i % dry.Length] + damped * 0.74f + 1e-12f;
                if (!loops || i >= dry.Length)
                {
                    _samples[i % dry.Length] += echo * (float)amount / 3;
                }
            }
        }

        return this;
    }

    internal byte[] ToWave()
    {
        const int FadeSamples = 600;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + _samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * 2);
        writer.Write((short)2); // bytes a sample
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(_samples.Length * 2);
        double gain = Peak * short.MaxValue / Math.Max(1e-6, _samples.Max(Math.Abs));
        for (int i = 0; i < _samples.Length; i++)
        {
            writer.Write((short)(_samples[i] * gain * (loops ? 1 : Math.Min(1, (_samples.Length - 1.0 - i) / FadeSamples))));
        }

        return stream.ToArray();
    }
}
