namespace Marchlands;

/// <summary>Turns the arrival of a soldier's projectile into a damage event, in whatever state he is.</summary>
public sealed class SiegeSoldierStateGlobal : SiegeSoldierState
{
    protected override void Receive(EntitySiegeSoldier owner, MessageBody message)
    {
        if (message is not { msgId: MessageId.BulletArrive, args: [int targetId, ..] })
            return;
        if (targetId != 0)
            GameEventMgr.Instance.TriggerEvent(GameEventType.SIEGE_TRIGGER_DMG, owner.Id, targetId);
        else
            GameEventMgr.Instance.TriggerEvent(GameEventType.SIEGE_TRIGGER_DMG_BY_POS, owner.Id, 0, message.senderId);
    }
}
