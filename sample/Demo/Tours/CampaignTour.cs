using Marchlands;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>The whole game in one run of the app: whatever one place leaves behind, the next must live with.</summary>
internal sealed class CampaignTour : Tour
{
    private const string Player = "Rowena";

    protected override void Play()
    {
        FrameSeconds = 1f / 30f;
        SampleContent.Build(withUpdate: true);
        string version = Web.Info.ResVersion = Web.PublishedVersions()[^1];
        Server.Accounts.FirstStoryStep = 0;

        Step("The first start updates the game");
        StartClient();
        AgreeToDownload();
        ReachLogin();
        ExpectVerified(version);
        LogIn(Player);
        PlayTutorial(Player);

        Step("The heroes are looked at");
        OpenShowcase();
        Shot("showcase");
        LeaveShowcase();

        Conquer();

        Step("A trail is walked");
        OpenFirstTrail();
        new TrailPlayer(this).OpenFirstChest();
        Shot("trail");
        LeaveTrail();

        Step("The connection breaks, and comes back");
        CutConnection();
        WaitForCity();

        Step("After a reset the account is in its city again, with its battle in the chronicle");
        RunWorkshopEntry("Shell", "Reset");
        WaitFor("StartPanel");
        ReachLogin();
        ExpectVerified(version);
        LogIn(Player);
        ExpectEqual(GameStageType.City, GameLuaCaller.GetStageType(), "the stage");
        ExpectEqual(Player, TextOf("CityHud/TxtName"), "the name on the main screen");
        Shot("home");
        Click("CityHud/BtnBattles");
        WaitForText("Assault on");
    }

    private void Conquer()
    {
        Step("A march crosses the world map");
        OpenWorld();
        AttackFoeCastle();
        Pass(0.5f);
        Shot("report");

        Step("Its battle is watched to the end");
        Click("BattleReport/BtnWatch");
        WaitForBattlefield();
        WaitForPhase(TroopFight.LogicState.AllCharge);
        Shot("battle");
        ExpectEqual("Victory", WaitForResult(), "the verdict");
        LeaveBattle();
        WaitForMap(GameStageType.World);
        ReturnToCity();
    }
}
