using System.Net;
using System.Net.Sockets;

namespace Sample.Server;

public sealed partial class GameServer
{
    private Socket _listener = null!;
    private bool _refusesConnects;

    public int Port { get; private set; }

    /// <summary>While set, connects are refused. The port stays ours, and open connections go on.</summary>
    public bool RefusesConnects
    {
        get => _refusesConnects;
        set => Run(() =>
        {
            if (value == _refusesConnects || _disposed)
                return;

            _refusesConnects = value;
            if (value)
            {
                _listener.Dispose();
                Bind(Port);
            }
            else
            {
                Listen();
            }
        });
    }

    /// <summary>
    /// Whether the client on that port has had every request answered and has read every byte sent to it, given what it says
    /// it has sent and received. False for a connection that is not accepted yet, or whose end the client has yet to notice.
    /// </summary>
    public bool IsCaughtUp(int clientPort, long bytesSent, long bytesReceived)
    {
        lock (_gate)
        {
            foreach (var connection in _connections)
            {
                if (connection.IsOpen && connection.ClientPort == clientPort)
                    return connection.BytesHandled == bytesSent && connection.BytesSent == bytesReceived;
            }

            return false;
        }
    }

    private void Bind(int port)
    {
        _listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        Port = ((IPEndPoint)_listener.LocalEndPoint!).Port;
    }

    private void Listen()
    {
        var listener = _listener;
        listener.Listen();
        _ = Task.Run(() => Accept(listener));
    }

    private async Task Accept(Socket listener)
    {
        while (true)
        {
            try
            {
                _ = Serve(new Connection(await listener.AcceptAsync()));
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (Exception error) when (error is SocketException or IOException)
            {
                // The client left before it was accepted, or the listener was closed, which the next turn finds out.
            }
        }
    }

    private async Task Serve(Connection connection)
    {
        try
        {
            Run(() => _connections.Add(connection));
            while (!_disposed)
            {
                var (id, index, body) = await Frames.ReadRequest(connection.Stream);
                Run(() => Answer(connection, id, index, body));
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // Either side has ended the connection.
        }

        lock (_gate)
        {
            connection.Close();
            _connections.Remove(connection);
            foreach (var feature in Features)
                Guard(() => feature.Left(connection));
        }
    }
}
