namespace Marchlands;

/// <summary>The actor runs on, the way that its side faces. Its argument is the speed.</summary>
public sealed class ActorStateGoNext : EntityState<EntityActor>
{
    private const float Distance = 100f;

    public override void Enter(EntityActor actor, params object[] args)
    {
        actor.AutoDirBySpeed = true;
        actor.PlayClip(RoleActionEnum.Run, true);
        var way = new Vector3(actor.IsLeftward ? -Distance : Distance, 0f, 0f);
        actor.MovePos(actor.GoRoot.Position + way, ActorState.NumberAt(args, 0));
    }
}
