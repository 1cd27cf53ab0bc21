/*
 * Orders the living soldiers to idle once, on entry only.
 */
namespace Marchlands;

/// <summary>The troop stands.</summary>
public class TroopStateIdle : EntityState<EntityTroop>
{
    public override void Enter(EntityTroop troop, params object[] args) => troop.Order(SoldierState.Idle);
}
