/*
 * Puts the updater through faults of the network, the server's files and the disk, and checks how
 * each one ends. Play announces the newest published version, and four groups of steps then run
 * against the same server. Most steps begin with StartFresh, which reinstalls, sets the fault and
 * starts the client; those that call StartClient alone go on with what the step before left on
 * disk. ExpectUpdated, ExpectResumed and ExpectFinalBox judge the outcome from the login, the
 * recorded requests and the message box.
 */
using Marchlands;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>Everything that can go wrong in an update ends in the right box or in a finished update.</summary>
internal sealed class UpdateFaultsTour : Tour
{
    private const float StallSeconds = 1;

    // Long enough that a byte a second never falls silent for it.
    private const float TrickleStallSeconds = 3;

    // Each transfer of a bundle is cut after this many bytes: the sample's two larger ones, of some 200 KB, once each.
    private const int LinkDropBytes = 100 << 10;

    // Slow enough that the dropping link is seen at work.
    private const int LinkBytesPerSecond = 256 << 10;

    // The bundle of scripts that the sample's update changes, which every start loads.
    private const string UpdatedScripts = "lua/uimodule/s";

    /// <summary>
    /// The query runs anew at each use, so it covers the requests recorded up to that moment and
    /// since StartFresh last emptied the record.
    /// </summary>
    private IEnumerable<SeenRequest> BundleRequests => Web.Requests.Where(request => request.IsForBundle);

    protected override void Play()
    {
        SampleContent.Build(withUpdate: true);
        Web.Info.ResVersion = Web.PublishedVersions()[^1];
        FaultsThatHeal();
        FaultsOfTheDisk();
        FaultsThatStopTheUpdate();
        FaultsThatStopTheCheck();
    }

    private void FaultsThatHeal()
    {
        Step("A stalled transfer is resumed by Range");
        UpdateThroughStall(new ContentFaults { Bundle = BundleFault.Stall });

        Step("A server that ignores Range is started over");
        // The retry still asks with a Range, so ExpectResumed holds here too, although the server
        // answers from the beginning of the file.
        UpdateThroughStall(new ContentFaults { Bundle = BundleFault.Stall, IgnoreRange = true });

        Step("A connection cut half way through each bundle is resumed by Range");
        StartFresh(new ContentFaults { Bundle = BundleFault.Drop });
        AgreeToDownload();
        ExpectUpdated();
        ExpectResumed();

        Step("A link that drops every few hundred kilobytes still brings the update");
        // A cut comes after 102,400 bytes, which take about 0.4 seconds at 262,144 bytes a second.
        StartFresh(new ContentFaults { CutEveryBytes = LinkDropBytes, BytesPerSecond = LinkBytesPerSecond });
        AgreeToDownload();
        WaitUntil("a dropped transfer goes on", () => BundleRequests.Any(request => request.Range is not null));
        Shot("dropping-link");
        ExpectUpdated();
        ExpectResumed();

        Step("Wrong bytes are repaired");
        StartFresh(new ContentFaults { Bundle = BundleFault.Damage });
        AgreeToDownload();
        ExpectUpdated();
        // The two requests are the damaged copy and its replacement. One would mean that the
        // damage went unnoticed, three that the first repair failed as well.
        Expect(BundleRequests.CountBy(request => request.Path).All(file => file.Value == 2), "each bundle is fetched twice");
    }

