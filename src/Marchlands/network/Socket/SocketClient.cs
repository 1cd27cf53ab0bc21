using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Marchlands;

namespace GameFramework.Network;

/// <summary>
/// The one TCP connection to the game server. Completions run on worker threads and only ever queue work with the manager;
/// the client lock may be held when the manager's queue lock is taken, never the reverse.
/// </summary>
public sealed partial class SocketClient(NetworkManager manager)
{
    private const int ReconnectBudget = 3;
    private const int TimeoutMilliseconds = 1000;
    private const int LivenessPollMicroseconds = 20;

    private readonly Lock _lockObj = new();
    private readonly LogMgr _log = LogMgr.Instance;
    private TcpClient? _client;
    private SocketState? _connection;
    private volatile int _autoConnectTime = ReconnectBudget;
    private int _connects;

    // The connection was given up and its socket closed: its reconnect is asked for already. Cleared by the next close.
    private bool _givenUp;

    // The server's close of this connection is told to the scripts already, so that its own close tells it no second time.
    private bool _isServerCloseTold;

    /// <summary>What the live connection has carried so far; null when there is none.</summary>
    public (int LocalPort, long BytesSent, long BytesReceived)? Traffic
    {
        get
        {
            lock (_lockObj)
                return _connection is { IsLost: false } live ? (live.LocalPort, live.BytesSent, live.BytesReceived) : null;
        }
    }

    /// <summary>
    /// Whether the connection is up and not known to be lost. What is sent on a lost one is lost, so it is refused as the
    /// sender is told; a close already heard of would tell no one else.
    /// </summary>
    internal bool IsLive => Traffic is not null;

    /// <summary>How many connects have been started; a login belongs to the connect that it was asked on.</summary>
    public int Connects => Volatile.Read(ref _connects);

    public void OnRegister()
    {
        _memStream = new MemoryStream();
        _binReader = new BinaryReader(_memStream);
    }

    public void OnRemove()
    {
        Close();
        _binReader.Dispose();
    }

    /// <summary>Connects, in order to log in, to the server that was last asked for.</summary>
    public void SendConnect()
    {
        NetworkManager.LoginState = NetworkManager.LoginConnecting;
        var main = GameMain.Instance;
        if (int.TryParse(main.ServerPort, NumberStyles.Integer, CultureInfo.InvariantCulture, out var port))
            ConnectServer(main.ServerAddress, port);
        else
            AddReConnect(new FormatException($"The server port \"{main.ServerPort}\" is not a number."));
    }

    public void ConnectServer(string host, int port)
    {
        _log.LogNative($"ConnectServer start, host:{host}, port:{port}");
        try
        {
            if (_client is not null)
            {
                // Closing the old socket must not call off the login that this connect is for.
                var forLogin = NetworkManager.LoginState == NetworkManager.LoginConnecting;
                Close();
                if (forLogin)
                    NetworkManager.LoginState = NetworkManager.LoginConnecting;
            }

            // Nothing of the new connection, and no request on it, may reach the scripts before the old one's close does.
            if (!manager.DefersConnect(host, port))
                Open(host, port);
        }
        catch (Exception error)
        {
            AddReConnect(error);
        }
    }

    /// <summary>Starts a connect that waited for the scripts to hear of a close.</summary>
    internal void ConnectNow(string host, int port)
    {
        try
        {
            Open(host, port);
        }
        catch (Exception error)
        {
            AddReConnect(error);
        }
    }

    /// <summary>The liveness test: whether the connection can still carry messages both ways.</summary>
    public bool Connected()
    {
        if (Traffic is null || _client is not { Connected: true, Client: var socket })
            return false;

        try
        {
            socket.Blocking = false;
            socket.Send(ReadOnlySpan<byte>.Empty);

            // Readable with nothing to read means closed, unless the read loop took the bytes in between: so look once more.
            return !socket.Poll(LivenessPollMicroseconds, SelectMode.SelectRead)
                   || socket.Available > 0
                   || !socket.Poll(0, SelectMode.SelectRead);
        }
        catch (SocketException error)
        {
            return error.SocketErrorCode == SocketError.WouldBlock;
        }
    }

    /// <summary>Reconnects at once, with a full budget of automatic attempts behind it.</summary>
    public void ReConnectServer()
    {
        Log.Info("重新连接");
        LoadingMgr.Instance.ShowUILoading(true);
        _autoConnectTime = ReconnectBudget;
        Close();
        SendConnect();
    }

