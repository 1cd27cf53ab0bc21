namespace Marchlands;

/// <summary>The actor dies. Whoever directs it plays the clip, after which it fades.</summary>
public sealed class ActorStateDie : EntityState<EntityActor>
{
    public override void Exit(EntityActor actor, params object[] args)
    {
        actor.ShadowEnable(true);
        actor.SetMatDefColor();
    }

    public override bool OnMessage(EntityActor actor, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Die)
            actor.PlayDeadColor();
        return false;
    }
}
