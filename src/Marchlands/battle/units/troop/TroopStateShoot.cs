/*
 * Renews the walk towards the target on each update until the distance falls below ShootRange,
 * then hands over to Atk.
 */
namespace Marchlands;

/// <summary>Shooters and tanks move into range.</summary>
public sealed class TroopStateShoot : TroopStateAdvance
{
    public override void Enter(EntityTroop troop, params object[] args)
    {
        base.Enter(troop);
        // Takes the first step at once, so a troop already in range starts shooting without
        // waiting for an update.
        Execute(troop);
    }

    protected override void Advance(EntityTroop troop, EntityUnit target)
    {
        if (troop.TargetDistance() < troop.ShootRange)
            troop.ChangeState(TroopState.Atk);
        else if (target.UnitType == EntityUnit.EmUnitType.Wall)
            troop.WalkLineToPoint(target.GetClosePos(troop.GetPos()));
        else
            troop.WalkKeepRankToPoint(target.GetClosePos(troop.GetPos()));
    }
}
