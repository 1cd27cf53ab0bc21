/*
 * Runs the start-up version check, the in-game check and the repair in a real client, which one
 * GameDriver per test starts, steps and closes. Most tests first shape what the driver's web
 * server answers, through Entry and Serve or through the fault settings, then start the client and
 * wait for a box or for the Init state. The faults have to be in place before the request that
 * should meet them. The outcome is read from the client's singletons, the texts on screen, the log
 * lines or the requests that the server saw.
 */
using System.Text.Json.Nodes;
using GameFramework.EventSystem;
using QuickKiln;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The start-up version check, in the real client.</summary>
public sealed class VersionCheckTests : IDisposable
{
    private const string SeasonPackageMissing = "the package Season has no item 'Season'";

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstEntryOfThisPlatformThatAdmitsTheAppIsChosen()
    {
        // The first entry is refused by its appRange, so its null port must not fail the check.
        // The second and third both admit the app, and port 7002 instead of 7003 shows that the
        // order decides. Its port is a text and its sdk a number, which arrive as 7002 and false.
        var entries = new JsonArray(
            Entry("""{ "appRange": "0.1-0.9", "serverPort": null }"""),
            Entry("""{ "serverPort": "7002", "sdk": 0, "serverState": 0 }"""),
            Entry("""{ "serverPort": 7003 }"""));
        // The platform's key only contains "android", in other letter case, and still has to be
        // found; the value under "iOS" is no list and must not disturb the check.
        _game.Web.Faults.ServerInfoText = $$"""{ "iOS": 5, "Google_ANDROID_vn": {{entries}} }""";

        StartUntilInit();

        Assert.Equal((7002, false), (GameMgr.Instance.ServerPort, GameMgr.Instance.IsSDK));
    }

    /// <summary>
    /// Each row spoils one member of an otherwise sound entry, so the failure can only come from
    /// that member.
    /// </summary>
    [Theory]
    [InlineData("""{ "appRange": "1.0" }""")]
    [InlineData("""{ "serverPort": "high" }""")]
    [InlineData("""{ "noticeUrl": null }""")]
    [InlineData("""{ "sdk": false }""")]
    [InlineData("""{ "sdk": { "on": 0 } }""")]
    [InlineData("""{ "resVer": "1.0/../../admin" }""")]
    [InlineData("""{ "resVer": 3 }""")]
    public void AMalformedEntryEndsInTheRequestFailureBoxAndStoresNothing(string changes)
    {
        Serve(Entry(changes));

        _game.StartClient();

        _game.WaitForBox(LangStr.ReqRemoteVersionFail);
        // An address that is still empty shows that no part of the entry was taken over before the
        // bad member was met.
        Assert.Equal("", GameMgr.Instance.ServerAddress);
    }

    [Fact]
    public void APatchFolderThatCannotBeMadeIsShownAsAStorageFault()
    {
        _game.AllowError("the patch folder cannot be used");
        _game.StartEngine();
        Directory.CreateDirectory(Path.GetDirectoryName(BundleUtility.LocalAssetBundlePath)!);
        // An empty file under the folder's own name makes it impossible to create the folder
        // there.
        File.WriteAllText(BundleUtility.LocalAssetBundlePath, "");

        _game.StartClient();

        _game.WaitForBox(LangStr.DiskErrorTip);
        Assert.NotNull(GameDriver.FindText(InitLang.Instance.Lang(LangStr.DiskError)));
    }

