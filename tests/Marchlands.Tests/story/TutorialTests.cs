/*
 * Checks the new player's tutorial: a list of "action:parameter" steps that NewbieAutoModule walks
 * through with nowIdx while the server stores the progress. UseSteps swaps in a short list,
 * LogInAt starts the client at a stored step, and EnterMap brings it to the tutorial map with
 * steps that the test ends itself. UseSteps has to come before the tutorial starts, since it edits
 * the module's own list in place. The later tests cover NewbieCameraModule, whose camera moves and
 * marches finish steps of the same list.
 */
using Client2Server;
using GameFramework.EventSystem;
using Sample.Server;

namespace Marchlands.Tests;

public sealed class TutorialTests : RunningClientTest
{
    private static NewbieAutoModule Tutorial => ModuleMgr.Instance.NewbieAuto;

    private static NewbieCameraModule Module => ModuleMgr.Instance.NewbieCamera;

    /// <summary>
    /// Reads the account on the server, so it shows what was really sent and stored, not what the
    /// client believes.
    /// </summary>
    private int StoredStep => Server.Accounts.Find("Aldric")!.StoryStep;

    [Fact]
    public void TheResumePointIsClampedAndNeverMovesBack()
    {
        // SetStep sets the index just before the step to start: 3 gives 2, and 0 gives -1. Step 9
        // is capped at 6, the last index, and step 2 cannot pull index 4 back to 1.
        foreach (var (index, step, expected) in new[] { (-1, 0, -1), (-1, 3, 2), (-1, 9, 6), (4, 2, 4) })
        {
            Tutorial.nowIdx = index;
            Tutorial.SetStep(step);
            Assert.Equal(expected, Tutorial.nowIdx);
        }
    }

    // 5 ends a siege that was never entered; 7 lies past the last step.
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void AStoredStepAtOrPastTheEndLeadsToTheCity(int step)
    {
        LogInAt(step);

        WaitForCity();

        Assert.Equal(Account.StoryFinished, StoredStep);
        Assert.True(Tutorial.Finished);
    }

    [Fact]
    public void ASecondStartSubscribesNothingTwiceAndTheLordIsChosenOnce()
    {
        // Entries 1 and 2 cannot be carried out and are passed over, so finishing step 0 leads
        // straight to step 3.
        UseSteps("ShowHeroBattle:0", "unbound:0", "no parameter", "ShowHeroBattle:0", "ShowHeroBattle:0", "NewbieFinish:0");
        LogInAt(0);
        int handlers = GameEventMgr.Instance.HandlerCount;

        Tutorial.InitConfig();
        RunLua("DispatchEvent(822) DispatchEvent(1335) DispatchEvent(1335)");
        Frames(5);

        // Had InitConfig subscribed again, the handler count would have grown; had the repeated
        // 1335 counted, step 4 would be stored instead of 3.
        Assert.Equal((handlers, 3), (GameEventMgr.Instance.HandlerCount, StoredStep));
    }

    [Fact]
    public void TheServerHearsEveryStepStartedThenThreeFinishesAndTheirRepliesChangeTheStageOnce()
    {
        var heard = new List<int>();
        // The list is filled by a server event, so both the subscription and the final copy go
        // through Server.Run.
        Server.Run(() => Server.Requested += (_, id, body) =>
        {
            if (id == AccountFeature.StoryStepChangeId)
                heard.Add(StoryStepChange.Parser.ParseFrom(body).StoryStepId);
        });
        // The wrapper notes the stage and then calls the kept GameStageBegin, so the stage still
        // changes as usual while TakeCalls shows how often.
        RunLua("local begin = GameStageBegin function GameStageBegin(stage) table.insert(calls, tostring(stage)) begin(stage) end");
        UseSteps("ShowHeroBattle:0", "ShowHeroBattle:0", "RunClientScripts:0", "NewbieFinish:0");
        LogInAt(0);

        Tutorial.StepFinish();
        Tutorial.StepFinish();
        WaitForCity();
        // Later replies to the repeated finishes get a second to arrive; a second change of stage
        // would then show up in TakeCalls.
        Pass(1);

        Assert.Equal([0, 1, Account.StoryFinished, Account.StoryFinished, Account.StoryFinished], Server.Run(() => heard.ToArray()));
        Assert.Equal($"{GameStageType.City}", TakeCalls());
        Assert.True(Tutorial.Finished);
    }

    [Fact]
    public void EachOptionalStepEndsInItsOwnWay()
    {
        RunLua("function CheckChooseAdviser() return true end");
        UseSteps("ShowChooseAdviser:0", "PauseHeroBattle:0", "RunClientScripts:0", "ArmyBattleExit:0", "ShowHeroBattle:0",
            "ShowUI:SkipPanel,unused", "NewbieFinish:0");
        LogInAt(0);
        // The first three steps end by themselves, so login already leads to index 3.
        // ArmyBattleExit then ends with time, and the hero battle at 4 waits for OnEndHeroBattle.
        Assert.Equal(3, Tutorial.nowIdx);
        Pass(3);
        Assert.Equal(4, StoredStep);

        Tutorial.OnEndHeroBattle();

        WaitFor("SkipPanel");
        Assert.Equal(5, Tutorial.nowIdx);
    }

