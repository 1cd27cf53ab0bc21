/*
 * Plays battle reports through the troop fight and checks what the viewer would see: hit points,
 * bars, states, skills, banners, talks and the result. Most tests build a small report from Army,
 * Hit and Skill, begin it with BeginFight and then call Land to make one unit's blow arrive on
 * another, so that recorded damage is shown at a chosen moment. Others let the battle run with
 * Pass or WaitUntil. The report fixes the damage in advance; a landing only decides when a
 * recorded hit appears. ReplayInspector.Results counts the results opened, which several tests
 * need to be exactly one.
 */
using Client2Server;
using GameFramework.EventSystem;
using Sample.Demo;
using static Marchlands.TroopFight;

namespace Marchlands.Tests;

public sealed class ReplayTests : BattleTest
{
    /// <summary>
    /// The run stands in both strings, so a failure names the run beside its faults, and a run
    /// without faults leaves just the prefix.
    /// </summary>
    [Fact]
    public void Generated_reports_play_to_their_end_one_after_another()
    {
        // Each fate of the wall with each winner, over both frame rates and speeds.
        foreach (ReplayRun run in new[] { 0, 7, 14, 15, 16, 23 }.Select(ReplayRun.Varied))
            Assert.Equal($"{run}: ", $"{run}: {string.Join("; ", Inspector.Watch(run).Faults)}");
    }

    [Fact]
    public void A_landing_shows_the_defenders_next_hit_whoever_dealt_it_and_respects_the_interval()
    {
        BeginFight(Report(true, [Army(1, Foot), Army(2, Foot), Army(11, Foot, afterHp: 400)], Hit(2, 11, 150), Hit(1, 11, 450)));

        // Troop 2 is named as the striker, but the 450 recorded for army 1 come off: 1000 - 450 =
        // 550, shown as 55 men and 7 figures. The second call comes in the same instant and asks
        // for the interval check, so it takes nothing.
        Battle.TriggerDmg(TroopOf(2).Id, TroopOf(11).Id, true);
        Battle.TriggerDmg(TroopOf(2).Id, TroopOf(11).Id, true);

        Assert.Equal((550L, 55, 7), (TroopOf(11).HP, TroopOf(11).UnitNum, TroopOf(11).GetAliveChild().Count));
    }

    [Fact]
    public void The_hits_of_the_last_troop_to_fall_neither_end_the_battle_again_nor_move_its_bars()
    {
        // There is no lord to catch either.
        SlgArmy[] armies = [Army(1, Foot, afterHp: 800), Army(11, Foot, afterHp: 0)];
        BeginFight(Report(true, armies, Hit(11, 1, 100), Hit(11, 1, 100), Hit(1, 11, 1000)), catchLord: true);

        // This landing fells the only defender while its own two hits are still unshown. They are
        // settled all the same: 1000 - 2 * 100 = 800, with the bar at 0.8.
        Land(TroopOf(1), TroopOf(11));
        Assert.Equal((800L, 0.8f, 0f), (TroopOf(1).HP, Battle.leftHp, Battle.rightHp));
        Pass(8f);
        // By now the result has opened by itself, so skipping must not open a second one.
        GameLuaCaller.FastPassSlg();

        Assert.Equal(1, ReplayInspector.Results);
    }

    [Theory]
    [InlineData(900, 600, 0.75f)]
    [InlineData(600, 600, 1f - (1f / 1.01f))]
    [InlineData(1000, 600, 1f)]
    public void The_winners_bar_ends_on_its_lead(int winnerHp, int loserHp, float share)
    {
        // Both sides start with 1000, and the bar shows 1 - (winner's loss / loser's loss). In the
        // first case that is 1 - 100 / 400 = 0.75. With equal losses of 400 the loser's counts as
        // 1.01 times the winner's, which leaves the winner a sliver of about 0.01 instead of an
        // empty bar. A winner without losses keeps a full one.
        BeginFight(Report(
            true, [Army(1, Foot, winnerHp), Army(11, Foot, loserHp)], Hit(1, 11, 1000 - loserHp), Hit(11, 1, 1000 - winnerHp)));

        Land(TroopOf(1), TroopOf(11));

        Assert.Equal(share, Battle.leftHp, 1e-5f);
        Assert.Equal((0f, true), (Battle.rightHp, Battle.Over));
    }

