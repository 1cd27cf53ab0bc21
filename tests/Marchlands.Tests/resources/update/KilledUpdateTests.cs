using System.Diagnostics;
using Marchlands.Content;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>Kills the real process in the middle of an update, and starts it again on the same data folder.</summary>
public sealed class KilledUpdateTests : IDisposable
{
    private const int ExtraBundles = 12;
    private const int Killed = 128 + 9;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("killed-update-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task TheNextStartReachesTheLoginOnSoundContent()
    {
        string version = PublishLongUpdate();
        (string Phase, int MostLines, BundleFault Fault)[] points =
        [
            ("Downloading", 12, BundleFault.None),
            ("Downloading", 12, BundleFault.Damage),
            ("Checking", 12, BundleFault.None),
            ("Checking", 12, BundleFault.Damage),
            ("Files to repair", 20, BundleFault.Damage),
            ("Checking", 100, BundleFault.None),
        ];

        await Parallel.ForAsync(0, points.Length, new ParallelOptions { MaxDegreeOfParallelism = 3 }, async (seed, _) =>
        {
            var (phase, mostLines, fault) = points[seed];
            using var web = ContentServer.Start(_folder.FullName);
            web.Info.ResVersion = version;
            web.Faults = new ContentFaults { Bundle = fault, BytesPerSecond = 8 << 20 };
            string data = _folder.CreateSubdirectory($"data{seed}").FullName;

            var first = await Run(data, web, phase, new Random(seed).Next(mostLines));
            Assert.True(first.ExitCode == Killed, $"Seed {seed} was to be killed at \"{phase}\":\n{first.Output}");
            var second = await Run(data, web, null, 0);
            Assert.True(second.ExitCode == 0, $"Seed {seed}, after a kill at \"{phase}\":\n{second.Output}");
        });
    }

    /// <summary>The sample's second version, with enough added to it that every phase takes some frames.</summary>
    private string PublishLongUpdate()
    {
        SampleContent.Build(withUpdate: true);
        string id = Path.GetFileName(Directory.GetDirectories(SampleContent.PublishFolder).Max()!);
        string resources = Path.Combine(id, "Android", "Resources");
        string copy = _folder.CreateSubdirectory(resources).FullName;
        foreach (string file in Directory.GetFiles(Path.Combine(SampleContent.PublishFolder, resources)))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));

        var version = new NoiseVersion(copy, id);
        for (int i = 0; i < ExtraBundles; i++)
            version.Add($"extra{i}", seed: i, size: 600_000);
        version.Sign(SigningKey.Read(SampleContent.SigningKeyFile));
        return id;
    }

    /// <summary>
    /// Runs the client; with a phase, it gets SIGKILL that many start-panel texts after the first of that phase.
    /// </summary>
    private static async Task<(int ExitCode, string Output)> Run(string data, ContentServer web, string? phase, int linesLater)
    {
        string demo = typeof(SampleContent).Assembly.Location;
        using var process = Process.Start(new ProcessStartInfo("dotnet", [demo, "update-once", data, web.ServerInfoUrl])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            // A killed process cannot remove its temporary folder.
            Environment = { ["TMPDIR"] = data },
        })!;
        using var patience = new CancellationTokenSource(Patience);
        using var hung = patience.Token.Register(process.Kill);
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        bool inPhase = false;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            lines.Add(line);
            inPhase |= phase is not null && line.StartsWith(phase, StringComparison.Ordinal);
            if (inPhase && linesLater-- == 0)
                process.Kill();
        }

        await process.WaitForExitAsync();
        Assert.False(patience.IsCancellationRequested, "The client hung.");
        return (process.ExitCode, string.Join('\n', lines.TakeLast(10)) + await errors);
    }
}
