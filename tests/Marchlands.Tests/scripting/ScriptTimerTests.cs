/*
 * Checks the timers that scripts and native code start through GameLuaCaller, by stepping frames
 * of fixed length and counting calls. The constructor makes the timer manager, then defines the
 * Lua function count, which raises calls and keeps its latest arguments for the tests to inspect.
 */
namespace Marchlands.Tests;

public sealed class ScriptTimerTests : ScriptedTest
{
    public ScriptTimerTests()
    {
        LuaTimerMgr.CreateInstance();
        StartScripts("G, calls = GameLuaCaller, 0; function count(...) calls, arguments = calls + 1, table.pack(...) end");
    }

    private static int Calls => Lua<int>("calls");

    /// <summary>
    /// The second argument is the number of calls: -1 goes on without end and 0 never calls. In the
    /// last row each call adds a new timer, which first fires in the next frame, so twelve frames
    /// give twelve calls and not an endless loop.
    /// </summary>
    [Theory]
    [InlineData("G.AddLuaTimer(0, -1, count)", 12)]
    [InlineData("G.AddLuaTimer(0, 0, count)", 0)]
    [InlineData("G.AddLuaTimer(0, 3, count)", 3)]
    [InlineData("G.AddLuaTimer(0.3, -1, count)", 4)] // Two frames to gather, one to call; the surplus is dropped.
    [InlineData("id = G.AddLuaTimer(0, -1, function() count(); G.StopLuaTimer(id) end)", 1)]
    [InlineData("G.AddLuaTimer(0, -1, count); G.RemoveAllLuaTimer()", 0)]
    [InlineData("local function again() count(); G.AddLuaTimer(0, 1, again) end G.AddLuaTimer(0, 1, again)", 12)]
    public void Script_timers_call_as_often_as_they_should_in_twelve_frames(string source, int calls)
    {
        State.DoString(source);
        Step(12, 0.25f);
        Assert.Equal(calls, Calls);
    }

    [Fact]
    public void A_failing_timer_is_logged_by_index_and_goes_on()
    {
        // The index returned, 2, is the one that the log line must name. The failure uses up a
        // call, so the third step brings no more.
        Assert.Equal(2, Lua<int>("G.AddLuaTimer(0, 2, function(...) count(...); error('oops') end, G)"));
        Step(3);
        Assert.True(Lua<bool>("calls == 2 and arguments.n == 1 and arguments[1] == G"));
        ExpectError("Lua timer 调用异常:2chunk:1: oops");
    }

    [Fact]
    public void A_component_has_one_timer_with_a_shortest_period_and_a_count()
    {
        State.Globals.Set("view", Kiln.Ui.UiRoot.Current);
        // The second call returns the same timer and replaces the callback, so error must never
        // run.
        Assert.True(Lua<bool>("G.AddTimer(view, 900, 0, {}, error) == G.AddTimer(view, 50, 3, {}, count, G)"));
        // 0.375 seconds bring a single call although 50 ms were asked for, so a longer shortest
        // period applies. The later steps stop at the count of 3.
        Step(3, 0.125f);
        Assert.Equal(1, Calls);
        Step(20, 0.125f);
        Assert.True(Lua<bool>("calls == 3 and arguments[2] == G"));
    }

    [Fact]
    public void Native_calls_are_not_counted_and_a_deactivated_timer_gathers_no_time()
    {
        int calls = 0;
        var timer = GameLuaCaller.AddTimerCS(new SceneObject("holder"), 500, 1, _ => calls++, null);
        timer.Stop();
        // 1.25 seconds at a 500 ms period make two calls, despite the count of 1, and leave 0.25
        // seconds gathered.
        Step(5, 0.25f);
        timer.DeActive = true;
        Step(5, 0.25f);
        Assert.Equal(2, calls);
        timer.ReStart();
        // Had the inactive time counted, there would have been more calls before this. The 0.25
        // seconds kept and this step's 0.25 make up the third period.
        Step(1, 0.25f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Both_forms_of_the_model_timer_and_a_wait_call_back()
    {
        TimeScaleMgr.CreateInstance();
        RoutineRunner.CreateInstance();
        var timers = ModelTimerMgr.CreateInstance();
        State.DoString("""
            G.AddModelTimer(count, TimeModel.Others.Value)
            G.AddModelTimer(TimeModel.Others.Value, count, 1, "later")
            G.YieldAndCallback(Wait.Seconds(1), count)
            """);
        // The model timers advance only by the time passed to UpTimer, whereas the one-second wait
        // needs frames, which StepFor supplies.
        timers.UpTimer(0.5f);
        Assert.Equal(1, Calls);
        timers.UpTimer(0.6f);
        StepFor(1.1f);
        Assert.Equal(3, Calls);
    }
}
