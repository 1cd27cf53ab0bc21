/*
 * Opens the battles of the city's window one after another and checks how each is played, skipped,
 * repeated and left. Every part starts from the city and has to return there, because ChooseBattle
 * needs the window "Battles"; that is why each ends by leaving its battle or closing the result.
 * SkipThrough serves the entries whose result text is all that matters. FaultyReplies goes round
 * the window and pushes damaged replies from the server straight to the client.
 */
using Client2Server;
using Marchlands;
using Sample.Server;
using static Marchlands.TroopFight.LogicState;

namespace Sample.Demo;

/// <summary>Every way into a battle that the window "Battles" offers.</summary>
public sealed class BattleKindsTour : Tour
{
    protected override void Play()
    {
        FrameSeconds = 1f / 30f;
        Step("The city's window lists the fights and the chronicle");
        LogIn();
        Click("CityHud/BtnBattles");
        WaitFor("Battles/The goblin hunt");
        Pass(0.3f);
        Shot("window");
        ExpectLabelsApart("Battles", "CityHud");

        Campaign();
        Lair();
        Drill();
        Chronicle();

        Step("Arena and test fights, and the stored siege, end on their own result screens");
        SkipThrough("Arena", "The arena has its champion");
        SkipThrough("Skirmish", "The battle is decided");
        SkipThrough("The first siege", "The battle is decided");
        SkipThrough("The goblin hunt", "The hunt is over");

        HeroFights();
        FaultyReplies();
    }

    /// <summary>
    /// Plays the same entry twice: first with its talks, where the charge is awaited after the last
    /// line has been read, then with the skip box ticked, where the result must come without a
    /// TroopFight in the scene.
    /// </summary>
    private void Campaign()
    {
        Step("The first campaign battle waits for two talks");
        ChooseBattle("Campaign");
        WaitForBattlefield();
        ReadLines("know their orders", "what have they brought");
        ReadLine("plenty of spears");
        Shot("talk");
        NextLine();
        ReadLines("Forward!");
        WaitForPhase(AllCharge);
        Pass(3f);
        Shot("campaign");
        Click("SlgMain/BtnSkip");
        WaitForText("The campaign goes on");
        LeaveBattle();

        Step("A later one can go straight to its result");
        Click("CityHud/BtnBattles");
        Click("Battles/ChkSkip");
        ChooseBattle("Campaign");
        ExpectEqual("Victory", WaitForResult(), "the verdict");
        Expect(Scenes.FindComponent<TroopFight>() == null, "no battle is played");
        Click("SlgResult/BtnDone");
    }

    private void Lair()
    {
        Step("The ogre's lair has roles of every action type");
        ChooseBattle("Ogre's lair");
        WaitForBattlefield();
        // The camera passes to positive X when it shows the defenders' half, so this waits for its
        // opening move across the field.
        WaitUntil("the lair's side is shown", () => Scenes.FindComponent<SlgCameraAgent>()!.Node.Position.X > 0f);
        Pass(2.2f);
        Shot("lair");
        // Each class plays one way of animating a role, so finding all of them proves that the
        // battle mixes them.
        Expect(
            Scenes.FindComponent<SkeletalAniComp>() != null && Scenes.FindComponent<AnimationComp>() != null
            && Scenes.FindComponent<UvAnimationComp>() != null && Scenes.FindComponent<TpSheetUvComp>() != null,
            "all four players are at work");
        WaitForPhase(AllCharge);
        Pass(3.5f);
        Shot("lair-melee");
        ExpectEqual("Victory", WaitForResult(), "the verdict");
        WaitForText("The lair falls silent");
        LeaveBattle();
    }

    private void Drill()
    {
        Step("A drill is built, fought, and fought again");
        ChooseBattle("Drill");
        WaitFor("FormationFight");
        // Checked as soon as the window appears, before any time passes, since the button is
        // expected to come once the field has loaded.
        Expect(!IsShown("FormationFight/BtnFight"), "no fight can be asked for while the field loads");
        Pass(3f);
        Shot("drill");
        // The second round shows that BtnAgain leads back to a formation that can be fought anew.
        // The loop ends there too, which is why the drill is left through that window's own exit.
        for (int round = 0; round < 2; round++)
        {
            Click("FormationFight/BtnFormUp");
            Click("FormationFight/BtnFight");
            // Waits until less than 80% of the left side's strength remains, so that the skip
            // interrupts a fight that is under way.
            WaitUntil("losses are shown", () => Fight.leftHp < 0.8f);
            Click("SlgMain/BtnSkip");
            Click("SlgResult/BtnAgain");
        }

        LeaveBattle("FormationFight/BtnExit");
    }

