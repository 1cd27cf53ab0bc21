/*
 * Checks what moves with time: timers, transitions and the typing effect. The tests advance the
 * engine by frames or seconds of their own choosing, so the expected values follow from arithmetic
 * on those steps. The timer and transition tests pass Count as the callback and read _calls to
 * learn how often it ran.
 */
using Kiln.Ui;

namespace Kiln.Tests;

public sealed class UiMotionTests : UiTest
{
    private const string Fading = """
        "Main": { "children": [{ "name": "A", "text": "ab c" }], "transitions": { "t": [
          { "target": "A", "animate": "alpha", "from": 0, "to": 1, "start": 1, "time": 1, "ease": "linear" },
          { "target": "A", "animate": "offset", "from": 0, "to": 0, "time": 2, "ease": "linear", "label": "Start" } ] } }
        """;

    private int _calls;

    [Fact]
    public void ATimerIsKnownByItsCallback()
    {
        UiTimers.Add(0.1f, UiTimers.Forever, Count);
        UiTimers.Add(0.1f, UiTimers.Forever, Count);
        // Adding the same callback again replaces its timer. Two timers would make 20 calls in
        // this second, not 10.
        StepFor(1);
        Assert.Equal(10, _calls);

        UiTimers.Add(0.1f, 2, Count);
        StepFor(1);
        Assert.Equal(12, _calls);
        Assert.False(UiTimers.Exists(Count));
    }

    [Fact]
    public void ATimerMayAddItselfAgainAndRemoveOneThatIsDue()
    {
        UiTimers.CallLater(Again);
        UiTimers.CallLater(Count);
        Assert.Equal(0, _calls);
        Step(3);
        // Again runs once in each of the three frames, as a timer added during a frame waits for
        // the next. It removes Count before its turn in the first frame, or the sum would be 301.
        Assert.Equal(300, _calls);

        void Again()
        {
            _calls += 100;
            UiTimers.Remove(Count);
            UiTimers.CallLater(Again);
        }
    }

    [Fact]
    public void ATransitionWaitsRepeatsAndCompletesOnce()
    {
        UiComponent main = Show(Fading);
        (UiTransition transition, UiObject child) = (main.Transition("t")!, main.Child("A")!);
        transition.SetValue("Start", 40, 80);
        transition.Play(times: 2, delay: 1, Count);
        Step(2, 0.25f);
        // Half a second in, the delay of 1 still runs and the start values are not applied yet.
        Assert.Equal(1, child.Alpha);
        Step(4, 0.25f);
        // At 1.5 s the first pass is 0.5 s old: the offset has gone a quarter of its way from (40,
        // 80) to zero. Alpha already holds its "from" value, though its own start is at 1 s.
        Assert.Equal((0, new Vector2(30, 60)), (child.Alpha, child.Offset));
        Step(12, 0.25f);
        // At 4.5 s, less the delay and one pass of 2 s, the second pass is 1.5 s old and alpha is
        // halfway. The callback waits for the last pass.
        Assert.Equal((0.5f, 0), (child.Alpha, _calls));
        Step(9, 0.25f);
        Assert.Equal((1, 1, false), (child.Alpha, _calls, transition.IsPlaying));
    }

    [Fact]
    public void ATransitionCanBeChainedFromItsCallbackAndEndsSilentlyWithItsComponent()
    {
        UiComponent main = Show(Fading);
        UiTransition transition = main.Transition("t")!;
        transition.Play(() => transition.Play(Count));
        // Two chained passes of 2 s end at 4 s, so Count has run once before the third play, which
        // the disposal cuts off without a call.
        StepFor(4.2f);
        transition.Play(Count);
        main.Dispose();
        StepFor(3);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void TypingRevealsOneCharacterACall()
    {
        var typing = new UiTyping(Show(Fading).Child<UiText>("A")!);
        typing.Start();
        Assert.True(typing.Print());
        Step();
        // One letter is one quad of four vertices.
        Assert.Equal(4, Drawn.Vertices.Length);
        Assert.Equal([true, true, false, false], [typing.Print(), typing.Print(), typing.Print(), typing.Print()]);
    }

    private void Count() => _calls++;
}
