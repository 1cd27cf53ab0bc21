/*
 * Checks timers that run on the scaled clock of their time model. Ticks writes a dot before each
 * update and a timer writes its letter when it fires, so the resulting string is a timeline: "..x"
 * means that it fired in the second tick.
 */
namespace Marchlands.Tests;

public sealed class ModelTimerMgrTests : ClientTest
{
    private readonly TimeScaleMgr _scales;
    private readonly ModelTimerMgr _timers;
    private string _fired = "";

    public ModelTimerMgrTests() => (_scales, _timers) = (TimeScaleMgr.CreateInstance(), ModelTimerMgr.CreateInstance());

    /// <summary>
    /// At scale 3 a tick adds 0.75, so 0.9 is passed in every second tick; the excess of 0.6 is
    /// dropped, or the next firing would come a tick sooner. At scale 15 a tick still fires once.
    /// Repeat 0 goes on without end, and -1 fires once.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "....x.......")]
    [InlineData(2, 3, "..x..x..x....")]
    [InlineData(3, 0, "..x..x..x")]
    [InlineData(15, 0, ".x.x.x.x")]
    [InlineData(-1, 0, "....")]
    [InlineData(4, -1, ".x...")]
    public void ATimerRunsOnItsModelsClock(float scale, int repeat, string expected)
    {
        _scales.ChangeScale(TimeModel.Hero, scale);
        Assert.Equal(101, _timers.AddTimer(TimeModel.Hero, Fire("x"), 0.9f, repeat));

        Ticks(expected.Count(mark => mark == '.'), 0.25f);

        Assert.Equal(expected, _fired);
    }

    [Fact]
    public void ATimerDeletedDuringATickFiresInThatTickOnly()
    {
        // The first timer's closure reads this variable when it fires, by which time it holds the
        // second timer's id.
        int second = 0;
        _timers.AddTimer(TimeModel.Others, () => _timers.DelTimer(second), 0);
        second = _timers.AddTimer(TimeModel.Others, Fire("x"), 0, 0);

        Ticks(3);

        Assert.Equal(".x..", _fired);
    }

    [Fact]
    public void DeletingAModelsTimersTakesRunningAndPendingOnes()
    {
        _timers.AddTimer(TimeModel.City, Fire("a"), 2);
        Ticks(1);
        _timers.AddTimer(TimeModel.City, Fire("b"), 0);
        _timers.AddTimer(TimeModel.City, Fire("c"), 0);
        int paused = _timers.AddTimer(TimeModel.UI, Fire("d"), 99);
        // At scale 0 the timer's clock stands still, yet DoNow makes it fire in the next tick.
        _scales.ChangeScale(TimeModel.UI, 0);

        _timers.DelAllTimer(TimeModel.City);
        _timers.DoNow(paused);
        Ticks(2);

        Assert.Equal("..d.", _fired);
    }

    [Fact]
    public void AFailingTimerCountsAsFiredAndHoldsUpNoOther()
    {
        _timers.AddTimer(TimeModel.Others, () => throw new InvalidOperationException("boom"), 0);
        _timers.AddTimer(TimeModel.Others, Fire("x"), 0, 0);

        Ticks(2);

        Assert.Equal(".x.x", _fired);
        Assert.Single(LogLines, line => line.Contains("boom"));
        ExpectError("boom");
    }

    private Action Fire(string mark) => () => _fired += mark;

    private void Ticks(int count, float delta = 1)
    {
        for (int i = 0; i < count; i++)
        {
            _fired += ".";
            _timers.UpTimer(delta);
        }
    }
}
