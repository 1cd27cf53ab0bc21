/*
 * Plays the store channel, used when UseSdk is off, and then the regional edition, which holds the
 * player back until an account check is passed. Both parts set their switches before they open the
 * client. The channel part ends with the game quitting, so the regional part starts a client of
 * its own. ExpectCall, EnterAs and the set of secrets are shared with the rest of the tour.
 */
using HalvorMsdk;
using Marchlands;

namespace Sample.Demo;

internal sealed partial class PlatformTour
{
    private const string ChannelPage = "Store channel";

    /// <summary>
    /// Counted anew from the recorded requests at each read, so a wait can watch it grow.
    /// </summary>
    private int ChecksAsked => Web.Requests.Count(request => request.Path == "/api/v1/zeb/check");

    private void UseTheChannel()
    {
        Step("The channel's login is asked for again after a failure");
        Web.Info.UseSdk = false;
        OpenLogin();
        var channel = Scenes.FindComponent<LocalChannel>()!;
        RunWorkshopEntry(ChannelPage, "Log in");
        Click("Sheet/Let it fail");
        EnterAs("Continue as Corwin", "Corwin");
        ExpectEqual(LocalChannel.ChannelType, Login.loginType, "the login type");

        Step("The role is reported");
        RunWorkshopEntry(ChannelPage, "Report the role");
        RunWorkshopEntry(ChannelPage, "Update the role");
        ExpectCall("enterGame(", "\"gameRoleName\":\"Corwin\"", channel);
        ExpectCall("updateRole(", "\"partyId\":\"1\"", channel);

        Step("An account switch and a logout reset the game");
        RunWorkshopEntry(ChannelPage, "Switch account");
        ReachLogin();
        RunWorkshopEntry(ChannelPage, "Log in");
        EnterAs("Continue as Tamsin", "Tamsin");
        RunWorkshopEntry(ChannelPage, "Log out");
        ReachLogin();

        Step("The channel's dialog ends the game");
        RunWorkshopEntry(ChannelPage, "Exit");
        Click("Sheet/Leave");
        WaitUntil("the game quits", () => Engine.Current.QuitRequested, limit: 1);
    }

    private void PassTheRegionalCheck()
    {
        Step("The regional edition waits while its account service is down");
        string? opened = null;
        // Catches the address instead of showing a page; opened stays null until the client asks
        // for one.
        Facts.Browser = address => opened = address;
        Configure = settings => settings.IsVietnam = true;
        Web.Info.UseSdk = true;
        Web.AccountService.IsDown = true;
        StartClient();
        Click($"Sheet/Sign in as {LocalSdk.Member}");
        WaitUntil("the service is asked", () => ChecksAsked == 1);
        Pass(1);
        Expect(HalvorMgr.Instance.checkIdWeb && opened == null && !IsInGame, "the check is still open");

        Step("A return from the background asks again, and the profile page opens");
        Web.AccountService.IsDown = false;
        // The service is up again by now, so the sheet that follows this trip to the background
        // shows that the check was repeated.
        SetBackground(true);
        SetBackground(false);
        WaitFor("Sheet/I am back");
        Shot("regional");
        using var page = HttpRequest.Get(opened);
        page.Send();
        WaitUntil("the page arrives", () => page.IsDone);
        Expect(page.Text.Contains($"The profile of {LocalSdk.Member}"), "the page is the player's");
        // Takes what follows "hash=" in the address, so "hash=ab12" at its end gives "ab12", for
        // the log search that closes the tour.
        _secrets.Add(opened!.Split("hash=")[1]);

        Step("Only a completed profile lets the player in");
        // Taken before the click, so that the wait needs a new request and is not met by the
        // earlier ones.
        int asked = ChecksAsked;
        Click("Sheet/I am back");
        WaitUntil("the page opens again", () => ChecksAsked > asked && IsShown("Sheet"));
        Expect(!IsInGame, "the game is not entered");
        EnterAs("Complete it for me", LocalSdk.Member);
        Expect(!HalvorMgr.Instance.checkIdWeb, "the check is over");
    }
}
