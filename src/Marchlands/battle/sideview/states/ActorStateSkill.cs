namespace Marchlands;

/// <summary>The actor casts. Whoever directs it plays the clip, after which it stands.</summary>
public sealed class ActorStateSkill : EntityState<EntityActor>
{
    public override bool OnMessage(EntityActor actor, MessageBody message)
    {
        if (message.msgId is RoleActionEnum.Skill1 or RoleActionEnum.Skill2 or RoleActionEnum.Skill3)
            actor.PlayClip(RoleActionEnum.Idle, true);
        return false;
    }
}
