using Kiln.Ui;
using Marchlands;
using Sample.Server;

namespace Sample.Demo;

public abstract partial class Tour
{
    // The roles in which the tutorial's choice, Corin, and the first heir, Edmund, stand on the siege's gate.
    private const int ChosenHeirInSiege = 5016, FirstHeirInSiege = 5013;

    // The picture by which the story shows Corin, and the name of his figure in the city.
    private const string ChosenHeirPortrait = "outrider";

    /// <summary>Plays a new account that has just logged in from the opening to the city.</summary>
    protected void PlayTutorial(string account)
    {
        Step("A new account sees the opening");
        WaitForStoryStep(account, 0);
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
        WaitForStoryStep(account, 1);
        Click("HeroSelect/Heir2");
        Pass(0.5f);
        Shot("heirs");
        Click("HeroSelect/BtnChoose");
        WaitForStoryStep(account, 2);

        Step("The siege stands still for a talk, and goes on");
        WaitForStoryStep(account, 3);
        ReadLines("Here they come");
        ExpectEqual(0f, TimeScaleMgr.Instance.GetTS(TimeModel.SiegeStage), "the siege's speed");
        int[] gate = [.. SiegeLogic.Instance.DefHero.Select(hero => hero.ActionRoleCVo.id)];
        Expect(gate.Contains(ChosenHeirInSiege) && !gate.Contains(FirstHeirInSiege),
            $"the heir chosen above defends the gate, among {string.Join(", ", gate)}");
        ShootLine("come to collect", "chieftain");
        ShootLine("Pay the gentleman", "lord");
        WaitForStoryStep(account, 4);
        Pass(5);
        Shot("siege");
        ReadLines("The wall holds");
        ShootLine("with cousins", "adviser");
        ReadLines("until spring", "Gladly");

        Step("The city follows");
        WaitForStoryStep(account, Account.StoryFinished);
        WaitForCity();
        Expect(FindText("Tap a building to begin.") != null, "the city greets its new warden");
        var portrait = (UiLoader)Find("CityHud/Portrait")!;
        ExpectEqual(ChosenHeirPortrait, Path.GetFileName(portrait.Url), "the warden's portrait");
        Expect(portrait.Texture != null, $"the portrait {portrait.Url} has a picture");
        WaitUntil("the heir rides on the drill ground",
            () => Scenes.Find($"VirtualScene/CityScene/City/DrillGround/Pos0/{ChosenHeirPortrait}") != null);
        Shot("city");
    }

    protected void WaitForStoryStep(string account, int step) =>
        WaitUntil($"the server has stored step {step}", () => Server.Accounts.Find(account)?.StoryStep == step);

    private void ShootLine(string text, string shot)
    {
        ReadLine(text);
        Shot(shot);
        NextLine();
    }
}
