using System.Diagnostics;
using Client2Server;
using GameFramework;
using GameFramework.Network;
using Google.Protobuf;

namespace Marchlands.Tests;

/// <summary>Messages that come faster than the game handles them.</summary>
public sealed class DrainTests : NetworkTest
{
    private const int SlowId = 2000;

    [Fact]
    public void Slow_messages_are_handled_in_order_over_several_frames_before_the_events_behind_them()
    {
        State.DoString("closes = true");
        ServerMsgMgr.Instance.RegisterHandle(SlowId, CellPoint.Parser, this, Slow);
        for (var i = 0; i < 100; i++)
            Manager.AddMessage(SlowId, 0, 1, new CellPoint { X = i }.ToByteArray());
        Manager.AddNetworkClosedCall();
        Manager.AddEvent(NetworkEventType.Exception, "lost");

        Step();
        var first = TakeCalls().Split("; ");
        Assert.InRange(first.Length, 8, 99);
        Assert.Equal([.. Enumerable.Range(0, first.Length).Select(i => $"{i}")], first);

        List<string> calls = [.. first];
        for (var frame = 0; frame < 100 && !calls.Contains("prompt 0"); frame++)
        {
            Step();
            calls.AddRange(TakeCalls().Split("; ", StringSplitOptions.RemoveEmptyEntries));
        }

        // What the first message's handler queued came after all that was waiting then.
        Assert.Equal([.. Enumerable.Range(0, 100).Select(i => $"{i}"), "1000", "closed", "prompt 0"], calls);
    }

    [Fact]
    public void A_full_queue_is_read_no_further_until_the_game_has_caught_up()
    {
        const int Bound = 100;
        ClientSettings.Current.ReceiveQueueFrames = Bound;
        State.DoString("function HandleRecvNetworkMsg(id, index) if index == 4999 then note('last') end end");
        byte[] stream = [.. Enumerable.Range(0, 5000).SelectMany(i => Frame(SlowId + 1, i))];
        var peer = Connect();
        peer.Send(stream);

        // A read that finds the queue full is the last until the main thread has made room.
        var mostAfterOneRead = Bound + (SocketClient.MaxRead / 12) + 1;
        Assert.False(SpinWait.SpinUntil(() => Manager.WaitingFrames > mostAfterOneRead, TimeSpan.FromSeconds(0.5)));
        Assert.True(Client.Traffic!.Value.BytesReceived < stream.Length);

        for (var frame = 0; frame < 1000 && Client.Traffic!.Value.BytesReceived < stream.Length; frame++)
        {
            Step();
            Await(() => Manager.WaitingFrames > Bound || Client.Traffic!.Value.BytesReceived == stream.Length);
        }

        Step();
        Assert.Equal("last", TakeCalls());
    }

    // Each takes a millisecond of real time, as a heavy message may; the first queues one more.
    private void Slow(ushort rt, CellPoint point)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 1)
        {
        }

        if (point.X == 0)
            Manager.AddMessage(SlowId, 0, 1, new CellPoint { X = 1000 }.ToByteArray());
        State.DoString($"note({point.X})");
    }
}
