/*
 * Puts a hero out of action on Enter and undoes it on Exit; EntityHero.Dead reads this very state.
 */
namespace Marchlands;

/// <summary>The hero lies stunned and counts as dead.</summary>
public sealed class HeroStateDizzy : EntityState<EntityHero>
{
    public override void Enter(EntityHero hero, params object[] args)
    {
        // Goes by the hero's id, so it must come before the stun effect is created under that id.
        SpEffectMgr.Instance.DelEntityEffect(hero.Id, clear: false);
        hero.FlashLoopColor(true);
        hero.PlayClip(RoleActionEnum.Die, true);
        hero.StopNavAgent(true);
        string pool = BattleDef.GetPoolNameByModel(hero.ETimeModel);
        SpEffectMgr.Instance.CreateEffectObj(SlgDef.Dizzy, pool, hero.ETimeModel, hero.Id, hero.GoModelRoot);
        hero.EnableNavAgent(false);
    }

    public override void Exit(EntityHero hero, params object[] args)
    {
        hero.FlashLoopColor(false);
        // Mirrors Enter, which stops the agent and then disables it: here it is enabled first,
        // then released.
        hero.EnableNavAgent(true);
        hero.StopNavAgent(false);
        SpEffectMgr.Instance.DelEntityEffect(hero.Id, clear: false);
    }
}
