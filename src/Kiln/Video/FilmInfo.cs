/*
 * Finds the "moov" box in a stream, loads its body into memory, and takes from it the film's
 * length, picture size, frame rate and whether there is sound. Read calls ReadIndex, which steps
 * over the top-level boxes, then Describe, which searches the nested ones through Box and
 * SecondsOf. A missing box comes back as an empty span, so the slicing or indexing that follows
 * throws, and Read turns that into null.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kiln;

/// <summary>What an MP4 file says of itself. Reading it needs no decoder, so films keep their length without a window.</summary>
internal sealed record FilmInfo(double Duration, int Width, int Height, double FrameRate, bool HasSound)
{
    private const int BoxHeader = 8;
    private const int MaxIndexBytes = 64 << 20;
    private const double UsualFrameRate = 30, MaxFrameRate = 60;

    /// <summary>Null when the stream is no MP4 file with pictures.</summary>
    public static FilmInfo? Read(Stream file)
    {
        try
        {
            return Describe(ReadIndex(file));
        }
        catch (Exception exception) when (exception is EndOfStreamException or ArgumentException or IndexOutOfRangeException)
        {
            // A box was cut short or missing.
            return null;
        }
    }

    private static byte[] ReadIndex(Stream file)
    {
        Span<byte> header = stackalloc byte[BoxHeader];
        while (true)
        {
            long start = file.Position;
            file.ReadExactly(header);
            long size = ReadUInt32BigEndian(header);
            bool isIndex = header[4..].SequenceEqual("moov"u8);
            // A size of 1 means that the real one follows in 64 bits; 0, handled below, means that
            // the box runs to the end of the file.
            if (size == 1)
            {
                file.ReadExactly(header);
                size = ReadInt64BigEndian(header);
            }

            size = size == 0 ? file.Length - start : size;
            // The size must cover the header already read and end within the file. This also
            // rejects negative 64-bit sizes and keeps the walk moving forward.
            if (size < file.Position - start || size > file.Length - start || (isIndex && size > MaxIndexBytes))
            {
                return [];
            }

            if (isIndex)
            {
                var index = new byte[start + size - file.Position];
                file.ReadExactly(index);
                return index;
            }

            file.Position = start + size;
        }
    }

    private static FilmInfo? Describe(ReadOnlySpan<byte> index)
    {
        double duration = SecondsOf(Box(index, "mvhd"u8));
        FilmInfo? film = null;
        bool hasSound = false;
        for (ReadOnlySpan<byte> rest = index, track; !(track = Box(rest, "trak"u8, out rest)).IsEmpty;)
        {
            // A track without a handler throws here, so the whole file is refused, not just that
            // track.
            ReadOnlySpan<byte> media = Box(track, "mdia"u8), kind = Box(media, "hdlr"u8)[8..12];
            hasSound |= kind.SequenceEqual("soun"u8);
            if (film is null && kind.SequenceEqual("vide"u8))
            {
                // The size closes the track's header, as two 16.16 fixed-point numbers.
                ReadOnlySpan<byte> size = Box(track, "tkhd"u8)[^8..];
                uint frames = ReadUInt32BigEndian(Box(Box(Box(media, "minf"u8), "stbl"u8), "stsz"u8)[8..]);
                double rate = frames / SecondsOf(Box(media, "mdhd"u8));
                // 300 frames in 10 seconds give 30. A duration of zero gives infinity or NaN,
                // which fail this test and fall back too.
                rate = rate is >= 1 and <= MaxFrameRate ? rate : UsualFrameRate;
                film = new FilmInfo(duration, ReadUInt16BigEndian(size), ReadUInt16BigEndian(size[4..]), rate, false);
            }
        }

        // Sound is filled in only now, because its track may come after the pictures'.
        return film is { Width: > 0 and <= Texture.MaxSide, Height: > 0 and <= Texture.MaxSide } && duration > 0
            ? film with { HasSound = hasSound }
            : null;
    }

    /// <summary>The duration in a movie's or a medium's header, whose version says how wide its times are.</summary>
    private static double SecondsOf(ReadOnlySpan<byte> header)
    {
        // Version 1 stores two 8-byte dates before the time scale, hence 4 + 16 = 20; otherwise
        // they take 4 bytes each, hence 12.
        bool wide = header[0] == 1;
        double perSecond = ReadUInt32BigEndian(header[(wide ? 20 : 12)..]);
        return perSecond == 0 ? 0 : (wide ? ReadUInt64BigEndian(header[24..]) : ReadUInt32BigEndian(header[16..])) / perSecond;
    }

    private static ReadOnlySpan<byte> Box(ReadOnlySpan<byte> boxes, ReadOnlySpan<byte> type) => Box(boxes, type, out _);

    /// <summary>The body of the first box of that type, or nothing.</summary>
    private static ReadOnlySpan<byte> Box(ReadOnlySpan<byte> boxes, scoped ReadOnlySpan<byte> type, out ReadOnlySpan<byte> rest)
    {
        rest = boxes;
        // Sizes include the header. One below 8 or past the end stops the search, as if the box
        // were missing.
        while (rest.Length >= BoxHeader && ReadInt32BigEndian(rest) is >= BoxHeader and int size && size <= rest.Length)
        {
            ReadOnlySpan<byte> box = rest[..size];
            rest = rest[size..];
            if (box[4..BoxHeader].SequenceEqual(type))
            {
                return box[BoxHeader..];
            }
        }

        return [];
    }
}
