/*
 * Starts the idle clip on entry; a move under way is not stopped here.
 */
namespace Marchlands;

/// <summary>The actor stands.</summary>
public sealed class ActorStateIdle : EntityState<EntityActor>
{
    public override void Enter(EntityActor actor, params object[] args) => actor.PlayClip(RoleActionEnum.Idle, true);
}
