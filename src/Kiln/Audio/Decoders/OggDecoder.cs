/*
 * Adapts NVorbis's reader, over the file's bytes in memory, to ISoundDecoder.
 */
using NVorbis;

namespace Kiln;

internal sealed class OggDecoder(byte[] file) : ISoundDecoder
{
    /// <summary>
    /// The reader owns the stream, so disposing the reader closes it too.
    /// </summary>
    private readonly VorbisReader _reader = new(new MemoryStream(file), closeOnDispose: true);

    public int SampleRate => _reader.SampleRate;

    public int Channels => _reader.Channels;

    public long Frames => _reader.TotalSamples;

    public int Read(float[] samples) => _reader.ReadSamples(samples, 0, samples.Length);

    public void Dispose() => _reader.Dispose();
}
