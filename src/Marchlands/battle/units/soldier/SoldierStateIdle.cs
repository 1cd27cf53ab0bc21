namespace Marchlands;

/// <summary>The soldier stands.</summary>
public sealed class SoldierStateIdle : EntityState<EntitySoldier>
{
    public override void Enter(EntitySoldier soldier, params object[] args)
    {
        soldier.Veh.CloseAllSteer();

        // A wall troop out of range comes here every frame, and each play would advance the clip by one more step.
        if (soldier.LastState != SoldierState.Idle || soldier.ActionName != RoleActionEnum.Idle)
            soldier.PlayClip(RoleActionEnum.Idle, true);
        soldier.StopNavAgent(true);
    }
}
