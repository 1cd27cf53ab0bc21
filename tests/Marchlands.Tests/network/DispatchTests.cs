/*
 * Checks where a dispatched message goes: to the C# handlers registered for its id, to the
 * scripts, or to both, and in what order. DispatchMessage takes the route at once, while
 * AddMessage only queues and needs a Step. Handlers and script functions note into one list, which
 * TakeCalls returns and empties, so a single string shows who ran and when.
 */
using Client2Server;
using Google.Protobuf;

namespace Marchlands.Tests;

public sealed class DispatchTests : NetworkTest
{
    private readonly List<CellPoint> _received = [];

    private static ServerMsgMgr Registry => ServerMsgMgr.Instance;

    /// <summary>
    /// The scripts see less or more beside a native handler: for 105 only the count, for 21 count
    /// and message after it, for 1790 both before it, for 110 nothing. Id 2000 has no handler and
    /// goes to the scripts alone.
    /// </summary>
    [Theory]
    [InlineData(105, true, "native; count 105 -1")]
    [InlineData(21, true, "native; count 21 -1; message 21 4 1 ''")]
    [InlineData(1790, true, "count 1790 -1; message 1790 4 1 ''; native")]
    [InlineData(110, true, "native")]
    [InlineData(2000, false, "count 2000 -1; message 2000 4 1 ''")]
    public void Each_id_takes_its_route(int id, bool hasHandler, string calls)
    {
        State.DoString("counting = true");
        if (hasHandler)
            Registry.RegisterHandle(id, CellPoint.Parser, this, Native);

        Manager.DispatchMessage((ushort)id, 4, 1, []);
        Assert.Equal(calls, TakeCalls());
    }

    [Theory]
    [InlineData(1, 3_600_000)]
    [InlineData(0, 0)]
    public void The_server_time_sets_the_clock_only_on_success_and_reaches_the_scripts_either_way(int rt, long ahead)
    {
        new RoleCache().OnInit();
        var clock = TimeUtil.Instance;
        var reply = new FetchServerTimeRt { Time = clock.GetLocalTime() + 3_600_000, TimeZoneName = "UTC" }.ToByteArray();

        Manager.AddMessage(21, 6, (ushort)rt, reply);
        Step();

        // The reply is 3,600,000 ms ahead of the local clock, and only rt 1 moves GetTime by that
        // much. The tolerance covers the time between the two readings.
        Assert.Equal(ahead, clock.GetTime() - clock.GetLocalTime(), tolerance: 100);
        Assert.StartsWith($"message 21 6 {rt} '", TakeCalls());
    }

    [Fact]
    public void Handlers_run_by_priority_then_by_age_once_each_and_share_one_message()
    {
        Registry.RegisterHandle(3014, CellPoint.Parser, this, Native);
        Registry.RegisterHandle(3014, CellPoint.Parser, this, Second);
        Registry.RegisterHandle(3014, CellPoint.Parser, this, Urgent, MsgMethod.HandlePriority.High);
        // Native already handles 3014, so this is logged as a repeat and dropped, although owner
        // and priority differ. Otherwise it would run twice.
        Registry.RegisterHandle(3014, CellPoint.Parser, new object(), Native, MsgMethod.HandlePriority.High);

        Manager.DispatchMessage(3014, 0, 1, [0x08, 0x03, 0x10, 0x05]);
        Assert.Equal(("urgent; native; second", 1), (TakeCalls(), CountLog("消息重复注册:")));
        Assert.Equal(new CellPoint { X = 3, Y = 5 }, _received[0]);
        Assert.Same(_received[0], _received[2]);
    }

    [Fact]
    public void An_emptied_handler_list_still_hides_its_id_from_the_scripts()
    {
        Registry.RegisterHandle(3014, CellPoint.Parser, this, Native);
        // Removing the last handler leaves the id claimed, so index 1 reaches nobody.
        // Unregistering the id itself frees it, and index 2 arrives.
        Registry.UnRegisterHandle<CellPoint>(3014, Native);
        Manager.DispatchMessage(3014, 1, 1, []);
        Registry.UnRegisterHandle(3014);
        Manager.DispatchMessage(3014, 2, 1, []);
        Assert.Equal("message 3014 2 1 ''", TakeCalls());
    }

    // A body that does not parse, and a handler that fails, cost only their own message and a line in the log.
    [Fact]
    public void A_message_that_fails_costs_only_itself()
    {
        State.DoString("counting, closes = true, true");
        Registry.RegisterHandle(21, CellPoint.Parser, this, Native);
        Registry.RegisterHandle(3014, CellPoint.Parser, this, Failing);
        Manager.AddEvent(GameFramework.NetworkEventType.Exception, "lost");
        Manager.AddNetworkClosedCall();
        // 0x08 is the tag of field 1 with no value behind it, so the parser runs out of bytes.
        Manager.AddMessage(21, 0, 1, [0x08]);
        Manager.AddMessage(3014, 0, 1, []);
        Manager.AddMessage(110, 1, 1, []);

        Step();
        var damaged = Assert.Single(LogLines, line => line.Contains("Message 21 is damaged: ", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', damaged);
        Assert.Contains("ended unexpectedly", damaged);
        ExpectError("Message 21 is damaged");
        ExpectError("The handler failed");
        // The closed call keeps its place before the messages queued after it, while the Exception
        // event, queued first, prompts last.
        Assert.Equal("closed; message 110 1 1 ''; prompt 0", TakeCalls());
    }

    private void Native(ushort rt, CellPoint point) => Note("native", point);

    private static void Failing(ushort rt, CellPoint point) => throw new InvalidOperationException("The handler failed.");

    private void Second(ushort rt, CellPoint point) => Note("second", point);

    private void Urgent(ushort rt, CellPoint point) => Note("urgent", point);

    private void Note(string handler, CellPoint point)
    {
        _received.Add(point);
        State.DoString($"note('{handler}')");
    }
}
