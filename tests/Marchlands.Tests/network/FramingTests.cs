/*
 * Checks how the client cuts a TCP stream into frames, how it numbers and writes requests, and how
 * it recovers from bytes that are no frame. The test holds the server's end of the socket: Deliver
 * sends and waits until the client has read or hung up, and Step then hands the queued messages to
 * the scripts. After a malformed frame the client connects again by itself, so RunReconnectStep
 * and Accept take the place of Connect.
 */
using System.Net.Sockets;
using CsCheck;
using GameFramework;
using GameFramework.Network;

namespace Marchlands.Tests;

public sealed class FramingTests : NetworkTest
{
    [Fact]
    public void A_stream_split_at_any_byte_gives_the_same_messages()
    {
        byte[] idZero = [0, 0, 0, 6, 0, 0];
        byte[] stream = [.. Frame(2000, 7, "first"u8), .. idZero, .. Frame(65535, -1), .. Frame(2001, 8, "the last"u8)];
        var peer = Connect();
        // The same connection serves each split, so bytes left over from one round would spoil the
        // next.
        for (var split = 1; split < stream.Length; split++)
        {
            Deliver(peer, stream.AsSpan(0, split));
            Deliver(peer, stream.AsSpan(split));
            Step();
            Assert.Equal("message 2000 7 1 'first'; message 65535 -1 1 ''; message 2001 8 1 'the last'", TakeCalls());
            // The log is not emptied between rounds. Each round adds one line for the frame with
            // id 0, and split starts at 1, so the two numbers stay equal.
            Assert.Equal(split, CountLog("[Native][Network]Message error:messageId error ->0"));
        }
    }

    [Fact]
    public void Requests_are_big_endian_and_numbered_from_zero_on_each_connection()
    {
        Connect();
        Assert.Equal(0, Manager.SendBytes(1, []));
        using var peer = new NetworkStream(Connect());

        Assert.Equal(0, Manager.SendBytes(0x1_0203, [0xAA, 0xBB]));
        // A null body sends nothing and takes no number, whichever method is called, so the next
        // request is number 1.
        Assert.Equal(-1, Manager.SendBytes(5, null));
        Assert.True(Manager.Send(5, null));
        Assert.Equal(1, Manager.SendBytes(112, []));

        var written = new byte[22];
        peer.ReadExactly(written);
        // The length counts its own 4 bytes: 4 + 2 for the id + 4 for the index + 2 of body =
        // 0x0C. Of the id 0x10203 only the low 16 bits, 0203, are written.
        Assert.Equal("0000000C020300000000AABB" + "0000000A007000000001", Convert.ToHexString(written));
    }

    /// <summary>
    /// In turn: an id other than 0 with too little room for the rest of a 12-byte header, a length
    /// too short for an id, one shorter than the length field itself, one that is negative as a
    /// signed number, and one of 16,777,217 bytes.
    /// </summary>
    [Theory]
    [InlineData("00000008 0005 0000 0000")]
    [InlineData("00000005 00 0000000000")]
    [InlineData("00000003 000000000000")]
    [InlineData("80000001 000500000000")]
    [InlineData("01000001 000500000000")]
    public void A_malformed_frame_keeps_what_came_before_and_leads_to_a_new_connection(string hex)
    {
        Deliver(Connect(), [.. Frame(2000), .. Convert.FromHexString(hex.Replace(" ", ""))]);
        Assert.Equal(1, CountLog("[Network]socket closed, exception:"));

        RunReconnectStep();
        Deliver(Accept(), Frame(2001));
        Step();
        Assert.Equal("message 2000 0 1 ''; message 2001 0 1 ''", TakeCalls());
    }

    [Fact]
    public void The_largest_frame_arrives_within_the_cap_and_its_memory_is_given_back()
    {
        var cap = ClientSettings.Current.MaxFrameBytes;
        State.DoString("function HandleRecvNetworkMsg(id, index, rt, bytes) note(#bytes) end");
        // The header takes 12 bytes, so this frame is exactly as long as the cap.
        var frame = Frame(2000, body: new byte[cap - 12]);
        var peer = Connect();

        // Its bytes are held once, in its body, and not again in an accumulator grown to fit.
        Deliver(peer, frame.AsSpan(..^1));
        Assert.InRange(Client.AccumulatorCapacity, 0, 2 * SocketClient.MaxRead);
        Deliver(peer, frame.AsSpan(^1));
        Step();
        Assert.Equal($"{cap - 12}", TakeCalls());
        Assert.InRange(Client.AccumulatorCapacity, 0, 2 * SocketClient.MaxRead);
    }

    // A peer that claims the largest frame and sends no more of it, connection after connection, costs about what it sent.
    [Fact]
    public void A_frame_that_claims_the_most_and_brings_little_costs_what_it_brought()
    {
        var cap = ClientSettings.Current.MaxFrameBytes;
        var start = Frame(2000, body: new byte[cap - 12]).AsSpan(..(12 + SocketClient.MaxRead)).ToArray();
        const int Connections = 5;

        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < Connections; i++)
        {
            Deliver(Connect(), start);
            Client.Close();
        }

        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        // Reserving the claimed length at once would cost 5 times the cap, eight times this limit.
        // The frame's start is built before the first measurement, so it does not count.
        Assert.True(
            allocated < Connections * cap / 8,
            $"{Connections} connections that each brought {start.Length} bytes of a frame had {allocated} bytes allocated.");
    }

    [Fact]
    public void Garbage_never_leaves_the_client_deaf()
    {
        State.DoString("function HandleRecvNetworkMsg(id, index) if index == 424242 then note(id) end end");

        // Mostly zeros and small numbers, so that many lengths and ids look plausible.
        var garbage = Gen.Frequency((6, Gen.Const<byte>(0)), (3, Gen.Byte[1, 20]), (1, Gen.Byte)).Array[1, 120];
        var peer = Connect();
        // Samples must run one after another, since they share the client and each leaves its new
        // connection in peer for the next.
        garbage.Sample(
            bytes =>
            {
                Deliver(peer, bytes);

                // Garbage may end inside a frame. Then only the peer's close tells the client that the rest will not come.
                if (Client.Traffic is not null)
                    peer.Shutdown(SocketShutdown.Both);
                Await(() => Client.Traffic is null);
                RunReconnectStep();

                peer = Accept();
                Deliver(peer, Frame(2000, 424242));
                NetworkManager.LoginState = NetworkManager.LoginInGame;
                Step();
                Assert.Equal("2000", TakeCalls());
            },
            iter: 150, threads: 1);
    }
}
