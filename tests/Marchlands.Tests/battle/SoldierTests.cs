/*
 * Puts troops, single soldiers, figures and arrows through orders that are given directly instead
 * of by the fight. Most tests start a fight from a made-up report and idle one side or both, so
 * that what moves afterwards does so because the test asked. They then let time pass and compare
 * positions, clips or damage events with tolerances, since steering and flight advance in frames.
 */
using Client2Server;
using GameFramework.EventSystem;

namespace Marchlands.Tests;

/// <summary>What only scripts and hosts ask of troops and their soldiers.</summary>
public sealed class SoldierTests : BattleTest
{
    // How near to the soldier it was aimed at an arrow lands; soldiers that stand idle barely drift.
    private const float LandingReach = 0.1f;

    [Fact]
    public void A_soldier_that_a_script_sends_at_the_wall_stops_in_range_and_strikes_again_and_again()
    {
        // Nine blows of 100 match the wall's 900, and the wait below ends at 600, after the third,
        // so blows are still left when the asserts run.
        SlgRecord[] blows = [.. Enumerable.Range(0, 9).Select(_ => Hit(1, 11, 0, wall: 100))];
        BeginFight(Report(true, [Army(1, Foot), Army(11, Foot, 0, wall: 900)], [.. blows, Hit(1, 11, 1000)]));
        Battle.IdleSide(true);
        EntitySoldier soldier = TroopOf(1).GetAllChild()[0];
        LuaMgr.Instance.GetLuaEnv()!.Globals.Set("soldier", soldier);

        soldier.Veh.SetForward(Vector3.UnitX);
        RunLua("soldier.HP, soldier.MaxHp, soldier.UnitNum = 0, 0, 5");
        // With the navigation agent off, the soldier's own steering has to bring it to the wall.
        RunLua("soldier:EnableNavAgent(false) soldier:ChangeState(8, false)");
        WaitUntil("three blows have landed", () => Battle.entityWall!.HP == 600, limit: 15f);

        // The script wrote 0 to both health values, yet they read 1. No velocity is left once the
        // soldier stands and strikes.
        Assert.Equal((1L, 1L, Vector3.Zero), (soldier.HP, soldier.MaxHp, soldier.GetVelocity()));
        Assert.InRange(Battle.entityWall!.GetPos().X - soldier.Pos.X, 0.1f, soldier.ArmySlgVo.SoldierAtkRange);
    }

    [Fact]
    public void Arrows_that_are_drawn_before_the_last_one_flies_land_where_each_was_aimed()
    {
        // The blows take turns between the two troops and do no damage, so neither target dies
        // while arrows are in the air.
        SlgRecord[] blows = [.. Enumerable.Range(0, 20).SelectMany(_ => new[] { Hit(1, 11, 0), Hit(1, 12, 0) })];
        BeginFight(Report(true, [Army(1, Archers), Army(11, Foot), Army(12, Foot)], blows));
        Battle.IdleSide(true);
        Battle.IdleSide(false);
        (EntityTroop first, EntityTroop second) = (TroopOf(11), TroopOf(12));
        EntitySoldier archer = TroopOf(1).GetAllChild()[0];

        // The draw takes longer than the pause between two shots.
        (archer.ArmySlgVo.attackSpeedSoldier, archer.ActionRoleCVo.attackAnimation) = (200, 1f);
        // Holds the struck troops in the order of landing, which shows whether the first arrow
        // kept its first target.
        List<int> struck = [];
        Vector3? firstLanding = null;
        GameEventMgr.Instance.AddEvent<int, int, bool>(GameEventType.TRIGGER_DMG, (from, to, _) =>
        {
            // The event is raised for other attackers too; only this archer's troop counts.
            if (from != TroopOf(1).Id)
                return;
            struck.Add(to);

            // The arrow that lands is the oldest of the archer's still in the air, and it stands where it has landed.
            firstLanding ??= BattleEntityFactory.Instance.GetTypeEntity<EntityBullet>(typeof(EntityBullet))
                .Where(arrow => arrow.GetParent() == archer && !arrow.DestroyFlag).MinBy(arrow => arrow.Id)?.Pos;
        });

        archer.AtkUnit = first;
        archer.ChangeState(SoldierState.Shooting);
        Pass(0.3f);
        // The target changes while earlier shots are still being drawn. An arrow that looked up
        // its target only on leaving the bow would fly to the second troop.
        archer.AtkUnit = second;
        WaitUntil("an arrow reaches the second troop", () => struck.Contains(second.Id), limit: 5f);

        Assert.Equal(first.Id, struck[0]);
        Vector3 landing = Assert.NotNull(firstLanding);
        // The nearest soldier is sought in both troops, so an arrow that came down beside the
        // wrong one fails the next assert however close it landed.
        EntitySoldier nearest = first.GetAllChild().Concat(second.GetAllChild())
            .MinBy(soldier => Vector3.Distance(soldier.Pos, landing))!;
        Assert.Same(first, nearest.GetTypeInParent<EntityTroop>());
        Assert.InRange(Vector3.Distance(nearest.Pos, landing), 0f, LandingReach);
    }

