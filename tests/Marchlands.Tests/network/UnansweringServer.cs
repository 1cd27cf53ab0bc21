using System.Net;
using System.Net.Sockets;

namespace Marchlands.Tests;

/// <summary>A game server on loopback that takes every connection and then either drops it at once or never answers.</summary>
internal sealed class UnansweringServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _held = [];
    private readonly Thread _acceptor;
    private int _accepted;

    public UnansweringServer(bool dropsAtOnce)
    {
        _listener.Start();
        _acceptor = new Thread(() => Accept(dropsAtOnce)) { IsBackground = true };
        _acceptor.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Accepted => Volatile.Read(ref _accepted);

    public void Dispose()
    {
        _listener.Stop();
        _acceptor.Join();
        lock (_held)
            _held.ForEach(socket => socket.Dispose());
    }

    private void Accept(bool dropsAtOnce)
    {
        try
        {
            while (true)
            {
                var socket = _listener.AcceptSocket();
                Interlocked.Increment(ref _accepted);
                if (dropsAtOnce)
                    socket.Dispose();
                else
                    lock (_held)
                        _held.Add(socket);
            }
        }
        catch (SocketException)
        {
            // The listener has stopped.
        }
    }
}
