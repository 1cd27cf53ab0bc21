using System.Buffers.Binary;

namespace Sample.Server;

/// <summary>The frame format as the server sees it. Numbers are big-endian, and a length counts the whole frame.</summary>
public static class Frames
{
    /// <summary>int32 length, uint16 id, int32 index.</summary>
    public const int RequestHeaderSize = 10;

    /// <summary>The same, and a uint16 result code.</summary>
    public const int ReplyHeaderSize = 12;

    private const int IdOffset = 4;
    private const int IndexOffset = 6;
    private const int MaxRequestSize = 1 << 20;

    public static byte[] Reply(int id, int index, ResultCode code, ReadOnlySpan<byte> body)
    {
        var frame = new byte[ReplyHeaderSize + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(IdOffset), (ushort)id);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(IndexOffset), index);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(RequestHeaderSize), (ushort)code);
        body.CopyTo(frame.AsSpan(ReplyHeaderSize));
        return frame;
    }

    /// <exception cref="IOException">The stream has ended, or does not hold a request.</exception>
    public static async Task<(int Id, int Index, byte[] Body)> ReadRequest(Stream stream)
    {
        var header = new byte[RequestHeaderSize];
        await stream.ReadExactlyAsync(header);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length is < RequestHeaderSize or > MaxRequestSize)
            throw new IOException($"A request cannot be {length} bytes long.");

        var body = new byte[length - RequestHeaderSize];
        await stream.ReadExactlyAsync(body);
        var id = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(IdOffset));
        return (id, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(IndexOffset)), body);
    }
}