    [Fact]
    public void AFilmMakesOneStepOfASkipAndTwoOfAStep()
    {
        UseSteps("PlayMP4:beacons", "PlayMP4:beacons", "ShowHeroBattle:0", "ShowHeroBattle:0", "NewbieFinish:0");
        LogInAt(0);

        // While a film plays, FinishAllNewbie only goes from step 0 to 1 and does not ask to end
        // the story. FinishOneNewbie ends the second film and the step after it, so the index goes
        // from 1 to 3.
        GameLuaCaller.FinishAllNewbie();
        Assert.Equal((1, false), (Tutorial.nowIdx, Tutorial.reqFinishStory));
        GameLuaCaller.FinishOneNewbie();
        Assert.Equal((3, false), (Tutorial.nowIdx, Tutorial.PlayingMP4));
    }

    [Fact]
    public void AResetStartsNoStepAndLeavesNeitherTimersNorAStoppedSiege()
    {
        LogInAt(3);
        WaitFor("StoryPanel");

        GameLuaCaller.RestartGame("test");
        WaitFor("StartPanel");
        ReachLogin();
        // Ten seconds are left for timers of the old session to fire; one that survived would
        // start a step, open the story panel or change the stored step.
        Pass(10);

        Assert.Equal((true, -1, 3), (Tutorial.Finished, Tutorial.nowIdx, StoredStep));
        Assert.Equal(1f, TimeScaleMgr.Instance.GetTS(TimeModel.SiegeStage));
        Assert.False(IsShown("StoryPanel"));
    }

    [Fact]
    public void TheStageGetsReadyAgainWithItsSceneStillLoaded()
    {
        EnterMap();
        int leavings = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.EnterGameInitCityDone, () => leavings++);

        // Leaving for Start and coming back has to raise the event once, start the next step and
        // reuse the loaded scene instead of adding a second "newbie".
        GameLuaCaller.ChangeStage(GameStageType.Start);
        GameLuaCaller.ChangeStage(GameStageType.Newbie);
        WaitUntil("the next step starts", () => Tutorial.nowIdx == 1);

        Assert.Equal(1, leavings);
        Assert.Single(Scenes.Loaded, scene => scene.Name == "newbie");
    }

    [Fact]
    public void TheCameraStaysInsideItsBordersAndMissingPartsOfTheSceneHoldNothingUp()
    {
        EnterMap();
        Module.SwitchLocation(new Vector2(2, 1));
        // A target outside the borders is refused, not cut to the nearest edge: x stays 2.
        Module.SwitchLocation(new Vector2(200, 1));
        Assert.Equal(new Vector3(2, 1, -10), Module.GetCameraRoot()!.Position);

        foreach (string path in new[] { "NewbieCamera", "map/NewbieMap/RunEnd", "map/NewbieMap/RunFinish" })
            Scenes.Find(path)!.DestroyNow();
        // Parameters that are too short finish nothing, so the index stays 0. The three calls
        // after that each finish one step although their scene objects are gone, which makes 3.
        Module.GlideFar("2");
        Module.LoadMapSceneDone(["1", "5"]);
        Assert.Equal(0, Tutorial.nowIdx);
        Module.StartAutoMove("");
        Module.GlideFar("2,5");
        Module.LoadMapSceneDone(["1", "5", "0", "1"]);
        Pass(1.1f);
        Assert.Equal(3, Tutorial.nowIdx);
    }

    [Fact]
    public void MarchesGoWithTheStageAndGiveTheWorldMapItsLinesBack()
    {
        EnterMap();
        // This line manager exists before the tutorial's marches start, so there is an earlier
        // Instance to return to when the stage is left.
        var worldLines = GameMain.Instance.Node.Add<MarchLineMgr>();
        Module.LoadMapSceneDone(["2", "4", "0", "9"]);
        Pass(4.1f);
        var finish = Scenes.Find("map/NewbieMap/RunFinish")!.Position.XY();
        Assert.Equal(3,
            Module.MapMarchs.Values.Count(march => Vector2.Distance(march.ObjTrans!.Position.XY(), finish) < 0.01f));

        GameLuaCaller.ChangeStage(GameStageType.Start);

        Assert.Empty(Module.MapMarchs);
        Assert.Same(worldLines, MarchLineMgr.Instance);
    }

    private static void UseSteps(params string[] steps)
    {
        // Clears and refills the same list object, so whoever already holds listCfg sees the new
        // steps.
        Tutorial.listCfg.Clear();
        Tutorial.listCfg.AddRange(steps);
    }

    private void LogInAt(int step)
    {
        // The first step has to be set before LogIn, because the tutorial picks its starting point
        // at login.
        Server.Accounts.FirstStoryStep = step;
        LogIn();
    }

    private void EnterMap()
    {
        LogIn();
        // Six equal steps leave room for tests that finish up to three of them without reaching
        // the end of the list.
        UseSteps([.. Enumerable.Repeat("InitMapPos:0", 6)]);
        GameLuaCaller.ChangeStage(GameStageType.Newbie);
        WaitUntil("the tutorial runs", GameLuaCaller.IsLoadedNewbieScene);
    }
}
