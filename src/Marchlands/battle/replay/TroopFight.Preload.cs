namespace Marchlands;

// Filling the battle's pool with as many copies of each effect as can be on the screen at once.
public sealed partial class TroopFight
{
    private const int FramesPerAction = 10;

    private static readonly string[] PreloadedActions = ["atk0", "idle", "run", "die", "win"];

    /// <summary>Queues the projectiles of a role, and the effects of an eight-way role's actions, for so many figures.</summary>
    public void CollectActionRoleLoadRes(ActionRoleSt roleAction, int num)
    {
        foreach (int effect in (roleAction.atkFlyEff ?? []).Concat(roleAction.atkBombEff ?? []))
            Preload(effect, num);
        if (roleAction.actionType != BattleDef.Model_TpSheet_Dir8)
            return;
        foreach (string action in PreloadedActions)
        {
            ActionFrameSt? frame =
                Config.DicActionFrame.GetValueOrDefault((roleAction[action] * FramesPerAction) + ActionDirEnum.Up);
            frame?.actionSp?.ForEach(entry => Preload(entry.x, num));
        }
    }

    private static void Preload(int effectId, int count)
    {
        if (Config.DicHeroEff.TryGetValue(effectId, out HeroEffSt? effect))
            TemplateCache.Pools.GetValueOrDefault(SlgDef.PoolSlg)?.AddLoadRes(effect.path, count);
    }

    private void CollectResInfo()
    {
        // The pool of a battle that was left during its preload is still registered.
        TemplateCache.Pools.GetValueOrDefault(SlgDef.PoolSlg)?.DoDelPool();
        TemplateCache pool = TemplateCache.CreatePool(SlgDef.PoolSlg);

        int meleeNum = 0;
        foreach (EntityTroop troop in _mAllEntity.OfType<EntityTroop>())
        {
            int figures = troop.EntityAttr.GetInt(Attr.SoldierNum);
            CollectActionRoleLoadRes(troop.ActionRoleCVo, figures);
            meleeNum += SlgDef.IsMelee(troop.ArmyType) ? figures : 0;
        }

        if (TroopNumByArmyType(true, SlgDef.ArmyType_Kn) > 0)
            Preload(SlgDef.KnightChargeEffId, meleeNum);

        List<EntityHero> heroes = [.. _mAllEntity.OfType<EntityHero>()];
        heroes.ForEach(hero => CollectActionRoleLoadRes(hero.ActionRoleConf, 1));
        int shootHeroNum = heroes.Count(hero => hero.ActionRoleConf.heroNearFar == SlgDef.AtkTypeShoot);

        Preload(SlgDef.HitEffectId, meleeNum);
        Preload(SlgDef.WallFailEffId, 1);
        Preload(SlgDef.SuperAtkEffId, heroes.Count - shootHeroNum);
        Preload(SlgDef.SuperShootEffId, shootHeroNum);
        Preload(SlgDef.HeroStandEffId, heroes.Count);
        PreloadSkillEffects();
        pool.StartLoadPool();
    }

    // Without a template in the pool, each of these would be loaded and copied anew in the thick of the fight.
    private void PreloadSkillEffects()
    {
        IEnumerable<int> effects = report.Records.SelectMany(record => Enumerable.Concat(
            Config.GetSkillChildById(record.LaunchSkillRecord?.SkillPid ?? 0)?.releaseEffect ?? [],
            Config.DicSkillEff.GetValueOrDefault(record.LaunchSkillEffectRecord?.SkillEffectPid ?? 0)?.effectId ?? []));
        foreach (int effect in effects.Distinct())
            Preload(effect, 1);
    }
}
