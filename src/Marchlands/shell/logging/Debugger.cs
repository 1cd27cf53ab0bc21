/*
 * Passes messages on to Kiln.Log while LogOpen is true and drops them otherwise, warnings and
 * errors included. GameMain.Started closes the gate. Text is built only behind the gate and in the
 * invariant culture, so a closed gate costs the caller no formatting.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>The game-wide log gate: its lines appear only during a battle, the siege and the mini-game.</summary>
public static class Debugger
{
    public static bool LogOpen = true;
    public static bool EnableShowLoadInfo = true;
    public static bool EnablePerformance = true;

    public static void Log(object? message)
    {
        if (LogOpen)
            Kiln.Log.Info(TextOf(message));
    }

    public static void LogWarning(object? message)
    {
        if (LogOpen)
            Kiln.Log.Warn(TextOf(message));
    }

    public static void LogError(object? message)
    {
        if (LogOpen)
            Kiln.Log.Error(TextOf(message));
    }

    public static void LogFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (LogOpen)
            Kiln.Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void LogWarningFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (LogOpen)
            Kiln.Log.Warn(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    /// <summary>
    /// Null becomes an empty line rather than an exception, and 1.5 reads "1.5" whatever the
    /// device's language.
    /// </summary>
    private static string TextOf(object? message) => Convert.ToString(message, CultureInfo.InvariantCulture) ?? "";
}
