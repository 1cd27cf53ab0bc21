using System.Runtime.InteropServices;
using Marchlands;

namespace GameFramework.Network;

// A frame from the server, big-endian: int32 length of the whole frame, uint16 id, int32 index, uint16 result code, body.
public sealed partial class SocketClient
{
    public const int MaxRead = 8192;

    /// <summary>Nothing is cut from fewer bytes than this, although a whole header has 12.</summary>
    public const int MinMessageLen = 10;

    private const int LengthSize = sizeof(int);
    private const int IndexOffset = sizeof(ushort);
    private const int ResultOffset = IndexOffset + sizeof(int);
    private const int BodyOffset = ResultOffset + sizeof(ushort);

    /// <summary>An accumulator that a large frame has grown beyond this gives its memory back afterwards.</summary>
    private const int KeptCapacity = 32 * MaxRead;

    private readonly byte[] _byteBuffer = new byte[MaxRead];
    private readonly int _maxFrameBytes = ClientSettings.Current.MaxFrameBytes;
    private readonly List<RecvMsgData> _cutFrames = [];
    private MemoryStream _memStream = null!;
    private BinaryReader _binReader = null!;

    // A frame larger than the accumulator keeps is read straight into its body, so that its bytes are held once rather than
    // in an accumulator grown to fit and again in the copy that is queued. The body doubles as its bytes come, up to its own
    // length, so that a peer that claims a large frame and sends little of it costs little. A frame with no id keeps no
    // body: it is dropped.
    private (ushort Id, int Index, ushort Rt, int Length)? _large;
    private byte[]? _largeBody;
    private int _largeFilled;

    internal int AccumulatorCapacity => _memStream.Capacity;

    public long RemainingBytes() => _memStream.Length - _memStream.Position;

    // A loop, not a chain of callbacks: a read may complete at once on the calling thread, and a chain would recurse. While
    // the manager's queue is full nothing is read, so the server's sends wait instead of our memory growing.
    private async Task ReadLoop(SocketState connection)
    {
        try
        {
            while (OnRead(connection, await connection.NetSstream.ReadAsync(_byteBuffer)))
                await manager.RoomToReceive();
        }
        catch (Exception error)
        {
            lock (_lockObj)
            {
                // A connection already given up has had its reconnect request; a reset that follows must not add another.
                if (connection != _connection || connection.IsLost)
                    return;

                connection.IsLost = true;
                _log.LogNative($"[Network]socket closed, exception:{error}");
                AddReConnect(error);
            }
        }
    }

    /// <summary>Takes the bytes of one read, and answers whether to read on.</summary>
    private bool OnRead(SocketState connection, int count)
    {
        lock (_lockObj)
        {
            if (connection != _connection || connection.IsLost)
                return false;

            if (count == 0)
            {
                connection.IsLost = true;
                _log.LogNative("[Network]socket closed, server close.");
                AddReConnect(null);
                manager.AddNetworkClosedCall();
                _isServerCloseTold = true;
                return false;
            }

            try
            {
                OnReceive(_byteBuffer, count);
            }
            finally
            {
                // One turn of the queue lock a read, not one a frame, keeps this thread out of the drain's way.
                manager.AddMessages(_cutFrames);
                _cutFrames.Clear();
            }

            Array.Clear(_byteBuffer, 0, count);
            connection.BytesReceived += count;
            return true;
        }
    }

