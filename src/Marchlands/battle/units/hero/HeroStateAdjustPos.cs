namespace Marchlands;

/// <summary>The hero walks to a point by steering. Its arguments: the point, an arrival action and a weight.</summary>
public sealed class HeroStateAdjustPos : EntityState<EntityHero>
{
    public const float DefaultWeight = 10f;

    public override void Enter(EntityHero hero, params object[] args) => hero.BeginWalk(args, DefaultWeight);

    public override void Exit(EntityHero hero, params object[] args) => hero.EndWalk();
}
