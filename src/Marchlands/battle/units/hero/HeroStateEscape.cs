namespace Marchlands;

/// <summary>The hero of the losing side runs off the field.</summary>
public sealed class HeroStateEscape : EntityState<EntityHero>
{
    private const float Weight = 1f;

    public override void Enter(EntityHero hero, params object[] args)
    {
        hero.PlayClip(RoleActionEnum.Run, true);
        hero.EnableNavAgent(false);
        hero.MoveToPoint(SlgDef.GetEscapePos(hero.Pos, hero.Left), null, false, Weight, true);
    }

    public override void Exit(EntityHero hero, params object[] args) => hero.EndWalk();
}
