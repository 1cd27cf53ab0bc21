namespace Marchlands;

/// <summary>An archer's part in a volley, entered with the point that he aims at.</summary>
public sealed class SiegeSoldierVolleyShoot : SiegeSoldierState
{
    // It has no look of its own: the scene's rain of arrows stands for all of them.
    private static readonly BulletConfigVo Arrow = new() { speed = 12f, lineType = SlgDef.BulletLineType_Parabola };

    public override void Enter(EntitySiegeSoldier owner, params object[] args)
    {
        var aim = (Vector3)args[0];
        owner.PlayClip(RoleActionEnum.Atk, false, EntitySiegeSoldier.FirstAttack);
        owner.WindUp(() => owner.Shoot(0, Arrow, aim));
    }

    protected override void Receive(EntitySiegeSoldier owner, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Atk)
            owner.ChangeState(Idle, true);
    }
}
