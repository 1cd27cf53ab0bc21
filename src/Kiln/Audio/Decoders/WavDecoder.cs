/*
 * Walks the file's chunks once in the constructor to find the format and the samples, and refuses
 * layouts that Read cannot convert. Read then cuts what it has converted off the front of _data,
 * which thus serves as the read position too; a decoder gives one pass, and hearing the sound
 * again from its file takes a new one.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kiln;

/// <summary>Reads WAV files of 8, 16, 24 or 32-bit integers, or of 32-bit floats.</summary>
internal sealed class WavDecoder : ISoundDecoder
{
    private const int FileHeader = 12;
    private const int ChunkHeader = 8;
    private const ushort Integers = 1, Floats = 3, Extensible = 0xFFFE;

    private readonly int _bytesPerSample;
    private readonly ushort _format;
    private ReadOnlyMemory<byte> _data;

    public WavDecoder(byte[] file)
    {
        bool hasData = false;
        for (int at = FileHeader; at + ChunkHeader <= file.Length;)
        {
            ReadOnlySpan<byte> id = file.AsSpan(at, 4);

            // A file that was written as a stream claims more than it has.
            int length = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(at + 4)), file.Length - at - ChunkHeader);
            ReadOnlyMemory<byte> body = file.AsMemory(at + ChunkHeader, length);
            if (id.SequenceEqual("fmt "u8))
            {
                _format = ReadUInt16LittleEndian(body.Span);
                Channels = ReadUInt16LittleEndian(body.Span[2..]);
                SampleRate = ReadInt32LittleEndian(body.Span[4..]);
                // The field counts bits, so 24 becomes 3 bytes.
                _bytesPerSample = ReadUInt16LittleEndian(body.Span[14..]) / 8;
                // The extensible format keeps the actual format code further on, at the start of
                // its subformat field.
                _format = _format == Extensible ? ReadUInt16LittleEndian(body.Span[24..]) : _format;
            }
            else if (id.SequenceEqual("data"u8))
            {
                _data = body;
                hasData = true;
            }

            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += ChunkHeader + length + length % 2;
        }

        // Without a format chunk Channels is still 0 and is refused here, which also keeps the
        // divisions below from dividing by zero.
        if (!hasData || Channels == 0 || (_format, _bytesPerSample) is not ((Integers, >= 1 and <= 4) or (Floats, 4)))
        {
            throw new InvalidDataException("This is not a WAV file of plain samples.");
        }

        // Whole frames only: 10 bytes of 16-bit stereo are 5 samples, and so 2 frames.
        Frames = _data.Length / _bytesPerSample / Channels;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public long Frames { get; }

    public int Read(float[] samples)
    {
        const float FullScale = 32768;
        int count = Math.Min(samples.Length, _data.Length / _bytesPerSample);
        ReadOnlySpan<byte> data = _data.Span;
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> sample = data.Slice(i * _bytesPerSample, _bytesPerSample);
            // 8-bit samples are unsigned around 128, so 0 becomes -1 and 192 becomes 0.5. Wider
            // integers are little-endian, so the last two bytes are the highest; 24 and 32-bit
            // samples lose their lower bytes.
            samples[i] = _format == Floats ? ReadSingleLittleEndian(sample)
                : _bytesPerSample == 1 ? sample[0] / 128f - 1
                : ReadInt16LittleEndian(sample[^2..]) / FullScale;
        }

        _data = _data[(count * _bytesPerSample)..];
        return count;
    }

    public void Dispose()
    {
    }
}
