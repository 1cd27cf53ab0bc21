using System.Globalization;
using System.Text;

namespace Marchlands;

/// <summary>
/// The server-corrected wall clock in Unix time. Everything is computed in UTC and converted for local dates, so that a
/// change to summer time moves no timestamp.
/// </summary>
public sealed class TimeUtil : Singleton<TimeUtil>
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    private static readonly DateTime EpochAtUtcPlus8 = new(1970, 1, 1, 8, 0, 0);

    private long _diffTime;
    private int _serverOffsetTime;
    private readonly int _clientOffsetTime = (int)Clock.Provider.GetLocalNow().Offset.TotalSeconds;
    private readonly DateTime _startTime = DateTime.UnixEpoch;

    public string TimeZoneName = "";
    public int TimeZoneValue;
    public long Time;

    private static TimeZoneInfo Zone => Clock.Provider.LocalTimeZone;

    public void SyncTime(long serverTime, int serverOffsetTime)
    {
        _diffTime = serverTime - GetLocalTime();
        _serverOffsetTime = serverOffsetTime;
    }

    /// <summary>The device's clock in Unix milliseconds.</summary>
    public long GetLocalTime() => Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The server's clock in Unix milliseconds.</summary>
    public long GetTime() => GetLocalTime() + _diffTime;

    public int GetTimeSec() => (int)(GetTime() / 1000);

    /// <summary>The device's clock in Unix seconds, without the server's correction.</summary>
    public int GetTimestampSec() => (int)(GetLocalTime() / 1000);

    /// <summary>The Unix seconds at which today began in the device's time zone, by the server's clock.</summary>
    public int GetZeroTime() => ToUnixSeconds(Today());

    /// <summary>The Unix seconds of an hour on a weekday (1 is Monday). On a Sunday the coming week is meant.</summary>
    public int GetWeekHourSec(int weekDay, int hour)
    {
        var today = Today();
        var monday = today.AddDays(1 - (int)today.DayOfWeek);
        return ToUnixSeconds(monday.AddDays(weekDay - 1).AddHours(hour));
    }

    public int GetServerOffsetTime() => _serverOffsetTime;

    public int GetClientOffsetTime() => _clientOffsetTime;

    public bool IsZeroTime(int time) => time < 2;

    public static long BinaryStamp() => Clock.Provider.GetUtcNow().UtcDateTime.ToBinary();

    /// <summary>The Unix milliseconds of a wall-clock time of UTC+8.</summary>
    public long GetTimeStamp(DateTime time) => (time - EpochAtUtcPlus8).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The local date and time of a Unix timestamp.</summary>
    public DateTime GetDateTime(int seconds) => ToLocal(_startTime.AddSeconds(seconds));

    /// <summary>What the device's own clock shows at a server timestamp.</summary>
    public DateTime ConvertIntDatetime(double seconds) => ToLocal(_startTime.AddSeconds(seconds - _diffTime / 1000));

    /// <summary>"hh:mm:ss", or without <paramref name="showHour"/> "mm:ss" with the whole hours dropped.</summary>
    public string FormatSecconds(int seconds, bool showHour) => AppendSeconds(new StringBuilder(8), seconds, showHour).ToString();

    internal StringBuilder AppendSeconds(StringBuilder text, int seconds, bool showHour)
    {
        if (showHour)
        {
            AddNumberToString(text, seconds / SecondsPerHour);
            text.Append(':');
        }

        AddNumberToString(text, seconds % SecondsPerHour / SecondsPerMinute);
        text.Append(':');
        AddNumberToString(text, seconds % SecondsPerMinute);
        return text;
    }

    /// <summary>Appends a number with at least two digits; a negative one counts as zero.</summary>
    public void AddNumberToString(StringBuilder builder, float number)
    {
        if (number < 10)
            builder.Append('0');

        // An interpolated string would box the number.
        Span<char> digits = stackalloc char[32];
        (number > 0 ? number : 0).TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        builder.Append(digits[..length]);
    }

    private DateTime Today() => ToLocal(_startTime.AddTicks(GetTime() * TimeSpan.TicksPerMillisecond)).Date;

    private static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Zone);

    // GetUtcOffset also answers for an hour that the change to summer time skips, where a conversion would throw.
    private static int ToUnixSeconds(DateTime local)
    {
        var wallClock = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return (int)new DateTimeOffset(wallClock, Zone.GetUtcOffset(wallClock)).ToUnixTimeSeconds();
    }
}
