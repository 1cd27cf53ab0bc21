using System.Diagnostics;
using System.Net.Sockets;
using Client2Server;
using GameFramework;
using GameFramework.EventSystem;
using GameFramework.Network;
using Google.Protobuf;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>Messages that come faster than the game handles them.</summary>
public sealed class DrainTests : NetworkTest
{
    private const int SlowId = 2000;
    private const string Attempt = "[Network]AutoConnect Time->";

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
        for (var frame = 0; frame < 100 && !calls.Contains("1000"); frame++)
        {
            Step();
            calls.AddRange(TakeCalls().Split("; ", StringSplitOptions.RemoveEmptyEntries));
        }

        // What the first message's handler queued was not waiting when the drain began, so it comes after all of it, events too.
        Assert.Equal([.. Enumerable.Range(0, 100).Select(i => $"{i}"), "closed", "prompt 0", "1000"], calls);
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

    // A server that floods from the moment it is connected to, and never answers the login: the login still goes out once
    // what came before it is handled, and still times out, however fast more frames come in behind.
    [Fact]
    public void The_login_and_its_time_out_come_in_turn_however_fast_frames_follow()
    {
        const float LoginLimit = 2;
        const int Bound = 100;
        ClientSettings.Current.ReceiveQueueFrames = Bound;
        ClientSettings.Current.LoginTimeoutSeconds = LoginLimit;
        int frame = 0, askedOn = -1;
        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, () =>
        {
            askedOn = frame;
            NetworkManager.LoginState = NetworkManager.LoginRequested;
        });
        ServerMsgMgr.Instance.RegisterHandle(SlowId, CellPoint.Parser, this, Slow);
        var peer = Connect();
        byte[] frameBytes = Frame(SlowId, 0, new CellPoint { X = 1 }.ToByteArray());
        _ = peer.SendAsync(Enumerable.Repeat(frameBytes, 50_000).SelectMany(bytes => bytes).ToArray());
        Await(() => Manager.WaitingFrames > Bound);

        // What one read may queue past the bound, at eight messages a frame, and as much again.
        int framesForABacklog = 2 * (Bound + (SocketClient.MaxRead / frameBytes.Length)) / 8;
        for (; askedOn < 0 && frame < framesForABacklog; frame++)
            Step();
        Assert.True(askedOn >= 0, $"The login had not gone out after {frame} frames.");

        int limitFrames = (int)(LoginLimit / FrameSeconds) + (2 * framesForABacklog);
        for (; CountLog("has not answered") == 0 && frame < askedOn + limitFrames; frame++)
            Step();
        Assert.Equal(1, CountLog("has not answered the login"));
    }

    // The limit passes while a backlog is worked off that the login's answer waits behind: the answer came in time.
    [Fact]
    public void A_login_answer_behind_a_backlog_counts_from_when_the_drain_began()
    {
        const float LoginLimit = 2;
        ClientSettings.Current.LoginTimeoutSeconds = LoginLimit;
        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, () =>
        {
            Manager.SendBytes(AccountFeature.LoginId, [1]);
            NetworkManager.LoginState = NetworkManager.LoginRequested;
        });
        ServerMsgMgr.Instance.RegisterHandle(SlowId, CellPoint.Parser, this, Slow);
        var peer = Connect();
        Step(2);
        StepFor(LoginLimit - 0.1f);

        // Eight a frame, a millisecond each: they take longer than what is left of the limit. The answer comes in time, but
        // after the drain that they are in began.
        byte[] backlog = Frame(SlowId, 0, new CellPoint { X = 1 }.ToByteArray());
        Deliver(peer, [.. Enumerable.Repeat(backlog, 100).SelectMany(bytes => bytes)]);
        Step();
        Deliver(peer, Frame(AccountFeature.LoginId));
        Step(20);

        Assert.Equal(0, CountLog("has not answered"));
        Assert.Equal(NetworkManager.LoginRequested, NetworkManager.LoginState);
    }

    // The reconnect closes the old connection, and the scripts hear of that: after every frame that it brought, however long
    // those take to hand on.
    [Fact]
    public void A_reconnect_comes_after_what_the_lost_connection_brought()
    {
        State.DoString("closes = true");
        ServerMsgMgr.Instance.RegisterHandle(SlowId, CellPoint.Parser, this, Slow);
        var peer = Connect();
        byte[] slow = Frame(SlowId, 0, new CellPoint { X = 1 }.ToByteArray());
        Deliver(peer, [.. Enumerable.Repeat(slow, 16).SelectMany(bytes => bytes)]);
        Step();

        // Eight a frame: more than the reconnect's pause.
        int count = 16 + (int)(2 * ReconnectDelay / FrameSeconds * 8);
        Deliver(peer, [.. Enumerable.Repeat(slow, count - 16).SelectMany(bytes => bytes)]);
        peer.Shutdown(SocketShutdown.Both);
        Await(() => Client.Traffic is null);
        List<string> calls = [];
        for (var frame = 0; frame < 1000 && CountLog(Attempt) == 0; frame++)
        {
            Step();
            calls.AddRange(TakeCalls().Split("; ", StringSplitOptions.RemoveEmptyEntries));
        }

        Assert.Equal([.. Enumerable.Repeat("1", count), "closed"], calls);
    }

    // Frames with no id become events, and they fill the queue as other frames do.
    [Fact]
    public void Frames_with_no_id_are_read_no_faster_than_the_game_handles_them()
    {
        const int Bound = 100;
        const int Count = 20_000;
        ClientSettings.Current.ReceiveQueueFrames = Bound;
        byte[] stream = [.. Enumerable.Range(0, Count).SelectMany(i => Frame(0, i))];
        var peer = Connect();
        _ = peer.SendAsync(stream);

        Assert.False(SpinWait.SpinUntil(() => Client.Traffic!.Value.BytesReceived == stream.Length, TimeSpan.FromSeconds(0.5)));
        for (var frame = 0; frame < 10_000 && CountLog("messageId error") < Count; frame++)
            Step();
        Assert.Equal(Count, CountLog("[Network]Message error:messageId error ->0"));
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
