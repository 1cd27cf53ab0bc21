using System.Globalization;

namespace Marchlands.Tests;

public sealed class TimeUtilTests : ClientTest
{
    // One hour ahead of UTC, and two from the last Sunday of March to that of October.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "", "", "",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(1980, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    [Theory]
    [InlineData("2025-06-11T12:00+02:00", "2025-06-11T00:00+02:00", "2025-06-09T00:00+02:00")]
    [InlineData("2025-06-15T00:30+02:00", "2025-06-15T00:00+02:00", "2025-06-16T00:00+02:00")]
    [InlineData("2025-03-30T12:00+02:00", "2025-03-30T00:00+01:00", "2025-03-31T00:00+02:00")]
    public void TimestampsAreUnixTimeInSummerToo(string now, string dayStart, string monday)
    {
        RestartEngine(options => options with { Time = new SteppedTime(At(now).ToUniversalTime(), Zone) });
        var time = TimeUtil.Instance;

        Assert.Equal(At(now).ToUnixTimeMilliseconds(), time.GetLocalTime());
        Assert.Equal(At(dayStart).ToUnixTimeSeconds(), time.GetZeroTime());
        Assert.Equal(At(monday).ToUnixTimeSeconds(), time.GetWeekHourSec(1, 0));
        Assert.Equal(At(now).DateTime, time.GetDateTime(time.GetTimeSec()));
    }

    [Fact]
    public void TheServersClockGoesOnFromTheLastSynchronisation()
    {
        var time = TimeUtil.Instance;
        int today = time.GetZeroTime();
        long server = time.GetLocalTime() + 86_400_000;

        time.SyncTime(server, 3600);
        Time.Advance(2);

        Assert.Equal(server + 2000, time.GetTime());
        Assert.Equal(today + 86_400, time.GetZeroTime());
        Assert.Equal(Clock.LocalNow, time.ConvertIntDatetime(time.GetTimeSec()));
    }

    [Theory]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(3725, false, "02:05")]
    [InlineData(360_059, true, "100:00:59")]
    [InlineData(-5, true, "00:00:00")]
    public void SecondsAreFormatted(int seconds, bool showHour, string text) =>
        Assert.Equal(text, TimeUtil.Instance.FormatSecconds(seconds, showHour));

    private static DateTimeOffset At(string time) => DateTimeOffset.Parse(time, CultureInfo.InvariantCulture);
}
