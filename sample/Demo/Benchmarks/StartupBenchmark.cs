using System.Diagnostics;
using System.Globalization;
using Marchlands.App;

namespace Sample.Demo;

/// <summary>
/// A first start in the real window and in real time, from the start of this process to the login screen. Its overhead is
/// also given over that of an empty window started right after it, since the machine's load moves both alike.
/// </summary>
public class StartupBenchmark : Benchmark
{
    /// <summary>The pause after the logo, the one before the version check, and the start panel's before the login.</summary>
    private const double FixedWaitSeconds = 1 + 0.1 + 0.1;

    private const double PatienceSeconds = 60;

    /// <summary>The empty window's figure is the middle one of these, so that one slow start does not decide it.</summary>
    private const int EmptyWindowRuns = 3;

    private DateTime? _loginShownAt;
    private double _logoSeconds;

    /// <summary>A player's start pictures no static state for a restart, and neither does this one.</summary>
    public StartupBenchmark()
        : base(restartsClient: false)
    {
    }

    protected override void Measure()
    {
        SampleContent.Build();
        Engine engine = Client.Prepare(
            new EngineOptions { PackageFolder = SampleContent.PackageFolder, DataFolder = DataFolder, Headless = false });
        long preparing = Stopwatch.GetTimestamp();
        string version = PrepareDataFolder();
        double preparedSeconds = Stopwatch.GetElapsedTime(preparing).TotalSeconds;
        Task<SampleServers> starting = SampleServers.StartAside(DataFolder, TimeProvider.System, Options.Seed);
        try
        {
            WindowLoop.Run(engine, (Screen.DefaultWidth, Screen.DefaultHeight), () =>
            {
                SampleServers servers = starting.GetAwaiter().GetResult();
                servers.Web.Info.ResVersion = version;
                SampleHost.Attach(servers);
                Client.Begin();
                engine.Post(Watch);
            });
        }
        finally
        {
            SampleServers.Stop(starting);
        }

        if (_loginShownAt is not { } shownAt)
            throw new StartupException("The login screen was not reached.");

        using var process = Process.GetCurrentProcess();
        double total = (shownAt - process.StartTime.ToUniversalTime()).TotalSeconds - preparedSeconds;
        Report("total_s", total);
        Report("logo_s", _logoSeconds);
        double overhead = total - _logoSeconds - FixedWaitSeconds;
        Report("overhead_s", overhead);

        double[] bare = [.. Enumerable.Range(0, EmptyWindowRuns).Select(_ => StartEmptyWindow())];
        Array.Sort(bare);
        Report("bare_s", bare[EmptyWindowRuns / 2]);
        Report("overhead_ratio", overhead / bare[EmptyWindowRuns / 2]);
    }

    /// <summary>
    /// Readies the data folder before the start, which is not timed, and answers the resource version that the server offers:
    /// for a first start, the package's.
    /// </summary>
    protected virtual string PrepareDataFolder() => SampleContent.PackageVersion;

    /// <summary>Runs this program on the same runtime as a process that only opens a window, and answers its seconds.</summary>
    private static double StartEmptyWindow()
    {
        string runner = Environment.ProcessPath!;
        var start = new ProcessStartInfo(runner) { RedirectStandardOutput = true };

        // Started as "dotnet Demo.dll" it is given the program, and started by its own launcher nothing more.
        if (Path.GetFileNameWithoutExtension(runner) == "dotnet")
            start.ArgumentList.Add(typeof(StartupBenchmark).Assembly.Location);
        start.ArgumentList.Add(EmptyWindowCommand.Name);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)))
        {
            process.Kill();
            throw new StartupException("The empty window did not show its first frame in time.");
        }

        string[] lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return process.ExitCode == 0 && lines.Length > 0
            && double.TryParse(lines[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds > 0
            ? seconds
            : throw new StartupException($"The empty window failed with exit code {process.ExitCode}.");
    }

    private void Watch()
    {
        // How far the film got, not its length: a skipped film takes no time.
        _logoSeconds = Math.Max(_logoSeconds, Scenes.Find("MediaGo")?.Get<VideoPlayer>()?.Time ?? 0);
        if (IsShown("Login"))
            _loginShownAt = DateTime.UtcNow;
        if (_loginShownAt is null && Clock.RealTime < PatienceSeconds)
            Engine.Current.Post(Watch);
        else
            Device.Quit();
    }
}