    private void FaultsOfTheDisk()
    {
        Step("A downloaded bundle that is damaged on disk is named in a box, and the next start repairs it");
        StartFresh(new ContentFaults());
        AgreeToDownload();
        ExpectUpdated();
        var damaged = ResMgr.Instance.GetLocalVersionInfo()[UpdatedScripts];
        Expect(damaged.Location == ResItem.AssetBundleLocation.Local, "the scripts of the update are downloaded");
        string path = Path.Combine(BundleUtility.LocalAssetBundlePath, damaged.ResHash);
        // The file keeps its name and loses everything past half of ResSize, so a check for its
        // mere presence would not notice the damage.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(damaged.ResSize / 2)]);
        // Two errors follow from the one fault: the bundle cannot be used, and so the module that
        // is needed from it is not found. Both are allowed for this start only.
        using (AllowError("damaged bundle:" + UpdatedScripts))
        using (AllowError("module 'UIModule.System.Feature' not found"))
        {
            StartClient();
            WaitForBox(LangStr.ResDamagedTip);
            Shot("damaged-bundle");
            Answer(LangStr.Ok);
            Expect(Engine.Current.QuitRequested, "the app quits");
        }

        // The mark is a file beside the patch folder, named by the folder's path plus a suffix,
        // not a file inside it.
        Expect(File.Exists(BundleUtility.LocalAssetBundlePath + ".unverified"), "the folder is marked for a check");
        // StartFresh would reinstall and take the damage away with it. No question is answered on
        // the way, so the repair has to go through without one.
        StartClient();
        ExpectUpdated();

        Step("A local version file that is cut short is replaced, and the game starts");
        string versionFile = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName);
        File.WriteAllLines(versionFile, File.ReadAllLines(versionFile)[..3]);
        // The publisher's signature no longer vouches for what is left, so it counts as absent.
        using (AllowError("the local version file is not the publisher's"))
        {
            StartClient();
            ExpectUpdated();
        }
    }

    private void FaultsThatStopTheUpdate()
    {
        Step("A version file changed on the way is refused, and nothing that it names is fetched or written");
        // The extra line names a path two folders up. A client that took it at its word would
        // write outside the patch folder, which is why the whole data folder is searched for the
        // name below.
        StartFresh(new ContentFaults { EditVersionFile = text => text + "\nevil\t../../escaped\t5\n" });
        ExpectFinalBox(VersionSignature.Refusal, "forged");
        Expect(Web.Requests.Any(request => request.IsForSignature), "the signature is asked for");
        Expect(!Web.Requests.Any(request => request.IsForBundle), "nothing is downloaded");
        Expect(Directory.GetFiles(DataFolder, "escaped", SearchOption.AllDirectories).Length == 0, "the path is not written");
        ExpectEqual(SampleContent.PackageVersion, BundleUpdate.localResVer, "the resource version");
        Expect(!File.Exists(Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName)), "nothing is adopted");

        Step("A signature that the network loses on the way is a network failure, not a forgery");
        // The expected box is what sets this step apart from the one before: a signature that
        // never arrived gives the box for a failed request, not the refusal.
        StartFresh(new ContentFaults { Signature = BundleFault.Drop });
        ExpectFinalBox(LangStr.ReqRemoteVersionFail, "signature-lost");
        Expect(Web.Requests.Any(request => request.IsForSignature), "the signature is asked for");
        Expect(!BundleRequests.Any(), "nothing is downloaded");

        Step("Wrong bytes for ever end in the failure box");
        StartFresh(new ContentFaults { Bundle = BundleFault.Damage, Times = ContentFaults.Always });
        AgreeToDownload();
        ExpectFinalBox(LangStr.ErrorRetry, "damaged");

        Step("The next start does not take them for a finished update");
        // Without a reinstall, this start meets the leftovers of the failed download. The fault is
        // still set, so the question and the failure box both have to come again.
        StartClient();
        AgreeToDownload();
        ExpectFinalBox(LangStr.ErrorRetry, null);

        Step("A bundle that is not found");
        StartFresh(new ContentFaults { Bundle = BundleFault.NotFound, Times = ContentFaults.Always });
        AgreeToDownload();
        // The status code is looked for first, because ExpectFinalBox answers the box and the app
        // then quits.
        WaitForText("404");
        ExpectFinalBox(LangStr.UpdateFail, "not-found");

        Step("Once the server is mended, the next start finishes the update");
        // Only the fault is taken away. The client's folder stays as the failed update left it,
        // and the next start has to cope with that.
        Web.Faults = new ContentFaults();
        StartClient();
        AgreeToAnyDownload();
        ExpectUpdated();

        Step("A connection cut every time ends in the network box, in the game's own words");
        StartFresh(new ContentFaults { Bundle = BundleFault.Drop, Times = ContentFaults.Always });
        AgreeToDownload();
        ExpectFinalBox(LangStr.NetNotReachable, "connection-lost");

        Step("No disk space");
        Facts.FreeMegabytes = 0;
        StartFresh(new ContentFaults());
        // No download is agreed to before this, so the lack of space has to be found without the
        // player's consent.
        ExpectFinalBox(LangStr.ClearSpaceAndRestart, "no-space");
        Expect(!BundleRequests.Any(), "nothing is downloaded");
        // The limit is lifted here because the next step must get as far as the download question
        // in order to decline it.
        Facts.FreeMegabytes = null;

        Step("The player declines");
        StartClient();
        Answer(LangStr.Cancel);
        Expect(Engine.Current.QuitRequested, "the app quits");
    }

    private void FaultsThatStopTheCheck()
    {
        Step("An app version out of range is sent to the download page");
        // The range is kept and put back at the end of the step, since the later steps use the
        // same server information and would otherwise end at the download page too.
        string? opened = null, range = Web.Info.AppRange;
        Facts.Browser = address => opened = address;
        Web.Info.AppRange = "2.0-2.9";
        StartClient();
        WaitForBox(LangStr.DownloadNew);
        Shot("old-app");
        Answer(LangStr.Ok);
        // If no page was opened, the left side is null, and the comparison with true makes the
        // check fail instead of throwing.
        Expect(opened?.StartsWith(Web.Url("download?t="), StringComparison.Ordinal) == true, "the download page opens");
        Web.Info.AppRange = range;

        Step("Server information that is no JSON");
        StartFresh(new ContentFaults { ServerInfoText = "<html>Sign in to this network</html>" });
        ExpectFinalBox(LangStr.ReqRemoteVersionFail, null);

        Step("Server information that comes a byte a second ends in the network box, not on the start panel for ever");
        // The limit has to be in place before the client starts: server information is asked for
        // before any box at which it could still be changed, as UpdateThroughStall does.
        Configure = settings => settings.UpdateStallSeconds = TrickleStallSeconds;
        StartFresh(new ContentFaults { Trickle = ContentFiles.ServerInfo });
        ExpectFinalBox(LangStr.ReqRemoteVersionFail, "trickle");
        Configure = null;

        Step("A patch folder that cannot be made is a fault of the storage, not of the network");
        Reinstall();
        StartEngine();
        // A plain file at the folder's own path keeps the folder from being made. It has to be
        // written after the reinstall and before the client starts, so StartFresh cannot be used
        // here.
        File.WriteAllText(BundleUtility.LocalAssetBundlePath, "");
        using (AllowError("the patch folder cannot be used"))
        {
            StartClient();
            ExpectFinalBox(LangStr.DiskErrorTip, "storage");
        }

        Step("No network, until the player tries again");
        Facts.Reachability = Reachability.None;
        StartFresh(new ContentFaults());
        WaitForBox(LangStr.NetNotReachable);
        Expect(Web.Requests.IsEmpty, "nothing is fetched");
        Shot("no-network");
        // The connection changes while the box is still up, so the retry finds mobile data and the
        // question that follows must mention it.
        Facts.Reachability = Reachability.Carrier;
        Answer(LangStr.Retry);
        WaitForText(InitLang.Instance.Lang(LangStr.Net4G));
        AgreeToDownload();
        ExpectUpdated();
    }

    /// <summary>
    /// Runs an update whose transfers stall. The limit is shortened while the download question is
    /// open: the requests made at the start are then over, and the bundles' transfers have not
    /// begun.
    /// </summary>
    private void UpdateThroughStall(ContentFaults faults)
    {
        StartFresh(faults);
        WaitForBox(LangStr.NetTypeTip);
        ClientSettings.Current.UpdateStallSeconds = StallSeconds;
        Answer(LangStr.Ok);
        ExpectUpdated();
        ExpectResumed();
    }

    /// <summary>
    /// Tells a resumed transfer from a repeated one by the recorded Range. A request for
    /// "bytes=102400-" counts as resumed, while "bytes=0-" does not, because it asks for the whole
    /// file again. The second check allows one request without a Range for each path; another would
    /// mean that the pieces did not fit together and the file was fetched anew.
    /// </summary>
    private void ExpectResumed()
    {
        Expect(BundleRequests.Any(request => request.Range is not (null or "bytes=0-")), "a retry asks for the rest of its file");
        Expect(
            BundleRequests.Where(request => request.Range is null).CountBy(request => request.Path).All(file => file.Value == 1),
            "no resumed file needs a repair");
    }

    /// <summary>
    /// The fault is set and the record emptied before the client starts, so that its first request
    /// already meets the fault and the counts belong to this start alone.
    /// </summary>
    private void StartFresh(ContentFaults faults)
    {
        Reinstall();
        Web.Faults = faults;
        Web.Requests.Clear();
        StartClient();
    }

    private void ExpectUpdated()
    {
        ReachLogin();
        ExpectVerified(Web.Info.ResVersion);
    }

    /// <summary>
    /// Answers the box and then lets a second pass, so that a late second box would still be seen.
    /// The state must remain UpdateVersion, which shows that the game did not go on behind the box.
    /// A null shot takes no picture.
    /// </summary>
    private void ExpectFinalBox(string textKey, string? shot)
    {
        WaitForBox(textKey);
        if (shot is not null)
            Shot(shot);
        Answer(LangStr.Ok);
        Expect(Engine.Current.QuitRequested, "the app quits");
        Pass(1);
        Expect(!IsShown("MessageBoxPanel"), "no second box follows");
        ExpectEqual(GameState.UpdateVersion, GameMgr.Instance.CurGameState, "the game's state");
    }
}
