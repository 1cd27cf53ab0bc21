/*
 * Runs the hot update against a content server whose version files are signed, unsigned or
 * altered, and checks what is adopted, stored and logged. The constructor makes a key and names it
 * as the trusted one; a test then offers a version, signs it, and calls RunUpdate, which plays the
 * part of a new start. Signing comes after the version's last bundle is added, except where a
 * broken signature is wanted. Later tests tamper with the patch folder between two starts, or
 * between the update and a new resource manager, to see that the list is checked again at each.
 */
using System.Text;
using Marchlands.Content;
using QuickKiln;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A package that names the publisher's key takes only the version files that the key signed.</summary>
public sealed class SignedUpdateTests : UpdateTest
{
    // Where base64 for mail is broken into lines.
    private const int WrapColumn = 76;

    /// <summary>
    /// Its public half is already in VersionSignature.TrustedKey when a test begins, so signing
    /// with it is what makes an offer acceptable.
    /// </summary>
    private readonly SigningKey _publisher;

    public SignedUpdateTests()
    {
        _publisher = TrustNewPublisher();
    }

    /// <summary>
    /// The ways an offer can fail the check: the signature is missing, wrong or malformed, or the
    /// package's own key is unusable.
    /// </summary>
    public enum Forgery
    {
        Unsigned,
        OtherKey,
        OtherBytes,
        NotBase64,
        ShortSignature,
        MalformedPackageKey,
        PackageKeyOffTheCurve,
    }