    private void Chronicle()
    {
        Step("A defence is watched from the wall, and its garrison makes a sortie");
        ChooseBattle("The gate holds");
        WaitForBattlefield();
        ExpectEqual(1, Fight.battleVo.ViewSide, "the side that is watched from");
        WaitForPhase(DefGoOut);
        Pass(2f);
        Shot("sortie");
        ExpectEqual("Victory", WaitForResult(), "the verdict");
        Expect(!Fight.WallIsDead, "the wall stands");
        LeaveBattle();

        Step("A lord is captured, and the battle can be watched again");
        ChooseBattle("The fall of Blackmoor");
        WaitForBattlefield();
        Click("SlgMain/BtnSpeed");
        WaitForPhase(EndDo);
        // The cage is recognised by its sprite's name, and must appear within a second of the
        // phase EndDo.
        WaitUntil("the cage drops",
            () => Scenes.FindComponents<SpriteRenderer>().Any(renderer => renderer.Sprite?.Name == "cage"), 1f);
        Pass(0.45f);
        Shot("captured");
        Click("SlgResult/BtnAgain");
        WaitForPhase(AtkWall);
        Shot("again");
        // Left in the middle of the replay, so it goes through the battle's own exit and not
        // through the result.
        LeaveBattle("SlgMain/BtnExit");
    }

    private void SkipThrough(string entry, string resultText)
    {
        ChooseBattle(entry);
        WaitForBattlefield();
        Click("SlgMain/BtnSkip");
        WaitForText(resultText);
        LeaveBattle();
    }

    private void FaultyReplies()
    {
        // The first is the id under which an arena reply is pushed; the second must match no row
        // of the content, or the damaged report would be valid.
        const int ArenaFightId = 720, Unknown = 999_999;
        // Pushes from within the server's Run. Single throws unless exactly one player is
        // connected, so the tour must be logged in.
        void Reply(SlgReport? report) =>
            Server.Run(() => Server.Players.Single().Push(ArenaFightId, new JjcFightRt { SlgReport = report }));

        Step("A reply without a report plays nothing");
        Reply(null);
        Pass(0.5f);
        ExpectEqual(GameStageType.City, GameLuaCaller.GetStageType(), "the stage");
        Expect(LogLines.Any(line => line.Contains("its report is missing")), "the reply is logged");

        Step("A report with unknown ids can be skipped and left");
        // Planned with a wall that falls, so that the battle reaches the phase AtkWall which is
        // awaited below.
        SlgReport damaged = ReportGenerator.Generate(new BattlePlan(1) { Wall = WallFate.Falls });
        damaged.LeftPlayer.Armys[0].Units[0].ProtoId = Unknown;
        damaged.RightPlayer.Armys[1].Hero.ProtoId = Unknown;
        // First throws if no record launches a skill, so the generated report must hold at least
        // one.
        damaged.Records.First(record => record.LaunchSkillRecord != null).LaunchSkillRecord.SkillPid = Unknown;
        Reply(damaged);
        WaitForBattlefield();
        WaitForPhase(AtkWall);
        Click("SlgMain/BtnSkip");
        LeaveBattle();
        // A unit, a hero and a skill were given the unknown id, hence three lines: each is
        // reported once, however often the battle meets it.
        ExpectEqual(3, LogLines.Count(line => line.Contains($" {Unknown}")), "the unknown ids that are logged");
    }

    private void HeroFights()
    {
        Step("Hero fights are handed to a screen of the scripts");
        ChooseBattle("Trial of champions");
        WaitFor("SlgHeroFight");
        Pass(4.75f);
        Shot("hero-fight");
        // The skip button goes away when the fight has run its course, so this wait stands for its
        // end; the duel below is skipped instead.
        WaitUntilGone("SlgHeroFight/BtnSkip");
        LeaveBattle("SlgHeroFight/BtnExit");

        ChooseBattle("The first duel");
        Click("SlgHeroFight/BtnSkip");
        ExpectEqual("Victory", TextOf("SlgHeroFight/Verdict"), "the verdict");
        LeaveBattle("SlgHeroFight/BtnExit");
    }
}
