/*
 * Checks a demonstration fight, a dragon's nest, a city whose wall has no hit points, and a battle
 * torn down in the middle of a blow. A test builds a report with the base class's helpers, enters
 * it, waits for a phase, and then lands blows itself or lets the replay run. The outcome is read
 * from the TroopFight singleton, which can still be asked after the battle has been cleared.
 */
using Client2Server;
using GameFramework.EventSystem;
using Sample.Demo;
using static Marchlands.TroopFight;

namespace Marchlands.Tests;

/// <summary>The battles that take another course than the plain replay.</summary>
public sealed class BattleModeTests : BattleTest
{
    [Fact]
    public void A_demonstration_goes_for_the_nearest_and_the_left_wins_once_the_right_is_dead()
    {
        // Army 2 loses its units below, which leaves a hero without a troop. The report names the
        // right as winner, so a win for the left must come from the fight itself.
        SlgArmy[] armies = [Army(1, Foot), Army(2, 0, hero: true), Army(11, Foot, 0), Army(19, Foot, 0, hero: true)];
        armies[1].Units.Clear();
        armies[3].Hero.IsLord = 1;
        Inspector.Enter(NewBattle(Report(false, armies, Hit(1, 19, 1000))));
        // Outside a demonstration the target comes from the records, here 19; once IsClientShow is
        // set, the nearest enemy, 11, is chosen instead.
        Battle.FindTarget(TroopOf(1));
        Assert.Same(TroopOf(19), TroopOf(1).AtkUnit);

        Battle.IsClientShow = true;
        WaitForPhase(LogicState.AllCharge);
        Assert.Same(TroopOf(11), TroopOf(1).AtkUnit);
        Assert.Equal(HeroState.Search, HeroOf(2).CurState);

        // That the records have run out does not end it.
        Land(TroopOf(1), TroopOf(19));
        Assert.False(Battle.Over);
        // With 19 fallen, 11 is the last troop on the right, and this damage takes its full 1000
        // hit points and 100 men.
        Battle.TakeDmg(1000, 100, Vector3.Zero, TroopOf(11), 0);
        Assert.Equal((true, true, Battle.CenterPos), (Battle.Over, Battle.WinSide, HeroOf(19).Pos));
        WaitUntil("the result opens", () => ReplayInspector.Results == 1);
    }

    [Fact]
    public void A_dragons_nest_has_no_wall_no_bound_heroes_no_side_bars_and_no_end_of_its_own()
    {
        // Entering and clearing an ordinary battle first leaves a TroopFight to work with, so the
        // nest can be set up on it directly below.
        Inspector.Enter(NewBattle(Skirmish()));
        GameLuaCaller.ClearLegionWar();
        Frames();
        ConfigManager.Instance.DicFormation[BattleDef.c_iDragonNestFormationId] =
            new FormationSt { dragonHeroPos = [new() { x = 0f, y = 0f }, new() { x = 20f, y = 3f }] };
        BattleVo nest = NewBattle(Report(true, [Army(1, Foot, hero: true), Army(11, Foot, 0, wall: 50)], Hit(1, 11, 1000)));
        nest.BType = BattleReportModule.BattleType.DragonNest;

        Battle.InitServer(nest);
        Battle.AllLoadFinish();
        // Army 1 has position 1, which picks the second entry, (20, 3); the table's y becomes z on
        // the ground.
        Assert.Equal((SlgDef.SlgS2C(new Vector3(20f, 0f, 3f)), null), (HeroOf(1).Pos, HeroOf(1).BindTroop));
        WaitForPhase(LogicState.AllCharge);
        WaitUntil("the defender falls", () => TroopOf(11).Dead);

        SlgCameraAgent camera = Battle.CameraAgent!;
        Assert.Equal((null, false, camera.DragonNestPos), (Battle.entityWall, camera.Enabled, camera.Node.Position));
        // The check reports that one side is beaten, but Over stays false, so a nest does not
        // close itself.
        Assert.Equal((true, false, float.MaxValue), (Battle.CheckOver(), Battle.Over, Battle.rightHp));
        Assert.Empty(Inspector.Leave());
    }

    [Fact]
    public void A_city_wall_without_hit_points_falls_at_once_and_takes_its_traps_along()
    {
        // No army brings wall points, so the city's wall starts at zero and the charge begins
        // without a siege.
        SlgReport report = Report(true, [Army(1, Foot), Army(11, Foot, 0), Army(12, Trap)], Hit(1, 11, 1000));
        report.IsAtkCity = 1;

        BeginFight(report);

        Assert.Equal(LogicState.AllCharge, Battle.logicState);
        Assert.True(Battle.Units.OfType<EntityTrap>().Single() is { Dead: true, GoRoot.Active: false });
    }

    [Fact]
    public void Leaving_from_inside_the_last_blow_leaves_nothing_for_the_fallen_troops_hits_to_start()
    {
        // The wall holds, so the result opens within the blow; the hit that the dead troop still owes would fell the wall.
        SlgArmy[] armies = [Army(1, Foot, afterHp: 0), Army(11, Archers, wall: 500, wallAfter: 0)];
        BeginFight(Report(false, armies, Hit(11, 1, 1000), Hit(1, 11, 0, wall: 500)));
        // Clears the battle as soon as the result opens, which happens inside the Land call below,
        // while the blow is still being worked out.
        RunLua("function OpenNormalSlgResult() GameLuaCaller.ClearLegionWar() end");

        Land(TroopOf(11), TroopOf(1));
        Frames();

        // Timers, units and event listeners must all be gone; any left over would act on a battle
        // that is no longer set up.
        Assert.Equal((false, 0), (Battle.IsSetUp, ModelTimerMgr.Instance.CountOf(TimeModel.SlgBattle)));
        Assert.Empty(Battle.Units);
        Assert.False(GameEventMgr.Instance.IsListening(Battle));
    }
}
