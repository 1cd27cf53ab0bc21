using System.Runtime.InteropServices;

namespace GameFramework.Network;

// A frame to the server, big-endian: int32 length of the whole frame, uint16 id, int32 index, body.
public sealed partial class SocketClient
{
    private const int RequestHeaderSize = 10;

    private int _msgIndex;

    /// <summary>Writes one frame and answers its index. Nothing is queued: while the connection is down it is lost.</summary>
    public int WriteMessage(int msgId, byte[] body)
    {
        var index = _msgIndex;
        var frame = new byte[RequestHeaderSize + body.Length];
        MemoryMarshal.Write(frame, Converter.GetBigEndian(frame.Length));
        MemoryMarshal.Write(frame.AsSpan(LengthSize), Converter.GetBigEndian((ushort)msgId));
        MemoryMarshal.Write(frame.AsSpan(LengthSize + IndexOffset), Converter.GetBigEndian(index));
        body.CopyTo(frame, RequestHeaderSize);
        _msgIndex = index == int.MaxValue ? 0 : index + 1;

        lock (_lockObj)
        {
            // A connection given up has asked for its reconnect already; a second request could only prompt the player again.
            if (_connection is { NetTcpClient.Connected: true } connection)
                _ = Write(connection, frame);
            else if (!_givenUp)
                AddReConnect(null);
        }

        return index;
    }

    private async Task Write(SocketState connection, byte[] frame)
    {
        try
        {
            connection.BytesSent += frame.Length;
            await connection.NetSstream.WriteAsync(frame);
        }
        catch (Exception error)
        {
            OnWrite(connection, error);
        }
    }

    /// <summary>A write that succeeds reports nothing, and neither does one that our own close cut short.</summary>
    private void OnWrite(SocketState connection, Exception error)
    {
        lock (_lockObj)
        {
            if (connection == _connection)
                AddReConnect(error);
        }
    }
}
