namespace Marchlands;

/// <summary>The soldier walks to a point by steering. Its arguments: the point, an arrival action and a weight.</summary>
public sealed class SoldierStateAdjustPos : EntityState<EntitySoldier>
{
    public const float DefaultWeight = 2.5f;

    public override void Enter(EntitySoldier soldier, params object[] args) => soldier.BeginWalk(args, DefaultWeight);

    public override void Exit(EntitySoldier soldier, params object[] args) => soldier.EndWalk();
}
