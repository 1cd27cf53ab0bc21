/*
 * Checks how story talks play in the panel: the order of their lines, choices, scripts, intros,
 * skips and steps back. A test usually writes talks into the config tables through Talk and Sub,
 * starts one with GameLuaCaller.PlayTalk, moves it on with ClickOn or Pass and then reads Said.
 * The tables have to be filled before PlayTalk. In a line, the text after ~ is a script whose
 * commands are joined by &; callLater@1 holds back its own line, while callLater@2 runs once the
 * line is clicked away. Ids such as 500 can be reused, because Talk overwrites the entry.
 */
using GameFramework.EventSystem;
using Kiln.Ui;

namespace Marchlands.Tests;

public sealed class TalkPlayerTests : TalkTest
{
    /// <summary>
    /// Lines whose text is "0" are passed over, so "first" is the first text seen. The chain runs
    /// through sub-talks 1 and 2 of talk 500 and on to 501 by nextTalkId, yet PlayStoryEnd is heard
    /// once, not once per talk.
    /// </summary>
    [Fact]
    public void LinesSubTalksAndChainedTalksFollowEachOtherAndTheEndIsAnnouncedOnce()
    {
        int ends = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.PlayStoryEnd, () => ends++);
        Talk(500, Sub(["0", "first", "0", "0"], next: 2), Sub(["second"], opt: "callLater@2:10")).nextTalkId = 501;
        Talk(501, Sub(["third~shakeUI@2"], opt: "shakeUI@2"));

        GameLuaCaller.PlayTalk(500);
        var panel = Story.UIComp;
        foreach (string expected in new[] { "first", "second", "third" })
        {
            Assert.Equal(expected, Said);
            Assert.Same(panel, Story.UIComp);
            ClickOn();
        }

