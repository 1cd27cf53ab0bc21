/*
 * Finds targets for the siege's units, turns projectile landings into damage, and runs the
 * archers' volleys and the tower's shots. Units look through FightingMonster or take the wall,
 * while projectiles report back by entity id, which GetEntity resolves through AllRole.
 * VolleyShoot and TowerAtk add Clock.Delta to their own timers, so they count on one call per
 * tick. Their effects and damage then follow through delayed calls.
 */
namespace Marchlands;

public sealed partial class SiegeLogic
{
    private const float FarAway = 999f;
    private const float VolleyOvershoot = 2f;
    private const float VolleyRaggedness = 0.3f;
    private const float SplashRadius = 2f;

    public float VolleyCd = 5f;
    public float VolleyAtkRange = 20f;

    /// <summary>
    /// Both timers hold seconds gathered since their last reset to 0, not a moment on the clock.
    /// </summary>
    private float LastVolleyTime;
    private float LastTowerAtkTime;

    // The middle of the archers in the city.
    private Vector3 V3InnerSCenter;
    private SceneObject? SpJianYu;

    public SiegeEntity? GetEntity(int id)
    {
        foreach (SiegeEntity entity in AllRole)
        {
            if (entity.Id == id)
                return entity;
        }

        return null;
    }

    /// <summary>Gives a monster the wall, and a defender the living monster that came last.</summary>
    public SiegeEntity? FindTarget(SiegeEntity unit)
    {
        SiegeEntity? target = unit.IsDef ? null : WallEntity;
        // Walks backwards because new monsters are appended, so the first living one met is the
        // latest arrival.
        for (int i = FightingMonster.Count - 1; unit.IsDef && target == null && i >= 0; i--)
        {
            if (!FightingMonster[i].Dead && SiegeDef.GetDisAxisXZ(unit.GetPos(), FightingMonster[i].GetPos()) < FarAway)
                target = FightingMonster[i];
        }

        // The result is stored on the unit even when it is null, so a failed search also clears
        // its old target.
        return unit.AtkUnit = target;
    }

    /// <summary>Any monster on the field, dead or alive.</summary>
    public SiegeEntity? FindRandomTarget() =>
        FightingMonster.Count > 0 ? FightingMonster[Rng.Range(0, FightingMonster.Count)] : null;

    public EntitySiegeSoldier? FindCloseMonster(Vector3 pos)
    {
        (EntitySiegeSoldier? nearest, float least) = (null, FarAway);
        foreach (EntitySiegeSoldier monster in FightingMonster)
        {
            // The strict comparison keeps the earlier monster on a tie and ignores any that is 999
            // or farther away.
            if (!monster.Dead && SiegeDef.GetDisAxisXZ(pos, monster.GetPos()) is var distance && distance < least)
                (nearest, least) = (monster, distance);
        }

        return nearest;
    }

    /// <summary>A projectile with a target has landed.</summary>
    public void TriggerDmg(int atk, int def)
    {
        // The attacker is looked up on landing, so the damage is its NormalAtk at that moment; a
        // defender already dead takes none.
        if (GetEntity(atk) is { } attacker && GetEntity(def) is { Dead: false } defender)
            defender.TakeDmg(attacker.NormalAtk);
    }

    /// <summary>A projectile without a target has landed, and hurts the nearest monster if that is close.</summary>
    public void TriggerDmgByPos(int atk, int def, int bullet)
    {
        if (GetEntity(atk) is { } attacker
            && BattleEntityFactory.Instance.GetBtEntity(bullet) is EntityBullet { Pos: var landing }
            && FindCloseMonster(landing) is { } monster && SiegeDef.GetDisAxisXZ(landing, monster.GetPos()) <= SplashRadius)
        {
            monster.TakeDmg(attacker.NormalAtk);
        }
    }

    private static void Replay(SceneObject? effect)
    {
        // Switching the object off and on again makes its effect start over.
        effect.OrNull()?.Active = false;
        effect.OrNull()?.Active = true;
    }

    private void VolleyShoot()
    {
        LastVolleyTime += Clock.Delta;
        // The timer keeps its value when no monster is found or in range, so a volley goes off as
        // soon as one comes near enough.
        if (LastVolleyTime < VolleyCd || FindCloseMonster(V3InnerSCenter) is not { } monster)
            return;
        if (SiegeDef.GetDisAxisXZ(V3InnerSCenter, monster.GetPos()) <= VolleyAtkRange)
        {
            LastVolleyTime = 0f;
            // All archers share one offset, which keeps their formation: a centre at X 0 and a
            // monster at X 6 give 8, added to each archer's own position.
            var reach = new Vector3(SiegeDef.GetDisAxisX(V3InnerSCenter, monster.GetPos()) + VolleyOvershoot, 0f, 0f);
            foreach (EntitySiegeSoldier archer in InnerCityShooter)
                OrderVolley(archer, archer.GetPos() + reach);
        }

        // Also while the monster is out of range, which holds the rain at its first frame.
        Replay(SpJianYu);
    }

    /// <summary>
    /// The random delay of up to 0.3 seconds staggers the archers, while the aim stays as it was
    /// when ordered.
    /// </summary>
    private void OrderVolley(EntitySiegeSoldier archer, Vector3 target) =>
        After(Rng.Range(0f, VolleyRaggedness), () => archer.ChangeState(SiegeSoldierState.VolleyShoot, false, target));

    private void TowerAtk()
    {
        if (inNewBie || inGuide || FightingMonster.Count == 0)
            return;
        LastTowerAtkTime += Clock.Delta;
        if (LastTowerAtkTime < siegeConfig!.TowerAtkGap)
            return;
        LastTowerAtkTime = 0f;
        Replay(siegeConfig.TowerModel);
        After(siegeConfig.TowerAtkDelay, FireTower);
    }

    private void FireTower()
    {
        Replay(siegeConfig!.TowerBullet);
        ShakeCamera(ShakeType.LongShake);
        After(siegeConfig.TowerAtkDmgDelay, () =>
        {
            // Targets are picked when the damage falls due. Take runs before the filter, so with a
            // TowerKillNum of 3 and one dead among the first three, two are hurt.
            foreach (EntitySiegeSoldier monster in FightingMonster.Take(siegeConfig.TowerKillNum).Where(monster => !monster.Dead))
                monster.TakeDmg(siegeConfig.TowerDmg);
        });
    }
}
