/*
 * Starts the win clip on entry, then stops the actor where it is.
 */
namespace Marchlands;

/// <summary>The actor cheers.</summary>
public sealed class ActorStateWin : EntityState<EntityActor>
{
    public override void Enter(EntityActor actor, params object[] args)
    {
        actor.PlayClip(RoleActionEnum.Win, true);
        actor.StopMove();
    }
}
