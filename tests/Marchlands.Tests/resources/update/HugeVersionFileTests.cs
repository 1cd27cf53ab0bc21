using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A version file far larger than any real one, which someone answering for the content server can send.</summary>
public sealed class HugeVersionFileTests : UpdateTest
{
    // With its length announced it is refused at once, in chunks as it outgrows the limit; neither is held.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHugeVersionFileEndsInTheBoxOfAFailedFetchWithoutBeingHeld(bool announced)
    {
        Offer("1.1", 1);
        Web.Faults = new ContentFaults { Padded = ContentFiles.VersionFile, AnnouncesPaddedLength = announced };
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        var update = RunUpdate();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, Web.Faults.PaddedBytes / 4);
        Assert.Equal([("NetError", "ReqRemoteVersionFail")], update.Boxes);
        Assert.Empty(BundleRequests);
    }
}
