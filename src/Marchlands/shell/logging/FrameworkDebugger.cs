/*
 * Writes the messages of the network code to Kiln.Log while LogOpen is true, with the level taken
 * from the method called. Exceptions go through their string overloads, which hold the gate check.
 */
using System.Globalization;

namespace GameFramework.Util;

/// <summary>The network code's log gate, which nothing closes. It may be used from a socket thread.</summary>
public static class Debugger
{
    public static bool LogOpen = true;
    public static bool EnableShowLoadInfo = true;
    public static bool EnablePerformance = true;

    public static void Log(string message)
    {
        if (LogOpen)
            Kiln.Log.Info(message);
    }

    public static void LogWarning(string message)
    {
        if (LogOpen)
            Kiln.Log.Warn(message);
    }

    public static void LogWarning(Exception error) => LogWarning(error.ToString());

    public static void LogError(string message)
    {
        if (LogOpen)
            Kiln.Log.Error(message);
    }

    public static void LogError(Exception error) => LogError(error.ToString());

    /// <summary>
    /// Checks the gate before Log does so again, so that a closed gate also spares the formatting.
    /// </summary>
    public static void LogFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (LogOpen)
            Log(string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
