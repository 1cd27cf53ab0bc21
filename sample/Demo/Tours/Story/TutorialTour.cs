/*
 * Takes the tutorial through three courses: played to the end, reset during the opening, and
 * broken off in the siege, then resumed and skipped. Play logs in under two names, and _account
 * carries the current one to Reset and ExpectStep, so it has to be assigned before either is
 * called.
 */
using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>A new account plays from the opening to the city; others are interrupted on the way, or skip.</summary>
internal sealed class TutorialTour : Tour
{
    private string _account = "";

    protected override void Play()
    {
        Server.Accounts.FirstStoryStep = 0;
        LogIn(_account = "Aldric");
        PlayTutorial(_account);

        Step("The same account goes straight to the city");
        StopClient();
        LogIn(_account);
        WaitForCity();

        Step("Another is reset during the opening, and begins again");
        StopClient();
        // A second name is needed because Aldric's story is over and would lead straight to the
        // city.
        LogIn(_account = "Berin");
        WaitFor("StoryPanel");
        Reset();
        ExpectStep(0);
        SkipTalk();
        Click("HeroSelect/BtnChoose");

        Step("A restart in the siege resumes there");
        WaitFor("StoryPanel");
        SkipTalk();
        // Step 4 is awaited before the client stops, so that the next login has the siege to
        // resume.
        ExpectStep(4);
        StopClient();
        LogIn(_account);
        ReadLine("Here they come");

        Step("So does a reset, and the rest is skipped");
        Reset();
        Click("GuideSkip/BtnSkip");
        Click("Confirm/BtnOk");
        WaitForCity();
        Pass(5);
        Expect(!IsShown("StoryPanel") && !IsShown("GuideSkip"), "nothing of the tutorial is left");
        ExpectStep(Account.StoryFinished);
    }

    private void Reset()
    {
        GameLuaCaller.RestartGame("tour");
        WaitFor("StartPanel");
        ReachLogin();
        LogIn(_account);
    }

    private void ExpectStep(int step) => WaitForStoryStep(_account, step);
}
