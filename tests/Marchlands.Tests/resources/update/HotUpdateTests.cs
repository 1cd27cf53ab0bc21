using System.Globalization;
using GameFramework.EventSystem;
using QuickKiln;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

public sealed class HotUpdateTests : UpdateTest
{
    [Fact]
    public void AnUpdateFetchesOnlyWhatIsMissingAndTidiesTheFolder()
    {
        int firstDownloads = 0, mostInFlight = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.ExtraDownloadCompletion, () => firstDownloads++);
        Offer("1.1", 1, 2);
        Assert.True(RunUpdate().Succeeded);
        File.WriteAllText(InPatches("test_mark.dat"), "x");
        File.WriteAllText(InPatches("stranger.txt"), "x");
        var next = Offer("1.2", 2, 3, 4, 5, 6, 7);
        next.Add("twin", seed: 3, Size);
        next.Add("large", seed: 8, 3 << 20);
        next.Add("empty", seed: 9, 0);

        var update = RunUpdate(() => (mostInFlight = Math.Max(mostInFlight, BundleUpdate.m_currentRequests.Count)) < 0);

        Assert.Equal(
            ["GetDiffFileList", "GetRemoteConfig", "UpdateFileSize:3.00MB", "CheckRes", "Complete"], update.Messages);
        Assert.Equal([("NetTypeTip", "NetWarning")], update.Boxes);
        Assert.Equal((7, 3, 1), (BundleRequests.Count(), mostInFlight, firstDownloads));
        Assert.All(update.Progress, progress => Assert.InRange(progress, 0, 1));
        Assert.Equal(next.Entries.Skip(1).Select(entry => entry.MD5).Union(["test_mark.dat", "version"]).Order(), PatchFiles);
        Assert.Equal(("1.2", "1.2"), (StoredVersion, BundleUpdate.localResVer));

