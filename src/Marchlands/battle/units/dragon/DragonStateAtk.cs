using System.Globalization;

namespace Marchlands;

/// <summary>One shot, after which the dragon searches again; or a dive, when one is due.</summary>
public sealed class DragonStateAtk : EntityState<EntityDragon>
{
    private const float SecondsBetweenDives = 20f;

    public override void Enter(EntityDragon dragon, params object[] args)
    {
        dragon.StopNavAgent(true);
        if (IsDiveDue(dragon))
        {
            dragon.ChangeState(DragonState.DivePush);
            return;
        }

        if (dragon.AtkUnit is not { } target)
        {
            dragon.ChangeState(DragonState.Search);
            return;
        }

        bool special = dragon.ArmySlgConf.SoldierAtkSpeed <= dragon.Now - dragon.LastAtkTime;
        if (special)
            dragon.LastAtkTime = dragon.Now;
        ActionRoleSt role = dragon.ActionRoleConf;
        dragon.Shoot(target, role, role.GetBulletConf(special ? SlgDef.BulletSuperIndex : SlgDef.BulletNormalIndex));
    }

    public override void Exit(EntityDragon dragon, params object[] args)
    {
        dragon.StopNavAgent(false);
        dragon.ClearUsedTimers();
    }

    public override bool OnMessage(EntityDragon dragon, MessageBody message)
    {
        if (message.msgId != RoleActionEnum.Atk)
            return false;
        dragon.LandAttack(dragon.AtkUnit);

        // That very hit may have ended the battle, and given the dragon other orders.
        if (dragon.CurState == DragonState.Atk)
            dragon.ChangeState(DragonState.Search);
        return false;
    }

    // Without a number in the setting, dragons do not dive.
    private static bool IsDiveDue(EntityDragon dragon) =>
        TroopFight.Exists && TroopFight.Instance is { BType: not BattleReportModule.BattleType.DragonNest, WallIsDead: true }
        && dragon.Now - dragon.DivePushTime >= SecondsBetweenDives
        && int.TryParse(
            ConfigManager.Instance.BasicLoader.GetValue("dragonSkillNum"), CultureInfo.InvariantCulture, out int dives)
        && dragon.DivePushCount < dives;
}
