using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>What the server does with each connection that it takes.</summary>
public enum ServerManner
{
    DropsAtOnce,
    NeverAnswers,
    RefusesAndDrops,
    RefusesAndHolds,

    /// <summary>Answers every request but the login "not logged in", and leaves the login unanswered.</summary>
    RefusesAllButTheLogin,
}

/// <summary>A game server on loopback that takes every connection and never lets a login through.</summary>
internal sealed class UnansweringServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _held = [];
    private readonly Thread _acceptor;
    private int _accepted;
    private int _refused;
    private int _closedByClient;

    public UnansweringServer(ServerManner manner)
    {
        _listener.Start();
        _acceptor = new Thread(() => Accept(manner)) { IsBackground = true };
        _acceptor.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Accepted => Volatile.Read(ref _accepted);

    /// <summary>How many requests were answered "not logged in" (only a server that refuses all but the login counts).</summary>
    public int Refused => Volatile.Read(ref _refused);

    /// <summary>How many connections the client has closed (likewise).</summary>
    public int ClosedByClient => Volatile.Read(ref _closedByClient);

    public void Dispose()
    {
        _listener.Stop();
        _acceptor.Join();
        lock (_held)
            _held.ForEach(socket => socket.Dispose());
    }

    private void Accept(ServerManner manner)
    {
        try
        {
            while (true)
            {
                var socket = _listener.AcceptSocket();
                Interlocked.Increment(ref _accepted);
                if (manner == ServerManner.DropsAtOnce)
                {
                    socket.Dispose();
                    continue;
                }

                lock (_held)
                    _held.Add(socket);
                if (manner == ServerManner.RefusesAllButTheLogin)
                    _ = Task.Run(() => RefuseAllButTheLogin(socket));
                else if (manner != ServerManner.NeverAnswers)
                    _ = Task.Run(() => Refuse(socket, drops: manner == ServerManner.RefusesAndDrops));
            }
        }
        catch (SocketException)
        {
            // The listener has stopped.
        }
    }

    /// <summary>Answers the first request with an error, as a wrong password is answered.</summary>
    private static void Refuse(Socket socket, bool drops)
    {
        try
        {
            var header = new byte[10];
            socket.Receive(header, SocketFlags.None);
            int index = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(6));
            socket.Send(Frames.Reply(AccountFeature.LoginId, index, ResultCode.Refused, []));
            if (drops)
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The client has gone, or the test has ended.
        }
    }

    private async Task RefuseAllButTheLogin(Socket socket)
    {
        try
        {
            await using var stream = new NetworkStream(socket, ownsSocket: false);
            while (true)
            {
                var (id, index, _) = await Frames.ReadRequest(stream);
                if (id == AccountFeature.LoginId)
                    continue;

                socket.Send(Frames.Reply(id, index, ResultCode.NotLoggedIn, []));
                Interlocked.Increment(ref _refused);
            }
        }
        catch (IOException)
        {
            // The end of the stream, or a reset if the client closed with bytes unread.
            Interlocked.Increment(ref _closedByClient);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The test has ended.
        }
    }
}
