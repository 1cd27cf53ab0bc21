using System.Diagnostics;
using Marchlands.App;

namespace Sample.Demo;

/// <summary>A first start in the real window and in real time, from the start of this process to the login screen.</summary>
public sealed class StartupBenchmark : Benchmark
{
    /// <summary>The pause after the logo, the one before the version check, and the start panel's before the login.</summary>
    private const double FixedWaitSeconds = 1 + 0.1 + 0.1;

    private const double PatienceSeconds = 60;

    private DateTime? _loginShownAt;
    private double _logoSeconds;

    protected override void Measure()
    {
        SampleContent.Build();
        Engine engine = Client.Prepare(
            new EngineOptions { PackageFolder = SampleContent.PackageFolder, DataFolder = DataFolder, Headless = false });
        Task<SampleServers> starting = SampleServers.StartAside(DataFolder, TimeProvider.System, Options.Seed);
        try
        {
            WindowLoop.Run(engine, (Screen.DefaultWidth, Screen.DefaultHeight), () =>
            {
                SampleHost.Attach(starting.GetAwaiter().GetResult());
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
        double total = (shownAt - process.StartTime.ToUniversalTime()).TotalSeconds;
        Report("total_s", total);
        Report("logo_s", _logoSeconds);
        Report("overhead_s", total - _logoSeconds - FixedWaitSeconds);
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
