/*
 * Brings monsters and bosses onto the field from per-role stacks and puts the dead back.
 * FreshCheck times ordinary arrivals, SpawnMonster draws a role, and PopMonsterToFight places the
 * unit and sets it searching; bosses take the same last step from FreshBossEntity. EntityDead
 * returns a unit through PushMonsterToFree, which the set-up also uses to fill the stacks.
 * WorkMonster and WorkFresh decide together whether more may come, so the flag is recomputed after
 * each change of the count.
 */
namespace Marchlands;

public sealed partial class SiegeLogic
{
    private const int RateTotal = 1000;
    private const int NewbieDraws = 10;
    private const float SpawnScatter = 0.5f;
    private const float FlyerScale = 2f;

    /// <summary>The bosses on the field, by the scripts' ids.</summary>
    public readonly Dictionary<long, EntitySiegeSoldier> MonsterBossEntitys = [];

    /// <summary>The free monsters and bosses of each role.</summary>
    private readonly OrderedDictionary<int, Stack<EntitySiegeSoldier>> DicPoolFreeMonster = [];

    private float LastFreshTime;
    private int bossFlyPosIndex;
    private int bossWalkIndex;

    /// <summary>The ordinary monsters that have come and not yet gone back to their pool.</summary>
    public int WorkMonster { get; private set; }

    /// <summary>Whether more monsters are coming.</summary>
    public bool WorkFresh { get; private set; }

    /// <summary>Sends in the bosses whose ids are new. Bosses that come before the set-up are ignored.</summary>
    public void FreshBossEntity(List<SiegeBossEntity> bossEntity)
    {
        foreach (SiegeBossEntity record in bossEntity)
        {
            if (!_isSetUp || MonsterBossEntitys.ContainsKey(record.id))
                continue;
            // A failed pop leaves the id unrecorded, so the same boss is tried again when the
            // scripts next send it.
            if (PopMonsterToFight(record.roleId, record.isFlyRole, isBoss: true) is not { } boss)
            {
                Log.Info("没有找到可以用的Boss");
                continue;
            }

            // The pool made this unit as an ordinary Monster, so its type is changed on the way
            // in.
            boss.UnitType = SiegeDef.SiegeEntityType.MonsterBoss;
            MonsterBossEntitys[record.id] = boss;
            SetHudBind(boss.Id, GetMonsterBossItem(record.id, record.monsterBossPid), boss.GoRoot, Vector3.Zero, record.uiOffset);
        }
    }

    /// <summary>A unit's death clip has ended.</summary>
    public void EntityDead(int deadId)
    {
        // Defenders, the wall and unknown ids stop here.
        if (GetEntity(deadId) is not EntitySiegeSoldier { IsDef: false } monster)
            return;
        PushMonsterToFree(monster.ActionRoleCVo.id, monster);
        WorkMonster--;
        CheckWordFreshFlag();
    }

    private void FreshCheck()
    {
        if (!WorkFresh || WorkMonster >= siegeConfig!.MaxMonsterNum)
            return;
        // Time gathers only while there is room on the field. SpawnMonster resets it on success
        // alone, so a draw that yields nothing is repeated on the next call.
        LastFreshTime += Clock.Delta;
        if (LastFreshTime >= siegeConfig.FreshGap)
            SpawnMonster();
    }

    private void NewbieCreateMonster()
    {
        // Ten draws give at most ten monsters, since a draw without a result is not made up for.
        for (int i = 0; i < NewbieDraws; i++)
            SpawnMonster();
    }

    private void SpawnMonster()
    {
        if (RandomFreshMonsterRoleId() is not { } role || PopMonsterToFight(role.roleId, role.isFlyRole, isBoss: false) == null)
            return;
        WorkMonster++;
        LastFreshTime = 0f;
        CheckWordFreshFlag();
    }

    // Null when the draw lies above the sum of all weights.
    private SiegeMonsterVo? RandomFreshMonsterRoleId()
    {
        int draw = Rng.Range(0, RateTotal + 1);
        foreach (SiegeMonsterVo role in monsterRoleVos)
        {
            // Each randomRate acts as an upper bound, so the list needs ascending running totals:
            // with 300 and 1000, a draw of 300 takes the first role and 301 the second.
            if (role.randomRate >= draw)
                return role;
        }

        return null;
    }

    private void CheckWordFreshFlag()
    {
        // With a maximum of 20, a count of 20 ends the flow and 19 resumes it. During the newbie
        // stage the flag keeps its value.
        if (!inNewBie)
            WorkFresh = WorkMonster < siegeConfig!.MaxMonsterNum;
    }

    private EntitySiegeSoldier? PopMonsterToFight(int roleId, bool isFlyRole, bool isBoss)
    {
        // Null means that the role was never pooled or that all its units are in use.
        if (!DicPoolFreeMonster.TryGetValue(roleId, out var free) || !free.TryPop(out EntitySiegeSoldier? monster))
            return null;
        // Ordinary monsters get a random point, while bosses take theirs in turn, with separate
        // turns for walkers and flyers.
        SceneObject? point = (isBoss, isFlyRole) switch
        {
            (false, false) => AnyOf(siegeConfig!.MonsterPoint),
            (false, true) => AnyOf(siegeConfig!.FlyPoint),
            (true, false) => NextOf(siegeConfig!.MonsterBossPoint, ref bossWalkIndex),
            (true, true) => NextOf(siegeConfig!.FlyBossPoint, ref bossFlyPosIndex),
        };

        // Without a point it walks in from where it waits.
        Vector3 position = (point?.Position ?? hidePos)
            + new Vector3(Rng.Range(0f, SpawnScatter), 0f, Rng.Range(0f, SpawnScatter));
        monster.GoRoot.Position = position;
        monster.GoRoot.LocalScale = new Vector3(siegeConfig.DepthScale(position) * (isFlyRole ? FlyerScale : 1f));
        // The unit may have died in an earlier round, so its health is restored before it starts
        // to search.
        monster.RestHp();
        monster.ChangeState(SiegeSoldierState.Search, false);
        // Bosses are not added here, and the target searches, volleys and tower shots of this
        // class look through this list.
        if (!isBoss)
            FightingMonster.Add(monster);
        return monster;

        static SceneObject? AnyOf(List<SceneObject?> points) => points.Count > 0 ? points[Rng.Range(0, points.Count)] : null;

        static SceneObject? NextOf(List<SceneObject?> points, ref int turn)
        {
            if (points.Count == 0)
                return null;
            // The clamp keeps a turn left from a longer list in range. Three points give 0, 1, 2,
            // then 0 again.
            int index = Math.Min(turn, points.Count - 1);
            turn = (index + 1) % points.Count;
            return points[index];
        }
    }

    private void PushMonsterToFree(int roleId, EntitySiegeSoldier entity)
    {
        // The first push creates the role's stack, and the set-up recognises a repeated role by
        // that key.
        if (!DicPoolFreeMonster.TryGetValue(roleId, out Stack<EntitySiegeSoldier>? free))
            DicPoolFreeMonster[roleId] = free = [];
        free.Push(entity);
        entity.GoRoot.Position = hidePos;
        entity.ChangeState(SiegeSoldierState.Idle, true);
        // This changes nothing for units that were not fighting, such as those just created.
        FightingMonster.Remove(entity);
    }
}
