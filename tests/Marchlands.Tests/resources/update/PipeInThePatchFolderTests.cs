using GameFramework.EventSystem;
using QuickKiln;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>
/// A named pipe left in the patch folder where a downloaded bundle's file was, as anyone who can write the data folder may
/// leave one. Opening it would wait for ever for a writer; the start instead takes it for a lost file and fetches it again.
/// </summary>
public class PipeInThePatchFolderTests : IDisposable
{
    private const string Scripts = "lua/uimodule/s";

    private readonly GameDriver _game = new();

    public virtual void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    // Only a check that the mark asks for reads the staged version file, so that row is marked too.
    [Theory]
    [InlineData(PatchFile.Bundle, false)]
    [InlineData(PatchFile.Bundle, true)]
    [InlineData(PatchFile.VersionFile, false)]
    [InlineData(PatchFile.Signatures, false)]
    [InlineData(PatchFile.StagedVersionFile, true)]
    public void APipeWhereAFileBelongsIsReplacedAndThePlayerReachesTheLogin(PatchFile pipeAt, bool isMarked)
    {
        _game.UpdateToTheLastVersion();
        string folder = BundleUtility.LocalAssetBundlePath;
        string bundle = _game.StopAtDownloaded(Scripts).Path;
        string path = PatchFiles.PathOf(pipeAt, folder, bundle);
        File.Delete(path);
        SpecialFiles.MakePipe(path);
        if (isMarked)
            File.Create(folder + ".unverified").Dispose();

        // Without its signatures, the local version file is taken for none.
        using var refused = pipeAt == PatchFile.Signatures ? _game.AllowError("is not the publisher's") : null;
        using var writer = new PipeWriter(path, Path.Combine(_game.ScratchFolder, "opened"));
        var played = Record.Exception(() =>
        {
            _game.StartClient();
            _game.AgreeToAnyDownload();
            _game.ReachLogin();
        });

        Assert.False(writer.WasOpened, "the client opened the pipe, where it would have waited for ever");
        Assert.Null(played);
        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
        Assert.False(PatchFolder.IsUnverified);
    }

    [Fact]
    public void ThePlayersRepairRemovesAPipeAtTheVersionFileAndTheNextStartFetchesIt()
    {
        _game.UpdateToTheLastVersion();
        string path = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName);
        File.Delete(path);
        SpecialFiles.MakePipe(path);
        bool done = false;
        GameEventMgr.Instance.AddEvent(GameEventType.RepairLocalResDone, () => done = true);

        using (var writer = new PipeWriter(path, Path.Combine(_game.ScratchFolder, "opened")))
        {
            GameResMgr.Instance.RepairLocalRes();
            _game.WaitUntil("the repair ends", () => done);
            Assert.False(writer.WasOpened, "the repair opened the pipe");
        }

        Assert.Null(GameDriver.FindText(InitLang.Instance.Lang(LangStr.DiskErrorTip)));
        Assert.False(File.Exists(path));
        _game.StartClient();
        _game.AgreeToAnyDownload();
        _game.ReachLogin();
        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
    }

    // Longer than any answer that the client keeps, as no version file that it wrote can be: it is damaged, not unreadable.
    [Fact]
    public void AVersionFileLongerThanAnyAnswerIsFetchedAgain()
    {
        _game.UpdateToTheLastVersion();
        string path = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName);
        _game.StopClient();
        using (var file = new FileStream(path, FileMode.Create))
            file.SetLength(HttpSettings.DefaultBodyLimit + 1);

        using (_game.AllowError("longer than"))
        {
            _game.StartClient();
            _game.AgreeToAnyDownload();
            _game.ReachLogin();
        }

        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
        Assert.InRange(new FileInfo(path).Length, 1, HttpSettings.DefaultBodyLimit);
    }

    // The update writes the coming version file and its signature to a scratch file first. A link left there must neither take
    // the bytes (a device that is always full, a file of anyone's) nor stop the update.
    [Theory]
    [InlineData(".staged.new", "/dev/full")]
    [InlineData(".staged.new", "outside")]
    [InlineData(".sig.new", "outside")]
    public void ALinkAtAScratchFileIsNeitherWrittenThroughNorInTheWay(string scratch, string target)
    {
        _game.UpdateToTheLastVersion();
        string folder = BundleUtility.LocalAssetBundlePath, outside = Path.Combine(_game.ScratchFolder, "precious");
        _game.StopClient();
        File.WriteAllText(outside, "the player's own");
        // Without a version file of its own the device stages the server's again.
        File.Delete(Path.Combine(folder, BundleUtility.VersionFileName));
        File.CreateSymbolicLink(folder + scratch, target == "outside" ? outside : target);

        _game.StartClient();
        _game.AgreeToAnyDownload();
        _game.ReachLogin();

        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
        Assert.Equal("the player's own", File.ReadAllText(outside));
        Assert.False(File.Exists(folder + scratch));
    }

    [Fact]
    public void APipeThatCannotBeRemovedEndsInTheStorageBoxAndTheNextStartRecovers()
    {
        _game.UpdateToTheLastVersion();
        string path = _game.StopAtDownloaded(Scripts).Path, folder = Path.GetDirectoryName(path)!;
        File.Delete(path);
        SpecialFiles.MakePipe(path);

        using (var writer = new PipeWriter(path, Path.Combine(_game.ScratchFolder, "opened")))
        {
            SpecialFiles.SetWritable(folder, false);
            try
            {
                using (_game.AllowError(path))
                {
                    _game.StartClient();
                    _game.WaitForBox(LangStr.DiskErrorTip);
                }
            }
            finally
            {
                SpecialFiles.SetWritable(folder, true);
            }

            Assert.False(writer.WasOpened, "the client opened the pipe, where it would have waited for ever");
        }

        _game.StartClient();
        _game.ReachLogin();
        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
    }
}
