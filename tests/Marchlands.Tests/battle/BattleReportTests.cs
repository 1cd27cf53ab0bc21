/*
 * Drives the battle report module with hand-made server replies and script calls, and checks which
 * battle starts, with which data, and where the player ends up. Replies go straight to the
 * handlers; GetPlayingVO then tells which battle data was taken, and Stage whether the city or the
 * battle is current. Script functions are redefined or spied on before the call that reads them.
 * Requests whose battle appears some frames later go through AwaitBattle.
 */
using System.Text.Json.Nodes;
using Client2Server;

namespace Marchlands.Tests;

public sealed class BattleReportTests : BattleTest
{
    /// <summary>
    /// The calls cover a missing report, an empty one, an unsuitable report type, a first argument
    /// other than 1, and bytes that do not parse. Six of the log lines begin with the common text,
    /// fewer than the nine calls, so a refusal need not log it.
    /// </summary>
    [Fact]
    public void Replies_that_cannot_be_played_leave_the_player_where_they_are()
    {
        Reports.OnGetDetailFightInfoRt(1, new GetDetailFightInfoRt { ReportType = 1 });
        Reports.OnGetDetailFightInfoRt(1, new GetDetailFightInfoRt { ReportType = 6, SlgReport = Skirmish() });
        Reports.OnJjcFightRt(1, new JjcFightRt { SlgReport = new SlgReport() });
        Reports.OnJjcFightRt(2, new JjcFightRt { SlgReport = Skirmish() });
        Reports.OnSlgInstanceFightRt(1, new SlgInstanceFightRt());
        Reports.OnSlgInstanceAttackBossMonsterRt(1, new SlgInstanceAttackBossMonsterRt());
        Reports.OnTestFightRt(1, new TestFightRt());
        Reports.OnGetHeroFightReportRt(1, new GetHeroFightReportRt());
        ExpectLog("cannot be read", () => Reports.PlaySlgByBytes([0xFF], true));

        Assert.Equal(GameStageType.City, Stage);
        Assert.Equal(6, LogLines.Count(line => line.StartsWith("The battle is not played", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, "OpenSlgInstanceFightResult", GameStageType.City)]
    [InlineData(0, "", GameStageType.Battle)]
    public void A_campaign_battle_that_the_scripts_skip_opens_its_result_where_the_player_is(
        int skip, string opened, GameStageType stage)
    {
        // The answer of GetSkipBattle decides between the two rows: 1 opens the result in the city
        // without a battle, 0 enters the battle and opens no result yet.
        RunLua($"function GetSkipBattle() return {skip} end");
        Spy("OpenSlgInstanceFightResult");

        Reports.OnSlgInstanceFightRt(1, new SlgInstanceFightRt { SlgReport = Skirmish() });

        // The recorded call is cut at its bracket, so the name is compared and the arguments are
        // left out.
        Assert.Equal((opened, stage), (TakeCalls().Split('(')[0], Stage));
    }

    [Fact]
    public void A_detailed_report_is_kept_as_it_was_first_worked_out()
    {
        RunLua("function SimpleReportInfo() return { playerId = 0, isPrison = 1 } end");
        Reports.OnGetDetailFightInfoRt(1, new GetDetailFightInfoRt { ReportId = 7, ReportType = 2, SlgReport = Skirmish() });
        BattleVo first = Reports.GetPlayingVO()!;
        // Another battle becomes the current one, so the check below can pass only if the second
        // reply brings the kept one back.
        Reports.PlaySlgReport(NewBattle(Skirmish()));

        // This reply has an id but no report, so there is nothing to work out afresh; the battle
        // must come from what was kept under id 7.
        Reports.OnGetDetailFightInfoRt(1, new GetDetailFightInfoRt { ReportId = 7 });

        Assert.Same(first, Reports.GetPlayingVO());
        Assert.Equal((1, true, ""), (first.ViewSide, first.catchKing, first.relicName));
    }

    [Fact]
    public void What_the_scripts_leave_out_does_no_harm()
    {
        // The scripts give an empty config, an instance id of 0 and a name for the attacker alone,
        // so the defender keeps the name from the report.
        RunLua("""
            function GetBasicConfig() return "" end
            function GetInstanceId() return 0 end
            function GetTestSlgHero() return { atkName = "Ada" } end
            """);
        ConfigManager.Instance.BasicLoader.OnDestroy();

        Reports.OnTestFightRt(1, new TestFightRt { SlgReport = Skirmish() });
        // Taken now, because the campaign reply on the next line replaces the current battle.
        SlgReport named = Reports.GetPlayingVO()!.Report!;
        Reports.OnSlgInstanceFightRt(1, new SlgInstanceFightRt { SlgReport = Skirmish() });

        Assert.Equal(("Ada", "Morgrim"), (named.LeftPlayer.PlayerName, named.RightPlayer.PlayerName));
        Assert.Equal(
            (GameDefine.Client_PushReport, false), (Reports.GetPlayingVO()!.ReportType, Reports.GetPlayingVO()!.isFirstInstance));
    }

    [Fact]
    public void A_practice_reply_is_kept_under_its_own_teams_after_a_test_fight_and_a_refusal()
    {
        // There is no team 404, so the request is refused; the practice state must not linger, or
        // the test fight's reply would be taken for a practice one.
        Reports.PlayTroopFightPractice(Formation, 404, Team);
        Assert.False(Reports.InPractice);

        Reports.ReqTestFightByTeamId(OtherTeam, OtherTeam);
        Assert.False(AwaitBattle().bPractice);
        Inspector.Leave();

        Reports.PlayTroopFightPractice(Formation, Team, OtherTeam);
        SlgReport report = AwaitBattle().Report!;
        Inspector.Leave();
        Assert.False(Reports.InPractice);

        // The same teams again: the battle is there without waiting and has the very same report
        // object, so it was kept from the first time.
        Reports.PlayTroopFightPractice(Formation, Team, OtherTeam);
        Assert.Equal(GameStageType.Battle, Stage);
        Assert.Same(report, Reports.GetPlayingVO()!.Report);
    }

    /// <summary>
    /// -1 stands for a scene that cannot be loaded; the other values are the number of frames after
    /// which the player steps back, from at once to well after the start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(130)]
    public void A_load_that_fails_or_is_left_ends_in_the_city_with_its_music(int leaveAfterFrames)
    {
        BattleVo battle = NewBattle(Skirmish());
        using (AllowError(leaveAfterFrames < 0 ? "nowhere" : "?!"))
        {
            // Replaces the scene with a name that does not exist, so the load fails by itself and
            // no step back is needed.
            if (leaveAfterFrames < 0)
                battle.SceneVo = new SceneSt { scene = "nowhere" };
            Reports.PlaySlgReport(battle);
            Frames(leaveAfterFrames);
            if (leaveAfterFrames >= 0)
                GameLuaCaller.BackStage();
            // Time for the return to the city to finish before the stage, the loading screen, the
            // scene and the music are checked.
            Pass(3f);
        }

        Assert.Equal((GameStageType.City, false, false), (Stage, TroopFight.Exists, IsShown(BattleLua.SlgLoading)));
        Assert.Null(Scenes.Get(battle.SceneVo.scene));
        Assert.Contains(Scenes.FindComponents<SoundSource>(), source => source is { Loop: true, Enabled: true, Volume: > 0f });

        // Nothing of it is in the way of the next battle.
        Inspector.Enter(NewBattle(Skirmish()));
        Assert.Empty(Inspector.Leave());
    }

    [Fact]
    public void A_client_fight_takes_its_heroes_from_the_scripts_and_its_speed_from_the_settings()
    {
        // The stored speed for monster fights is set first, since the fight takes its speed from
        // there when it is created.
        Reports.SetPlaySpeed("monsterSpeed", 2f);
        RunLua("GameLuaCaller.ClientFight({ battleType = 3, atkHeros = { { heroProtoId = 7, lv = 8, advLv = 9, awake = 1 } } })");
        WaitFor("SlgHeroFight");

        BattleVo vo = Reports.GetPlayingVO()!;
        ResultHero hero = Assert.Single(vo.ResultUIData!.heros);
        Assert.Equal((GameStageType.Battle, true, 2f, 1), (Stage, vo.isClient, vo.playSpeed, vo.ResultUIData.result));
        // The script's advLv arrives as the hero's star, here 9.
        Assert.Equal((7, 8, 9, 1), (hero.protoId, hero.lv, hero.star, hero.awake));
    }

    // A stored speed that is no number (a file edited by hand or damaged) reached the fight's screen, which could not start.
    [Theory]
    [InlineData("\"Infinity\"")]
    [InlineData("\"NaN\"")]
    [InlineData("1e999")]
    public void A_stored_speed_that_is_no_number_plays_the_client_fight_at_the_usual_speed(string stored)
    {
        // A sound value stored beside the damaged one; it must still read 2 at the end, so one bad
        // entry does not cost the others.
        Reports.SetPlaySpeed("arenaSpeed", 2f);
        // The client is stopped before the file is edited and started again by LogIn, so the
        // changed value is read from disk.
        StopClient();
        string path = Path.Combine(DataFolder, "preferences.json");
        JsonObject entries = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // 1e999 is a valid JSON number but lies beyond the range of a float, so it is as unusable
        // as the two words.
        entries["monsterSpeed"] = JsonNode.Parse($$"""{ "float": {{stored}} }""");
        File.WriteAllText(path, entries.ToJsonString());
        LogIn();

        RunLua("GameLuaCaller.ClientFight({ battleType = 3, atkHeros = { { heroProtoId = 7, lv = 8, advLv = 9, awake = 1 } } })");
        WaitFor("SlgHeroFight");

        Assert.Equal((1f, 2f), (Reports.GetPlayingVO()!.playSpeed, Reports.GetPlaySpeedByType(GameDefine.BattleTypeArena)));
    }

    [Fact]
    public void The_hero_fight_panel_opened_without_data_shows_the_running_fight_or_nothing()
    {
        // With no fight running there is nothing to show, and the call must do nothing rather than
        // fail.
        BattleLua.CreateHeroUI();
        Assert.False(IsShown("SlgHeroFight"));

        RunLua("GameLuaCaller.ClientFight({ battleType = 3, atkHeros = { { heroProtoId = 7, lv = 8, advLv = 9, awake = 1 } } })");
        WaitFor("SlgHeroFight");
        // Closing the panel does not end the fight, so opening it without data finds the running
        // one again.
        BattleLua.CloseUI("SlgHeroFight");
        BattleLua.CreateHeroUI();
        WaitFor("SlgHeroFight");
    }

    [Fact]
    public void The_double_step_back_from_a_battle_on_the_map_ends_in_the_city()
    {
        OpenWorld();
        BeginFight(Skirmish());

        // The battle was entered from the map, but leaving it goes past the map to the city; the
        // extra time after the wait shows that the map does not come back.
        GameLuaCaller.ExitSlgFight();
        WaitForCity();
        Pass(2);
        Assert.Equal((GameStageType.City, false), (Stage, TroopFight.Exists));

        // The map's stage began and ended within one tick; that must not spoil the next visit.
        OpenWorld();
        ReturnToCity();
    }

    [Fact]
    public void The_screens_get_their_events_in_the_agreed_form()
    {
        SlgReport report =
            Report(true, [Army(1, Foot), Army(11, Foot, 900, wall: 50)], Hit(1, 11, 100), Hit(1, 11, 0, wall: 20), Hit(1, 99, 5));
        Spy("DispatchEvent", "OpenNormalSlgResult");

        // The side is written as 0 for true here, while the flag in PlayHeroSkillUi is written as
        // 1 for true. An empty hero list leaves an empty field after the last underscore.
        BattleLua.FreshSideHp(true, 0.5f, 100);
        BattleLua.StandHero([3, 4], []);
        BattleLua.PlayHeroSkillUi(1, 2, true, 0);
        Assert.Equal("DispatchEvent(512,2_0_0.5_100) DispatchEvent(503,18_3|4_) DispatchEvent(512,12_1_2_1_0)", TakeCalls());

        // The log keeps running totals: 1000 - 100 leaves 900 hit points and 90 of 100 men, and
        // the wall goes from 50 to 30. Object 99 is in no army, so its line has no totals.
        BattleLua.InitRecordData(report);
        Assert.Equal(
            """
            DispatchEvent(512,13_
            [当前时间-0毫秒]  【普攻】- 攻击者:1 防御者:11 扣血:100  部队血量:900/1000  部队士兵个数:90/100 暴击:0 闪避:0 格挡:0
            [当前时间-0毫秒]  【普攻】 - 攻击者:1 防御者城墙:11 扣血:20 城墙血量:30/50  暴击:0 闪避:0 格挡:0
            [当前时间-0毫秒]  【普攻】- 攻击者:1 防御者:99 扣血:5   暴击:0 闪避:0 格挡:0)
            """,
            TakeCalls());

        // The right side is written as blue. Its losses are the difference between before and
        // after: 100 - 90 = 10 men and 1000 - 900 = 100 hit points.
        BattleLua.OpenNormalResult(NewBattle(report));
        string result = TakeCalls();
        Assert.StartsWith(
            """OpenNormalSlgResult({"blueHero":[],"blueAlicName":"","bluePlayerName":"Morgrim","bluePlayerId":0,""", result);
        Assert.Contains("\"blueSubNum\":10,\"blueHp\":1000,\"blueAfterHp\":900,\"blueTsubHp\":100,\"blueWallHp\":50,", result);
        Assert.EndsWith("\"redFormationId\":2001,\"result\":2,\"viewSide\":0,\"battleType\":1,\"dragonLvId\":0})", result);
    }

    /// <summary>
    /// Waits until the battle is revealed, not merely created, so callers can leave it or read its
    /// data at once.
    /// </summary>
    private BattleVo AwaitBattle()
    {
        WaitUntil("a battle is shown", () => TroopFight.Exists && Battle.IsRevealed);
        return Battle.battleVo;
    }
}
