/*
 * Runs the whole client through resets, logins and the passing of game time. The base class has
 * already reached the login screen when a test begins, so a test either restarts from there or
 * calls StartClient to watch a start from its beginning. Most checks count events, log lines or
 * noted script calls, and let some time pass first, so that a late second login or panel would be
 * seen.
 */
using System.Globalization;
using GameFramework;
using GameFramework.EventSystem;
using HalvorMsdk;
using Kiln.Lua;
using Kiln.Ui;
using Sample.Demo;

namespace Marchlands.Tests;

public sealed class LifecycleTests : RunningClientTest
{
    [Fact]
    public void AResetOutlivesAFailingScript()
    {
        // The wrapper runs the real Game.Reset first and fails afterwards, so the error reaches
        // native code when the script's own reset work is done.
        RunLua("local reset = Game.Reset function Game.Reset() reset() error('boom') end");

        ExpectLog("boom", () => GameMgr.Instance.RestartGame("test"));
        ReachLogin();

        Assert.True(UiRoot.Current.Touchable);
    }

    [Fact]
    public void AResetBeforeTheScriptsExistEndsInOneLogin()
    {
        StartClient();
        WaitUntil("the version check runs", () => GameMgr.Exists && GameMgr.Instance.CurGameState == GameState.UpdateVersion);
        int logins = 0;
        // Added only after the new client exists, so the login reached by the constructor isn't
        // counted.
        GameEventMgr.Instance.AddEvent(GameEventType.GameInitComplete, () => logins++);

        ExpectLog("have not been started", () => GameMgr.Instance.RestartGame("test"));
        ReachLogin();
        // Leaves time for a second login, which the count would then show.
        Pass(5);

        Assert.Equal(1, logins);
        Assert.False(IsShown("StartPanel"));
    }

    /// <summary>
    /// The second request comes while the first reset already shows its start panel. The log holds
    /// a single "Start ResetGame", so both requests end in one reset, yet the language stored
    /// between them is the one in use at the login.
    /// </summary>
    [Fact]
    public void ALanguageChosenLateInAResetStillTakesEffect()
    {
        GameMgr.Instance.RestartGame("test");
        WaitFor("StartPanel");
        Preferences.SetText(InitLang.LanguagePreference, "7");

        GameMgr.Instance.RestartGame("lang");
        ReachLogin();

        Assert.Equal("Tamam", InitLang.Instance.Lang(LangStr.Ok));
        Assert.Single(LogLines, line => line.Contains("Start ResetGame"));
    }

    /// <summary>
    /// Says which question is still unanswered when the reset comes.
    /// </summary>
    public enum HeldAnswer
    {
        MaintenanceCheck,
        Notice,
        MaintenancePanelOk,
    }

    // Asked before a reset, answered after it: the start's maintenance check or its notice request, each with a notice that
    // would be due or one that would not, and the maintenance page's OK, which asks again.
    [Theory]
    [InlineData(HeldAnswer.MaintenanceCheck, true)]
    [InlineData(HeldAnswer.MaintenanceCheck, false)]
    [InlineData(HeldAnswer.Notice, true)]
    [InlineData(HeldAnswer.Notice, false)]
    [InlineData(HeldAnswer.MaintenancePanelOk, false)]
    public void AnAnswerAboutTheNoticeFromBeforeAResetIsDropped(HeldAnswer heldAnswer, bool due)
    {
        int logins = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.GameInitComplete, () => logins++);
        var held = new TaskCompletionSource();
        try
        {
            // The start before this test has already made such requests, so the waits compare with
            // a count taken here and not with zero.
            int asked = Asked();
            if (heldAnswer == HeldAnswer.MaintenancePanelOk)
            {
                Web.Documents.Maintenance = """{ "maintain": 1, "notice": { "en": { "title": "Closed" } } }""";
                GameMgr.Instance.RestartGame("test");
                WaitFor("GameNoticePanel/BtnOk");
                asked = Asked();
                Web.Faults.HoldNotices = held.Task;
                Click("GameNoticePanel/BtnOk");
                // Changed only after OK was clicked on the maintenance page, so that the restart
                // below can end in the login and not in another such page.
                Web.Documents.Maintenance = """{ "maintain": 0 }""";

                // The reset leaves the panel with its question, and the new round asks too: both are answered together.
                WaitUntil("the page asks whether the maintenance is over", () => Asked() > asked);
                asked = Asked();
                GameMgr.Instance.RestartGame("test");
                WaitUntil("the new round asks", () => Asked() > asked);
                held.SetResult();
                WaitFor("Login");
            }
            else
            {
                // The first restart asks the question that is held. Once it has been asked, the
                // hold is lifted and a second restart runs to the login with answers of its own,
                // which leaves the first round's answer outstanding.
                HoldFor(held.Task);
                GameMgr.Instance.RestartGame("test");
                WaitUntil("the held question is asked", () => Asked() > asked);
                HoldFor(null);
                GameMgr.Instance.RestartGame("test");
                ReachLogin();
            }

            Assert.Equal(1, logins);
        }
        finally
        {
            // Put in place after the new login and just before the release, so that only the late
            // answer could bring this notice up.
            if (due)
                Web.Documents.Notice = """{ "type": 3, "notice": { "en": { "title": "Old news" } } }""";
            // The maintenance page's branch has completed the task already, where SetResult would
            // throw. Standing in the finally block, it also frees the held request when an
            // assertion fails.
            held.TrySetResult();
        }

