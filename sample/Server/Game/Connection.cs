using System.Net;
using System.Net.Sockets;
using Client2Server;
using Google.Protobuf;

namespace Sample.Server;

/// <summary>One connected client. Use it from a feature's own code, or inside <see cref="GameServer.Run"/>.</summary>
public sealed class Connection
{
    private const int KickId = 3371;
    private const int SendTimeoutMilliseconds = 2000;

    private readonly Socket _socket;
    private readonly Dictionary<Type, object> _states = [];
    private Account? _account;
    private List<byte[]>? _heldPushes;

    internal Connection(Socket socket)
    {
        _socket = socket;
        (socket.NoDelay, socket.SendTimeout) = (true, SendTimeoutMilliseconds);
        ClientPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        Stream = new NetworkStream(socket);
    }

    public bool IsOpen { get; private set; } = true;

    public bool IsLoggedIn => _account is not null;

    /// <summary>The player's account, once logged in.</summary>
    public Account Account
    {
        get => _account ?? throw new RefusalException(ResultCode.NotLoggedIn);
        internal set => _account = value;
    }

    /// <summary>How long a send may wait on a client that reads nothing before the client is taken for gone and reset.</summary>
    public TimeSpan SendTimeout
    {
        get => TimeSpan.FromMilliseconds(_socket.SendTimeout);
        set => _socket.SendTimeout = (int)value.TotalMilliseconds;
    }

    internal Stream Stream { get; }
    internal int ClientPort { get; }
    internal long BytesHandled { get; set; }
    internal long BytesSent { get; private set; }

    /// <summary>What a feature remembers about this connection alone, created on first use.</summary>
    public T State<T>() where T : class, new() =>
        (T)(_states.TryGetValue(typeof(T), out var state) ? state : _states[typeof(T)] = new T());

    /// <summary>Sends a message unasked. During a request of this client it follows the reply.</summary>
    public void Push(int id, IMessage message)
    {
        var frame = Frames.Reply(id, 0, ResultCode.Success, message.ToByteArray());
        if (_heldPushes is null)
            SendRaw(frame);
        else
            _heldPushes.Add(frame);
    }

    /// <summary>Puts the player offline. The socket stays open, but nothing that needs a login is answered any more.</summary>
    public void Kick()
    {
        Push(KickId, new KickPlayerOffline { Reason = 1 });
        _account = null;
    }

    public void SendRaw(ReadOnlySpan<byte> bytes)
    {
        if (!IsOpen)
            return;

        try
        {
            BytesSent += _socket.Send(bytes);
        }
        catch (SocketException)
        {
            Reset();
        }
    }

    /// <summary>Ends the connection in good order.</summary>
    public void Close()
    {
        try
        {
            if (IsOpen)
                _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The client was quicker.
        }

        IsOpen = false;
        _socket.Dispose();
    }

    /// <summary>Ends the connection with a TCP reset.</summary>
    public void Reset()
    {
        IsOpen = false;
        _socket.Close(timeout: 0);
    }

    internal void HoldPushes() => _heldPushes = [];

    internal void Reply(int id, int index, ResultCode code, IMessage? reply)
    {
        SendRaw(Frames.Reply(id, index, code, reply?.ToByteArray()));
        _heldPushes?.ForEach(frame => SendRaw(frame));
        _heldPushes = null;
    }
}
