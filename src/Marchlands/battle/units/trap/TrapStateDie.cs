namespace Marchlands;

/// <summary>The trap has gone down with the wall.</summary>
public sealed class TrapStateDie : EntityState<EntityTrap>
{
    public override void Enter(EntityTrap trap, params object[] args) => trap.GoRoot.Active = false;

    public override void Exit(EntityTrap trap, params object[] args) => trap.GoRoot.Active = true;
}
