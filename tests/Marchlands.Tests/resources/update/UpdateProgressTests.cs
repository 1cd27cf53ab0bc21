using System.Globalization;
using System.Text.RegularExpressions;
using Kiln.Ui;
using QuickKiln;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>What the start panel shows of an update whose link keeps dropping, frame by frame.</summary>
public sealed partial class UpdateProgressTests : IDisposable
{
    private const int CutEveryBytes = 8 << 10;
    private const int BytesPerSecond = 32 << 10;

    // A frame's step is a sixtieth of a second, so a second's sample of the speed spans some sixty frames.
    private const int FramesPerSample = 60;

    // The size texts have two decimals.
    private const double Rounding = 16;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    // Each transfer that went on from a cut counted only its own bytes: the bar and the size sawed back at every cut, and
    // the speed, taken of those, showed next to nothing.
    [Fact]
    public void ThroughALinkThatCutsTheBarCountsWhatIsOnDiskAndTheSpeedIsTheFlow()
    {
        SampleContent.Build(withUpdate: true);
        _game.Web.Info.ResVersion = _game.Web.PublishedVersions()[^1];
        _game.Web.Faults = new ContentFaults { CutEveryBytes = CutEveryBytes, BytesPerSecond = BytesPerSecond };
        _game.StartClient();
        _game.AgreeToDownload();

        var frames = new List<Shown>();
        _game.WaitUntil("the download ends", () =>
        {
            if (GameDriver.FindText("Downloading") is { } text && SizesText().Match(text.Text) is { Success: true } sizes)
            {
                double bar = ((UiProgressBar)GameDriver.Find("StartPanel/ProgressValue")!).Value;
                frames.Add(new(bar, BytesOf(sizes, 1), BytesOf(sizes, 2), BytesOf(sizes, 3), BytesOnDisk()));
            }

            return frames.Count > 0 && GameDriver.FindText("Downloading") is null;
        }, limit: 120);

        Assert.True(frames.Count > 2 * FramesPerSample, $"the download took {frames.Count} frames");
        for (int i = 1; i < frames.Count; i++)
        {
            Assert.True(frames[i].Bar >= frames[i - 1].Bar, $"the bar went back from {frames[i - 1]} to {frames[i]}");
            Assert.True(frames[i].Done >= frames[i - 1].Done, $"the size went back from {frames[i - 1]} to {frames[i]}");
        }

        Assert.All(frames, frame =>
        {
            Assert.InRange(frame.Done, frame.OnDisk - Rounding, frame.OnDisk + Rounding);
            Assert.InRange(frame.Bar, (100 * frame.OnDisk / frame.Total) - 0.01, (100 * frame.OnDisk / frame.Total) + 0.01);
        });

        // A new speed is shown the frame after its sample, and is what the files grew by in the second before it.
        int changes = 0;
        for (int i = FramesPerSample + 2; i < frames.Count; i++)
        {
            if (frames[i].Speed == frames[i - 1].Speed)
                continue;
            changes++;
            double grewMost = frames[i - 1].OnDisk - frames[i - FramesPerSample - 2].OnDisk;
            double grewLeast = frames[i - 1].OnDisk - frames[i - FramesPerSample].OnDisk;
            Assert.InRange(frames[i].Speed, grewLeast - Rounding, grewMost + Rounding);
        }

        Assert.True(changes > 0 && frames.Max(frame => frame.Speed) > 0, "the speed is shown");
        _game.ReachLogin();
    }

    // The repair reported a full bar after each bundle, and the next bundle's first frame took it back to the share done.
    [Fact]
    public void TheRepairOfSeveralBundlesNeverTakesTheBarBack()
    {
        SampleContent.Build(withUpdate: true);
        _game.Web.Info.ResVersion = _game.Web.PublishedVersions()[^1];
        _game.Web.Faults = new ContentFaults { Bundle = BundleFault.Damage, BytesPerSecond = 4 * BytesPerSecond };
        _game.StartClient();
        _game.AgreeToDownload();

        // Each run of frames that show the download's text is one phase: the update's, then the repair's.
        var phases = new List<List<double>>();
        bool wasShown = false;
        _game.WaitUntil("the repair ends", () =>
        {
            var text = GameDriver.FindText("Downloading");
            bool isShown = text is not null;
            if (isShown && !wasShown)
                phases.Add([]);
            if (text is not null)
            {
                phases[^1].Add(((UiProgressBar)GameDriver.Find("StartPanel/ProgressValue")!).Value);
                var sizes = SizesText().Match(text.Text);
                Assert.True(BytesOf(sizes, 1) <= BytesOf(sizes, 2), $"the text says more than its total: {text.Text}");
            }

            wasShown = isShown;
            return phases.Count > 1 && !isShown;
        }, limit: 120);

        Assert.All(phases, bars =>
        {
            for (int i = 1; i < bars.Count; i++)
                Assert.True(bars[i] >= bars[i - 1], $"the bar went back from {bars[i - 1]} to {bars[i]} at frame {i}");
        });
        _game.ReachLogin();
    }

    // Whatever the transfers in flight hold, a link that brings nothing shows no speed.
    [Fact]
    public void ThroughALinkThatFallsSilentTheSpeedFallsToNothing()
    {
        SampleContent.Build(withUpdate: true);
        _game.Configure = settings => settings.UpdateStallSeconds = 5;
        _game.Web.Info.ResVersion = _game.Web.PublishedVersions()[^1];
        _game.Web.Faults = new ContentFaults { Bundle = BundleFault.Stall, BytesPerSecond = BytesPerSecond };
        _game.StartClient();
        _game.AgreeToDownload();

        var frames = new List<Shown>();
        _game.WaitUntil("the download ends", () =>
        {
            if (GameDriver.FindText("Downloading") is { } text && SizesText().Match(text.Text) is { Success: true } sizes)
                frames.Add(new(0, BytesOf(sizes, 1), BytesOf(sizes, 2), BytesOf(sizes, 3), BytesOnDisk()));
            return frames.Count > 0 && GameDriver.FindText("Downloading") is null;
        }, limit: 120);

        // Two whole samples after the files last grew, the last second brought nothing.
        int silent = 0;
        for (int i = (2 * FramesPerSample) + 2; i < frames.Count; i++)
        {
            if (frames[i].OnDisk != frames[i - (2 * FramesPerSample) - 2].OnDisk)
                continue;
            silent++;
            Assert.True(frames[i].Speed == 0, $"nothing came for two seconds, and the speed says {frames[i].Speed} at {i}");
        }

        Assert.True(silent > 0, "the link fell silent");
        _game.ReachLogin();
    }

    private static double BytesOf(Match sizes, int number)
    {
        double value = double.Parse(sizes.Groups[$"v{number}"].Value, CultureInfo.InvariantCulture);
        return sizes.Groups[$"u{number}"].Value switch
        {
            "MB" => value * BundleUpdate.MB,
            "KB" => value * BundleUpdate.KB,
            _ => value,
        };
    }

    // The bundles being fetched are the files of the patch folder named by their MD5.
    private static double BytesOnDisk() => Directory.GetFiles(BundleUtility.LocalAssetBundlePath)
        .Where(path => Path.GetFileName(path).Length == 32).Sum(path => (double)new FileInfo(path).Length);

    [GeneratedRegex(@"(?<v1>[\d.]+)(?<u1>MB|KB|B) of (?<v2>[\d.]+)(?<u2>MB|KB|B) \((?<v3>[\d.]+)(?<u3>MB|KB|B)/s\)")]
    private static partial Regex SizesText();

    private sealed record Shown(double Bar, double Done, double Total, double Speed, double OnDisk);
}
