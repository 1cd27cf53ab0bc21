namespace Kiln.Testing;

/// <summary>
/// Gives each test a fresh engine on a stepped clock, with folders of its own. A test fails if an error line is logged
/// that it did not take with <see cref="ExpectError"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    private readonly List<(LogLevel Level, string Text)> _lines = [];
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kiln-test-");

    protected EngineTest()
    {
        Directory.CreateDirectory(PackageFolder);
        Log.Written += Record;
        RestartEngine();
    }

    protected SteppedTime Time { get; private set; } = new();

    protected string DataFolder => Path.Combine(_folder.FullName, "data");

    protected string PackageFolder => Path.Combine(_folder.FullName, "package");

    /// <summary>A folder for whatever else the test writes.</summary>
    protected string ScratchFolder => _folder.CreateSubdirectory("scratch").FullName;

    protected IReadOnlyList<string> LogLines
    {
        get
        {
            lock (_lines)
                return [.. _lines.Select(line => line.Text)];
        }
    }

    public virtual void Dispose()
    {
        if (Engine.IsRunning)
            Engine.Current.Dispose();
        Log.Written -= Record;
        _folder.Delete(recursive: true);
        string[] errors = [.. _lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text)];
        Assert.True(errors.Length == 0, "Unexpected error lines:\n" + string.Join('\n', errors));
    }

    /// <summary>Ends the engine and starts another on the same folders.</summary>
    protected void RestartEngine(Func<EngineOptions, EngineOptions>? adjust = null)
    {
        if (Engine.IsRunning)
            Engine.Current.Dispose();
        var options = new EngineOptions { Time = Time, Seed = 1, DataFolder = DataFolder, PackageFolder = PackageFolder };
        options = adjust?.Invoke(options) ?? options;
        Time = options.Time as SteppedTime ?? Time;
        _ = new Engine(options);
    }

    protected void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(seconds);
            Engine.Current.Step();
        }
    }

    protected void StepFor(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-3f));

    /// <summary>Runs frames until a condition holds. Other threads get real time to do their part.</summary>
    protected void StepUntil(Func<bool> condition, float limitSeconds = 30f)
    {
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames * FrameSeconds < limitSeconds, $"The condition did not hold within {limitSeconds} s.");
            Thread.Sleep(Engine.Current.HasWorkInFlight ? 5 : frames > 100 ? 1 : 0);
            Step();
        }
    }

    /// <summary>Asserts that an error line containing the text has been logged, and excuses all such lines so far.</summary>
    protected void ExpectError(string text)
    {
        lock (_lines)
        {
            int found = _lines.RemoveAll(
                line => line.Level == LogLevel.Error && line.Text.Contains(text, StringComparison.Ordinal));
            Assert.True(found > 0, $"No error line contains \"{text}\". Logged:\n{string.Join('\n', _lines)}");
        }
    }

    private void Record(LogLevel level, string text)
    {
        lock (_lines)
            _lines.Add((level, text));
    }
}
