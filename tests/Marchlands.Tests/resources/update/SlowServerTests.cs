using Marchlands.Content;
using QuickKiln;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>
/// A content server that trickles, or that is slower than the check can wait, ends the update in the box of a failed fetch;
/// a slow but steady one is never cut. The package is signed, so that the update fetches every kind of file.
/// </summary>
public sealed class SlowServerTests : UpdateTest
{
    // Bytes a second: no gap between them is silence enough to time out, and no window of a second brings a kilobyte.
    private const int TrickleBytesPerSecond = 10;

    private readonly SigningKey _publisher;

    public SlowServerTests()
    {
        _publisher = TrustNewPublisher();
        ClientSettings.Current.UpdateStallSeconds = 1;
    }

    // A trickled bundle is resumed three times, counted as done, and found short; its repair goes on from those bytes, and
    // is resumed three times. Only the log says that it timed out.
    [Theory]
    [InlineData(ContentFiles.VersionFile, "NetError", "ReqRemoteVersionFail", 0)]
    [InlineData(ContentFiles.Signature, "NetError", "ReqRemoteVersionFail", 0)]
    [InlineData(ContentFiles.Bundles, "UpdateFail", "NetNotReachable", 8)]
    public void ATrickleEndsInTheBoxOfAFailedFetch(ContentFiles trickled, string title, string text, int bundleRequests)
    {
        Offer("1.1", 1).Sign(_publisher);
        Web.Faults = new ContentFaults { Trickle = trickled, TrickleBytesPerSecond = TrickleBytesPerSecond };

        var update = RunUpdate();

        Assert.Equal((title, text), update.Boxes[^1]);
        Assert.Contains(LogLines, line => line.Contains(HttpRequest.TimeoutError, StringComparison.Ordinal));
        Assert.Equal(1, update.Failures);
        Assert.Equal((bundleRequests, Math.Max(bundleRequests - 1, 0)), (BundleRequests.Count(), BundleRequests.Count(IsResumed)));
        Assert.Equal("1.0", BundleUpdate.localResVer);
    }

    [Fact]
    public void AVersionFileThatTakesLongerThanTheCheckWaitsEndsInTheBoxOfAFailedFetch()
    {
        ClientSettings.Current.UpdateStallSeconds = 5;
        ClientSettings.Current.UpdateDocumentSeconds = 2;
        var version = Offer("1.1");
        for (int seed = 1; seed <= 300; seed++)
            version.Add($"bundle{seed}", seed, size: 8);
        version.Sign(_publisher);
        Web.Faults = new ContentFaults { Trickle = ContentFiles.VersionFile, TrickleBytesPerSecond = 2000 };

        var update = RunUpdate();

        Assert.Equal([("NetError", "ReqRemoteVersionFail")], update.Boxes);
        Assert.Contains(LogLines, line => line.Contains("req version error", StringComparison.Ordinal)
            && line.Contains(HttpRequest.TimeoutError, StringComparison.Ordinal));
        Assert.Empty(BundleRequests);
    }

    [Fact]
    public void ASlowButSteadyServerIsNeverCut()
    {
        var version = Offer("1.1");
        version.Add("large", seed: 1, 64 << 10);
        version.Sign(_publisher);
        Web.Faults = new ContentFaults { BytesPerSecond = 16 << 10 };

        // Far shorter than the bundle takes: only the documents are held to it.
        ClientSettings.Current.UpdateDocumentSeconds = 1;

        Assert.True(RunUpdate().Succeeded);
        Assert.Single(BundleRequests);
    }

    private static bool IsResumed(SeenRequest request) => request.Range is not null;
}
