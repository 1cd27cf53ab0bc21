/*
 * Follows one siege from the attack on the map to its result, then cuts a second battle short.
 * StormCastle opens the report that WatchSiege plays, and WatchField continues that same battle
 * once the wall is down, so the three must run in this order. SkipSecondBattle starts from the map
 * where WatchField ends, and returns to the city to choose its battle. Most checks read the
 * running TroopFight through Fight, and so need a battle in the scene.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>A march storms a castle and its report is watched to the end; then a second battle is skipped half-way.</summary>
public sealed class BattleTour : Tour
{
    protected override void Play()
    {
        FrameSeconds = 1f / 30f;
        StormCastle();
        WatchSiege();
        WatchField();
        SkipSecondBattle();
    }

    /// <summary>
    /// The battle's own time, which its pause and its speed button act on, unlike the time that
    /// Pass lets go by.
    /// </summary>
    private static float BattleClock => TimeScaleMgr.Instance.GetTime(TimeModel.SlgBattle);

    private void StormCastle()
    {
        Step("A march attacks a castle, and its report is offered");
        LogIn();
        OpenWorld();
        AttackFoeCastle();
        Pass(0.5f);
        Shot("report");
        ExpectLabelsApart("BattleReport", "MapHud");
        Click("BattleReport/BtnWatch");
    }

    private void WatchSiege()
    {
        Step("The loading screen shows both sides");
        WaitFor("SlgLoading");
        Pass(1.5f);
        Shot("loading");
        WaitUntilGone("SlgLoading");
        Expect(Fight.HaveWall && Scenes.FindComponents<BattleEntityMono>().Any(link => link.Entity is EntityTrap),
            "the castle has a wall and traps");
        // Each of the types 1 to 4 must have troops on the attacking side, which the argument true
        // selects; the garrison is read with false.
        Expect(Enumerable.Range(1, 4).All(type => Fight.TroopNumByArmyType(true, type) > 0), "every kind of troop attacks");

        Step("The lord rallies his army");
        WaitForSkill();
        Shot("skill-banner");
        Pass(1.4f);
        Shot("rally");

        Step("The wall is stormed");
        WaitForPhase(TroopFight.LogicState.AtkWall);
        Pass(3.2f);
        Shot("siege");

        Step("A pause holds everything");
        Click("SlgMain/BtnPause");
        (float time, long wall) = (BattleClock, Fight.entityWall!.HP);
        Pass(2f);
        // Both values were read after the pause and must be exactly equal two seconds later: a
        // running clock would change the first, a blow on the wall the second.
        ExpectEqual((time, wall), (BattleClock, Fight.entityWall.HP), "the clock and the wall");
        Shot("paused");
        ExpectLabelsApart("SlgMain");
        Click("SlgMain/BtnLog");
        WaitForText("strikes the wall");
        Pass(0.3f);
        Shot("log");
        Click("BattleLog/BtnClose");
        Click("SlgMain/BtnPause");

        Step("The wall falls");
        WaitUntil("the wall is down", () => Fight.WallIsDead);
        Pass(0.9f);
        Shot("breach");
    }

    private void WatchField()
    {
        Step("The armies meet, and the heroes use their skills");
        WaitForPhase(TroopFight.LogicState.AllCharge);
        Pass(2.5f);
        Shot("melee");
        WaitForSkill();
        Pass(1.2f);
        Shot("skill");

        Step("At double speed the clock runs twice as fast");
        Click("SlgMain/BtnSpeed");
        WaitUntil("the speed is 2", () => TimeScaleMgr.Instance.GetTS(TimeModel.SlgBattle) == 2f);
        ExpectLabelsApart("SlgMain");

        Step("The victors gather, and the result is the report's");
        WaitUntil("the battle is over", () => Fight.Over);
        Pass(0.8f);
        Shot("rout");
        // Compares the strength of the garrison on the field with the figure in the report, so the
        // battle as played must end where the report says.
        ExpectEqual(Fight.uiInfo.blueAfterHp, Fight.GetNowUnitHp(false), "what is left of the garrison");
        ExpectEqual("Victory", WaitForResult(), "the verdict");
        Pass(0.4f);
        Shot("result");
        ExpectLabelsApart("SlgResult");

        Step("The result leads back to the map");
        LeaveBattle();
        WaitForMap(GameStageType.World);
    }

    private void SkipSecondBattle()
    {
        Step("A second battle is skipped half-way");
        ReturnToCity();
        ChooseBattle("Rout at Harrow Field");
        WaitForBattlefield();
        WaitUntil("half of the losses are shown", () => Fight.leftHp < 0.5f);
        Shot("grand-melee");
        Click("SlgMain/BtnSkip");
        ExpectEqual("Defeat", WaitForResult(), "the verdict");
        Pass(0.4f);
        Shot("defeat");
        LeaveBattle();
    }

    /// <summary>
    /// Waits first for a moment without a banner, so that the next one is a fresh announcement and
    /// not the tail of an earlier one. A missing banner counts as none, and an alpha of 1 means
    /// that it has faded in fully.
    /// </summary>
    private void WaitForSkill()
    {
        WaitUntil("no skill is announced", () => Find("SlgMain/Skill") is not { Alpha: > 0f });
        WaitUntil("a skill is announced", () => Find("SlgMain/Skill") is { Alpha: 1f });
        Pass(0.25f);
    }
}
