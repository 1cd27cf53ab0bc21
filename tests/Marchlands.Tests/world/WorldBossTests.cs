/*
 * Checks how an attack on a world boss is staged. The constructor puts an orc on the tile beside
 * home, and the tests send marches coming home from it, then watch the boss's play state, the
 * marches and the map objects. The attack plays for about 5 s, and until it ends the march and any
 * change to the boss's tile are held back.
 */
using Client2Server;
using Sample.Realm;

namespace Marchlands.Tests;

public sealed class WorldBossTests : WorldTest
{
    private static readonly int Lair = Id(X + 1, Y);

    public WorldBossTests()
    {
        Reply(Monster(X + 1, Y, MonsterKind.Orc));
        Draw();
    }

    private static BossPlayState State => WorldBossActionMgr.Instance.GetBossPlayState(Lair);

    [Fact]
    public void OnlyAFreshAttackIsPlayedAndOnlyOnceBeforeItsMarchGoesHome()
    {
        // The limit for a fresh attack lies between 1900 and 2100 ms. An older one is not played,
        // and its march goes straight onto the map.
        World.AddWorldMarch(Attack(1, ageMs: 2100));
        Assert.Equal((BossPlayState.Idle, 1L), (State, Assert.Single(World.MapMarchs).Key));

        var fresh = Attack(2, ageMs: 1900);
        World.AddWorldMarch(fresh);
        Pass(3);
        // Sent again after 3 s, the same march must not restart the attack. If it did, the boss
        // would still be attacking at 5.1 s.
        World.AddWorldMarch(fresh);
        Assert.Equal((BossPlayState.Atk, false), (State, World.MapMarchs.ContainsKey(2)));

        Pass(2.1f);
        Assert.Equal((BossPlayState.Idle, true), (State, World.MapMarchs.ContainsKey(2)));
        Assert.True(World.MapMonsters.ContainsKey(Lair));
    }

    [Fact]
    public void TheRemainsOfAKillDuringAnAttackWaitForItsEnd()
    {
        var attack = Attack(1, ageMs: 0);
        // The march is over after 3 s, before the attack ends, so it never appears on the map and
        // MapMarchs is empty at the end.
        attack.OverTime = attack.StartTime + 3000;
        World.AddWorldMarch(attack);
        ConfigManager.Instance.DicMapModel[1200101] = ConfigManager.Instance.GetMapModel(MapDefine.MapTypeRes, 1, 1)!;
        Push(new NewEveryLandInfo
        {
            X = X + 1,
            Y = Y,
            CellType = MapDefine.MapTypeDeadBody,
            ResInfo = new() { ResType = 1, Lv = 1 },
        });
        Pass(4);
        // The remains already exist at 4 s but are hidden, with the monster still in place; by 5.1
        // s the two have changed over.
        Assert.Equal((true, false), (World.MapMonsters.ContainsKey(Lair), World.MapRes[Lair].ObjTrans!.Active));

        Pass(1.1f);
        Assert.Equal((false, true), (World.MapMonsters.ContainsKey(Lair), World.MapRes[Lair].ObjTrans!.Active));
        Assert.Empty(World.MapMarchs);
    }

    private static WalkRobot Attack(long id, int ageMs)
    {
        var walk = March(id, 20);
        (walk.IsAtkMonsterHome, walk.KingHeroProtoId) = (1, 3001);
        // StartTime is in milliseconds, and moving it back makes the attack look older.
        walk.StartTime -= ageMs;
        return walk;
    }
}
