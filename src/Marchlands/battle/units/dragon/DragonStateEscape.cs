namespace Marchlands;

/// <summary>The dragon of the losing side flies off the field.</summary>
public sealed class DragonStateEscape : EntityState<EntityDragon>
{
    public override void Enter(EntityDragon dragon, params object[] args) => dragon.BeginEscape();

    public override void Exit(EntityDragon dragon, params object[] args) => dragon.EndWalk();
}
