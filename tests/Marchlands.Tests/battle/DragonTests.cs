/*
 * Puts one dragon into a running fight and checks how it shoots, dives, bombs and whirls. The
 * constructor begins a battle, idles both sides, creates the dragon on the left and counts its
 * Dragon_PushDive events in _midDives. Each test then orders states through ChangeState, lets time
 * run with the inherited Pass, WaitUntil and Frames, and reads the dragon's state, place and
 * counters.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class DragonTests : BattleTest
{
    private const int Pid = 8001;

    private readonly EntityDragon _dragon;
    private int _midDives;

    public DragonTests()
    {
        BeginFight(Report(true, [Army(1, Foot), Army(11, Foot, afterHp: 0)], Hit(1, 11, 1000)));
        Battle.IdleSide(true);
        Battle.IdleSide(false);

        // It comes after the records were read, so its hits never end the battle.
        _dragon = Battle.CreateDragonEntity(90, Pid, 1, left: true, Formation, 0)!;
        GameEventMgr.Instance.AddEvent<bool>(GameEventType.Dragon_PushDive, _ => _midDives++);
        WaitUntil("it has its model", () => _dragon.GoModelRoot != null);
    }

    [Fact]
    public void It_dives_when_due_and_comes_back_to_shoot_until_its_dives_are_used_up()
    {
        Assert.Null(Battle.CreateDragonEntity(91, Pid, 7, left: true, Formation, 1));
        _dragon.ChangeState(DragonState.Search);
        WaitUntil("it shoots", () => _dragon.CurState == DragonState.Atk);
        Vector3 place = _dragon.Pos;

        StartDive();
        // Long enough for a whole dive: the event has come once, the count has gone from 0 to 1,
        // and the dragon shoots again near the place it left.
        Pass(4.4f);
        Assert.Equal((DragonState.Atk, 1, 1f), (_dragon.CurState, _midDives, _dragon.DivePushCount));
        Assert.True(Vector3.Distance(place, _dragon.Pos) < 0.5f);

        // With the count at 3 an overdue dive is no longer begun, so the state stays Atk.
        _dragon.DivePushCount = 3f;
        StartDive();
        Assert.Equal(DragonState.Atk, _dragon.CurState);
        _dragon.Rest();
        Assert.Equal((0f, 0f), (_dragon.DivePushCount, _dragon.DivePushTime));
    }

    [Fact]
    public void Other_orders_call_off_a_dive_and_its_projectiles_die_with_it()
    {
        StartDive();
        Pass(1f);
        Assert.True(_dragon.GoRoot.LocalScale.X > 1f);
        _dragon.ChangeState(DragonState.Idle);
        Vector3 place = _dragon.Pos;
        Pass(4f);
        // The dive had 5 s in all, more than the 4.4 s a whole one is given above, so one still
        // running would have raised its event or moved the dragon.
        Assert.Equal((0, Vector3.One, place), (_midDives, _dragon.GoRoot.LocalScale, _dragon.Pos));

        _dragon.ChangeState(DragonState.Search);
        WaitUntil("a shot is in the air", () => _dragon.GetChildCount() > 0);
        BattleEntityFactory.Instance.DestroyEntity(_dragon.Id);
        Frames(2);
        Assert.Empty(BattleEntityFactory.Instance.GetTypeEntity<EntityBullet>(typeof(EntityBullet)));
    }

    [Theory]
    [InlineData(false, 1, DragonState.Idle)]
    [InlineData(true, 6, DragonState.Escape)]
    public void In_the_tutorial_bombs_hit_harder_and_rout_the_other_dragon(bool tutorial, int hitsPerBomb, int foeState)
    {
        ModuleMgr.Instance.NewbieAuto.Finished = !tutorial;
        EntityDragon foe = Battle.CreateDragonEntity(91, Pid, 1, left: false, Formation, 0)!;
        List<int> hits = [];
        // A hit that checks the interval is noted as 0, which would break the single victim
        // expected below.
        GameEventMgr.Instance.AddEvent<int, int, bool>(GameEventType.TRIGGER_DMG, (_, victim, checksInterval) =>
            hits.Add(checksInterval ? 0 : victim));

        StartDive();
        Pass(3.2f);

        Assert.Equal((TroopOf(11).Id, 0), (Assert.Single(hits.Distinct()), hits.Count % hitsPerBomb));
        // Between 1 and 30 bombs; at 6 hits each that is 6 to 180 hits.
        Assert.InRange(hits.Count, hitsPerBomb, 30 * hitsPerBomb);
        Assert.Equal(foeState, foe.CurState);
    }

    [Fact]
    public void The_whirl_finds_its_radius_and_goes_on_through_a_pause()
    {
        Vector3 centre = _dragon.Pos + new Vector3(8f, 3f, 0f);
        _dragon.ChangeState(DragonState.WinWhirl, false, centre, 5f);
        TimeScaleMgr.Instance.ChangeScale(TimeModel.SlgBattle, 0f);

        Pass(4f);

        Assert.InRange(SlgDef.GetDisXZ(centre, _dragon.Pos), 4.5f, 5.5f);
        // The centre was set 3 above the dragon, so this is the height it started from.
        Assert.Equal(centre.Y - 3f, _dragon.Pos.Y, 1e-3f);
    }

    private void StartDive()
    {
        // Set before the change of state, so that the dragon finds a dive overdue when it attacks.
        _dragon.DivePushTime = -20f;
        _dragon.ChangeState(DragonState.Atk);
    }
}
