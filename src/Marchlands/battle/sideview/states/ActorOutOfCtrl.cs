namespace Marchlands;

/// <summary>The actor is knocked down, but does not fade.</summary>
public sealed class ActorOutOfCtrl : EntityState<EntityActor>
{
    public override void Enter(EntityActor actor, params object[] args)
    {
        actor.PlayClip(RoleActionEnum.Die, false);
        actor.StopMove();
    }
}
