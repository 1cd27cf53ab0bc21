/*
 * Orders the shooting once on entry, then only watches the target; when a new one is needed, Shoot
 * takes over to search and close in.
 */
namespace Marchlands;

/// <summary>Shooters and tanks are in range and shoot.</summary>
public sealed class TroopStateAtk : EntityState<EntityTroop>
{
    public override void Enter(EntityTroop troop, params object[] args)
    {
        if (troop.ArmyType is SlgDef.ArmyType_Sh or SlgDef.ArmyType_Tank)
            troop.Order(SoldierState.Shooting);
    }

    public override void Execute(EntityTroop troop, params object[] args)
    {
        if (troop.NeedsTarget())
            troop.ChangeState(TroopState.Shoot);
    }
}
