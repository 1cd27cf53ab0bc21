/*
 * Plays one account through update, tutorial, heroes, a battle, a trail, a lost connection and a
 * reset, without starting the app again between them. The order matters: the tutorial chooses the
 * heir whom Conquer looks for in the battle, and the battle is what the chronicle must still list
 * after the reset. The version chosen at the start is checked after both logins' updates.
 */
using Kiln.Ui;
using Marchlands;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>The whole game in one run of the app: whatever one place leaves behind, the next must live with.</summary>
internal sealed class CampaignTour : Tour
{
    private const string Player = "Rowena";

    // The tutorial chooses the third heir, Corin, whose row of "unitBase" is this.
    private const int Heir = 6003;
    /// <summary>
    /// Must be the title of the hero in Heir, as Conquer looks for it in the battle's texts and for
    /// the id in the pictures.
    /// </summary>
    private const string HeirTitle = "Lord Corin";
    private const float LongestBattle = 120f;

    protected override void Play()
    {
        FrameSeconds = 1f / 30f;
        SampleContent.Build(withUpdate: true);
        // The newest published version is offered by the server and also kept for ExpectVerified.
        // It is set before the client starts, because the client asks for it then.
        string version = Web.Info.ResVersion = Web.PublishedVersions()[^1];
        // Lets a new account begin at the story's first step, so that the login leads into the
        // tutorial.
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
        Expect(!IsShown("Toast"), "no toast of the city is left over the heroes");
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

        Step("Its battle is watched to the end, led by the heir whom the story chose");
        Click("BattleReport/BtnWatch");
        WaitUntil("the opening card shows the sides", () => Find("SlgLoading/Attacker/Bust") is UiLoader { Url.Length: > 0 });
        ExpectEqual(HeroPicture("bust"), ((UiLoader)Find("SlgLoading/Attacker/Bust")!).Url, "the leader on the opening card");
        Pass(1);
        Shot("opening");
        WaitForBattlefield();
        // Shared by both waits below and never set back to false, since a text that names the
        // leader may be gone again long before the battle ends.
        bool isNamed = false, isOtherNamed = false;
        WaitUntil("the battle's phase is AllCharge",
            () => Watch() && Fight.logicState == TroopFight.LogicState.AllCharge, LongestBattle);
        Shot("battle");
        WaitUntil("the battle has its result", () => Watch() && IsShown("SlgResult"), LongestBattle);
        Expect(isNamed && !isOtherNamed, $"the battle's texts call the leader {HeirTitle}");
        ExpectEqual("Victory", WaitForResult(), "the verdict");
        var leader = (UiComponent)((UiComponent)Find("SlgResult/Attacker")!).Child("Face")!;
        ExpectEqual(HeroPicture("face"), leader.Icon, "the leader on the Victory card");
        Pass(0.5f);
        Shot("victory");
        LeaveBattle();
        WaitForMap(GameStageType.World);
        ReturnToCity();

        // Returns true in every case, so that it can stand before && and look at the texts on each
        // poll without deciding the wait.
        bool Watch()
        {
            isNamed |= FindText(HeirTitle) != null;
            isOtherNamed |= FindText("Lord Edmund") != null;
            return true;
        }
    }

    private static string HeroPicture(string kind) => $"ui://Battles/{kind}_{Heir}";
}