    /// <summary>One automatic attempt; with the budget used up, the manager is told to ask the player.</summary>
    public void ExecuteReConnect(Exception? error)
    {
        if (_autoConnectTime < 1)
        {
            manager.AddEvent(NetworkEventType.Exception, (error?.InnerException ?? error)?.Message ?? "Network Exception!");
        }
        else if (!Connected())
        {
            _log.LogNative($"[Network]AutoConnect Time->{_autoConnectTime}");
            Interlocked.Decrement(ref _autoConnectTime);
            Close();
            SendConnect();
        }
    }

    /// <summary>
    /// Closes at once; the scripts hear of it after every frame that the connection brought, and once: not again for a
    /// connection that the server closed.
    /// </summary>
    public void Close()
    {
        _log.LogNative("[Network]SocketClient close.");
        manager.CancelDeferredConnect();
        bool isTold;
        lock (_lockObj)
        {
            DropSocket();
            _client = null;
            _givenUp = false;
            isTold = _isServerCloseTold;
            _isServerCloseTold = false;
        }

        NetworkManager.LoginState = NetworkManager.LoginClosed;
        NetworkManager.IsConnect = false;
        NetworkManager.Connecting = false;
        if (!isTold)
            manager.TellClosed();
    }

    public void AddReConnect(Exception? error) => manager.AddConnectEvent(error);

    /// <summary>
    /// Gives the full budget of automatic attempts to a login that the player asks for, and to a connection on which the game
    /// was entered. Taking the connect or any answer as proof would have a server that refuses the login and drops the
    /// connection reconnected to for ever.
    /// </summary>
    public void RestoreBudget() => _autoConnectTime = ReconnectBudget;

    /// <summary>
    /// Gives the live connection up as a read error would, and a reconnect is asked for. Its socket is closed at once, so that
    /// the server is not left holding it until the next attempt, which may be the player's, or never come.
    /// </summary>
    public void GiveUpConnection(Exception reason)
    {
        lock (_lockObj)
        {
            if (_connection is not { IsLost: false } connection)
                return;

            connection.IsLost = true;
            _log.LogNative($"[Network]socket closed, exception:{reason.Message}");
            AddReConnect(reason);

            // The client object stays until the close of the next attempt, which also tells the scripts.
            DropSocket();
            _givenUp = true;
        }
    }

    // Under the client lock. Reads and writes still pending on the socket end silently, since it is no longer the connection.
    private void DropSocket()
    {
        _connection?.NetSstream.Dispose();
        _connection = null;
        _client?.Dispose();
        ForgetLarge();
    }

    private void Open(string host, int port)
    {
        lock (_lockObj)
        {
            _memStream.SetLength(0);
            ForgetLarge();
            // These time-outs do not touch asynchronous reads, and must not: there is no heartbeat.
            var client = _client = new TcpClient(ChooseAddressFamily())
            {
                SendTimeout = TimeoutMilliseconds,
                ReceiveTimeout = TimeoutMilliseconds,
                NoDelay = true,
            };
            _msgIndex = 0;
            Interlocked.Increment(ref _connects);
            NetworkManager.Connecting = true;
            NetworkManager.IsConnect = false;
            var work = Engine.Current.BeginWork();
            _ = Task.Run(() => Connect(client, host, port, work));
        }
    }

    private static AddressFamily ChooseAddressFamily() =>
        Device.Facts.Platform == "iOS"
        && Dns.GetHostAddresses(Dns.GetHostName()).Any(address => address.AddressFamily == AddressFamily.InterNetworkV6)
            ? AddressFamily.InterNetworkV6
            : AddressFamily.InterNetwork;

    private async Task Connect(TcpClient client, string host, int port, IDisposable work)
    {
        SocketState? connection;
        using (work)
        {
            Exception? failure = null;
            try
            {
                await client.ConnectAsync(host, port);
            }
            catch (Exception error)
            {
                failure = error;
            }

            connection = OnConnect(client, failure);
        }

        if (connection is not null)
            await ReadLoop(connection);
    }

    private SocketState? OnConnect(TcpClient client, Exception? failure)
    {
        lock (_lockObj)
        {
            if (client != _client)
            {
                client.Dispose();
                return null;
            }

            if (failure is not null || !client.Connected)
            {
                AddReConnect(failure);
                return null;
            }

            try
            {
                // The stream is taken now because it cannot be had once the liveness test has made the socket non-blocking.
                _connection = new SocketState(client, client.GetStream());
            }
            catch (Exception error)
            {
                AddReConnect(error);
                return null;
            }

            NetworkManager.IsConnect = true;
            NetworkManager.Connecting = false;
            if (NetworkManager.LoginState == NetworkManager.LoginConnecting)
                manager.AddEvent(NetworkEventType.EventTrigger, GameEventType.StartGameLogin);
            return _connection;
        }
    }
}
