/*
 * Checks the life of the siege stage around the fighting: which units a set-up makes, leaving in
 * the middle of a load, bosses, and the camera moves. The tests rely on the order enter, answer,
 * finish loading. EnterStage stops at the request for the roles, so the configuration can be
 * spoilt before Answer reads it. FinishLoading then waits for the loading screen to go, after
 * which spawning and the tutorial's camera start by themselves.
 */
namespace Marchlands.Tests;

public sealed class SiegeStageTests : SiegeTest
{
    [Fact]
    public void Set_up_makes_only_the_units_that_have_a_role_and_a_place_and_only_when_asked()
    {
        EnterStage();
        // More shooters are asked for than there are places, and one place is empty, so the places
        // limit the number.
        Config.Shooter!.RoleNum = 99;
        Config.Shooter.Point[0] = null;
        Config.Tank!.RoleId = 123456;
        Config.HeroPoint.RemoveRange(2, 2);
        Config.MaxMonsterNum = 3;
        // The monsters mix a repeated role, an entry that is no table and a role without a row.
        // None of them may stop the set-up.
        Answer(Role(Goblin, 300) + "'no table'," + Role(Goblin, 700) + Role(123456), heroes: $"123456, nil, {Knight}, {Knight}");

        Assert.Equal(Config.Shooter.Point.Count - 1, Siege.DefShooter.Count);
        Assert.Empty(Siege.DefTank);

        // A hero without a role keeps its place in the list, and a hole in the list takes none.
        Assert.Equal([Config.HeroPoint[1]!.Position, Vector3.Zero], Siege.DefHero.Select(hero => hero.GetPos()));
        Assert.Equal(3, Siege.AllRole.Count(unit => !unit.IsDef));
        Assert.Contains(LogLines, line => line.Contains($"instance.siegeAtkRole 数据重复了:{Goblin}"));

        SiegeEntity[] made = [.. Siege.AllRole];
        // A second answer must not make units again.
        Answer(Role(Orc));
        Assert.Equal(made, Siege.AllRole);
    }

    [Fact]
    public void A_scene_without_a_configuration_still_finishes_loading_and_can_be_left()
    {
        EnterStage();
        Config.Node.DestroyNow();
        ExpectLog("SiegeConfig", () => Answer(Role(Goblin)));
        FinishLoading();
        // Waits past the start delay, when spawning would begin, to show that it copes with no
        // configuration.
        Pass(StartDelay + 1);
        Assert.Empty(Siege.AllRole);

        GameLuaCaller.ExitSiege();
        // Leaving takes between 0.2 and 0.4 seconds, during which the stage is still Siege.
        Pass(0.2f);
        Assert.Equal(GameStageType.Siege, Stage);
        Pass(0.2f);
        Assert.Equal(GameStageType.City, Stage);
    }

    [Fact]
    public void Leaving_at_any_frame_of_the_load_leaves_nothing_behind_and_the_next_siege_runs()
    {
        // Replaces the spy, so that every entry is answered at once without the test having to
        // wait for the request.
        RunLua("function ReqSiegeData() GameLuaCaller.InitSiege(require('UIModule.Siege.Horde').ROLES) end");
        // At 30 frames a second these reach from the very start to 1.6 seconds, and so leave the
        // load at different steps.
        foreach (int frames in new[] { 0, 2, 8, 16, 24, 32, 48 })
        {
            GameLuaCaller.ChangeStage(GameStageType.Siege);
            Frames(frames);
            GameLuaCaller.ChangeStage(GameStageType.City);
            WaitForCity();
            // Gives loads that were under way time to finish late and leave something behind.
            Pass(2);
            Assert.Null(Scenes.Get(SiegeStage.SiegeSceneName));
            Assert.Equal(0, BattleEntityFactory.Instance.Count);
            Assert.DoesNotContain(SiegeDef.PoolSiege, TemplateCache.Pools.Keys);
        }

        // Left and entered again before the first load is over.
        GameLuaCaller.ChangeStage(GameStageType.Siege);
        GameLuaCaller.ChangeStage(GameStageType.City);
        GameLuaCaller.ChangeStage(GameStageType.Siege);
        FinishLoading();
        WaitForMonsters(1);
        Assert.Single(Scenes.Loaded, scene => scene.Name == SiegeStage.SiegeSceneName);
    }

