/*
 * Drives a troop at its target: a target is sought on entry and whenever one is needed, Idle
 * follows if none is found, and otherwise the subclass's Advance decides the movement.
 */
namespace Marchlands;

/// <summary>What the two states have in common in which a troop goes for a target.</summary>
public abstract class TroopStateAdvance : EntityState<EntityTroop>
{
    public override void Enter(EntityTroop troop, params object[] args)
    {
        Retarget(troop);
        // With no target found, KuoSan keeps its earlier value.
        if (troop.AtkUnit != null)
            troop.KuoSan = troop.TargetDistance() > SlgDef.c_fKuoSan;
    }

    public sealed override void Execute(EntityTroop troop, params object[] args)
    {
        if (troop.NeedsTarget())
            Retarget(troop);
        if (troop.AtkUnit is not { } target)
        {
            troop.ChangeState(TroopState.Idle);
            return;
        }

        // Spread clears KuoSan, so the swerve is ordered once per approach and not on each update
        // within c_fKuoSan.
        if (troop.KuoSan && troop.TargetDistance() < SlgDef.c_fKuoSan)
            Spread(troop);
        Advance(troop, target);
    }

    protected virtual void Spread(EntityTroop troop)
    {
        troop.KuoSan = false;
        troop.ChangeWalkDirUpDown(false);
    }

    protected virtual void Advance(EntityTroop troop, EntityUnit target)
    {
    }

    private static void Retarget(EntityTroop troop)
    {
        troop.SearchTarget();
        troop.Order(SoldierState.Search);
    }
}
