namespace Marchlands;

/// <summary>The hero runs at its target, which it keeps until that is dead.</summary>
public sealed class HeroStateSearch : EntityState<EntityHero>
{
    public override void Enter(EntityHero hero, params object[] args)
    {
        hero.PlayClip(RoleActionEnum.Run, true);
        hero.StopNavAgent(false);
    }

    public override void Execute(EntityHero hero, params object[] args)
    {
        if (hero.CloseIn(hero.ArmySlgConf.SoldierAtkRange))
            hero.ChangeState(HeroState.Atk);
        else if (hero.AtkUnit == null)
            hero.ChangeState(HeroState.Idle);
    }
}
