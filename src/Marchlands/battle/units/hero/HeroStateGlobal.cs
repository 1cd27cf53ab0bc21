namespace Marchlands;

/// <summary>Lands the hero's projectiles, whatever it does by then.</summary>
public sealed class HeroStateGlobal : EntityState<EntityHero>
{
    public override bool OnMessage(EntityHero hero, MessageBody message) => hero.HandleArrival(message);
}