        Assert.Equal(1, ends);
        Assert.False(IsShown("StoryPanel"));
    }

    [Fact]
    public void TheAdvisersVariantIsPlayedOnlyForHighIdsThatHaveOne()
    {
        // The adviser's number is added to the id: 10005 + 3 = 10008 is played. 10020 stays, as
        // there is no 10023, and 10000 stays although 10003 exists, so the range starts above
        // 10000. A negative id falls back to talk 1.
        RunLua("function GetMilitaryProtoId() return 3 end");
        foreach (int id in new[] { 10000, 10003, 10005, 10008, 10020 })
            Talk(id, Sub(["line"]));

        foreach (var (asked, played) in new[] { (10005, 10008), (10020, 10020), (10000, 10000), (-5, 1) })
        {
            GameLuaCaller.PlayTalk(asked);
            Assert.Equal(played, Story.PlayState!.talkId);
        }
    }

    [Fact]
    public void ChoicesAppearAfterALineWithAScriptAndMayLeaveALineOrLeadToMoreChoices()
    {
        // Three choices are written but only two reach the list. "again" leads to a sub-talk
        // without lines that goes straight to its own choice, and "out" leaves sub-talk 3 before
        // "unseen" or "never" is shown.
        Talk(500,
            Sub(["ask~shakeUI@1"], opt: "showUI@wrong:9|bad|again:2"),
            Sub([], opt: "showUI@inside:3"),
            Sub(["unseen~showUI@out:4", "never"]),
            Sub(["answer", "last"]));

        GameLuaCaller.PlayTalk(500);
        // The script of "ask" has to run before the click, or the click would not reach the shown
        // line.
        Frames(3);
        ClickOn();
        Assert.Equal(2, Widget.Child<UiList>("ListSelect")!.ItemCount);
        ClickText("again");
        ClickText("inside");
        ClickText("out");

        Assert.Equal("answer", Said);
    }

    [Fact]
    public void WhatASkippedOrReplacedTalkHadStartedDoesNotMoveTheNextOne()
    {
        Talk(500, Sub(["old~callLater@1:500&playMp4@beacons"]));
        Talk(501, Sub(["new~callLater@1:2000"]));
        foreach (bool skips in new[] { true, false })
        {
            GameLuaCaller.PlayTalk(500);
            if (skips)
                GameLuaCaller.SkipTalk();
            GameLuaCaller.PlayTalk(501);
            Pass(1.5f);
            // At 1.5 s the old talk's 500 ms wait is long over, but the new line still waits for
            // its own 2000 ms, and even a direct ShowNextTalk must not bring it forward. It is due
            // by 2.2 s. The loop covers both a skip and a plain replacement.
            Story.ShowNextTalk();
            Assert.Null(Said);
            Assert.Null(Scenes.FindComponent<VideoDisplay>());
            Pass(0.7f);
            Assert.Equal("new", Said);
            GameLuaCaller.SkipTalk();
        }
    }

    [Fact]
    public void APanelThatOpensAfterTheSkipIsClosedAgain()
    {
        Spy("OnShowUI");
        GameLuaCaller.PlayTalk(1);
        GameLuaCaller.SkipTalk();

        // The panel is opened by hand only after SkipTalk, so it arrives with no talk left to show
        // and has to close itself.
        RunLua("require('Core.Panels').Open('StoryPanel')");

        Assert.False(IsShown("StoryPanel"));
        Assert.Null(Story.UIComp);
    }

    [Fact]
    public void BadCommandsAreLoggedAndTheRestOfTheirGroupRuns()
    {
        (string Script, string? Warning)[] cases =
        [
            ("wobble@1:1", "脚本参数可能不正确:wobble,详细:1:1"), ("callLater@1:soon", "脚本参数可能不正确:callLater,详细:1:soon"),
            ("playAni@1:camera", "脚本参数可能不正确:playAni,详细:1:camera"), ("showUI@0", "脚本参数可能不正确:showUI,详细:0"),
            ("fadeIn@1:1", "参数错误:FadeIn1:1"), ("heroMove@1:3:500:0", "参数错误:HeroMove1:3:500:0"), ("playMp4@", "参数错误:PlayMp4"),
            ("plain", null), ("fadeIn@1:1:300##cameraShake@1:500", null), ("playEffect@1:2:20048:0:9", null),
        ];
        foreach (var (script, warning) in cases)
        {
            // The valid callLater@1:300 beside each script is the probe: no line at 0.25 s and a
            // line at 0.45 s prove that the bad command neither stopped the group nor dropped its
            // wait.
            Talk(500, Sub([$"line~{script}&callLater@1:300"]));
            GameLuaCaller.PlayTalk(500);
            Pass(0.25f);
            Assert.Null(Said);
            Pass(0.2f);
            Assert.Equal("line", Said);
            // Contains compares whole log lines here, so the wording must match exactly. A null
            // warning skips this check and does not prove that nothing was logged.
            Assert.True(warning is null || LogLines.Contains(warning), script);
            GameLuaCaller.SkipTalk();
        }
    }

    [Fact]
    public void AnEffectWaitsForItsDelayAndHoldsBackTheLineForItsDuration()
    {
        // The effect starts after 0.5 s and lasts 1 s, so it ends at 1.5 s. The checks fall at
        // 0.4, 0.7, 1.3 and 1.6 s, on both sides of each change.
        Talk(500, Sub(["line~playEffect@1:1:6001:0:1:0.5"]));
        GameLuaCaller.PlayTalk(500);
        Pass(0.4f);
        Assert.False(EffectShown());

        Pass(0.3f);
        Assert.Equal((true, null), (EffectShown(), Said));
        Pass(0.6f);
        Assert.Null(Said);

        Pass(0.3f);
        Assert.Equal((false, "line"), (EffectShown(), Said));

        static bool EffectShown() => Widget.Child<UiGraph>("Effect")?.Wrapper?.Target.IsAlive() == true;
    }

    [Fact]
    public void TextIsTypedByTheLineAndTheFirstClickOnlyCompletesIt()
    {
        // The doubled backslash puts a literal \n into the table text, which the panel splits into
        // the lines "abc", "de" and "f". The callback gets their zero-based indexes, here 1 and 2.
        Talk(500, Sub(["abc\\nde\\nf"]));
        GameLuaCaller.PlayTalk(500);
        var (widget, lines, nexts) = (Story.talkWidget!, new List<int>(), 0);
        widget.AddTypingEffectCb(() => nexts++, lines.Add, false);

        Pass(0.45f);
        Assert.Equal([1], lines);
        widget.OnClickCb();
        // A whole second passes to show that a completed text reports its last line once and does
        // not move on without a second click.
        Pass(1);
        Assert.Equal([1, 2], lines);
        Assert.Equal(0, nexts);
        widget.OnClickCb();
        Assert.Equal(1, nexts);
    }

    [Fact]
    public void OnlyTheFirstIntroOfAPanelWaitsSevenSeconds()
    {
        // A title other than "0" gives the talk an intro. The line is there after 11 s the first
        // time (7 + 3.5 + 0.5) but after 4 s when the same panel plays it again.
        Talk(500, Sub(["line"])).title = "Title";
        foreach (float wait in new[] { 7f, 0f })
        {
            GameLuaCaller.PlayTalk(500);
            Pass(wait + 3.5f);
            Assert.Equal(StoryWidgetTalk.StateInScene, Widget.Controller("CState")!.Page);
            Pass(0.5f);
            Assert.Equal("line", Said);
        }
    }

    [Fact]
    public void TheEndOfAnIntroDoesNotCutIntoLinesThatItsScriptHasStarted()
    {
        Talk(500, Sub(["first~callLater@2:5000", "second"], opt: "shakeUI@2")).title = "Title";
        GameLuaCaller.PlayTalk(500);
        WaitUntil("the script is over", () => Said == "first");
        ClickOn();

        // The 5 s wait starts with the click on "first". The line stays away at 4.5 s, so the
        // intro running out in between has not shown "second" early.
        Pass(4.5f);
        Assert.Null(Said);
        Pass(1);
        Assert.Equal("second", Said);
    }

    [Fact]
    public void AStepBackRepeatsALineButAtEitherEndTheSubTalk()
    {
        Talk(500, Sub(["a", "b", "c"], next: 2), Sub(["d"]));
        GameLuaCaller.PlayTalk(500);
        ClickOn();

        Story.DoBackOne();
        // talkDetailIdx counts from zero, so 1 is "b": the first step back repeats the line on
        // show, and only the second one reaches "a".
        Assert.Equal(("b", 1), (Said, Story.PlayState!.talkDetailIdx));
        Story.DoBackOne();
        Assert.Equal("a", Said);
    }

    [Fact]
    public void ASkeletonChangesItsFaceWithEachLineOfTheText()
    {
        var skeleton = new Skeleton { Animations = { ["calm"] = new Clip { Length = 1 }, ["cross"] = new Clip { Length = 1 } } };
        var face = new SceneObject("hero").Add(new SkeletonRenderer { Skeleton = skeleton });
        // AddLine places its speakers on the left, so the skeleton has to be registered under
        // ChatPos.Left to be found.
        Story.dicHeroGo[(int)ChatPos.Left] = face.Node;
        var lines = Talk(500, Sub(["ab\\ncd"])).childDic[1].talkDetailIds;
        // The faces are split at the semicolon and paired with the lines of the text: "calm" goes
        // with "ab" and "cross" with "cd".
        ConfigManager.Instance.DicTalkDetail[lines[0]].faceName = "calm;cross";

        GameLuaCaller.PlayTalk(500);

        Assert.Equal("calm", face.Animation);
        Pass(1);
        Assert.Equal("cross", face.Animation);
    }

    [Fact]
    public void ATalkSkippedWhileItsSceneLoadsStillEnds()
    {
        Story.isAllUI = false;
        GameLuaCaller.PlayTalk(6003);
        GameLuaCaller.SkipTalk();

        WaitUntilGone("StoryPanel");
        // The extra frames give a scene that finishes loading late the chance to turn up before
        // the check that none is left.
        Frames();
        Assert.Null(Scenes.Find("StoryScene_Auto"));
    }
}