    [Fact]
    public void A_skill_on_an_army_that_mans_the_wall_hits_its_troop_and_a_repeated_effect_id_is_ignored()
    {
        // It carries effect id 1 again, but aims at army 1 with no damage. Without its launch and
        // take-effect records only the effect itself is left, and if that replaced the first one,
        // the strike would miss troop 11.
        SlgRecord repeated = Skill(1, StrikeSkill, 1, 1, 0);
        (repeated.LaunchSkillRecord, repeated.TakeEffectRecord) = (null, null);
        SlgArmy[] armies = [Army(1, Foot, hero: true), Army(11, Foot, afterHp: 0, wall: 500)];
        BeginFight(Report(true, armies, Skill(1, StrikeSkill, 1, 11, 300), repeated, Hit(1, 11, 700, wall: 500)));

        // The hero strikes the wall, yet the skill's 300 come off the troop that mans it. The wall
        // keeps its 500, because the ordinary hit that breaks it has not landed.
        Land(HeroOf(1), Battle.entityWall!);

        Assert.Equal((700L, 500L, 1000L), (TroopOf(11).HP, Battle.entityWall!.HP, TroopOf(1).HP));
    }

    [Fact]
    public void Leaving_under_a_skill_banner_calls_the_skill_off_and_leaves_no_clock_paused()
    {
        SlgArmy[] armies = [Army(1, Foot, hero: true), Army(11, Foot, afterHp: 0)];
        BeginFight(Report(true, armies, Skill(1, EveryThirdSkill, 1, 11, 1000)));
        EntityTroop target = TroopOf(11);
        // The skill goes off on the hero's third landing, and its banner stops the battle clock.
        for (int i = 0; i < 3; i++)
            Land(HeroOf(1), target);
        Assert.Equal(0f, TimeScaleMgr.Instance.GetTS(TimeModel.SlgBattle));

        GameLuaCaller.ClearLegionWar();
        Pass(2f);

        // Had the skill gone on after leaving, its 1000 would have felled the target and ended the
        // battle. The clock must also run at full speed again for whatever comes next.
        Assert.Equal((1000L, 0, 1f), (target.HP, ReplayInspector.Results, TimeScaleMgr.Instance.GetTS(TimeModel.SlgBattle)));
        Assert.Empty(Inspector.Leave());
    }

    [Fact]
    public void A_sortie_moves_only_the_living_ends_when_its_last_walker_dies_and_is_undone_by_a_restart()
    {
        SlgArmy[] armies = [Army(1, Archers, 500), Army(11, Foot, 0, wall: 500, wallAfter: 400), Army(12, Archers)];
        // The two hits of 500 kill army 11 in halves, one for each landing below.
        BeginFight(Report(false, armies, Hit(1, 11, 500, wall: 100), Hit(1, 11, 500), Hit(12, 1, 500)));
        Assert.Equal(LogicState.DefGoOut, Battle.logicState);

        Land(TroopOf(1), TroopOf(11));
        // Sent while half of its figures are dead: the six must stay in Die and not be set walking
        // with the rest.
        TroopOf(11).WalkRestFormation();
        Assert.Equal(6, TroopOf(11).GetAllChild().Count(soldier => soldier.CurState == SoldierState.Die));

        // The last walker of the sortie dies here, and that alone moves the battle on to the melee
        // charge.
        Land(TroopOf(1), TroopOf(11));
        Assert.Equal(LogicState.MeleeCharge, Battle.logicState);

        SceneObject closedGate = Battle.entityWall!.GoWall.Find("WallDoor/Close")!;
        Assert.False(closedGate.Active);
        // The sortie left the gate open, so a restart has to close it again.
        Battle.Rest();
        Assert.True(closedGate.Active);
    }