    /// <summary>Appends the bytes, cuts every frame that is now complete, and keeps the rest.</summary>
    private void OnReceive(byte[] buffer, int count)
    {
        var taken = FillLarge(buffer.AsSpan(0, count));
        if (taken == count)
            return;

        Append(buffer.AsSpan(taken, count - taken));
        _memStream.Position = 0;
        var received = _memStream.GetBuffer();
        while (RemainingBytes() >= MinMessageLen)
        {
            var length = Converter.GetBigEndian(_binReader.ReadInt32());
            if (length < LengthSize || length > _maxFrameBytes)
                throw new InvalidDataException($"A frame cannot be {length} bytes long.");

            var rest = length - LengthSize;
            if (RemainingBytes() < rest)
            {
                if (rest > KeptCapacity && RemainingBytes() >= BodyOffset)
                {
                    BeginLarge(received.AsSpan((int)_memStream.Position, (int)RemainingBytes()), rest);
                    _memStream.Position = _memStream.Length;
                }
                else
                {
                    _memStream.Position -= LengthSize;
                }

                break;
            }

            OnReceivedMessage(received.AsSpan((int)_memStream.Position, rest));
            _memStream.Position += rest;
        }

        // While one large frame trickles in nothing is consumed, and so nothing is moved.
        if (_memStream.Position > 0)
            KeepOnlyUnread();
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        var needed = _memStream.Length + bytes.Length;
        if (needed > _memStream.Capacity)
            _memStream.Capacity = (int)Math.Min(2 * needed, Math.Max(needed, (long)_maxFrameBytes + MaxRead));

        _memStream.Position = _memStream.Length;
        _memStream.Write(bytes);
    }

    // The start of a large frame: its header, and what has come of its body.
    private void BeginLarge(ReadOnlySpan<byte> start, int rest)
    {
        var (id, index, rt) = ReadHeader(start);
        var length = rest - BodyOffset;
        _large = (id, index, rt, length);
        _largeBody = id == 0 ? null : new byte[Math.Min(length, KeptCapacity)];
        _largeFilled = 0;
        FillLarge(start[BodyOffset..]);
    }

    /// <summary>Puts bytes into the large frame that is being read, if any, and answers how many it took.</summary>
    private int FillLarge(ReadOnlySpan<byte> bytes)
    {
        if (_large is not { } large)
            return 0;

        var left = large.Length - _largeFilled;
        var taken = Math.Min(left, bytes.Length);
        if (_largeBody is not null)
        {
            // Never beyond the frame's length, so that the finished body is exactly its length.
            if (_largeFilled + taken > _largeBody.Length)
                Grow((int)Math.Min(large.Length, Math.Max(2L * _largeBody.Length, _largeFilled + taken)));
            bytes[..taken].CopyTo(_largeBody.AsSpan(_largeFilled));
        }

        _largeFilled += taken;
        if (taken < left)
            return taken;

        var body = _largeBody;
        ForgetLarge();
        if (body is null)
            DropWithoutId();
        else
            _cutFrames.Add(new RecvMsgData(large.Id, large.Index, large.Rt, body));
        return taken;
    }

    private void Grow(int size)
    {
        var grown = new byte[size];
        _largeBody.AsSpan(0, _largeFilled).CopyTo(grown);
        _largeBody = grown;
    }

    // Under the client lock.
    private void ForgetLarge()
    {
        _large = null;
        _largeBody = null;
    }

    private void KeepOnlyUnread()
    {
        var unread = (int)RemainingBytes();
        var received = _memStream.GetBuffer();
        received.AsSpan((int)_memStream.Position, unread).CopyTo(received);
        _memStream.SetLength(unread);
        if (_memStream.Capacity > KeptCapacity)
            _memStream.Capacity = unread;
    }

    private void OnReceivedMessage(ReadOnlySpan<byte> frame)
    {
        // Before the header's size is judged: a frame with no id is dropped however short.
        if (frame is [0, 0, ..])
        {
            DropWithoutId();
            return;
        }

        if (frame.Length < BodyOffset)
            throw new InvalidDataException($"A frame of {frame.Length + LengthSize} bytes has no room for its header.");

        var (id, index, rt) = ReadHeader(frame);
        _cutFrames.Add(new RecvMsgData(id, index, rt, frame[BodyOffset..].ToArray()));
    }

    // What follows a frame's length: at least BodyOffset bytes.
    private static (ushort Id, int Index, ushort Rt) ReadHeader(ReadOnlySpan<byte> frame) => (
        Converter.GetBigEndian(MemoryMarshal.Read<ushort>(frame)),
        Converter.GetBigEndian(MemoryMarshal.Read<int>(frame[IndexOffset..])),
        Converter.GetBigEndian(MemoryMarshal.Read<ushort>(frame[ResultOffset..])));

    // A frame whose id is 0 is no message: it is dropped, and the manager logs it.
    private void DropWithoutId() => manager.AddEvent(NetworkEventType.Message, "messageId error ->0");
}
