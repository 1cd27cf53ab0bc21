using System.Diagnostics;
using Marchlands.Content;
using QuickKiln;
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

    // Two clients on one data folder shared the scratch files of the preferences and of the update, and failed each other's
    // saves; and the part of a bundle that a kill left counted as the whole of it, so that the next start neither asked for
    // the rest nor made room for it. A second client now only says that the folder is in use, and writes nothing there; the
    // lock is the system's, so a client killed outright leaves the folder free; and the next start goes on from the parts.
    [Fact]
    public async Task ASecondClientLeavesTheFolderAloneAndAfterAKillTheRestIsAskedFor()
    {
        string version = PublishLongUpdate();
        using var web = ContentServer.Start(_folder.FullName);
        web.Info.ResVersion = version;
        web.Faults = new ContentFaults { BytesPerSecond = 2 << 20 };
        string data = _folder.CreateSubdirectory("data").FullName;

        // The runtime keeps pipes in the temporary folder, which the comparison could not read.
        string temporary = _folder.CreateSubdirectory("temporary").FullName;
        using (var first = Start(data, web, temporary))
        {
            while (await first.StandardOutput.ReadLineAsync() is { } line && !line.StartsWith("Downloading", StringComparison.Ordinal))
            {
            }

            // Stopped, it holds the folder as a running client does, and the folder holds still for the comparison.
            Signal(first, "STOP");
            var before = Snapshot(data);
            var second = await Run(data, web, null, 0, temporary);
            Assert.True(second.ExitCode == 1, second.Output);
            Assert.Contains("The game is already running on this data folder.", second.Output);
            Assert.Equal(before, Snapshot(data));

            // A client on a folder of its own runs beside it, as one started with another --data-dir does.
            var beside = await Run(_folder.CreateSubdirectory("beside").FullName, web, null, 0, temporary);
            Assert.True(beside.ExitCode == 0, beside.Output);
            first.Kill();
            await first.WaitForExitAsync();
        }

        long remaining = RemainingOf(version, Directory.GetDirectories(data, "Patches", SearchOption.AllDirectories).Single());
        var third = await Run(data, web, null, 0, temporary);
        Assert.True(third.ExitCode == 0, third.Output);
        Assert.Contains($"Update size:{BundleUpdate.GetSizeString(remaining)}", third.Lines);
        Assert.DoesNotContain(third.Lines, line => line.StartsWith("Files to repair", StringComparison.Ordinal));
    }

    /// <summary>What an update to a version still has to fetch into a patch folder: the whole of a file at its size is had.</summary>
    private long RemainingOf(string version, string patches)
    {
        string[] VersionLines(string folder) => File.ReadAllLines(Path.Combine(folder, BundleUtility.VersionFileName));
        var packaged = VersionLines(Path.Combine(SampleContent.PackageFolder, "assets", "Patches"))
            .Select(line => line.Split('\t')).Where(fields => fields.Length == 3).Select(fields => fields[1]).ToHashSet();
        long remaining = 0;
        foreach (string[] entry in VersionLines(Path.Combine(_folder.FullName, version, "Android", "Resources"))
                     .Select(line => line.Split('\t')).Where(fields => fields.Length == 3).DistinctBy(fields => fields[1]))
        {
            var file = new FileInfo(Path.Combine(patches, entry[1]));
            long size = long.Parse(entry[2], System.Globalization.CultureInfo.InvariantCulture);
            if (!packaged.Contains(entry[1]))
                remaining += size - (file.Exists && file.Length <= size ? file.Length : 0);
        }

        Assert.True(remaining > 0, "The kill left nothing to fetch.");
        return remaining;
    }

    /// <summary>Every entry below a folder, with its time of change and its content.</summary>
    private static List<string> Snapshot(string folder) =>
    [
        .. new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{Path.GetRelativePath(folder, entry.FullName)} {entry.LastWriteTimeUtc:O} "
                             + (entry is FileInfo file ? ContentOf(file) : ""))
            .Order(StringComparer.Ordinal),
    ];

    // The file that a running client holds its lock on opens for no one else, and is never written.
    private static string ContentOf(FileInfo file)
    {
        try
        {
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file.FullName)));
        }
        catch (IOException error) when (HeldLock.Is(error))
        {
            return $"held, {file.Length} bytes";
        }
    }

    private static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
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
    /// <param name="temporary">The temporary folder, where unless given a killed process could not leave one behind.</param>
    private static async Task<(int ExitCode, string Output, List<string> Lines)> Run(
        string data, ContentServer web, string? phase, int linesLater, string? temporary = null)
    {
        using var process = Start(data, web, temporary ?? data);
        bool inPhase = false;
        var (lines, errors, hung) = await FollowedProcess.Follow(process, Patience, line =>
        {
            inPhase |= phase is not null && line.StartsWith(phase, StringComparison.Ordinal);
            if (inPhase && linesLater-- == 0)
                process.Kill();
            return Task.CompletedTask;
        });

        Assert.False(hung, "The client hung.");
        return (process.ExitCode, string.Join('\n', lines.TakeLast(10)) + errors, lines);
    }

    private static Process Start(string data, ContentServer web, string temporary)
    {
        string demo = typeof(SampleContent).Assembly.Location;
        return Process.Start(new ProcessStartInfo("dotnet", [demo, "update-once", data, web.ServerInfoUrl])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = temporary },
        })!;
    }
}