    [Fact]
    public void Archers_gather_around_a_lord_who_is_caught_before_a_standing_wall()
    {
        SlgArmy[] armies = [Army(1, Foot, afterHp: 0, hero: true), Army(11, Archers, wall: 500, wallAfter: 500)];
        // Set before BeginFight, which reads the report.
        armies[0].Hero.IsLord = 1;
        BeginFight(Report(false, armies, Hit(11, 1, 1000)), catchLord: true);

        Land(TroopOf(11), TroopOf(1));
        WaitUntil("the result opens", () => ReplayInspector.Results == 1);

        // The wall keeps its 500 to the end, so the victors have to celebrate although it still
        // stands.
        Assert.All(TroopOf(11).GetAllChild(), soldier => Assert.Equal(RoleActionEnum.Win, soldier.ActionName));
        Assert.True(HeroOf(1).Dead);
    }

    [Fact]
    public void A_battle_that_catches_lords_waits_as_long_for_its_result_when_the_loser_has_none()
    {
        // Catching lords is switched on, but neither army has a hero.
        BeginFight(Report(true, [Army(1, Foot), Army(11, Foot, afterHp: 0)], Hit(1, 11, 1000)), catchLord: true);

        Land(TroopOf(1), TroopOf(11));
        WaitUntil("the victors have gathered", () => Battle.logicState == LogicState.EndDo, limit: 8f);
        // The result opens about 1.5 s after EndDo: not yet at 1.4 s, but by 1.6 s.
        Pass(1.4f);
        Assert.Equal(0, ReplayInspector.Results);
        Pass(0.2f);

        Assert.Equal(1, ReplayInspector.Results);
        Assert.DoesNotContain(SpEffectMgr.Instance.Effects, effect => effect.Config?.id == SlgDef.LongZiEffId);
    }

    [Fact]
    public void The_first_campaign_battle_holds_for_its_talks_after_the_guide_delay()
    {
        // The instance id equals firstInstance, which makes this the first campaign battle, and
        // guideDelay gives the 3 s waited for below.
        RunLua("""
            function GetInstanceId() return 42 end
            function GetBasicConfig(key) return ({ firstInstance = "42", guideDelay = "3" })[key] or "" end
            """);
        ConfigManager.Instance.BasicLoader.OnDestroy();
        HearEvents();
        int openings = 0;
        // Only events with a true flag are counted.
        GameEventMgr.Instance.AddEvent<bool>(GameEventType.StarWarSkillHeadOver, left => openings += left ? 1 : 0);
        Reports.OnSlgInstanceFightRt(1, new SlgInstanceFightRt { SlgReport = Skirmish() });

        // The loading panel closes 1 s into the start, the opening begins at 2 s, and the guide waits 3 s more.
        // Until the guide begins, the exit button does not work.
        WaitUntil("the battle shows", () => TroopFight.Exists && Battle.IsRevealed);
        // The wait starts at the reveal, 1 s into the start, and the guide is due at 5 s, so 4 s
        // remain. 3.9 s stops just short of it, and the next 0.2 s goes past it.
        Pass(3.9f);
        string opening = TakeCalls();
        Assert.Contains("DispatchEvent(512,15_0)", opening);
        Assert.DoesNotContain("DispatchEvent(1455,", opening);
        Assert.DoesNotContain("DispatchEvent(512,15_1)", opening);
        Pass(0.2f);
        string guide = TakeCalls();
        Assert.Contains("DispatchEvent(1455,42)", guide);
        Assert.Contains("DispatchEvent(512,15_1)", guide);
        // The battle stands still during the talk, and the opening has been shown once so far.
        Assert.Equal((0f, 1), (TimeScaleMgr.Instance.GetTS(TimeModel.SlgBattle), openings));

        // The first talk's end looks at the defenders and starts the next talk; the second's shows the opening again.
        GameEventMgr.Instance.TriggerEvent(GameEventType.PlayStoryEnd);
        Assert.Contains("DispatchEvent(540,10070000)", TakeCalls());
        Assert.Equal(Battle.CameraAgent!.DefDoSkillPos.X, Battle.CameraAgent.Node.Position.X);
        Assert.Equal(1, openings);
        GameEventMgr.Instance.TriggerEvent(GameEventType.PlayStoryEnd);
        // One end more than there are talks; it must not bring up the opening a third time.
        GameEventMgr.Instance.TriggerEvent(GameEventType.PlayStoryEnd);
        Assert.Equal(2, openings);
    }

