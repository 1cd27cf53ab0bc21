/*
 * Enter stops the soldier, and Execute fires whenever the pause between shots has run out. The
 * time of the last shot is kept on the soldier, so leaving and re-entering the state does not
 * shorten the pause.
 */
namespace Marchlands;

/// <summary>The soldier stands and shoots at its army's pace.</summary>
public sealed class SoldierStateShooting : EntityState<EntitySoldier>
{
    public override void Enter(EntitySoldier soldier, params object[] args)
    {
        soldier.StopNavAgent(true);
        StandReady(soldier);
    }

    public override void Execute(EntitySoldier soldier, params object[] args)
    {
        if (soldier.AtkUnit is not { Dead: false } target)
            return;
        // SoldierAtkSpeed is a pause, so a larger value shoots more slowly: with 2 and a last shot
        // at 10, the next comes just after 12.
        if (soldier.Now - soldier.ShootTime > soldier.ArmySlgVo.SoldierAtkSpeed)
        {
            soldier.ShootTime = soldier.Now;
            soldier.Shoot(target, soldier.ActionRoleCVo, soldier.BulletConfig);
        }
        else
        {
            StandReady(soldier);
        }
    }

    public override void Exit(EntitySoldier soldier, params object[] args) => soldier.ClearUsedTimers();

    public override bool OnMessage(EntitySoldier soldier, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Atk)
            soldier.PlayClip(RoleActionEnum.Idle, true);
        return false;
    }

    private static void StandReady(EntitySoldier soldier)
    {
        // A running attack clip is left to finish; its message brings back the idle clip.
        if (soldier.ActionName is not (RoleActionEnum.Idle or RoleActionEnum.Atk))
            soldier.PlayClip(RoleActionEnum.Idle, true);
    }
}
