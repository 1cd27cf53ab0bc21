namespace Marchlands;

/// <summary>The trap shoots at whatever is in range, at its army's pace.</summary>
public sealed class TrapStateAtk : EntityState<EntityTrap>
{
    /// <summary>A ranking of army types as targets. The trap's own search does not consult it.</summary>
    public static int GetArmyTypeSearchWeight(int armyType) => armyType switch
    {
        SlgDef.ArmyType_Bat => 4,
        SlgDef.ArmyType_Sh => 2,
        SlgDef.ArmyType_Kn => 3,
        SlgDef.ArmyType_Tank => 1,
        _ => 5,
    };

    public override void Execute(EntityTrap trap, params object[] args)
    {
        if (trap.NeedsTarget())
            trap.SearchTarget();
        if (trap.AtkUnit == null || trap.TargetDistance() >= trap.ShootRange ||
            trap.Now - trap.ShootTime <= trap.ArmySlgVo.SoldierAtkSpeed)
            return;
        trap.ShootTime = trap.Now;
        trap.PlayClip(RoleActionEnum.Atk, false, ActorUnit.FirstAttack);
        trap.WindUp(trap.ActionRoleCVo);
    }

    public override void Exit(EntityTrap trap, params object[] args) => trap.ClearUsedTimers();

    public override bool OnMessage(EntityTrap trap, MessageBody message)
    {
        if (message.msgId != RoleActionEnum.Atk)
            return false;
        if (trap.AtkUnit != null)
            trap.Face(trap.AtkUnit.GetRandomPos(trap.Pos));
        trap.PlayClip(RoleActionEnum.Idle, true);
        return false;
    }
}
