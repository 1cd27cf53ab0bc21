/*
 * Adapts NLayer's reader, over the file's bytes in memory, to ISoundDecoder.
 */
using NLayer;

namespace Kiln;

internal sealed class Mp3Decoder(byte[] file) : ISoundDecoder
{
    private readonly MpegFile _reader = new(new MemoryStream(file));

    public int SampleRate => _reader.SampleRate;

    public int Channels => _reader.Channels;

    /// <summary>
    /// Seconds times rate may fall just beside a whole number, hence the rounding.
    /// </summary>
    public long Frames => (long)Math.Round(_reader.Duration.TotalSeconds * SampleRate);

    public int Read(float[] samples) => _reader.ReadSamples(samples, 0, samples.Length);

    public void Dispose() => _reader.Dispose();
}
