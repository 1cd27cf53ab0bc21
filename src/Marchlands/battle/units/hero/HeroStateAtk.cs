namespace Marchlands;

/// <summary>One strike or shot, after which the hero searches again.</summary>
public sealed class HeroStateAtk : EntityState<EntityHero>
{
    public override void Enter(EntityHero hero, params object[] args)
    {
        hero.StopNavAgent(true);
        bool rested = hero.ArmySlgConf.HeroAtkSpeed <= hero.Now - hero.LastAtkTime;
        if (rested)
            hero.LastAtkTime = hero.Now;

        if (hero.ActionRoleConf.heroNearFar == SlgDef.AtkTypeShoot && hero.AtkUnit is { } target)
        {
            BulletConfigVo? bullet = hero.ActionRoleConf.GetBulletConf(SlgDef.BulletNormalIndex);
            hero.Shoot(target, hero.ActionRoleConf, bullet);
            if (bullet == null)
                Debugger.LogFormat("攻击索引:{0} 没有配子弹", rested ? 1 : 0);
            return;
        }

        hero.PlayClip(RoleActionEnum.Atk, false, ActorUnit.FirstAttack);
        if (hero.AtkUnit != null)
            hero.Face(hero.AtkUnit.GetClosePos(hero.Pos));
    }

    public override void Exit(EntityHero hero, params object[] args)
    {
        hero.StopNavAgent(false);
        hero.ClearUsedTimers();
    }

    public override bool OnMessage(EntityHero hero, MessageBody message)
    {
        if (message.msgId != RoleActionEnum.Atk)
            return false;
        if (hero.ActionRoleConf.heroNearFar == SlgDef.AtkTypeMelee)
            hero.LandAttack(hero.AtkUnit);

        // A skill of that very strike may have brought the wall down or ended the battle, and given the hero other orders.
        if (hero.CurState == HeroState.Atk)
            hero.ChangeState(HeroState.Search);
        return false;
    }
}
