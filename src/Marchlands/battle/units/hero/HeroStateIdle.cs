/*
 * Sets the idle clip and halts the agent once; other code must end it.
 */
namespace Marchlands;

/// <summary>The hero stands.</summary>
public sealed class HeroStateIdle : EntityState<EntityHero>
{
    public override void Enter(EntityHero hero, params object[] args)
    {
        hero.PlayClip(RoleActionEnum.Idle, true);
        hero.StopNavAgent(true);
    }
}
