using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Client2Server;
using GameFramework;
using GameFramework.Network;
using Google.Protobuf;
using Marchlands;
using Sample.Server;
using Wire = Sample.Server.Frames;

namespace Sample.Demo;

/// <summary>Frames from a real socket to a native handler: many small ones, and single large ones that trickle in.</summary>
public sealed class FramesBenchmark : Benchmark
{
    private const int SmallFrames = 200_000;
    private const int Megabyte = 1 << 20;
    private const int PieceSize = 1024;
    private const int Rounds = 15;

    private int _handled;

    protected override void Measure()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = (IPEndPoint)listener.LocalEndpoint;

        StartEngine();
        var client = NetworkManager.CreateInstance().NetSocketClient;
        ServerMsgMgr.Instance.RegisterHandle(MsgId.S2CNewShowNearMapRt, NewShowNearMapRt.Parser, this, OnReply);
        client.ConnectServer(address.Address.ToString(), address.Port);
        using var toClient = listener.AcceptSocket();
        toClient.NoDelay = true;
        SpinWait.SpinUntil(() => NetworkManager.IsConnect);

        using var bare = new Socket(SocketType.Stream, ProtocolType.Tcp);
        bare.Connect(address);
        using var toBare = listener.AcceptSocket();

        byte[] stream = [.. Enumerable.Range(0, SmallFrames).SelectMany(SmallFrame)];
        var (smaller, larger) = (LargeFrame(2 * Megabyte), LargeFrame(8 * Megabyte));
        var seconds = FastestSeconds(
            Rounds,
            () => WhileSending(() => toClient.Send(stream), () => Drain(SmallFrames)),
            () => WhileSending(() => toBare.Send(stream), () => ReadBare(bare)));

        // Four of the smaller, so that both runs are as long and a busy machine disturbs them alike. Medians, because most
        // of the time goes on waking the reader, and the fastest round is merely the one in which it never fell asleep.
        var trickles = Enumerable.Range(0, Rounds)
            .Select(_ => FastestSeconds(
                1, () => Trickle(toClient, client, smaller, smaller, smaller, smaller), () => Trickle(toClient, client, larger)))
            .ToList();

        Report("client_ms", seconds[0] * 1000);
        Report("bare_ms", seconds[1] * 1000);
        Report("ratio", seconds[0] / seconds[1]);
        Report("large_frame_ms", Median(trickles.Select(round => round[1])) * 1000);
        Report("growth", Median(trickles.Select(round => round[1] / (round[0] / 4))));
        client.Close();
    }

    private static double Median(IEnumerable<double> rounds) => rounds.Order().ElementAt(Rounds / 2);

    private static byte[] SmallFrame(int index) => FrameOf(index, new NewShowNearMapRt
    {
        Lands = { new NewEveryLandInfo { X = index % 362, Y = 181, CellType = 1, ResInfo = new() { Lv = 3, ResType = 2 } } },
    });

    private static byte[] LargeFrame(int size) =>
        FrameOf(0, new NewShowNearMapRt { WalkRobots = { new WalkRobot { PlayerName = new string('x', size) } } });

    private static byte[] FrameOf(int index, IMessage reply) =>
        Wire.Reply(MsgId.S2CNewShowNearMapRt, index, ResultCode.Success, reply.ToByteArray());

    private static void WhileSending(Action send, Action receive)
    {
        var sending = Task.Factory.StartNew(send, TaskCreationOptions.LongRunning);
        receive();
        sending.Wait();
    }

    private void OnReply(ushort rt, NewShowNearMapRt reply) => _handled++;

    private void Drain(int frames)
    {
        for (_handled = 0; _handled < frames; Thread.Yield())
            Engine.Current.Step();
    }

    // Each piece is sent only when the one before has been read, or the socket would join them into larger reads.
    private void Trickle(Socket sender, SocketClient client, params byte[][] frames)
    {
        var received = client.Traffic!.Value.BytesReceived;
        foreach (var frame in frames)
        {
            for (var sent = 0; sent < frame.Length; sent += PieceSize)
            {
                received += sender.Send(frame.AsSpan(sent, Math.Min(PieceSize, frame.Length - sent)));
                while (client.Traffic!.Value.BytesReceived < received)
                    Thread.Yield();
            }

            Drain(1);
        }
    }

    /// <summary>The least that any client must do: read, cut and parse in place, on one thread.</summary>
    private void ReadBare(Socket socket)
    {
        var buffer = new byte[SocketClient.MaxRead];
        var kept = 0;
        for (_handled = 0; _handled < SmallFrames;)
        {
            var unread = buffer.AsSpan(0, kept + socket.Receive(buffer.AsSpan(kept)));
            while (BinaryPrimitives.TryReadInt32BigEndian(unread, out var length) && length <= unread.Length)
            {
                OnReply((ushort)ResultCode.Success, NewShowNearMapRt.Parser.ParseFrom(unread[Wire.ReplyHeaderSize..length]));
                unread = unread[length..];
            }

            unread.CopyTo(buffer);
            kept = unread.Length;
        }
    }
}
