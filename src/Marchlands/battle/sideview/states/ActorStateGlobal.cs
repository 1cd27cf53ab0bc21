namespace Marchlands;

/// <summary>Flashes the actor when it is hit, and has it flinch if it was only standing.</summary>
public sealed class ActorStateGlobal : EntityState<EntityActor>
{
    public override bool OnMessage(EntityActor actor, MessageBody message)
    {
        if (message.msgId == MessageId.OnHit)
        {
            if (actor.RoleAction == RoleActionEnum.Idle)
                actor.PlayClip(RoleActionEnum.OnHit, false);
            actor.PlayHitColor();
        }
        else if (message.msgId == RoleActionEnum.OnHit)
        {
            actor.PlayClip(RoleActionEnum.Idle, true);
        }

        return false;
    }
}
