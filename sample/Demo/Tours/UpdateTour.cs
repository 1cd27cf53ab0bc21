/*
 * Takes a client from the version that it shipped with to a newer one, and then has the running
 * game go back and forth between the two. The season's name on screen, ExpectVerified and the
 * recorded requests show which version is in use and what was fetched. The steps build on one
 * another: the server offers the second version only after a start without it has been checked.
 */
using Marchlands;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>A second resource version comes out, and the client updates itself to it.</summary>
internal sealed class UpdateTour : Tour
{
    private const string OldSeason = "The Spring Muster";
    private const string NewSeason = "The Harvest Fair";
    private const int SlowBytesPerSecond = 200_000;
    private const float FadeSeconds = 0.7f;

    protected override void Play()
    {
        SampleContent.Build(withUpdate: true);
        var (first, second) = (Web.PublishedVersions()[0], Web.PublishedVersions()[^1]);

        Step("The app plays the version that it shipped with");
        OpenLogin();
        WaitForText(OldSeason);
        ExpectNothingFetched();
        Pass(FadeSeconds);
        Shot("before");

        Step("The server offers a new version, and the client asks");
        Web.Info.ResVersion = second;
        Web.Faults = new ContentFaults { BytesPerSecond = SlowBytesPerSecond };
        StartClient();
        WaitForBox(LangStr.NetTypeTip);
        Expect(!Web.Requests.Any(request => request.IsForBundle), "nothing is downloaded before the player agrees");
        Shot("question");

        Step("It downloads with progress, verifies, and shows the change");
        Answer(LangStr.Ok);
        // Progress counts only strictly between 0.65 and 1, so a finished download does not pass.
        // The limited speed keeps it in that range long enough to be seen.
        WaitUntil("the download is part way", () => BundleUpdate.GetDownloadPorgress() is > 0.65f and < 1);
        WaitForText("Downloading");
        Shot("downloading");
        ReachLogin();
        WaitForText(NewSeason);
        ExpectVerified(second);
        Pass(FadeSeconds);
        Shot("after");

        Step("The next start downloads nothing");
        // Without this, the check below would still find the requests of the update.
        Web.Requests.Clear();
        OpenLogin();
        WaitForText(NewSeason);
        ExpectNothingFetched();

        Step("The Workshop takes the running game back, and forth again without a question");
        Restart("Back to spring", OldSeason, first);
        Restart("Publish the harvest", NewSeason, second);
    }

    private void Restart(string entry, string season, string version)
    {
        RunWorkshopEntry("Updates", entry);
        // The old login panel must go first, or ReachLogin could be satisfied by the version that
        // is being left.
        WaitUntilGone("Login");
        ReachLogin();
        WaitForText(season);
        ExpectVerified(version);
    }

    private void ExpectNothingFetched() =>
        Expect(!Web.Requests.Any(request => request.IsForBundle || request.IsForVersionFile), "no resource file is fetched");
}