        Pass(3);

        Assert.Equal((1, false, true), (logins, IsShown("GameNoticePanel"), IsShown("Login")));

        void HoldFor(Task? hold)
        {
            if (heldAnswer == HeldAnswer.Notice)
                Web.Faults.HoldNoticeOnly = hold;
            else
                Web.Faults.HoldNotices = hold;
        }

        // For a held notice only notice.json counts, since the maintenance check before it would
        // end the wait too early. Otherwise either document counts.
        int Asked() => Web.Requests.Count(request =>
            (heldAnswer != HeldAnswer.Notice && request.Path.EndsWith("/maintenance.json", StringComparison.Ordinal))
            || request.Path.EndsWith("/notice.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three tables share the stretch from 0.52 to 0.70 in steps of 0.09, and each report already
    /// includes the table loaded in its step: roles at 0.52, skills at 0.61, lands at 0.70.
    /// </summary>
    [Fact]
    public void TheInitialisationReportsItsProgressAndPreloadsEachTableInAStepOfItsOwn()
    {
        StartClient();
        var reports = new List<string>();
        GameEventMgr.Instance.AddEvent<float>(GameEventType.UpdateProgressValue, progress =>
        {
            // Other states report progress through the same event, and those values would spoil
            // the expected list.
            if (GameMgr.Instance.CurGameState != GameState.Init)
                return;

            // The scripts are running by now, and the tables are asked for in the next step.
            if (progress == 0.5f)
                RunLua("preloads = {} function GetPreloadLuaConfigTabList() return 'roles:skills:lands' end " +
                       "function PreloadLuaConfigTab(name) table.insert(preloads, name) end");
            // The preloads table exists only from 0.5 on; reading it earlier would fail in the
            // script. At 0.5 it is still empty, hence "0.50/".
            string preloads = progress >= 0.5f ? "/" + Lua<string>("table.concat(preloads, ',')") : "";
            reports.Add(progress.ToString("0.00", CultureInfo.InvariantCulture) + preloads);
        });

        ReachLogin();

        Assert.Equal("0.00 0.10 0.20 0.30 0.35 0.40 0.50/ 0.52/roles 0.61/roles,skills 0.70/roles,skills,lands " +
                     "0.80/roles,skills,lands 0.90/roles,skills,lands 1.00/roles,skills,lands", string.Join(' ', reports));
    }

    [Theory]
    [InlineData(Reachability.LocalNetwork)]
    [InlineData(Reachability.None)]
    public void ASendRefusedDuringAResetNeitherReconnectsNorPrompts(Reachability reachability)
    {
        Spy("ShowNetworkConfirm");
        int failures = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.NetworkConnectFail, () => failures++);
        Facts.Reachability = reachability;

        GameMgr.Instance.RestartGame("test");
        // Two frames bring the client into the reset, so that the send falls in its middle.
        Frames(2);
        Assert.False(NetworkManager.Instance.Send(112, []));
        ReachLogin();
        Pass(3);

        // One disconnect is logged, and nothing follows from it: no reconnection, no failure event
        // and no prompt, with or without a network.
        Assert.Equal(1, LogLines.Count(line => line.Contains("eventType:Disconnect", StringComparison.Ordinal)));
        Assert.Equal((0, 0, ""), (LogLines.Count(line => line.Contains("重新连接", StringComparison.Ordinal)), failures, TakeCalls()));
    }

    [Fact]
    public void ALoginAnswerWhileAStageHasItsOwnSceneLogsThatStageInAgainAndLeavesTheTutorialAlone()
    {
        LogIn();
        var answer = CacheMgr.Instance.Role.EnterGameRt!;
        // The kept login answer is changed to story step 0 and then handed in again as a repeated
        // login. The tutorial must still count as finished afterwards.
        answer.Set("storyStep", 0);
        GameLuaCaller.EnterSokobanStage("Prefab/Sokoban/Greenwood", 7);
        GameLuaCaller.ChangeStage(GameStageType.Sokoban);
        WaitFor(BattleLua.SokobanMian);
        Assert.NotEqual(GameDefine.StartSceneName, Scenes.Active.Name);
        // Set only once the stage is running, so that calls made while entering it are not noted.
        // OnRemoveUI is watched to show that it isn't called.
        Spy("GameStageOnReLogin", "OnRemoveUI");

        GameMgr.Instance.OnEnterGameRt(answer, true);

        Assert.Equal($"GameStageOnReLogin({GameStageType.Sokoban})", TakeCalls());
        Assert.True(ModuleMgr.Instance.NewbieAuto.Finished);
        Assert.Equal(GameStageType.Sokoban, GameLuaCaller.GetStageType());
    }

    [Fact]
    public void TheAccountLoginPassesThePasswordAndNeverLogsIt()
    {
        ClientSettings.Current.AccountLoginPassword = "open-sesame";
        Spy("GameReqLogin");

        GameMgr.Instance.OnClickLoginGame("127.0.0.1", Server.Port, "Aldric");
        WaitUntil("the login is asked for", () => NetworkManager.LoginState == NetworkManager.LoginRequested);

        Assert.Equal("GameReqLogin(Aldric,open-sesame)", TakeCalls());
        Assert.DoesNotContain(LogLines, line => line.Contains("open-sesame"));
    }

    /// <summary>
    /// Two logins in one run raise three events: the registration comes before the first login
    /// event and is not repeated before the second.
    /// </summary>
    [Fact]
    public void OnlyTheFirstSdkLoginIsARegistration()
    {
        var raised = new List<GameEventType>();
        foreach (var id in new[] { GameEventType.Registration, GameEventType.LoginSDKRt })
            GameEventMgr.Instance.AddEvent(id, () => raised.Add(id));
        (ChannelInfo.Instance.uid, ChannelInfo.Instance.uidToken) = ("u1", "token-1");
        Spy("GameReqLogin");

        GameMgr.Instance.OnSdkLoginRt();
        WaitUntil("the login is asked for", () => NetworkManager.LoginState == NetworkManager.LoginRequested);
        Assert.Equal("GameReqLogin(u1,token-1)", TakeCalls());
        GameMgr.Instance.OnSdkLoginRt();

        Assert.Equal([GameEventType.Registration, GameEventType.LoginSDKRt, GameEventType.LoginSDKRt], raised);
        Assert.DoesNotContain(LogLines, line => line.Contains("token-1"));
    }

    [Fact]
    public void TheEnterGameAnswerFillsTheRoleCache()
    {
        // The player id of 1 << 40 doesn't fit in 32 bits, so a narrowing on the way from the
        // script would show.
        var answer = Lua<LuaTable>("""
            { storyStep = 10000, guideStep = 0, playerId = 1 << 40, playerName = "Aldric", kingLv = 7,
              cityInfo = { x = 12, y = 34 }, serverInfo = { serverId = 3, serverName = "North" } }
            """);
        var role = CacheMgr.Instance.Role;
        role.IsOpenGuide = true;

        GameMgr.Instance.OnEnterGameRt(answer, false);
        // The manager's handler alone doesn't start the guide. That takes the answer in the role
        // cache and the cache's own handler, called below.
        Assert.False(role.IsInGuide());
        role.EnterGameRt = answer;
        role.OnEnterGameRt();

        Assert.True(role.IsInGuide());
        Assert.Equal((1L << 40, "Aldric", 7, "3"), (role.PlayerId, role.PlayerName, role.LordLevel, role.ServerId));
        Assert.Equal(new Vector2(12, 34), role.MainCityPos);

        // Alliance 8 is listed twice and the later entry, 2, counts, but only once the player has
        // an alliance; until then it reads 0. The player's own id gives 98 throughout, and the own
        // alliance 99.
        role.UpdateAllianceRelation(Lua<LuaTable>("{ { allianceId = 8, relation = 1 }, { allianceId = 8, relation = 2 } }"));
        Assert.Equal([98, 0, 0], Relations());
        role.UpdateAlliance(Lua<LuaTable>("{ id = 5, name = 'Wardens' }"));
        Assert.Equal([98, 99, 2], Relations());

        int[] Relations() =>
            [role.GetAllianceRelation(8, 1L << 40), role.GetAllianceRelation(5, 1), role.GetAllianceRelation(8, 1)];
    }

    /// <summary>
    /// Each full hour passed is told separately, so a jump from 2.99 to 5.01 gives 3, 4 and 5.
    /// Crossing midnight tells the new day before hour 0.
    /// </summary>
    [Theory]
    [InlineData(2.99, 5.01, "DispatchEvent(502,3) DispatchEvent(502,4) DispatchEvent(502,5)")]
    [InlineData(23.99, 24.01, "DispatchEvent(501,0) DispatchEvent(502,0)")]
    [InlineData(3.1, 3.9, "")]
    public void TheScriptsHearOfNewHoursAndDays(double fromHour, double toHour, string calls)
    {
        long midnight = TimeUtil.Instance.GetZeroTime() * 1000L;
        Spy("DispatchEvent");
        // The time must be set before the module enters the game, as hours are counted from there.
        // Midnight comes in seconds and is scaled to milliseconds, with 3,600,000 to the hour.
        TimeUtil.Instance.SyncTime(midnight + (long)(fromHour * 3_600_000), 0);
        ModuleMgr.Instance.GameCom.OnEnterGameRt();

        TimeUtil.Instance.SyncTime(midnight + (long)(toHour * 3_600_000), 0);
        Pass(11);

        Assert.Equal(calls, TakeCalls());
    }
}
