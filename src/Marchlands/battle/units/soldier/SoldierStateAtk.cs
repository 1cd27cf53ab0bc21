/*
 * Enter halts the soldier, starts the attack clip once and turns it to the target. The Atk message
 * then sends it back to Search and deals the blow.
 */
namespace Marchlands;

/// <summary>One strike, which lands when its clip ends.</summary>
public sealed class SoldierStateAtk : EntityState<EntitySoldier>
{
    private const int SparkChance = 10;

    public override void Enter(EntitySoldier soldier, params object[] args)
    {
        soldier.PlayClip(RoleActionEnum.Atk, false, ActorUnit.FirstAttack);
        soldier.StopNavAgent(true);
        // Without a target point only the turn and the spark are skipped; the clip already runs,
        // so its message still ends the state.
        if (soldier.AtkUnit?.GetClosePos(soldier.Pos) is not { } point)
            return;
        soldier.Face(point);
        if (SlgDef.RandomBool(SparkChance))
            SpEffectMgr.Instance.CreateEffectObj(SlgDef.HitEffectId, SlgDef.PoolSlg, soldier.ETimeModel)?.GameObj?.Position =
                point;
    }

    public override bool OnMessage(EntitySoldier soldier, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Atk)
        {
            // The state changes first, so whatever the blow sets off finds the soldier in Search.
            soldier.ChangeState(SoldierState.Search);
            soldier.LandAttack(soldier.AtkUnit);
        }

        return false;
    }
}