    [Fact]
    public void A_boss_is_shown_once_for_each_set_up_and_never_before_it()
    {
        string ready = $"{{ roleId = {Ogre}, maxNum = 2 }}";
        EnterStage();
        // Sent before any set-up, so it is dropped, not kept for later.
        SendBosses(7);
        Answer("", bosses: ready);
        Assert.Empty(Siege.MonsterBossEntitys);

        FinishLoading();
        // Two bosses are ready: the repeated 7 takes only one, the id beyond 32 bits takes the
        // other, and 9 finds none free and is logged.
        SendBosses(7, 7, 1L << 40, 9);
        Assert.Equal([7, 1L << 40], Siege.MonsterBossEntitys.Keys);
        Assert.Contains(LogLines, line => line.Contains("没有找到可以用的Boss"));
        Assert.All(Siege.MonsterBossEntitys.Values.Zip(Config.MonsterBossPoint), pair =>
            Assert.InRange(pair.First.GetPos().Z - pair.Second!.Position.Z, 0, 0.5f));

        EntitySiegeSoldier boss = Siege.MonsterBossEntitys[7];
        boss.TakeDmg(int.MaxValue);
        // A boss on show takes no damage and does not count among the fighting monsters.
        Assert.Equal(boss.ActionRoleCVo.siegeHp, boss.Hp);
        Assert.Empty(Siege.FightingMonster);

        // A new set-up forgets the ids already shown, so 7 gets a fresh boss.
        Siege.OnExit();
        Siege.ReqInitData();
        Answer("", bosses: ready);
        SendBosses(7);
        Assert.NotSame(boss, Siege.MonsterBossEntitys[7]);

        static void SendBosses(params long[] ids) => RunLua("GameLuaCaller.FreshMonsterBoss({ bossData = { "
            + string.Concat(ids.Select(id => $"{{ roleId = {Ogre}, bossPid = {Ogre}, id = {id} }},")) + " } })");
    }

    /// <summary>
    /// The tutorial moves start by themselves after loading while the tutorial is unfinished; the
    /// two looks are started by CameraAction1 and CameraAction2.
    /// </summary>
    public enum CameraMove
    {
        TutorialOut,
        TutorialBack,
        FirstLookOut,
        SecondLookOut,
    }

    [Theory]
    [InlineData(CameraMove.TutorialOut, false)]
    [InlineData(CameraMove.TutorialBack, false)]
    [InlineData(CameraMove.FirstLookOut, true)]
    [InlineData(CameraMove.SecondLookOut, true)]
    [InlineData(CameraMove.FirstLookOut, null)]
    public void The_camera_moves_apply_at_their_ends_what_the_scripts_asked_during_them(CameraMove move, bool? asked)
    {
        EnterStage();
        Answer("");
        bool tutorial = move is CameraMove.TutorialOut or CameraMove.TutorialBack;
        // Has to be set before loading ends, because that is when the tutorial's move is decided.
        ModuleMgr.Instance.NewbieAuto.Finished = !tutorial;
        FinishLoading();
        TouchCamera touch = Scenes.FindComponent<TouchCamera>()!;
        if (move == CameraMove.FirstLookOut)
            Siege.CameraAction1();
        else if (move == CameraMove.SecondLookOut)
            Siege.CameraAction2();
        else if (move == CameraMove.TutorialBack)
            WaitUntil("the camera looks aside", () => touch.Node.Position == Siege.SideCameraPos, limit: StartDelay + 3);

        (Vector3 from, Vector3 to) = move == CameraMove.TutorialBack
            ? (Siege.SideCameraPos, Siege.StartCameraPos)
            : (Siege.StartCameraPos, Siege.SideCameraPos);
        // Waiting until the camera has left its start makes sure that the request below falls
        // within the move.
        WaitUntil("the camera sets off", () => touch.Node.Position != from, limit: StartDelay + 3);
        bool before = touch.Enabled;
        if (asked is { } enabled)
        {
            // Asking for the state that already holds would prove nothing.
            Assert.NotEqual(before, enabled);
            GameLuaCaller.EnableSiegeCameraTouch(enabled);
        }

        Assert.Equal(before, touch.Enabled);
        WaitUntil("the camera arrives", () => touch.Node.Position == to, limit: 2);
        // Without a request the touch control ends as it was during the move.
        Assert.Equal((to, asked ?? before), (touch.Node.Position, touch.Enabled));
    }

    [Fact]
    public void Touch_control_waits_for_the_end_of_a_camera_move()
    {
        EnterStage();
        Answer("");
        FinishLoading();
        TouchCamera touch = Scenes.FindComponent<TouchCamera>()!;

        Siege.CameraAction1();
        // The move is under way, so the request is kept back. It takes effect by the time the
        // camera has gone to the side and come back.
        Pass(1.5f);
        GameLuaCaller.EnableSiegeCameraTouch(true);
        Assert.False(touch.Enabled);
        Pass(1);
        Assert.Equal(Siege.SideCameraPos, touch.Node.Position);
        Pass(5);
        Assert.Equal(Siege.StartCameraPos, touch.Node.Position);
        Assert.True(touch.Enabled);

        Siege.ShakeCamera(SiegeLogic.ShakeType.ShortShake);
        GameLuaCaller.EnableSiegeCameraTouch(false);
        Pass(1);
        Assert.False(touch.Enabled);
    }
}
