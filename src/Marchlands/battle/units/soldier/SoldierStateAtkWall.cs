/*
 * Execute lets the steering run until the wall is in range or has been passed, then closes it and
 * starts the attack clip. Each Atk message after that lands a blow or, for two army types, returns
 * to the idle clip.
 */
namespace Marchlands;

/// <summary>A melee soldier that has been steered up to the wall strikes it on and on. Only scripts send one here.</summary>
public sealed class SoldierStateAtkWall : EntityState<EntitySoldier>
{
    public override void Execute(EntitySoldier soldier, params object[] args)
    {
        if (!SlgDef.IsMelee(soldier.ArmyType) || soldier.Troop?.AtkUnit is not { } target ||
            soldier.ActionName == RoleActionEnum.Atk)
            return;
        // Only the signs matter: 3 to go at velocity 2 gives 6, approaching, while -3 to go at 2
        // gives -6, leaving. Standing still gives 0, which is not leaving.
        float way = target.GetPos().X - soldier.Pos.X;
        bool leaving = way * soldier.Veh.V3Velocity.X < 0f;
        bool inRange = MathF.Abs(way) <= soldier.ArmySlgVo.SoldierAtkRange;
        if (leaving && !inRange)
            Debugger.Log("发生了 超过现象!!!!!!!!");
        if (!leaving && !inRange)
            return;
        soldier.Veh.CloseAllSteer();
        soldier.PlayClip(RoleActionEnum.Atk, true, ActorUnit.FirstAttack);
    }

    public override bool OnMessage(EntitySoldier soldier, MessageBody message)
    {
        if (message.msgId != RoleActionEnum.Atk)
            return false;
        // The idle clip changes ActionName, which lets Execute start the next strike for these
        // two.
        if (soldier.ArmyType is SlgDef.ArmyType_Sh or SlgDef.ArmyType_Tank)
            soldier.PlayClip(RoleActionEnum.Idle, true);
        else
            soldier.LandAttack(soldier.Troop?.AtkUnit);
        return false;
    }
}
