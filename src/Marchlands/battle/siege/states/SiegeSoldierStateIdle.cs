/*
 * Loops the idle clip until something else changes the soldier's state.
 */
namespace Marchlands;

/// <summary>Stands.</summary>
public sealed class SiegeSoldierStateIdle : SiegeSoldierState
{
    public override void Enter(EntitySiegeSoldier owner, params object[] args) => owner.PlayClip(RoleActionEnum.Idle, true);
}