        Assert.Equal(["Complete"], RunUpdate().Messages);
        Assert.Empty(Web.Requests);
    }

    [Fact]
    public void ADownloadedBundleThatNoLongerOpensIsRepairedAtTheNextStart()
    {
        string md5 = Offer("1.1", 1).Entries.Last().MD5;
        Assert.True(RunUpdate().Succeeded);
        File.WriteAllText(InPatches(md5), "");

        new ResItem(new() { Location = ResItem.AssetBundleLocation.Local, ResFullPath = InPatches(md5) }).LoadSync(null);
        ExpectError("damaged bundle");

        Assert.True(RunUpdate().Succeeded);
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    public enum InPlace { LinkToFull, LinkToZero, LinkToFolder, Pipe, Longer }

    // With the folder marked for a check, each is hashed by the check: none may be opened, or read past its listed size.
    [Theory]
    [InlineData(InPlace.LinkToFull)]
    [InlineData(InPlace.LinkToZero)]
    [InlineData(InPlace.LinkToFolder)]
    [InlineData(InPlace.Pipe)]
    [InlineData(InPlace.Longer)]
    public void WhatIsNoBundleFileAtABundlesPathIsRepairedUnread(InPlace inPlace)
    {
        string md5 = Offer("1.1", 1).Entries.Last().MD5, path = InPatches(md5);
        Assert.True(RunUpdate().Succeeded);
        if (inPlace == InPlace.Longer)
        {
            // Sparse: it costs the disk nothing, and hashing it whole would take minutes.
            using var file = File.OpenWrite(path);
            file.SetLength(64L << 30);
        }
        else if (inPlace == InPlace.Pipe)
        {
            File.Delete(path);
            SpecialFiles.MakePipe(path);
        }
        else
        {
            File.Delete(path);
            File.CreateSymbolicLink(path, inPlace switch
            {
                InPlace.LinkToFull => "/dev/full",
                InPlace.LinkToZero => "/dev/zero",
                _ => Directory.CreateDirectory(Path.Combine(ScratchFolder, "folder")).FullName,
            });
        }

        PatchFolder.MarkUnverified();

        Assert.True(SpecialFiles.WithinSeconds(30, () => RunUpdate().Succeeded));
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(path));
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void ARepairThatFailsOnTheSameVersionIsReportedOnce()
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        Assert.True(RunUpdate().Succeeded);
        File.WriteAllText(InPatches(md5), "damaged");
        new ResItem(new() { Location = ResItem.AssetBundleLocation.Local, ResFullPath = InPatches(md5) }).LoadSync(null);
        ExpectError("damaged bundle");
        Web.Faults = new ContentFaults { Bundle = BundleFault.NotFound, Times = ContentFaults.Always };

        var update = RunUpdate();
        Step(30);

        Assert.Equal((1, "UpdateFail"), (update.Failures, update.Boxes[^1].Title));
    }

    [Fact]
    public void ABundleFileLostFromTheFolderIsFetchedAgainAtTheNextStart()
    {
        string md5 = Offer("1.1", 1).Entries.Last().MD5;
        Assert.True(RunUpdate().Succeeded);
        File.Delete(InPatches(md5));

        Assert.True(RunUpdate().Succeeded);

        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
        Assert.False(PatchFolder.IsUnverified);
    }

    // A folder marked for a check, by a damaged bundle say, holds no download of its own to excuse a cut list's strays.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALocalVersionFileCutShortIsReplacedByTheServers(bool marked)
    {
        var version = Offer("1.1", 1, 2);
        Assert.True(RunUpdate().Succeeded);
        File.WriteAllLines(InPatches("version"), File.ReadAllLines(InPatches("version"))[..2]);
        if (marked)
            PatchFolder.MarkUnverified();

        Assert.True(RunUpdate().Succeeded);

        Assert.Equal(File.ReadAllBytes(Path.Combine(Web.PublishFolder, "1.1", "Android", "Resources", "version")),
            File.ReadAllBytes(InPatches("version")));
        Assert.Empty(BundleRequests);
        Assert.Equal(version.Entries.Skip(1).Select(entry => entry.MD5).Append("version").Order(), PatchFiles);
    }

    [Fact]
    public void ALocalVersionFileCutAfterItsDownloadsIsReplacedByTheServers()
    {
        var version = NoiseVersion.Publish(Web.PublishFolder, "1.1");
        version.AddManifest(new() { ["bundle1"] = ["shipped"] });
        version.Add("bundle1", seed: 1, Size);
        version.Add("shipped", seed: 0, Size);
        Web.Info.ResVersion = "1.1";
        Assert.True(RunUpdate().Succeeded);
        File.WriteAllLines(InPatches("version"), File.ReadAllLines(InPatches("version"))[..3]);

        Assert.True(RunUpdate().Succeeded);

        Assert.Equal(File.ReadAllBytes(Path.Combine(version.Folder, "version")), File.ReadAllBytes(InPatches("version")));
        Assert.Empty(BundleRequests);
    }

    [Fact]
    public void TheStrayFileOfAKilledUpdateLeavesTheVersionBeforeItInUse()
    {
        Offer("1.1", 1);
        Assert.True(RunUpdate().Succeeded);
        string md5 = Offer("1.2", 2).Entries[^1].MD5;
        Web.Faults = new ContentFaults { Bundle = BundleFault.Stall };
        RunUpdate(() => File.Exists(InPatches(md5)) && new FileInfo(InPatches(md5)).Length == Size / 2);

        // Back on the version that the device holds, and unable to serve its version file.
        Web.Info.ResVersion = "1.1";
        File.Delete(Path.Combine(Web.PublishFolder, "1.1", "Android", "Resources", "version"));
        var restart = RunUpdate();

        Assert.True(restart.Succeeded);
        Assert.Equal(("1.1", "1.1"), (StoredVersion, BundleUpdate.localResVer));
        Assert.DoesNotContain(md5, PatchFiles);
    }

    [Fact]
    public void AVersionWithNothingToDownloadIsAdoptedToo()
    {
        GameMgr.Instance.LaunchGameType = LaunchType.UpdateVersion;
        Offer("1.1", 1, 2);
        Assert.Empty(RunUpdate().Boxes);

        Offer("1.2", 2);
        Assert.True(RunUpdate().Succeeded);
        Assert.Equal(("1.2", "1.2", 0), (StoredVersion, BundleUpdate.localResVer, BundleRequests.Count()));
    }

    // A stall times out and a cut connection ends at once; either way the retry asks for the rest and needs no repair.
    [Theory]
    [InlineData(BundleFault.Stall, false)]
    [InlineData(BundleFault.Stall, true)]
    [InlineData(BundleFault.Drop, false)]
    [InlineData(BundleFault.Drop, true)]
    public void AStalledOrCutTransferGoesOnFromItsBytes(BundleFault fault, bool serverIgnoresRange)
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        Web.Faults = new ContentFaults { Bundle = fault, IgnoreRange = serverIgnoresRange };

        var update = RunUpdate(() => fault == BundleFault.Stall && BundleRequests.Count() == 1 && SkipStallAt(md5, Size / 2));

        Assert.True(update.Succeeded);
        Assert.Equal([null, "bytes=500-"], BundleRequests.Select(request => request.Range));
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    // Each stall brings half of what is left, too little to count as coming on; the repair goes on from the last of them.
    [Theory]
    [InlineData(false, new[] { null, "bytes=500-", "bytes=750-", "bytes=875-", "bytes=937-" })]
    [InlineData(true, new[] { null, "bytes=500-", "bytes=500-", "bytes=500-", "bytes=500-" })]
    public void AFileThatTimesOutFourTimesIsLeftToTheRepair(bool serverIgnoresRange, string?[] ranges)
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        Web.Faults = new ContentFaults { Bundle = BundleFault.Stall, Times = 4, IgnoreRange = serverIgnoresRange };
        long[] stalledAt = serverIgnoresRange ? [500, 500, 500, 500] : [500, 750, 875, 937];

        var update = RunUpdate(() => BundleRequests.Count() is > 0 and <= 4 && SkipStallAt(md5, stalledAt[BundleRequests.Count() - 1]));

        Assert.True(update.Succeeded);
        Assert.Contains("StartRepair", update.Messages);
        Assert.Equal(ranges, BundleRequests.Select(request => request.Range));
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    // Every cut used up one of the three retries, however much it had brought, so a link that drops every few hundred
    // kilobytes failed a large bundle; and a bundle that an earlier start left part-way was fetched again from its start.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALinkThatCutsEveryFifthOfEachBundleBringsTheUpdateInOneStart(int fifthsOnDisk)
    {
        const int Large = 100_000;
        var version = Offer("1.1");
        string[] md5s = [.. Enumerable.Range(1, 3).Select(seed => version.Add($"bundle{seed}", seed, Large))];
        Web.Faults = new ContentFaults { CutEveryBytes = Large / 5 };
        foreach (string md5 in md5s.Take(fifthsOnDisk > 0 ? 1 : 0))
            File.WriteAllBytes(InPatches(md5), File.ReadAllBytes(Path.Combine(version.Folder, md5))[..(fifthsOnDisk * Large / 5)]);

        var update = RunUpdate();

        Assert.True(update.Succeeded);
        Assert.DoesNotContain("StartRepair", update.Messages);
        Assert.All(md5s, md5 => Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5))));
        Assert.All(md5s, md5 => Assert.Equal(
            Enumerable.Range(md5 == md5s[0] ? fifthsOnDisk : 0, 5 - (md5 == md5s[0] ? fifthsOnDisk : 0))
                .Select(fifth => fifth == 0 ? null : $"bytes={fifth * Large / 5}-"),
            BundleRequests.Where(request => request.Path.EndsWith(md5, StringComparison.Ordinal)).Select(request => request.Range)));
    }

    // A part that a killed start left counted as the whole bundle: the next start asked nothing, checked no room, and fetched
    // the rest in a repair, into a disk that it may not have. It is what remains that is asked for, made room for and fetched.
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void APartLeftOnDiskIsAskedForAndMadeRoomForAsWhatRemains(long freeMegabytes, bool fits)
    {
        const int Large = 3 << 20, OnDisk = 2 << 20;
        var version = Offer("1.1");
        string md5 = version.Add("large", seed: 1, Large);
        File.WriteAllBytes(InPatches(md5), File.ReadAllBytes(Path.Combine(version.Folder, md5))[..OnDisk]);
        Device.Facts.FreeMegabytes = freeMegabytes;
        Web.Faults = new ContentFaults { BytesPerSecond = 4 << 20 };

        var update = RunUpdate();

        Assert.Contains("UpdateFileSize:1.00MB", update.Messages);
        Assert.DoesNotContain(update.Messages, message => message.StartsWith("StartRepair", StringComparison.Ordinal));
        Assert.Equal(fits, update.Succeeded);
        if (fits)
        {
            Assert.Equal([("NetTypeTip", "NetWarning")], update.Boxes);
            Assert.Equal([$"bytes={OnDisk}-"], BundleRequests.Select(request => request.Range));
            Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));

            // The bar counts what this start brings, from nothing, never the part that was there.
            Assert.InRange(update.Progress[0], 0, 0.5f);
        }
        else
        {
            Assert.Equal([("NoEnoughSpace", "ClearSpaceAndRestart")], update.Boxes);
            Assert.Empty(BundleRequests);
            Assert.Equal(OnDisk, new FileInfo(InPatches(md5)).Length);
        }
    }

    // What an earlier start left may be wrong as well as short: the MD5 at the end finds it, and the next pass starts afresh.
    [Fact]
    public void AWrongPartOfABundleLeftByAnEarlierStartIsFetchedAgainWhole()
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        File.WriteAllBytes(InPatches(md5), new byte[Size / 2]);

        var update = RunUpdate();

        Assert.True(update.Succeeded);
        Assert.Equal(["bytes=500-", null], BundleRequests.Select(request => request.Range));
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    // A server that could not go on from the part on disk, refusing the range or sending more than its rest, failed the
    // repair with a box, and the part was kept to fail the same way at every start: it is fetched whole instead.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APartThatTheServerCannotGoOnFromIsFetchedWhole(bool refusesRange)
    {
        var version = Offer("1.1", 1);
        string md5 = version.Entries[1].MD5;
        File.WriteAllBytes(InPatches(md5), File.ReadAllBytes(Path.Combine(version.Folder, md5))[..(Size / 2)]);
        Web.Faults = new ContentFaults { RefuseRange = refusesRange, Bundle = refusesRange ? default : BundleFault.Overlong };

        var update = RunUpdate();

        Assert.True(update.Succeeded);
        Assert.Equal(["bytes=500-", null], BundleRequests.Select(request => request.Range));
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    // A link, or a second name, where a bundle belongs may be a file that is not the client's: the repair appended the
    // bundle's rest to it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALinkWhereABundleBelongsIsNeverWrittenThrough(bool isHard)
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        string notes = Path.Combine(ScratchFolder, "notes.txt");
        File.WriteAllText(notes, "my notes");
        if (isHard)
        {
            using var link = System.Diagnostics.Process.Start("ln", [notes, InPatches(md5)]);
            link.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(InPatches(md5), notes);
        }

        var update = RunUpdate();

        Assert.True(update.Succeeded);
        Assert.Equal("my notes", File.ReadAllText(notes));
        Assert.Null(new FileInfo(InPatches(md5)).LinkTarget);
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    // Where a sandbox refuses statx, every part counted as one that may have another name, and none was ever gone on from.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereOnlyTheFallbackGivesTheLinkCountAPartIsGoneOnFromUnlessItHasAnotherName(bool hasOtherName)
    {
        using var refused = SpecialFiles.RefuseKindCall();
        var version = Offer("1.1", 1);
        string md5 = version.Entries[1].MD5, other = Path.Combine(ScratchFolder, "other");
        File.WriteAllBytes(InPatches(md5), File.ReadAllBytes(Path.Combine(version.Folder, md5))[..(Size / 2)]);
        if (hasOtherName)
        {
            using var link = System.Diagnostics.Process.Start("ln", [InPatches(md5), other]);
            link.WaitForExit();
        }

        Assert.True(RunUpdate().Succeeded);

        Assert.Equal(hasOtherName ? [null] : ["bytes=500-"], BundleRequests.Select(request => request.Range));
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
        Assert.True(!hasOtherName || new FileInfo(other).Length == Size / 2);
    }

    // A transfer that the network breaks is told in the game's words, whatever the runtime said; a server's status is shown.
    [Theory]
    [InlineData(BundleFault.Damage, "ResUpdateFail", "ErrorRetry", 4)]
    [InlineData(BundleFault.NotFound, "UpdateFail", "HTTP 404 Not Found", 1)]
    [InlineData(BundleFault.Drop, "UpdateFail", "NetNotReachable", 4)]
    [InlineData(BundleFault.Overlong, "UpdateFail", "The server sent more than the listed 1000 bytes of bundle1.", 1)]
    public void AFailedUpdateShowsOneBoxAndIsNeverAdopted(BundleFault fault, string title, string text, int requests)
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        Web.Faults = new ContentFaults { Bundle = fault, Times = ContentFaults.Always };

        var first = RunUpdate();
        Step(30);
        Assert.Equal([("NetTypeTip", "NetWarning"), (title, text)], first.Boxes);
        Assert.All(first.Messages.Where(said => said.StartsWith("UpdateFail", StringComparison.Ordinal)),
            said => Assert.Equal("UpdateFail" + text, said));
        Assert.Equal(1, first.Failures);
        Assert.Equal((requests, "1.0"), (BundleRequests.Count(), BundleUpdate.localResVer));
        Assert.True(!File.Exists(InPatches(md5)) || new FileInfo(InPatches(md5)).Length < Size);

        // What the first attempt left behind now counts as downloaded, so here it is the repair that fails.
        var second = RunUpdate();
        Step(30);
        Assert.Equal([(title, text)], second.Boxes.Where(shown => shown.Title != "NetTypeTip"));
        Assert.Equal((false, 1, null), (second.Succeeded, second.Failures, StoredVersion));

        Web.Faults = new ContentFaults();
        Assert.True(RunUpdate().Succeeded);
        Assert.Equal(md5, BundleUtility.GetMD5HashFromFile(InPatches(md5)));
    }

    [Fact]
    public void AVersionThatTheServerReturnsToIsRepairedAfterAFailedUpdate()
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        RunUpdate();
        Offer("1.2", 2);
        Web.Faults = new ContentFaults { Bundle = BundleFault.Damage, Times = ContentFaults.Always };
        Assert.True(RunUpdate().Failed);

        (Web.Info.ResVersion, Web.Faults) = ("1.1", new ContentFaults());

        Assert.True(RunUpdate().Succeeded);
        Assert.Equal([md5, "version"], PatchFiles);
    }

    [Theory]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("")]
    [InlineData("1.1\nbundle\t0123456789abcdef0123456789abcdef\t-5")]
    public void AnUnreadableServerVersionChangesNothing(string served)
    {
        Offer("1.1", 1);
        RunUpdate();
        string[] before = PatchFiles;
        Offer("1.2");
        Web.Faults.EditVersionFile = _ => served;

        Assert.Equal([("", "AnylaseConfigFail")], RunUpdate().Boxes);
        Assert.Equal(before, PatchFiles);
    }

    [Fact]
    public void AVersionFileThatNamesAPathHasNothingFetchedOrWrittenThere()
    {
        string md5 = Offer("1.1", 1).Entries[1].MD5;
        Web.Faults.EditVersionFile = text => text + $"\nevil\t../../escaped\t5\n../../escaped\t{md5}\t{Size}\n";

        Assert.True(RunUpdate().Succeeded);

        Assert.DoesNotContain(Web.Requests, request => request.Path.Contains("escaped", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DataFolder)!, "*escaped*", SearchOption.AllDirectories));
        Assert.Equal([md5, "version"], PatchFiles);
    }

    [Theory]
    [InlineData("1.0\nold\t0123456789abcdef0123456789abcdef\t5", false)]
    [InlineData("not a version\nold\t0123456789abcdef0123456789abcdef\t5", true)]
    [InlineData("2.0", false)]
    public void ALocalVersionThatIsStaleOrUnusableGivesWayToThePackage(string local, bool isLogged)
    {
        File.WriteAllText(InPatches("version"), local);
        File.WriteAllText(InPatches("test_mark.dat"), "x");
        Offer("1.0");

        Assert.True(RunUpdate().Succeeded);
        Assert.Equal(["test_mark.dat"], PatchFiles);
        if (isLogged)
            ExpectError("localPatchVersionPath error");
    }

    public enum Obstacle { FolderForABundle, FolderForTheStagedList, FullDisk, FolderForARepairedBundle, UnreadableLocalList }

    // A folder where a file belongs may hold what someone wants: it is kept beside, and the file is fetched in its place.
    [Theory]
    [InlineData(Obstacle.FolderForABundle)]
    [InlineData(Obstacle.FolderForTheStagedList)]
    [InlineData(Obstacle.FolderForARepairedBundle)]
    public void AFolderInAFilesWayIsMovedAsideAndTheUpdateGoesOn(Obstacle obstacle)
    {
        var version = Offer("1.1", 1, 2, 3, 4);
        string bundle = InPatches(version.Entries[1].MD5);
        string blocked = obstacle == Obstacle.FolderForTheStagedList ? BundleUtility.LocalAssetBundlePath + ".staged" : bundle;
        if (obstacle == Obstacle.FolderForARepairedBundle)
        {
            Assert.True(RunUpdate().Succeeded);
            File.Delete(bundle);
        }

        File.WriteAllText(Path.Combine(Directory.CreateDirectory(blocked).FullName, "kept"), "x");

        Assert.True(RunUpdate().Succeeded);
        Assert.Equal(("1.1", version.Entries[1].MD5), (StoredVersion, BundleUtility.GetMD5HashFromFile(bundle)));
        Assert.Equal("x", File.ReadAllText(Path.Combine(blocked + Kiln.DataFolder.AsideMark, "kept")));
    }

    // Each failure of the storage names what failed in the log only, and the next start mends what it left once it is cleared.
    [Theory]
    [InlineData(Obstacle.FullDisk, "NoEnoughSpace", "ClearSpaceAndRestart")]
    [InlineData(Obstacle.UnreadableLocalList, "DiskError", "DiskErrorTip")]
    public void AStorageFaultShowsTheStorageBoxAndTheNextStartRecovers(Obstacle obstacle, string title, string text)
    {
        var version = Offer("1.1", 1, 2, 3, 4);
        string staged = BundleUtility.LocalAssetBundlePath + ".staged", bundle = InPatches(version.Entries[1].MD5);
        string blocked = obstacle == Obstacle.FullDisk ? InPatches(version.Entries[^1].MD5) : InPatches("version");
        if (obstacle == Obstacle.UnreadableLocalList)
        {
            Assert.True(RunUpdate().Succeeded);
            File.Delete(blocked);

            // Reading this memory from its start fails as a broken disk does.
            File.CreateSymbolicLink(blocked, "/proc/self/mem");
        }

        // The last bundle starts once one of the first three has finished: by then the disk is full.
        bool FillTheDisk()
        {
            if (obstacle == Obstacle.FullDisk && File.Exists(staged) && !File.Exists(blocked))
                File.CreateSymbolicLink(blocked, "/dev/full");
            return false;
        }

        var update = RunUpdate(FillTheDisk);
        Step(30);

        Assert.Equal([(title, text)], update.Boxes.Where(box => box.Title != "NetTypeTip"));
        Assert.Equal(1, update.Failures);
        Assert.DoesNotContain(update.Messages, message => message.Contains(BundleUtility.LocalAssetBundlePath));
        ExpectError(blocked);

        // What stood in the way is still there: the road gave up rather than clear what it could not use.
        Assert.True(Path.Exists(blocked));
        File.Delete(blocked);
        Assert.True(RunUpdate().Succeeded);
        Assert.Equal(("1.1", version.Entries[1].MD5), (StoredVersion, BundleUtility.GetMD5HashFromFile(bundle)));
    }

    [Fact]
    public void AVersionFileWithCrLfLineEndsIsNotFetchedAgainAtTheNextStart()
    {
        Offer("1.1", 1);
        Web.Faults.EditVersionFile = text => text.ReplaceLineEndings("\r\n");
        Assert.True(RunUpdate().Succeeded);

        Assert.Equal(["Complete"], RunUpdate().Messages);
        Assert.Empty(Web.Requests);
    }

    [Fact]
    public void TheServerIsAskedForAFilesSizeAndDate()
    {
        string md5 = Offer("1.0", 1).Entries[1].MD5;
        RunUpdate();
        var answers = new List<(long Size, bool Failed)>();
        foreach (string file in new[] { md5, "absent" })
        {
            var asking = BundleUpdate.GetRemoteFileInfo("Resources/" + file, (size, _, error) =>
                answers.Add((size, error is not null)));
            var routine = UpdateMgr.Instance.StartRoutine(asking);
            StepUntil(() => routine.IsDone);
        }

        Assert.Equal([(Size, false), (0, true)], answers);
    }

    [Theory]
    [InlineData(1023, ".", "1023.00B")]
    [InlineData(1024, ".", "1.00KB")]
    [InlineData(1048576, ",", "1,00MB")]
    public void SizesAreShownInTheirUnitWithThePlatformsSeparator(long bytes, string separator, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = separator } };
        try
        {
            Assert.Equal(text, BundleUpdate.GetSizeString(bytes));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
