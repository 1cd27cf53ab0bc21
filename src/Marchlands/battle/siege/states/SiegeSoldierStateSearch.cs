/*
 * Moves a monster towards the closest point of its target until it is near enough along x to
 * strike; the strike's end leads back here.
 */
namespace Marchlands;

/// <summary>A monster walks to the wall.</summary>
public sealed class SiegeSoldierStateSearch : SiegeSoldierState
{
    // So that the monsters do not all stop on one line.
    private const float RangeScatter = 0.5f;

    public override void Enter(EntitySiegeSoldier owner, params object[] args) => owner.PlayClip(RoleActionEnum.Run, true);

    public override void Execute(EntitySiegeSoldier owner, params object[] args)
    {
        if (NeedsTarget(owner))
            SiegeLogic.Instance.FindTarget(owner);
        if (owner.AtkUnit?.GetClosePos(owner.GetPos()) is not { } goal)
            return;
        // The scatter is drawn anew at each step: with a range of 2, a goal 2.3 away is in reach
        // once the draw exceeds 0.3.
        if (SiegeDef.GetDisAxisX(goal, owner.GetPos()) < owner.ActionRoleCVo.siegeAtkRange + Rng.Range(0f, RangeScatter))
            owner.ChangeState(Atk, false);
        else
            owner.MovePos(owner.ActionRoleCVo.slgMoveSpeed, goal);
    }

    /// <summary>
    /// The soldier updates his mover in every state, so it has to be stopped here.
    /// </summary>
    public override void Exit(EntitySiegeSoldier owner, params object[] args) => owner.StopMove();
}
