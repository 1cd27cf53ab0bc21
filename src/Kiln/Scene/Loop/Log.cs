namespace Kiln;

/// <summary>The engine console. Safe from any thread, with or without an engine; the host decides where lines go.</summary>
public static class Log
{
    private static readonly Lock s_gate = new();

    /// <summary>Raised for each line, on the writer's thread, one line at a time.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warn(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception error) => Write(LogLevel.Error, error.ToString());

    public static void Write(LogLevel level, string text)
    {
        lock (s_gate)
            Written?.Invoke(level, text);
    }

    /// <summary>Runs a callback so that an exception ends only that callback, and is logged.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
