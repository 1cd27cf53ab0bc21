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
        PlayThrough();

        Step("The same account goes straight to the city");
        StopClient();
        LogIn(_account);
        WaitForCity();

        Step("Another is reset during the opening, and begins again");
        StopClient();
        LogIn(_account = "Berin");
        WaitFor("StoryPanel");
        Reset();
        ExpectStep(0);
        SkipTalk();
        Click("HeroSelect/BtnChoose");

        Step("A restart in the siege resumes there");
        WaitFor("StoryPanel");
        SkipTalk();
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

    private void PlayThrough()
    {
        Step("A new account sees the opening");
        LogIn(_account = "Aldric");
        ExpectStep(0);
        Pass(5);
        Shot("prologue");
        WaitUntil("the title shows", () => Find("TxtInTitle") is { Alpha: 1 });
        Shot("title");
        ShootLine("buried at noon", "narrator");
        ShootLine("the heir", "steward");
        ReadLines("You inherit", "teatime");
        ShootLine("at the ford", "ranger");
        ReadLines("Your orders");
        WaitFor("ListSelect");
        Shot("choice");
        ClickText("Light the beacons");
        ReadLines("Let the hills see", "With soup");

        // In the window the clock keeps to real time meanwhile, or it would outrun the film's decoder.
        using (Options.InWindow ? Engine.Current.BeginWork() : null)
            Pass(5.5f);
        Shot("film");
        ShootLine("has answered", "rampart");

        Step("The heir is chosen");
        ExpectStep(1);
        Click("HeroSelect/Heir2");
        Pass(0.5f);
        Shot("heirs");
        Click("HeroSelect/BtnChoose");
        ExpectStep(2);

        Step("The siege stands still for a talk, and goes on");
        ExpectStep(3);
        ReadLines("Here they come");
        ExpectEqual(0f, TimeScaleMgr.Instance.GetTS(TimeModel.SiegeStage), "the siege's speed");
        ShootLine("come to collect", "chieftain");
        ShootLine("Pay the gentleman", "lord");
        ExpectStep(4);
        Pass(5);
        Shot("siege");
        ReadLines("The wall holds");
        ShootLine("with cousins", "adviser");
        ReadLines("until spring", "Gladly");

        Step("The city follows");
        ExpectStep(Account.StoryFinished);
        WaitForCity();
        Shot("city");
    }

    private void ShootLine(string text, string shot)
    {
        ReadLine(text);
        Shot(shot);
        NextLine();
    }

    private void Reset()
    {
        GameLuaCaller.RestartGame("tour");
        WaitFor("StartPanel");
        ReachLogin();
        LogIn(_account);
    }

    private void ExpectStep(int step) =>
        WaitUntil($"the server has stored step {step}", () => Server.Accounts.Find(_account)?.StoryStep == step);
}
