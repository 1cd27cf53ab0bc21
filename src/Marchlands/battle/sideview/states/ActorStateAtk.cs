/*
 * Plays the numbered attack clip, halts the actor and turns it toward its target, then goes back
 * to idle once the message carrying the attack's own name arrives.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>One strike. Its arguments: the actor to face, and the number of the attack.</summary>
public sealed class ActorStateAtk : EntityState<EntityActor>
{
    public override void Enter(EntityActor actor, params object[] args)
    {
        actor.PlayClip(RoleActionEnum.Atk, false, ActorState.NumberAt(args, 1).ToString(CultureInfo.InvariantCulture));
        actor.StopMove();
        // Equal X positions leave the facing as it was; a target at 3 seen from 5 gives -2, so
        // SetDir gets true.
        if (args is [EntityActor target, ..] && target.GoRoot.Position.X - actor.GoRoot.Position.X is not 0f and var ahead)
            actor.SetDir(ahead < 0f);
    }

    public override bool OnMessage(EntityActor actor, MessageBody message)
    {
        if (message.msgId != RoleActionEnum.Atk)
            return false;
        actor.ChangeState(ActorState.Idle);
        return true;
    }
}
