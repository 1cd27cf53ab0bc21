/*
 * Runs the siege itself: monsters that spawn, walk, strike and die, and the tower, archers and
 * stones set against them. The constructor enters the stage and stops where the roles have been
 * asked for. A test then edits the scene's configuration and only after that calls Answer, which
 * sets the units up from it. Most tests disarm the defenders first, so that damage comes from the
 * one source they look at.
 */
using Kiln.Ui;

namespace Marchlands.Tests;

public sealed class SiegeBattleTests : SiegeTest
{
    public SiegeBattleTests() => EnterStage();

    [Fact]
    public void A_monster_walks_to_the_wall_dies_with_a_number_and_comes_again_whole()
    {
        Disarm();
        Config.MaxMonsterNum = 1;
        Answer(Role(Goblin));
        WaitForMonsters(1);
        EntitySiegeSoldier goblin = Siege.FightingMonster[0];
        float depth = goblin.GetPos().Z;
        // The one monster allowed is on the field, so spawning is off.
        Assert.False(Siege.WorkFresh);
        Assert.Equal(Config.DepthScale(goblin.GetPos()), goblin.GoRoot.LocalScale.X, 3);

        WaitUntil("it strikes", () => goblin.CurrentState == SiegeSoldierState.Atk);
        // The walk runs along X only; the depth it was born at stays, and with it the scale.
        Assert.Equal(depth, goblin.GetPos().Z, 3);
        Assert.InRange(goblin.GetPos().X - Siege.WallEntity!.GetPos().X - goblin.ActionRoleCVo.siegeAtkRange, -0.1f, 0.5f);

        // Read before the blow, since the number has to appear above the place where the goblin
        // was hit.
        float pixel = Camera.Main!.WorldToScreen(goblin.GetPos()).X;
        goblin.TakeDmg(int.MaxValue);
        Frames(2);
        // A blow shows one of two labels, depending on whether it counts as critical.
        UiObject number = Find("SiegeMain/Number") ?? Find("SiegeMain/Critical")!;
        Assert.Equal((0, SiegeSoldierState.Die), (goblin.Hp, goblin.CurrentState));
        Assert.Equal(pixel, CentreOf(number).X, 1f);

        WaitForMonsters(0);
        WaitForMonsters(1);
        // The dead goblin is used again, so its health and place must have been reset.
        Assert.Same(goblin, Siege.FightingMonster[0]);
        Assert.Equal(goblin.ActionRoleCVo.siegeHp, goblin.Hp);
        Assert.True(goblin.GetPos().X > 10);
        Pass(0.5f);
        Assert.False(number.Visible);
    }

    [Fact]
    public void The_tower_counts_dead_monsters_among_its_victims_and_a_flyer_falls()
    {
        Disarm();
        (Config.MaxMonsterNum, Config.TowerKillNum, Config.TowerDmg) = (4, 3, 7);
        (Config.TowerAtkDelay, Config.TowerAtkDmgDelay) = (0.1f, 0.1f);
        Answer(Role(Bat, flies: true));
        WaitForMonsters(4);
        // A copy, because the list of fighting monsters loses the dead one.
        EntitySiegeSoldier[] bats = [.. Siege.FightingMonster];
        (int full, Vector3 start) = (bats[0].Hp, bats[0].GetPos());
        // A flyer is drawn at twice the size its depth would give.
        Assert.Equal(2 * Config.DepthScale(start), bats[0].GoRoot.LocalScale.X, 3);

        bats[0].TakeDmg(full);
        // A gap of zero lets the tower fire at once, and the huge one that follows prevents a
        // second shot.
        Config.TowerAtkGap = 0;
        Frames();
        Config.TowerAtkGap = float.MaxValue;
        Pass(0.8f);
        // The tower picks three from the front. The dead bat uses up one place, the next two lose
        // 7 each and the fourth is spared.
        Assert.Equal([0, full - 7, full - 7, full], bats.Select(bat => bat.Hp));
        Assert.Equal(start.Z - 3, bats[0].GetPos().Z, 0.05f);
    }

