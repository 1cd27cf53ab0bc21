namespace Marchlands;

/// <summary>A monster strikes the wall once, for show: it deals no damage.</summary>
public sealed class SiegeSoldierStateAtk : SiegeSoldierState
{
    public override void Enter(EntitySiegeSoldier owner, params object[] args) =>
        owner.PlayClip(RoleActionEnum.Atk, false, EntitySiegeSoldier.FirstAttack);

    protected override void Receive(EntitySiegeSoldier owner, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Atk)
            owner.ChangeState(Search, false);
    }
}
