/*
 * Execute drops to Idle once the target is gone, and otherwise steers a melee soldier to the
 * target's nearest point until it can strike.
 */
namespace Marchlands;

/// <summary>The soldier runs at its target. Shooters are moved by their troop meanwhile.</summary>
public sealed class SoldierStateSearch : EntityState<EntitySoldier>
{
    public override void Enter(EntitySoldier soldier, params object[] args)
    {
        soldier.PlayClip(RoleActionEnum.Run, true);
        soldier.StopNavAgent(false);
    }

    public override void Execute(EntitySoldier soldier, params object[] args)
    {
        // Matches a missing target as well as a dead one.
        if (soldier.AtkUnit is not { Dead: false } target)
        {
            soldier.ChangeState(SoldierState.Idle);
            return;
        }

        if (!SlgDef.IsMelee(soldier.ArmyType))
            return;
        Vector3 nearest = target.GetClosePos(soldier.Pos);
        // The range itself is still too far: with a range of 2, a distance of 1.9 strikes and 2
        // walks on. The destination is set anew on each pass, since the nearest point shifts as
        // either side moves.
        if (SlgDef.GetDisXZ(nearest, soldier.Pos) < soldier.ArmySlgVo.SoldierAtkRange)
            soldier.ChangeState(SoldierState.Atk);
        else
            soldier.SetDestination(nearest);
    }
}