    [Fact]
    public void A_falling_troop_stuns_its_hero_and_the_banner_names_both_heroes()
    {
        // Army 12 survives with 500, so the fall of army 11 does not end the battle.
        SlgArmy[] armies = [Army(1, Foot, hero: true), Army(11, Foot, afterHp: 0, hero: true), Army(12, Foot, afterHp: 500)];
        (armies[0].Hero.Star, armies[0].Hero.Level) = (3, 20);
        (armies[1].Hero.Star, armies[1].Hero.Level, armies[1].Hero.IsLord) = (2, 9, 1);
        BeginFight(Report(true, armies, Hit(1, 11, 1000), Hit(1, 12, 500)));
        // Set up after the start, so that only events from the landing are collected.
        Spy("DispatchEvent");

        Land(TroopOf(1), TroopOf(11));

        (int winner, int loser) = (armies[0].Hero.ProtoId, armies[1].Hero.ProtoId);
        Assert.Equal((HeroState.Dizzy, true), (HeroOf(11).CurState, HeroOf(11).Dead));
        // After the 14 come the winner's and then the loser's hero, each with id, star, level and
        // a 1 if he is a lord.
        Assert.Contains($"DispatchEvent(512,14_{winner}_3_20_0_{loser}_2_9_1)", TakeCalls());
    }

    [Fact]
    public void The_defending_lord_holds_the_wall_while_it_is_attacked_and_steps_down_to_where_he_began()
    {
        SlgArmy[] armies = [Army(1, Foot, afterHp: 0), Army(11, Archers, wall: 500, wallAfter: 400, hero: true)];
        armies[1].Hero.IsLord = 1;
        // The wall goes only from 500 to 400, so it never falls and the attack on it is the
        // opening phase.
        BeginFight(Report(false, armies, Hit(1, 11, 0, wall: 100), Hit(11, 1, 1000)));
        EntityHero lord = HeroOf(11);

        Assert.Equal((LogicState.AtkWall, HeroState.StandInWall), (Battle.logicState, lord.CurState));
        Assert.True(lord.Pos.Near(SlgDef.KingInWall));
        Assert.Equal(RoleActionEnum.Atk, lord.ActionName);

        // Leaving the wall puts him back in his place, whatever he was sent to.
        lord.ChangeState(HeroState.Dizzy);
        Assert.Equal((HeroState.Idle, false), (lord.CurState, lord.Dead));
        Assert.True(lord.Pos.Near(lord.EntityAttr.Get<Vector3>(Attr.BornPos)));
    }

    [Fact]
    public void A_defender_looks_past_a_nearer_enemy_for_one_that_still_has_a_hit_to_take()
    {
        SlgArmy[] armies = [Army(1, Foot, 900), Army(2, Foot, 900), Army(11, Foot, afterHp: 0)];
        BeginFight(Report(true, armies, Hit(11, 1, 100), Hit(11, 2, 100), Hit(1, 11, 1000)));
        // Idle troops land no hits of their own, which would use up the records this test counts
        // on.
        Battle.IdleSide(true);
        Battle.IdleSide(false);
        EntityTroop finder = TroopOf(11);
        EntityTroop[] byDistance = [.. new[] { TroopOf(1), TroopOf(2) }.OrderBy(
            troop => Vector3.Distance(troop.GetPos(), finder.GetPos()))];

        // Landing on a troop shows its next recorded hit, which leaves the other with the only one.
        (EntityTroop Shown, EntityTroop Expected)[] rounds = [(byDistance[0], byDistance[1]), (byDistance[1], byDistance[0])];
        // In the first round the nearer attacker is still alive but has no hit left to take, so
        // the farther one is chosen. By the second round the single hit of each has been landed,
        // and the nearer one is expected again.
        foreach ((EntityTroop shown, EntityTroop expected) in rounds)
        {
            Land(finder, shown);
            // Raised by hand to ask for a target. FindTarget lowers it and gives the new target to
            // the living soldiers as well.
            finder.FindSign = true;
            Battle.FindTarget(finder);
            Assert.Equal((expected, false), (finder.AtkUnit, finder.FindSign));
            Assert.All(finder.GetAliveChild(), soldier => Assert.Same(expected, soldier.AtkUnit));
        }
    }

