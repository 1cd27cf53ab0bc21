namespace Sample.Demo;

public partial class GameDriver
{
    private const int LinesKept = 20_000;

    private readonly List<string> _lines = [];
    private readonly List<string> _allowedErrors = [];
    private string? _unexpectedError;

    /// <summary>The latest log lines of every level, oldest first.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>Lets error lines that contain the text pass, until the answer is disposed or else for good.</summary>
    public IDisposable AllowError(string text)
    {
        lock (_lines)
            _allowedErrors.Add(text);
        return new Allowance(this, text);
    }

    /// <summary>
    /// Does something, and runs frames until it has caused a line that contains the text, which may be an error.
    /// </summary>
    public void ExpectLog(string text, Action cause, float limit = DefaultLimit)
    {
        bool seen = false;
        void Watch(LogLevel level, string line) => seen |= line.Contains(text, StringComparison.Ordinal);

        using IDisposable allowance = AllowError(text);
        Log.Written += Watch;
        try
        {
            cause();
            WaitUntil($"\"{text}\" is logged", () => seen, limit);
        }
        finally
        {
            Log.Written -= Watch;
        }
    }

    private protected void ThrowOnUnexpectedError()
    {
        if (Interlocked.Exchange(ref _unexpectedError, null) is { } line)
            throw new DriverException($"An error was logged: {line}");
    }

    private void Record(LogLevel level, string text)
    {
        if (Options.Verbose)
            Console.WriteLine($"    {level}: {text}");
        lock (_lines)
        {
            if (_lines.Count >= LinesKept)
                _lines.RemoveRange(0, LinesKept / 2);
            _lines.Add(text);
            if (level == LogLevel.Error && !_allowedErrors.Exists(allowed => text.Contains(allowed, StringComparison.Ordinal)))
                _unexpectedError ??= text;
        }
    }

    private sealed class Allowance(GameDriver driver, string text) : IDisposable
    {
        public void Dispose()
        {
            lock (driver._lines)
                driver._allowedErrors.Remove(text);
        }
    }
}