    [Fact]
    public void A_volley_needs_a_monster_in_range_and_hurts_only_near_where_it_lands()
    {
        // Kept aside because Disarm clears the field; the next statement puts the same object back
        // with one archer.
        SiegeConfig.TroopInfo archers = Config.InnerCityShooter!;
        Disarm();
        (Config.InnerCityShooter, archers.RoleNum, Config.MaxMonsterNum) = (archers, 1, 1);
        Scenes.Find(SiegeLogic.wallGoName)!.DestroyNow();
        Answer(Role(Orc));
        (Siege.VolleyCd, Siege.VolleyAtkRange) = (3, 6);
        WaitForMonsters(1);
        EntitySiegeSoldier orc = Siege.FightingMonster[0], archer = Siege.InnerCityShooter[0];
        int full = orc.Hp;

        // Without a wall it stays where it is put.
        Pass(4);
        // Four seconds are more than the volley's wait of three, so only the lack of a monster in
        // range can hold the archer back.
        Assert.Equal((null, SiegeSoldierState.Idle), (orc.AtkUnit, archer.CurrentState));

        // Arrows land two units beyond the monster.
        foreach ((float sideways, int damage) in new[] { (1f, 0), (0f, archers.DmgHp) })
        {
            // Five units away is within the range of six. One unit to the side is enough to escape
            // the arrows. The miss comes first, so the orc is still whole for the hit.
            orc.GoRoot.Position = archer.GetPos() + new Vector3(5, 0, sideways);
            WaitUntil("the archer draws", () => archer.CurrentState == SiegeSoldierState.VolleyShoot);
            orc.GoRoot.Position += new Vector3(0.1f, 0, 0);
            Pass(2);
            Assert.Equal(full - damage, orc.Hp);
        }
    }

    [Fact]
    public void A_pause_stops_spawning_walking_and_shooting_and_no_shots_pile_up()
    {
        SiegeConfig.TroopInfo shooters = Config.Shooter!;
        Disarm();
        (Config.Shooter, shooters.RoleNum, shooters.DmgHp) = (shooters, 1, 1);
        (Config.MaxMonsterNum, Config.FreshGap) = (2, 9);
        Answer(Role(Orc));
        WaitForMonsters(1);
        EntitySiegeSoldier orc = Siege.FightingMonster[0];
        orc.GoRoot.Position = Siege.DefShooter[0].GetPos() + new Vector3(8, 0, 0);
        WaitUntil("an arrow hits", () => orc.Hp < orc.ActionRoleCVo.siegeHp);

        SetSpeed(0);
        (int hp, Vector3 place) = (orc.Hp, orc.GetPos());
        // Twelve seconds exceed the spawn gap of nine, so a spawn timer that ignored the pause
        // would bring the second orc.
        Pass(12);
        Assert.Equal((hp, place, 1), (orc.Hp, orc.GetPos(), Siege.FightingMonster.Count));

        SetSpeed(1);
        Pass(1.4f);
        // Exactly one hit follows; shots saved up during the pause would take more.
        Assert.Equal(hp - 1, orc.Hp);
    }

    [Theory]
    [InlineData(5061, 4, true)]
    [InlineData(1023, 6, false)]
    [InlineData(0, 6, false)]
    public void A_stone_leaves_with_its_path_and_stays_when_it_has_none(int effectRow, float seconds, bool leaves)
    {
        Answer("");
        FinishLoading();
        var stone = BattleEntityFactory.Instance.CreateBtEntity<EntityRockStone>(TimeModel.SiegeStage);
        stone.EntityAttr.AddObject(Attr.BornPos, Vector3.Zero);
        stone.EntityAttr.AddObject(Attr.BornAngle, Vector3.Zero);
        stone.OnCreate(effectRow);

        // The stone is still there half a second before the given time. One second after it, only
        // the stone with a path has gone.
        Pass(seconds - 0.5f);
        Assert.False(stone.DestroyFlag);
        Pass(1.5f);
        Assert.Equal(leaves, stone.DestroyFlag);

        // Stopping must clear the effects in all three cases, even when the stone has already
        // left.
        stone.StopMove();
        Frames(3);
        Assert.Empty(SpEffectMgr.Instance.Effects);
    }
}