    [Fact]
    public void A_trap_shoots_at_its_armys_pace_hits_the_troop_it_aims_at_and_a_restart_recalls_its_arrows()
    {
        // Ten blows of 10 add up to the 100 that the wall loses. The trap's own hits take nothing,
        // so its target lives on to be struck again.
        SlgRecord[] blows = [.. Enumerable.Range(0, 10).SelectMany(_ => new[] { Hit(12, 1, 0), Hit(1, 11, 0, wall: 10) })];
        BeginFight(Report(true, [Army(1, Foot), Army(11, Foot, 0, wall: 500, wallAfter: 400), Army(12, Trap)], blows));
        var trap = (EntityTrap)Battle.GetUnitByObjIdUnitType(12, EntityUnit.EmUnitType.Trap)!;
        List<int> struck = [];
        GameEventMgr.Instance.AddEvent<int, int, bool>(GameEventType.TRIGGER_DMG, (from, to, _) =>
        {
            if (from == trap.Id)
                struck.Add(to);
        });

        WaitUntil("the trap's first arrow lands", () => struck.Count == 1, limit: 10f);
        // Three more shots at the army's attack speed, with half a second to spare for the flight,
        // make four with the first.
        Pass((3 * trap.ArmySlgVo.SoldierAtkSpeed) + 0.5f);
        Assert.Equal([.. Enumerable.Repeat(TroopOf(1).Id, 4)], struck);

        // A trap army's hit points leave out its war machines, so its men show what it has lost.
        int men = trap.UnitNum;
        // No hit points are lost, only 30 men, and the number shown has to fall all the same.
        trap.TakeDmg(0, 30, Vector3.Zero);
        Assert.Equal(men - 30, trap.UnitNum);
        // The restart must come while an arrow is in the air, or there would be nothing to recall.
        WaitUntil("an arrow is in flight", () => trap.GetChildCount() > 0, limit: 3f);
        Battle.Rest();
        Assert.Equal((TrapState.Idle, 0, men), (trap.CurState, trap.GetChildCount(), trap.UnitNum));
    }

    [Fact]
    public void A_swerve_begun_in_a_pause_ends_and_a_restart_undoes_a_fling()
    {
        BeginFight(Report(true, [Army(1, Foot), Army(11, Foot, afterHp: 0)], Hit(1, 11, 500), Hit(1, 11, 500)));
        Battle.PauseBattleTime();
        Battle.IdleSide(true);
        Battle.IdleSide(false);
        // Ordered while the battle clock stands still. The turn must end once time runs again and
        // not leave the soldiers in RotateDir.
        TroopOf(1).ChangeWalkDirUpDown(false);
        Battle.PlayBattleTime();
        WaitUntil("the swerve ends", () => TroopOf(1).GetAllChild()[^1].CurState != SoldierState.RotateDir, limit: 3f);

        TroopOf(11).TakeDmg(500, 50, Vector3.Zero);
        // Just long enough for the fling to be under way when the restart comes. The 2 s
        // afterwards would let a leftover of it lift or shrink a soldier again.
        Pass(0.3f);
        GameLuaCaller.RestTroopFight();
        Pass(2f);

        Assert.All(TroopOf(11).GetAllChild(), soldier => Assert.Equal(
            (true, Vector3.One, 0f), (soldier.Alive, soldier.GoRoot.LocalScale, soldier.Pos.Y)));
    }

    [Fact]
    public void A_reused_projectile_belongs_to_its_new_shooter_alone_and_goes_with_it()
    {
        Inspector.Enter(NewBattle(Report(true, [Army(1, Archers, hero: true), Army(11, Foot)], Hit(1, 11, 0), Hit(1, 11, 0))));
        EntitySoldier archer = TroopOf(1).GetAllChild()[0];
        EntityHero hero = HeroOf(1);
        // Aimed at the archer's own position, so it arrives within the five frames and can be used
        // again.
        EntityBullet first = EntityBullet.Shoot(archer, archer.GoRoot, archer.BulletConfig, TroopOf(11).Id, archer.Pos);
        Frames(5);
        Assert.Equal(0, archer.GetChildCount());

        // Aimed far away, so it is still flying when its former shooter is reset. That reset must
        // not take it along, since it now belongs to the hero.
        EntityBullet second = EntityBullet.Shoot(hero, hero.GoRoot, archer.BulletConfig, TroopOf(11).Id, new Vector3(99f));
        archer.Rest();
        Assert.Same(first, second);
        Assert.False(second.DestroyFlag);

        GameLuaCaller.DelRole(hero.Id);
        Frames();
        Assert.True(second.DestroyFlag);
    }

