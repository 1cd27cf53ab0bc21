namespace Marchlands;

/// <summary>The trap holds its fire.</summary>
public sealed class TrapStateIdle : EntityState<EntityTrap>
{
    public override void Enter(EntityTrap trap, params object[] args) => trap.PlayClip(RoleActionEnum.Idle, true);
}
