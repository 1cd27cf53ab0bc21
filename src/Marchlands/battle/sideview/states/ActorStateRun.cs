namespace Marchlands;

/// <summary>The actor runs at its own pace. Its arguments: true and a direction, or false and a point.</summary>
public sealed class ActorStateRun : EntityState<EntityActor>
{
    public override void Enter(EntityActor actor, params object[] args)
    {
        if (actor.PreState != ActorState.Run)
            actor.PlayClip(RoleActionEnum.Run, true);
        if (args is [true, Vector3 direction, ..])
            actor.MoveDir(direction);
        else if (args is [false, Vector3 point, ..])
            actor.MovePos(point);
        actor.AutoDirBySpeed = true;
    }
}