    [Fact]
    public void What_the_tables_do_not_know_is_left_out_and_the_battle_can_still_be_skipped()
    {
        // Type 404 is in no table. Together with the hero's id, the removed army entry and a trap
        // step of 0, this spoils armies 2, 3 and 12 in different ways.
        SlgArmy[] armies = [Army(1, Foot), Army(2, 404), Army(3, Riders, hero: true), Army(11, Foot, 0, wall: 9), Army(12, Trap)];
        armies[2].Hero.ProtoId = 404;
        ConfigManager.Instance.DicArmySlg.Remove(SlgDef.ArmyType_Kn);
        ConfigManager.Instance.DicSoldier[Trap].step = 0;
        BeginFight(Report(true, armies, Skill(1, 404, 1, 11, 10), Skill(2, EveryThirdSkill, 1, 404, 10), Hit(2, 11, 5), Hit(
            1, 11, 995, wall: 9)));

        // Armies 2, 3 and 12 are left out, while 1 and 11 fight on.
        Assert.Equal([0, 1, 11], Battle.Units.Select(unit => unit.ObjId));
        // Three attacks make the every-third skill due; its target 404 does not exist, and that
        // must not throw.
        for (int i = 0; i < 3; i++)
            SlgSkillMgr.Instance.TickAtk(1, null);
        GameLuaCaller.FastPassSlg();
        Pass(2f);

        Assert.Equal(1, ReplayInspector.Results);
        Assert.Empty(Inspector.Leave());
    }

    [Fact]
    public void A_new_practice_report_replaces_the_wall_and_the_skills_of_the_last()
    {
        // The skill and the hit always add up to 1000 and the hit takes the whole wall, so the
        // report is consistent for any pair of values.
        static TestFightRt Drill(int wall, int skillHp) => new()
        {
            SlgReport = Report(
                true, [Army(1, Foot, hero: true), Army(11, Foot, 0, wall)], Skill(1, StrikeSkill, 1, 11, skillHp),
                Hit(1, 11, 1000 - skillHp, wall)),
        };
        Reports.InPractice = true;
        Reports.OnTestFightRt(1, Drill(wall: 500, skillHp: 100));
        WaitUntil("the troops stand in formation", () => TroopFight.Exists && Battle.IsRevealed);

        Reports.OnTestFightRt(1, Drill(wall: 900, skillHp: 300));
        // The strike takes 300, as the second report says; a skill kept from the first would leave
        // 900 instead of 700.
        Land(HeroOf(1), Battle.entityWall!);

        Assert.Equal((LogicState.AtkWall, 900L, 700L), (Battle.logicState, Battle.entityWall!.HP, TroopOf(11).HP));
    }

    [Fact]
    public void A_list_of_soldiers_is_shared_out_over_four_troops()
    {
        List<SoldierVo> soldiers = [new(false, Foot, 10), new(false, Archers, 2), new(true, Riders, 9)];

        List<TroopVo> troops = new TroopFight().InitTroopVo(false, soldiers, Formation);

        // Ten foot become 3, 3, 2 and 2. Two archers fill only two troops, and no empty ones are
        // made. The riders carry the other side's flag and are passed over.
        Assert.Equal([(2000, 3), (2001, 3), (2002, 2), (2003, 2), (4000, 1), (4001, 1)], troops.Select(
            troop => (troop.ObjId, troop.unitNum)));
    }

    // Notes the script events and hands them on, all but the start of the tutorial's talks, which the test plays itself.
    private static void HearEvents() => RunLua("""
        local hear = DispatchEvent
        function DispatchEvent(id, text)
            calls[#calls + 1] = "DispatchEvent(" .. tostring(id) .. "," .. tostring(text) .. ")"
            if id ~= 1455 then hear(id, text) end
        end
        """);
}
