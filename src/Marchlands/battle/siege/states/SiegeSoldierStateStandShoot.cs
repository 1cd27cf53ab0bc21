namespace Marchlands;

/// <summary>Stands and shoots at a monster picked at random, until that one is dead.</summary>
public sealed class SiegeSoldierStateStandShoot : SiegeSoldierState
{
    private const float LongAgo = 999f;

    public override void Enter(EntitySiegeSoldier owner, params object[] args)
    {
        owner.lastAtkTime = LongAgo;
        Execute(owner);
    }

    public override void Execute(EntitySiegeSoldier owner, params object[] args)
    {
        owner.lastAtkTime += Clock.Delta;
        if (NeedsTarget(owner))
            owner.AtkUnit = SiegeLogic.Instance.FindRandomTarget();
        if (owner.AtkUnit is not { } target)
            return;

        ActionRoleSt role = owner.ActionRoleCVo;
        bool inRange = SiegeDef.GetDisAxisXZ(owner.GetPos(), target.GetPos()) < role.siegeAtkRange;

        // The gap counts the engine's time, so a paused shooter would otherwise pile up shots for the moment that the pause ends.
        if (inRange && owner.lastAtkTime >= role.siegeAtkGap && owner.TScale > 0f)
            Shoot(owner, target.GetPos());
        else if (owner.ActionName is not (RoleActionEnum.Idle or RoleActionEnum.Atk))
            owner.PlayClip(RoleActionEnum.Idle, true);
    }

    public override void Exit(EntitySiegeSoldier owner, params object[] args) => owner.ClearUsedTimers();

    protected override void Receive(EntitySiegeSoldier owner, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Atk)
            owner.PlayClip(RoleActionEnum.Idle, true);
    }

    private static void Shoot(EntitySiegeSoldier owner, Vector3 aim)
    {
        owner.lastAtkTime = 0f;
        owner.PlayClip(RoleActionEnum.Atk, false, EntitySiegeSoldier.FirstAttack);
        if (owner.ActionRoleCVo.GetBulletConf(SlgDef.BulletNormalIndex) is not { } bullet)
            return;
        owner.WindUp(() =>
        {
            if (owner.AtkUnit is { } target)
                owner.Shoot(target.Id, bullet, aim);
        });
    }
}
