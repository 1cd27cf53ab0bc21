using System.Diagnostics;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>The real client in its window, on an X server of the test's own, asked to stop as a session or a terminal asks.</summary>
public sealed class StopSignalTests : IDisposable
{
    // Logged once the start has set its first preferences, which a save writes a second later.
    private const string StartedLine = "[Native]local app version";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("stop-signal-");

    public void Dispose() => _folder.Delete(recursive: true);

    // Either ended the client at once, and the volumes and the frame rate that its first start had just set were lost.
    [XvfbFact]
    public async Task ASignalToStopSavesWhatIsPendingAsClosingTheWindowDoes()
    {
        SampleContent.Build();
        using Process display = Process.Start(new ProcessStartInfo(XvfbFactAttribute.Program!, ["-displayfd", "1", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            string number = (await display.StandardOutput.ReadLineAsync())!.Trim();
            // A second signal at once is the same request made twice, as by a key pressed twice; it cut the save short.
            foreach (string[] signals in new[] { ["TERM"], ["INT"], new[] { "TERM", "TERM" } })
            {
                string named = string.Join(", SIG", signals);
                string data = _folder.CreateSubdirectory(string.Join('-', signals)).FullName, file = Path.Combine(data, "preferences.json");
                (bool WasPending, int ExitCode, string Output) run = await Stop(number, data, signals);
                Assert.True(IsSaved(file),
                    $"SIG{named}: the preferences were not saved (pending when signalled: {run.WasPending}, exit code {run.ExitCode}):\n{run.Output}");
            }
        }
        finally
        {
            display.Kill();
            await display.WaitForExitAsync();
        }
    }

    private static bool IsSaved(string file) =>
        File.Exists(file) && File.ReadAllText(file).Contains("\"VolumeInit\"", StringComparison.Ordinal);

    private static async Task<(bool WasPending, int ExitCode, string Output)> Stop(string display, string data, string[] signals)
    {
        string app = typeof(Marchlands.App.Client).Assembly.Location;
        using var client = Process.Start(
            new ProcessStartInfo("dotnet", [app, SampleContent.PackageFolder, "--data-dir", data, "--verbose"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = $":{display}" },
            })!;
        bool wasPending = false;
        var (lines, errors, hung) = await FollowedProcess.Follow(client, Patience, async line =>
        {
            if (!line.StartsWith(StartedLine, StringComparison.Ordinal))
                return;
            wasPending = !IsSaved(Path.Combine(data, "preferences.json"));
            foreach (string signal in signals)
            {
                using var kill = Process.Start("kill", ["-s", signal, client.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                await kill.WaitForExitAsync();
            }
        });

        Assert.False(hung, $"The client outlasted SIG{string.Join(", SIG", signals)}.");
        return (wasPending, client.ExitCode, string.Join('\n', lines) + errors);
    }
}
