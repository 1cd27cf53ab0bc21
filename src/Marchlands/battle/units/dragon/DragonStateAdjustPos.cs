namespace Marchlands;

/// <summary>The dragon flies to a point by steering. Its arguments: the point, an arrival action and a weight.</summary>
public sealed class DragonStateAdjustPos : EntityState<EntityDragon>
{
    public override void Enter(EntityDragon dragon, params object[] args) =>
        dragon.BeginWalk(args, HeroStateAdjustPos.DefaultWeight);

    public override void Exit(EntityDragon dragon, params object[] args) => dragon.EndWalk();
}
