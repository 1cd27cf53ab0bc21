using QuickKiln;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>
/// The data folder is the client's one root: what anyone left below it (a file, a pipe or a link in a folder's place, a
/// patch folder that leads elsewhere, a folder in a file's way, no file at the preferences) ends in a box that the player
/// understands or gives way, and the client deletes nothing that is not its own.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private const string Scripts = "lua/uimodule/s";
    private const string Own = "the player's own";
    private const string Aside = ".aside";

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    public enum Standing { File, Pipe, LinkToFull, LinkToZero }

    private string AndroidData => Path.Combine(_game.DataFolder, "device", "storage", "emulated", "0", "Android", "data");

    // A C library without fstatat under a sandbox that refuses statx: no folder could be made, and every start ended in the
    // storage box.
    [Fact]
    public void WithNeitherKindCallTheClientMakesItsFoldersAndKeepsItsPreferences()
    {
        using var refused = SpecialFiles.RefuseKindCall(andTheOther: true);
        _game.OpenLogin();
        Assert.True(Directory.Exists(Path.Combine(AndroidData, _game.Facts.AppId, "files", "Patches")));
        Preferences.SetText("kept", Own);
        _game.StopClient();

        _game.OpenLogin();
        Assert.Equal(Own, Preferences.GetText("kept"));
    }

    // A pipe loses nothing and gives way; a file or a link is someone's, and is left for them, with the storage box.
    [Theory]
    [InlineData("files", Standing.File)]
    [InlineData("files", Standing.Pipe)]
    [InlineData("files", Standing.LinkToFull)]
    [InlineData("Android/data", Standing.File)]
    [InlineData("Android/data", Standing.Pipe)]
    [InlineData("Android/data", Standing.LinkToFull)]
    [InlineData("Patches", Standing.File)]
    [InlineData("Patches", Standing.Pipe)]
    public void WhatStandsInAFoldersPlaceGivesTheStorageBoxOrWayAndTheNextStartReachesTheLogin(string at, Standing standing)
    {
        string files = Path.Combine(AndroidData, _game.Facts.AppId, "files");
        string path = at switch { "files" => files, "Patches" => Path.Combine(files, "Patches"), _ => AndroidData };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Make(path, standing);

        using (_game.AllowError(path))
        {
            _game.StartClient();
            if (standing == Standing.Pipe)
            {
                _game.ReachLogin();
                Assert.True(Directory.Exists(path));
                return;
            }

            _game.WaitForBox(LangStr.DiskErrorTip);
        }

        Assert.Null(GameDriver.FindText(path));
        Assert.True(standing == Standing.File ? File.ReadAllText(path) == Own : new FileInfo(path).LinkTarget == "/dev/full");
        File.Delete(path);
        _game.StartClient();
        _game.ReachLogin();
    }

    // An update is due, whose check would delete every stranger of the patch folder: it must not reach through the link.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APatchFolderThatIsALinkIsRefusedAndNothingThroughItIsTouched(bool withDevices)
    {
        SampleContent.Build(withUpdate: true);
        _game.Web.Info.ResVersion = _game.Web.PublishedVersions()[^1];
        string elsewhere = Directory.CreateDirectory(Path.Combine(_game.ScratchFolder, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "notes.txt"), Own);
        File.WriteAllText(Path.Combine(elsewhere, "version"), Own);
        File.CreateSymbolicLink(Path.Combine(elsewhere, "shortcut"), "notes.txt");
        if (withDevices)
        {
            // Where this user may not make devices, the pipe and the files still stand beside the link.
            SpecialFiles.TryMakeDevice(Path.Combine(elsewhere, "null"), 1, 3);
            SpecialFiles.TryMakeDevice(Path.Combine(elsewhere, "zero"), 1, 5);
            SpecialFiles.MakePipe(Path.Combine(elsewhere, "pipe"));
        }

        string[] before = Listing(elsewhere);
        string files = Directory.CreateDirectory(Path.Combine(AndroidData, _game.Facts.AppId, "files")).FullName;
        string patches = Path.Combine(files, "Patches");
        Directory.CreateSymbolicLink(patches, elsewhere);

        using (_game.AllowError(patches))
        using (_game.AllowError("is not the publisher's"))
        {
            _game.StartClient();
            _game.WaitForBox(LangStr.DiskErrorTip);
        }

        _game.StopClient();
        Assert.Equal(before, Listing(elsewhere));
        Assert.Equal(Own, File.ReadAllText(Path.Combine(elsewhere, "version")));

        File.Delete(patches);
        _game.StartClient();
        _game.AgreeToDownload();
        _game.ReachLogin();
        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
    }

    [Theory]
    [InlineData(Standing.Pipe)]
    [InlineData(Standing.LinkToZero)]
    public void PreferencesThatAreNoFileAreSetAsideAndTheDefaultsUsed(Standing standing)
    {
        string path = Path.Combine(Directory.CreateDirectory(_game.DataFolder).FullName, "preferences.json");
        Make(path, standing);

        using (var writer = standing == Standing.Pipe ? new PipeWriter(path, Path.Combine(_game.ScratchFolder, "opened")) : null)
        {
            _game.StartClient();
            _game.ReachLogin();
            Assert.False(writer?.WasOpened == true, "the client opened the pipe, where it would have waited for ever");
        }

        _game.StopClient();
        string aside = path + ".damaged";
        Assert.True(File.Exists(aside) && !PlainFile.IsRegular(aside), "what stood there is set aside as it was");
        Assert.True(PlainFile.IsRegular(path) || !Path.Exists(path));
    }

    // Each kept what someone put there; it stays, moved aside, and the file is fetched again in the same start.
    [Theory]
    [InlineData(PatchFile.VersionFile)]
    [InlineData(PatchFile.Signatures)]
    [InlineData(PatchFile.StagedVersionFile)]
    [InlineData(PatchFile.Bundle)]
    [InlineData(PatchFile.ScratchOfSignatures)]
    [InlineData(PatchFile.ScratchOfStagedVersionFile)]
    public void AFolderWhereAFileOfThePatchFolderBelongsIsMovedAsideAndThePlayerReachesTheLogin(PatchFile at)
    {
        _game.UpdateToTheLastVersion();
        string folder = BundleUtility.LocalAssetBundlePath, version = Path.Combine(folder, BundleUtility.VersionFileName);
        string bundle = _game.StopAtDownloaded(Scripts).Path;
        string path = PatchFiles.PathOf(at, folder, bundle);
        File.Delete(path);
        // Without a version file of its own the device stages the server's again, writing the staged files anew.
        bool isStaged = at is PatchFile.StagedVersionFile or PatchFile.ScratchOfSignatures or PatchFile.ScratchOfStagedVersionFile;
        if (isStaged)
            File.Delete(version);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "kept.txt"), Own);

        using (_game.AllowError("is not the publisher's"))
        {
            _game.StartClient();
            _game.AgreeToAnyDownload();
            _game.ReachLogin();
        }

        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
        Assert.Equal(Own, File.ReadAllText(Path.Combine(path + Aside, "kept.txt")));
        Assert.True(isStaged ? !Path.Exists(path) : PlainFile.IsRegular(path));
    }

    // A downloaded bundle is fetched again in its place; one that the package holds goes on being read from there, though what
    // was moved aside still bears its name.
    [Theory]
    [InlineData(Scripts, true)]
    [InlineData("lua/core", false)]
    public void ADeviceWhereABundleBelongsIsMovedAsideNeverRemoved(string bundleName, bool isDownloaded)
    {
        _game.UpdateToTheLastVersion();
        string hash = ResMgr.Instance.GetLocalVersionInfo()[bundleName].ResHash;
        string bundle = Path.Combine(BundleUtility.LocalAssetBundlePath, hash);
        _game.StopClient();
        File.Delete(bundle);
        // Where this user may make no device, the links to devices of the patch folder's other tests stand for it.
        if (!SpecialFiles.TryMakeDevice(bundle, 1, 3))
            return;

        _game.StartClient();
        _game.AgreeToAnyDownload();
        _game.ReachLogin();

        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
        Assert.Equal(isDownloaded, PlainFile.IsRegular(bundle));
        Assert.True(File.Exists(bundle + Aside) && !PlainFile.IsRegular(bundle + Aside), "the device is kept, moved aside");
    }

    private static void Make(string path, Standing standing)
    {
        switch (standing)
        {
            case Standing.File:
                File.WriteAllText(path, Own);
                break;
            case Standing.Pipe:
                SpecialFiles.MakePipe(path);
                break;
            default:
                File.CreateSymbolicLink(path, standing == Standing.LinkToFull ? "/dev/full" : "/dev/zero");
                break;
        }
    }

    // Each entry by name, kind and, for a regular file, content.
    private static string[] Listing(string folder) =>
    [
        .. new DirectoryInfo(folder).EnumerateFileSystemInfos().Select(entry =>
            $"{entry.Name} {entry.LinkTarget ?? entry.Attributes.ToString()} "
            + (entry is FileInfo && PlainFile.IsRegular(entry.FullName) && entry.LinkTarget is null ? File.ReadAllText(entry.FullName) : ""))
            .Order(StringComparer.Ordinal),
    ];
}
