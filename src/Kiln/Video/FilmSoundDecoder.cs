using System.Globalization;
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Reads a film's sound track in the mixer's own format.</summary>
internal sealed class FilmSoundDecoder(string path, long frames) : ISoundDecoder
{
    private readonly FilmProcess _process = new(
        path, "-vn", "-ac", "2", "-ar", SoundMixer.SampleRate.ToString(CultureInfo.InvariantCulture), "-f", "f32le");

    public int SampleRate => SoundMixer.SampleRate;

    public int Channels => SoundMixer.Channels;

    public long Frames => frames;

    /// <summary>The film's sound, or null when it has none or is too long to hold.</summary>
    public static Sound? SoundOf(string path, FilmInfo film)
    {
        long frames = (long)(film.Duration * SoundMixer.SampleRate);
        return film.HasSound && Sound.CanHold(SoundMixer.SampleRate, SoundMixer.Channels, frames)
            ? new Sound(SoundMixer.SampleRate, SoundMixer.Channels, (int)frames, () => new FilmSoundDecoder(path, frames))
            : null;
    }

    public int Read(float[] samples)
    {
        Span<byte> bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        return _process.Output.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / sizeof(float);
    }

    public void Dispose() => _process.Dispose();
}
