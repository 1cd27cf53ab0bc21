using System.Net;
using System.Net.Sockets;
using GameFramework;
using GameFramework.Network;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The real manager on a real socket whose other end the test holds, with scripts that note every call.</summary>
public abstract class NetworkTest : ScriptedTest
{
    protected const float ReconnectDelay = 1.6f;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _peers = [];

    protected NetworkTest()
    {
        _listener.Start();
        new SceneObject("Main").Add<GameMain>().Enabled = false;
        StartScripts("""
            calls = {}
            function note(...) table.insert(calls, table.concat({ ... }, " ")) end
            function takeCalls() local all = table.concat(calls, "; ") calls = {} return all end
            function HandleRecvNetworkMsg(id, index, rt, bytes) note("message", id, index, rt, "'" .. bytes .. "'") end
            function CsMgsCounter(id, change) if counting then note("count", id, change) end end
            function NetworkClosed() if closes then note("closed") end end
            function ShowNetworkConfirm(kind) note("prompt", kind) end
            function CloseNetworkConfirm() note("unprompt") end
            """);
        NetworkManager.CreateInstance().Init();
    }

    protected static NetworkManager Manager => NetworkManager.Instance;

    protected static SocketClient Client => Manager.NetSocketClient;

    protected int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public override void Dispose()
    {
        Manager.CloseSocket();
        _peers.ForEach(peer => peer.Dispose());
        _listener.Dispose();
        base.Dispose();
    }

    protected static byte[] Frame(int id, int index = 0, ReadOnlySpan<byte> body = default) =>
        Frames.Reply(id, index, ResultCode.Success, body);

    /// <summary>The script calls since the last time, joined by "; ".</summary>
    protected static string TakeCalls() => Lua<string>("takeCalls()")!;

    /// <summary>Waits in real time, with the game's clock standing still.</summary>
    protected static void Await(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)), "The socket threads never got there.");

    /// <summary>Sends bytes, and waits until the client has read them or has given the connection up.</summary>
    protected static void Deliver(Socket peer, ReadOnlySpan<byte> bytes)
    {
        var total = Client.Traffic!.Value.BytesReceived + peer.Send(bytes);
        Await(() => Client.Traffic is not { } traffic || traffic.BytesReceived == total);
    }

    protected Socket Connect()
    {
        Manager.SendConnect("127.0.0.1", Port);
        return Accept();
    }

    protected Socket Accept()
    {
        Await(() => NetworkManager.IsConnect && !Engine.Current.HasWorkInFlight);
        var peer = _listener.AcceptSocket();
        peer.NoDelay = true;
        _peers.Add(peer);
        return peer;
    }

    /// <summary>Lets one delayed reconnect run, and the connect that it starts succeed or fail.</summary>
    protected void RunReconnectStep()
    {
        Step();
        Step(1, ReconnectDelay);
        Await(() => !Engine.Current.HasWorkInFlight);
    }

    protected void StopListening() => _listener.Stop();

    protected int CountLog(string text) => LogLines.Count(line => line.Contains(text, StringComparison.Ordinal));
}