    [Fact]
    public void A_sheet_role_is_mirrored_by_the_side_it_faces_and_an_eight_way_one_also_turns_to_its_direction()
    {
        const int LairOrc = 2034;
        Actor flat = Load(LairOrc), eightWay = Load(ConfigManager.Instance.DicSoldier[Foot].blueActionRole);
        // LoadModel returns before the model is there; the animation component appears only when
        // it has loaded.
        WaitUntil("the models load", () => flat.AniComp != null && eightWay.AniComp != null);
        (Actor, float, string, bool)[] looks =
        [
            (flat, 180f, "idle", false), (flat, 0f, "idle", true), (flat, 180.5f, "idle", true), (flat, 90f, "idle", false),
            (eightWay, 300f, "idle_5", true), (eightWay, 250f, "idle_2", false), (eightWay, 225f, "idle_5", false),
            (eightWay, 130f, "idle_4", false), (eightWay, 90f, "idle_1", false), (eightWay, 10f, "idle_3", true),
        ];

        // The flat role has one clip, mirrored outside 90 to 180 degrees: 180 is plain, 180.5 is
        // not. The other draws eight directions with five clips, as if the angle were rounded to
        // the nearest 45. So 300 counts as 315, the mirror image of 225, and both use idle_5; 10
        // counts as 0, the mirror image of 180, and uses idle_3.
        foreach ((Actor actor, float angle, string clip, bool mirrored) in looks)
        {
            actor.PlayClip(RoleActionEnum.Idle, true, new Vector3(0f, angle, 0f));
            string drawn = ((RolePlayer)actor.AniComp!).PlayClipName!;
            // Mirroring swaps the texture coordinates of the quad, so the first corner's U is then
            // greater than the third's.
            Mesh quad = actor.GoRenderNode!.Get<MeshRenderer>()!.Mesh!;
            // Clip names carry a prefix that depends on the role; the comparison starts at the
            // action's name.
            string action = drawn[drawn.IndexOf(RoleActionEnum.Idle, StringComparison.Ordinal)..];
            Assert.Equal((angle, clip, mirrored), (angle, action, quad.Uvs[0].X > quad.Uvs[2].X));
        }

        static Actor Load(int role)
        {
            var actor = new Actor(
                new SceneObject("figure"), ConfigManager.Instance.DicActionRole[role], TimeModel.Others, null, null, 0);
            actor.LoadModel();
            return actor;
        }
    }

    [Fact]
    public void The_steered_walks_fan_out_close_in_and_march_on()
    {
        BeginFight(Skirmish());
        Battle.IdleSide(true);
        Battle.IdleSide(false);
        EntityTroop troop = TroopOf(1);
        troop.TakeDmg(500, 50, Vector3.Zero);
        // Taken after the damage, so that the fallen are not expected to walk.
        List<EntitySoldier> living = [.. troop.GetAliveChild()];
        living.ForEach(soldier => soldier.EnableNavAgent(false));
        Vector3 point = troop.GetPos() + new Vector3(6f, 0f, 0f);

        troop.WalkToPointSector(point);
        Pass(4f);
        // The sector leaves the soldiers two to five units from the point, give or take 0.1, none
        // of them beyond it in X, and standing idle.
        Assert.All(living, soldier =>
        {
            Assert.InRange(Vector3.Distance(soldier.Pos, point), 1.9f, 5.1f);
            Assert.True(soldier.Pos.X <= point.X + 0.1f && soldier.ActionName == RoleActionEnum.Idle);
        });

        // Everyone now gathers on the point itself, which gives the last walk a common start to
        // measure from.
        troop.WalkToPoint(point);
        Pass(2f);
        Assert.All(living, soldier => Assert.InRange(Vector3.Distance(soldier.Pos, point), 0f, 0.1f));

        // The steering towards the point has to go first, or it would pull against the walk along
        // Z.
        living.ForEach(soldier => soldier.Veh.CloseAllSteer());
        troop.WalkDir(Vector3.UnitZ);
        Pass(2f);
        Assert.All(living, soldier => Assert.InRange(soldier.Pos.Z - point.Z, 5f, 8f));
    }

    [Fact]
    public void An_arc_rises_to_its_capped_top_at_the_battles_pace_and_lands_on_its_point()
    {
        Inspector.Enter(NewBattle(Skirmish()));
        var end = new Vector3(10f, 0f, 0f);
        EntityBullet bullet = BattleEntityFactory.Instance.GetBulletEntity(TimeModel.SlgBattle);
        // At speed 5 the ten units take two seconds.
        bullet.OnCreate(null, 5f, 0, 0, end, Vector3.Zero, Vector3.Zero, SlgDef.BulletLineType_Parabola);

        Pass(1f);
        Battle.PauseBattleTime();
        Pass(1f);
        // One second of flight puts the bullet halfway, at X 5, with its top at Z 5. The paused
        // second must add nothing.
        Assert.InRange(Vector3.Distance(bullet.Pos, new Vector3(5f, 0f, 5f)), 0f, 0.3f);

        Battle.ChangeBattleScale(2f);
        // Five units are left, and at double pace they take 0.5 seconds.
        Pass(0.55f);
        Assert.True(bullet.DestroyFlag && bullet.Pos.Near(end));
    }
}
