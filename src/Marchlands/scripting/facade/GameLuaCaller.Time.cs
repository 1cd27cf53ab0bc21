/*
 * Answers scripts' questions about time. TimeUtil supplies the clock, its offsets and calendar
 * points, while GetModelTime asks TimeScaleMgr for the time of one TimeModel, whose number is cast
 * without a range check.
 */
namespace Marchlands;

public sealed partial class GameLuaCaller
{
    /// <summary>Milliseconds since the Unix epoch, on the server-corrected clock.</summary>
    public static long GetTime() => TimeUtil.Instance.GetTime();

    public static int GetSecTime() => TimeUtil.Instance.GetTimeSec();

    public static int GetServerOffsetTime() => TimeUtil.Instance.GetServerOffsetTime();

    public static int GetClientOffsetTime() => TimeUtil.Instance.GetClientOffsetTime();

    public static int GetZeroTime() => TimeUtil.Instance.GetZeroTime();

    public static int GetWeekHourSec(int weekDay, int hour) => TimeUtil.Instance.GetWeekHourSec(weekDay, hour);

    public static float GetModelTime(int model) => TimeScaleMgr.Instance.GetTime((TimeModel)model);
}
