namespace Marchlands;

/// <summary>Lands the trap's projectiles, and reports the first hit on it.</summary>
public sealed class TrapStateGlobal : EntityState<EntityTrap>
{
    public override bool OnMessage(EntityTrap trap, MessageBody message)
    {
        if (message.msgId == MessageId.OnHit && !trap.FirstDmg)
        {
            trap.FirstDmg = true;
            GameEventMgr.Instance.TriggerEvent(GameEventType.FIRST_DMG_WALL);
        }

        return trap.HandleArrival(message);
    }
}