    [Fact]
    public void AStorageFaultDuringTheUpdateIsShownAsSuchAndOnlyTheLogNamesIt()
    {
        SampleContent.Build(withUpdate: true);
        // The last published version is the updated one; naming it makes the client offer a
        // download, whose question is awaited below.
        _game.Web.Info.ResVersion = _game.Web.PublishedVersions()[^1];
        _game.AllowError("the patch folder cannot be used");
        _game.StartClient();
        _game.WaitForBox(LangStr.NetTypeTip);
        // Once the folders are chosen, nothing more can be made beside the patch folder, where the update keeps its state.
        string patches = BundleUtility.LocalAssetBundlePath, files = Path.GetDirectoryName(patches)!;
        SpecialFiles.SetWritable(files, false);
        try
        {
            _game.Answer(LangStr.Ok);
            _game.WaitForBox(LangStr.DiskErrorTip);
        }
        finally
        {
            // Restored in any case, so that a wait that fails does not leave a read-only folder
            // behind.
            SpecialFiles.SetWritable(files, true);
        }

        Assert.NotNull(GameDriver.FindText(InitLang.Instance.Lang(LangStr.DiskError)));
        Assert.Null(GameDriver.FindText(patches));
        Assert.Contains(_game.LogLines, line => line.Contains("the patch folder cannot be used", StringComparison.Ordinal)
            && line.Contains(patches, StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected address is the one handed to the browser. In the first row only the https part
    /// of the list gets there, although the package com.taptap is installed. In the third,
    /// downloadPackage names only another package, so download counts. Null means that the browser
    /// was not opened.
    /// </summary>
    [Theory]
    [InlineData("""{ "download": "taptap;store://app/1;https://a.test/plain" }""", "https://a.test/plain")]
    [InlineData("""{ "downloadPackage": { "com.marlowen.marchlands": "https://a.test/own" } }""", "https://a.test/own")]
    [InlineData("""{ "download": "http://a.test/", "downloadPackage": { "other": "http://b.test/" } }""", "http://a.test/")]
    [InlineData("""{ "download": "file:///bin/sh" }""", null)]
    public void AnAppThatIsRefusedAfterAResetIsSentToItsDownload(string changes, string? address)
    {
        string? opened = null;
        _game.Facts.Browser = given => opened = given.Split("?t=")[0];
        _game.Facts.InstalledPackages.Add("com.taptap");
        _game.AllowError("only http and https");
        _game.OpenLogin();
        var entry = Entry(changes);
        // This range is served only after the login has opened, so the first check passes and the
        // one that follows RestartGame refuses the app.
        entry["appRange"] = "2.0-3.0";
        Serve(entry);

        GameMgr.Instance.RestartGame("");
        _game.WaitForBox(LangStr.DownloadNew);
        _game.Answer(LangStr.Ok);

        Assert.Equal(address, opened);
    }

    [Fact]
    public void TheStartPanelShowsNoVersionThatThePublisherDidNotSign()
    {
        var entry = Entry("{}");
        // The range keeps this app out, so the start ends at the download box and no update
        // replaces the version file written below.
        entry["appRange"] = "2.0-3.0";
        Serve(entry);
        _game.StartEngine();
        string patches = Directory.CreateDirectory(BundleUtility.LocalAssetBundlePath).FullName;
        File.WriteAllText(Path.Combine(patches, BundleUtility.VersionFileName), "9.9.9\n");

        _game.StartClient();

        _game.WaitForBox(LangStr.DownloadNew);
        Assert.Null(GameDriver.FindText("9.9.9"));
        // The panel falls back to the unknown version, which proves that it was drawn and did not
        // merely lack the planted number.
        Assert.NotNull(GameDriver.FindText("Res:v" + BundleUtility.UnknownVersion));
    }

    /// <summary>
    /// The mark has to match exactly: one trailing line break is enough to refuse test mode, and so
    /// is a server that answers 0.
    /// </summary>
    [Theory]
    [InlineData("marlowen", "1", true)]
    [InlineData("marlowen\n", "1", false)]
    [InlineData("marlowen", "0", false)]
    public void TestModeNeedsBothTheMarkAndTheServersConsent(string mark, string open, bool isTestMode)
    {
        // The test server's address leads to the maintenance document, which is filled below with
        // an entry for port 7009. Reading that port later therefore proves that the test server's
        // information was used.
        string testServer = _game.Web.Url("maintenance.json");
        _game.Web.Documents.Maintenance = $$"""{ "android": [{{Entry("""{ "serverPort": 7009 }""")}}] }""";
        _game.Web.Documents.TestInfo = $$"""{ "open": {{open}}, "testServer": "{{testServer}}" }""";
        _game.StartEngine();
        string patches = Directory.CreateDirectory(BundleUtility.LocalAssetBundlePath).FullName;
        File.WriteAllText(Path.Combine(patches, BundleUtility.TestMarkFile), mark);

        StartUntilInit();

        Assert.Equal((isTestMode, isTestMode), (GameResMgr.Instance.IsTestInternal(), GameMgr.Instance.ServerPort == 7009));
    }

    [Fact]
    public void ThePlayersRepairWorksAfterTheUpdateHasEnded()
    {
        _game.UpdateToTheLastVersion();
        // Only a bundle with a local location has a file in the patch folder, stored under its
        // hash, that can be overwritten.
        var bundle = ResMgr.Instance.GetLocalVersionInfo().Values
            .First(data => data.Location == ResItem.AssetBundleLocation.Local);
        File.WriteAllText(Path.Combine(BundleUtility.LocalAssetBundlePath, bundle.ResHash), "damaged");
        bool done = false;
        // Added before the repair begins, so that the event cannot pass unheard.
        GameEventMgr.Instance.AddEvent(GameEventType.RepairLocalResDone, () => done = true);

        GameResMgr.Instance.RepairLocalRes();
        _game.WaitUntil("the repair ends", () => done);

        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
    }

    // The scripts' own error follows the damage: the first of their modules or UI packages that the bundle held.
    [Theory]
    [InlineData("lua/uimodule/s", "module 'UIModule.System.Feature' not found", true, LangStr.ResDamagedTip)]
    [InlineData("ui/season", SeasonPackageMissing, true, LangStr.ResDamagedTip)]
    [InlineData("ui/season", SeasonPackageMissing, false, LangStr.DiskErrorTip)]
    public void ADownloadedBundleThatNoLongerOpensIsNamedInABox(string bundle, string scriptError, bool takesMark, string box)
    {
        // The mark lies beside the patch folder, not in it: a bundle in "x/patches" gives
        // "x/patches.unverified". UpdateAndDamage has closed the game by now, so what follows is a
        // fresh start.
        string mark = Path.GetDirectoryName(UpdateAndDamage(bundle)) + ".unverified";
        _game.AllowError("damaged bundle:" + bundle);
        _game.AllowError(scriptError);
        _game.AllowError("the patch folder cannot be marked");

        _game.StartClient();

        // Once the check, which would move it aside, has passed: a folder where the mark belongs.
        if (!takesMark)
        {
            _game.WaitUntil("the update has ended", () => GameMgr.Exists && GameMgr.Instance.CurGameState == GameState.Init);
            Directory.CreateDirectory(mark);
        }

        _game.WaitForBox(box);
        // File.Exists answers false for a folder, so the folder made above does not pass for a
        // mark.
        Assert.Equal(takesMark, File.Exists(mark));
    }

    [Theory]
    [InlineData("9.9.9", true)]
    [InlineData("1.0/../../admin", false)]
    [InlineData("3", false)]
    public void TheInGameCheckAsksOnlyForTheVersionFileOfAVersion(string resVer, bool isAsked)
    {
        StartUntilInit();
        var entry = Entry("{}");
        entry["resVer"] = resVer;
        Serve(entry);
        // Forgets the requests of the start itself, which would otherwise count as the check's.
        _game.Web.Requests.Clear();

        var check = DeviceOperatMgr.Instance.StartRoutine(DeviceOperatMgr.Instance.CheckVersionNeedUpdate());
        _game.WaitUntil("the check ends", () => check.IsDone);

        Assert.Equal(isAsked, _game.Web.Requests.Any(request => request.IsForVersionFile));
    }

    [Fact]
    public void ServerInformationThatTricklesEndsInTheRequestFailureBox()
    {
        // The time limit is one second while ten bytes arrive in each, so the answer is slow but
        // not silent.
        _game.Configure = settings => settings.UpdateStallSeconds = 1;
        (_game.Web.Faults.Trickle, _game.Web.Faults.TrickleBytesPerSecond) = (ContentFiles.ServerInfo, 10);

        _game.StartClient();

        _game.WaitForBox(LangStr.ReqRemoteVersionFail);
        Assert.Equal("", GameMgr.Instance.ServerAddress);
    }

    // Someone answering for the server information, which is not signed, could send this at every start.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHugeServerInformationEndsInTheRequestFailureBoxWithoutBeingHeld(bool announced)
    {
        var faults = _game.Web.Faults;
        (faults.Padded, faults.AnnouncesPaddedLength) = (ContentFiles.ServerInfo, announced);
        _game.StartClient();
        // The measurement starts only once the request has been seen, which leaves out what the
        // start allocated before it.
        _game.WaitUntil("the server information is asked for", () => _game.Web.Requests.Any(IsForServerInfo));
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        _game.WaitForBox(LangStr.ReqRemoteVersionFail);

        // The counter covers this thread and also includes memory already freed, so buffers that
        // were dropped on the way count too. Holding the whole answer here would take at least
        // PaddedBytes, four times the limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, faults.PaddedBytes / 4);
        Assert.Equal("", GameMgr.Instance.ServerAddress);

        static bool IsForServerInfo(SeenRequest request) => request.Path.EndsWith("/server.json", StringComparison.Ordinal);
    }

    [Fact]
    public void ThePackagesSettingsSetHowMuchOfAnAnswerIsKept()
    {
        // Sound server information does not fit into 64 bytes, so the ordinary answer already
        // fails.
        _game.Configure = settings => settings.HttpBodyLimit = 64;

        _game.StartClient();

        _game.WaitForBox(LangStr.ReqRemoteVersionFail);
    }

    [Fact]
    public void TheInGameCheckOfATricklingServerEndsAsAFailedOne()
    {
        StartUntilInit();
        // Changed only after the start, in the settings of the running client, so that the first
        // check still passes under the usual limit.
        ClientSettings.Current.UpdateStallSeconds = 1;
        (_game.Web.Faults.Trickle, _game.Web.Faults.TrickleBytesPerSecond) = (ContentFiles.ServerInfo, 10);

        var check = DeviceOperatMgr.Instance.StartRoutine(DeviceOperatMgr.Instance.CheckVersionNeedUpdate());
        _game.WaitUntil("the check ends", () => check.IsDone, limit: 10);

        Assert.Contains(_game.LogLines, line => line.StartsWith("[Native]" + HttpRequest.TimeoutError, StringComparison.Ordinal));
    }

    [Fact]
    public void ARepairAskedForDuringTheUpdateWaitsForIt()
    {
        SampleContent.Build(withUpdate: true);
        _game.Web.Info.ResVersion = _game.Web.PublishedVersions()[^1];
        // About one megabyte per second (1,048,576 bytes) stretches the download, so that the
        // repair is asked for while it runs.
        _game.Web.Faults.BytesPerSecond = 1 << 20;
        _game.StartClient();
        _game.AgreeToDownload();
        string? versionWhenDone = null;
        // Takes the version at the moment of the event; an old one would mean that the repair did
        // not wait for the update.
        GameEventMgr.Instance.AddEvent(GameEventType.RepairLocalResDone, () => versionWhenDone = BundleUpdate.localResVer);

        GameResMgr.Instance.RepairLocalRes();
        _game.WaitUntil("the repair ends", () => versionWhenDone is not null);

        Assert.Equal(_game.Web.Info.ResVersion, versionWhenDone);
        // No bundle may be fetched twice, as would happen if update and repair both loaded it.
        Assert.Distinct(_game.Web.Requests.Where(request => request.IsForBundle));
    }

    /// <summary>Updates to the sample's second version, closes the game and cuts a downloaded bundle short; answers its file.</summary>
    private string UpdateAndDamage(string bundle)
    {
        _game.UpdateToTheLastVersion();
        var (path, data) = _game.StopAtDownloaded(bundle);
        // Keeps the first half of the size on record, rounded down: of 101 bytes, 50 remain.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(data.ResSize / 2)]);
        return path;
    }

    private void StartUntilInit()
    {
        _game.StartClient();
        // Exists is asked first because the condition may be polled before the client has made its
        // GameMgr.
        _game.WaitUntil("the check has passed", () => GameMgr.Exists && GameMgr.Instance.CurGameState == GameState.Init);
    }

    /// <summary>
    /// Wraps the entry as the only one for Android. It replaces the server's text from the next
    /// request on, so it also works in a running game.
    /// </summary>
    private void Serve(JsonObject entry) => _game.Web.Faults.ServerInfoText = $$"""{ "android": [{{entry}}] }""";

    /// <summary>A sound entry with some members replaced.</summary>
    private JsonObject Entry(string changes)
    {
        var entry = _game.Web.Info.ToEntry(_game.Web);
        // A JsonNode can have only one parent, so each value is cloned before it moves into the
        // entry. A null stays null and is written as such, which the rows with null members rely
        // on.
        foreach (var (name, value) in JsonNode.Parse(changes)!.AsObject())
            entry[name] = value?.DeepClone();
        return entry;
    }
}
