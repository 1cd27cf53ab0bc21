namespace Marchlands;

/// <summary>The hero of the losing side runs off the field.</summary>
public sealed class HeroStateEscape : EntityState<EntityHero>
{
    public override void Enter(EntityHero hero, params object[] args) => hero.BeginEscape();

    public override void Exit(EntityHero hero, params object[] args) => hero.EndWalk();
}