    /// <summary>
    /// The player sees the same box in each case, so only the logged text shows that the intended
    /// check refused the version.
    /// </summary>
    [Theory]
    [InlineData(Forgery.Unsigned, "there is no version.sig beside the version file: HTTP 404")]
    [InlineData(Forgery.OtherKey, "not the publisher's signature")]
    [InlineData(Forgery.OtherBytes, "not the publisher's signature")]
    [InlineData(Forgery.NotBase64, "not 64 bytes in base64")]
    [InlineData(Forgery.ShortSignature, "not 64 bytes in base64")]
    [InlineData(Forgery.MalformedPackageKey, "updateKey is not 32 bytes")]
    [InlineData(Forgery.PackageKeyOffTheCurve, "updateKey is no Ed25519 public key")]
    public void AForgedVersionIsRefusedWithTheBoxAndNothingOfItIsFetchedOrKept(Forgery forgery, string logged)
    {
        var forged = Offer("1.1", 1, 2);
        string signature = Path.Combine(forged.Folder, VersionSignature.FileName);
        // Unsigned has no case here: Offer signs nothing, so the request for the signature is
        // answered with 404.
        switch (forgery)
        {
            case Forgery.OtherKey:
                forged.Sign(SigningKey.Make(Path.Combine(ScratchFolder, "forger")));
                break;
            case Forgery.OtherBytes:
                // The order matters: the bundle added after signing changes the list, so a genuine
                // signature no longer matches it.
                forged.Sign(_publisher);
                forged.Add("planted", seed: 3, Size);
                break;
            case Forgery.NotBase64:
                File.WriteAllText(signature, "not a signature!");
                break;
            case Forgery.ShortSignature:
                // Well-formed base64, but of 40 bytes rather than 64, so the length is what fails.
                File.WriteAllText(signature, Convert.ToBase64String(new byte[40]));
                break;
            case Forgery.MalformedPackageKey:
                forged.Sign(_publisher);
                // Replaced after signing: the version is properly signed, and only the package's
                // key is at fault.
                VersionSignature.TrustedKey = "c2hvcnQ=";
                break;
            case Forgery.PackageKeyOffTheCurve:
                forged.Sign(_publisher);
                // Exactly 32 bytes, so the length check passes and the key is refused for its
                // value.
                VersionSignature.TrustedKey = Convert.ToBase64String(Enumerable.Repeat(byte.MaxValue, 32).ToArray());
                break;
        }

        var update = RunUpdate();

        Assert.Equal([("UpdateFail", VersionSignature.Refusal)], update.Boxes);
        Assert.True(update.Failed);
        Assert.Empty(BundleRequests);
        // Nothing was written to the patch folder, so there is no stored version and the package's
        // 1.0 stays in use.
        Assert.Equal((null, "1.0"), (StoredVersion, BundleUpdate.localResVer));
        Assert.Contains(LogLines, line => line.Contains("refused the server's version file", StringComparison.Ordinal)
            && line.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(BundleFault.Drop)]
    [InlineData(BundleFault.Stall)]
    [InlineData(BundleFault.ServerError)]
    public void ASignatureThatCannotBeFetchedFailsAsTheVersionFileWould(BundleFault fault)
    {
        Offer("1.1", 1).Sign(_publisher);
        // Only the signature's transfer fails; the version file itself is served as usual.
        Web.Faults = new ContentFaults { Signature = fault };

        var update = RunUpdate();

        // A failed fetch gives the network box, not the refusal: the signature was never judged.
        Assert.Equal([("NetError", "ReqRemoteVersionFail")], update.Boxes);
        Assert.Equal((1, "GetRemoteConfigFail"), (update.Failures, update.Messages[^1]));
        Assert.Empty(BundleRequests);
        Assert.Equal((null, "1.0"), (StoredVersion, BundleUpdate.localResVer));
        Assert.Contains(LogLines, line => line.Contains("req version error, url:", StringComparison.Ordinal)
            && line.Contains(VersionSignature.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void ASignatureOfManyMegabytesIsRefusedWithTheBoxWithoutBeingHeldInMemory()
    {
        const int Megabytes = 64;
        var forged = Offer("1.1", 1);
        using (var signature = File.Create(Path.Combine(forged.Folder, VersionSignature.FileName)))
        {
            var megabyte = new byte[1 << 20];
            // A letter of the base64 alphabet, so that size is the reason for the refusal and not
            // a stray character.
            megabyte.AsSpan().Fill((byte)'A');
            for (int i = 0; i < Megabytes; i++)
                signature.Write(megabyte);
        }

        // Taken after the file is written, so the test's own megabyte buffer is not counted.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var update = RunUpdate();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Assert.Equal([("UpdateFail", VersionSignature.Refusal)], update.Boxes);
        Assert.Empty(BundleRequests);
        Assert.Contains(LogLines, line => line.Contains("refused the server's version file", StringComparison.Ordinal)
            && line.Contains($"version.sig is larger than {VersionSignature.MostBytes} bytes", StringComparison.Ordinal));
        // An eighth of 64 MB, that is 8,388,608 bytes: far less than holding the signature whole
        // would take.
        Assert.InRange(allocated, 0, (Megabytes << 20) / 8);
    }

    [Fact]
    public void ASignedVersionIsAdoptedAndCheckedOncePerVersionFile()
    {
        var signed = Offer("1.1", 1, 2, 3, 4);
        signed.Sign(_publisher);

        var update = RunUpdate();

        Assert.True(update.Succeeded);
        Assert.Equal(1, Web.Requests.Count(request => request.IsForSignature));
        // Five bundles are listed but four fetched, since "shipped" is the same as the package's
        // own.
        Assert.Equal(("1.1", 4), (StoredVersion, BundleRequests.Count()));
        Assert.Equal(["Complete"], RunUpdate().Messages);
        // RunUpdate clears the requests as it starts, so this speaks of the second start alone.
        Assert.Empty(Web.Requests);
    }

    [Fact]
    public void ASignatureWrappedAcrossLinesStillVouchesForTheAdoptedVersionAtTheNextStart()
    {
        var signed = Offer("1.1", 1);
        signed.Sign(_publisher);
        string signature = Path.Combine(signed.Folder, VersionSignature.FileName);
        string text = File.ReadAllText(signature).Trim();
        // The base64 of 64 bytes is 88 characters, so the break leaves lines of 76 and 12.
        File.WriteAllText(signature, $"{text[..WrapColumn]}\r\n{text[WrapColumn..]}\r\n");
        Assert.True(RunUpdate().Succeeded);

        Assert.Equal(["Complete"], RunUpdate().Messages);
        Assert.Empty(Web.Requests);
        Assert.DoesNotContain(LogLines, line => line.Contains("not the publisher's", StringComparison.Ordinal));
    }

    [Fact]
    public void ALocalVersionFileAlteredAfterItsAdoptionIsReplacedAtTheNextStart()
    {
        var signed = Offer("1.1", 1);
        signed.Sign(_publisher);
        Assert.True(RunUpdate().Succeeded);

        // A planted bundle, listed under a real name with its true MD5, so that only the signature can tell.
        var planted = new NoiseVersion(Path.Combine(ScratchFolder, "planted"), "1.1");
        string md5 = planted.Add("bundle1", seed: 99, Size);
        File.Copy(Path.Combine(planted.Folder, md5), InPatches(md5));
        // The version number stays 1.1, so comparing versions would show nothing to update.
        File.WriteAllText(InPatches("version"), $"1.1\nshipped\t{Package.Entries[0].MD5}\t{Size}\nbundle1\t{md5}\t{Size}\n");

        var update = RunUpdate();

        Assert.True(update.Succeeded);
        ExpectError("the local version file is not the publisher's");
        Assert.Contains(Web.Requests, request => request.IsForVersionFile);
        Assert.Equal(File.ReadAllBytes(Path.Combine(signed.Folder, "version")), File.ReadAllBytes(InPatches("version")));
        Assert.DoesNotContain(md5, PatchFiles);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ADownloadedBundleReplacedByAnotherThatOpensIsReadOnlyInAPackageThatNamesNoKey(bool namesKey, bool sync)
    {
        var signed = Offer("1.1");
        signed.AddManifest([]);
        string md5 = signed.Add("scene", RealBundle("scene", "the publisher's"));
        signed.Sign(_publisher);
        Assert.True(RunUpdate().Succeeded);
        File.WriteAllBytes(InPatches(md5), RealBundle("scene", "another build's"));
        // Cleared only after the signed version was adopted, so both cases start from the same
        // folder and differ in the reading alone.
        if (!namesKey)
            VersionSignature.TrustedKey = null;

        Assert.True(ResMgr.CreateInstance().InitMgr());
        (bool Answered, Bundle? Bundle) read = default;
        ResMgr.Instance.ReadBundle(this, "scene", bundle => read = (true, bundle), sync);
        // A refused bundle is answered with null, so the flag is needed to tell that answer from
        // none yet.
        StepUntil(() => read.Answered);

        Assert.Equal((namesKey, namesKey), (read.Bundle is null, PatchFolder.IsUnverified));
        if (namesKey)
            ExpectError("damaged bundle:scene");
    }

    [Fact]
    public void AListChangedAfterTheUpdateHasCheckedItGivesTheResourceManagerNothing()
    {
        var signed = Offer("1.1");
        signed.AddManifest([]);
        signed.Sign(_publisher);
        Assert.True(RunUpdate().Succeeded);

        // Between the update's check and the resource manager's read: a planted bundle, listed with its true MD5.
        var planted = new NoiseVersion(Path.Combine(ScratchFolder, "planted"), "1.1");
        string md5 = planted.Add("planted", RealBundle("planted", "the forger's"));
        File.Copy(Path.Combine(planted.Folder, md5), InPatches(md5));
        File.AppendAllText(InPatches("version"), $"\nplanted\t{md5}\t{new FileInfo(InPatches(md5)).Length}\n");

        // No update runs in between, so the manager must check the list itself.
        Assert.False(ResMgr.CreateInstance().InitMgr());
        // The whole list is dropped, its genuine entries included.
        Assert.Empty(ResMgr.Instance.GetLocalVersionInfo());
        ExpectError("the local version file is not the publisher's");
    }

    [Fact]
    public void AnAdoptedVersionStillChecksWhenTheNextUpdateStopsHalfWay()
    {
        Offer("1.1", 1).Sign(_publisher);
        Assert.True(RunUpdate().Succeeded);
        Offer("1.2", 2).Sign(_publisher);
        // The fault never wears off, so retries cannot complete 1.2.
        Web.Faults = new() { Bundle = BundleFault.NotFound, Times = ContentFaults.Always };
        Assert.True(RunUpdate().Failed);

        (Web.Info.ResVersion, Web.Faults) = ("1.1", new());
        Assert.True(RunUpdate().Succeeded);
        Assert.Equal("1.1", StoredVersion);
        // Had the failed 1.2 left its signature beside the list of 1.1, this start would have
        // logged a mismatch.
        Assert.DoesNotContain(LogLines, line => line.Contains("not the publisher's", StringComparison.Ordinal));
    }

    /// <summary>A bundle that opens, with one text asset.</summary>
    private static byte[] RealBundle(string name, string text)
    {
        var entry = new BundleEntry($"assets/resourcesassets/{name}.txt", name, ".txt", Encoding.UTF8.GetBytes(text));
        return new BundleFile(name, [], [entry]).ToBytes();
    }
}
