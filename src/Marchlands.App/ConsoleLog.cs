namespace Marchlands.App;

/// <summary>Prints the engine's log lines from some level up, until it is disposed.</summary>
public sealed class ConsoleLog : IDisposable
{
    private readonly LogLevel _least;

    public ConsoleLog(LogLevel least)
    {
        _least = least;
        Log.Written += Print;
    }

    public void Dispose() => Log.Written -= Print;

    private void Print(LogLevel level, string text)
    {
        if (level < _least)
            return;
        if (level == LogLevel.Info)
            Console.WriteLine(text);
        else
            Console.Error.WriteLine($"{(level == LogLevel.Error ? "error" : "warning")}: {text}");
    }
}
