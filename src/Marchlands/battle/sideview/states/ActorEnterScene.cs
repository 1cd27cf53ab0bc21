namespace Marchlands;

/// <summary>
/// The actor comes to its place and reports that it stands by. Its arguments: whether it walks, the place and the speed. One that
/// walks also squares up first.
/// </summary>
public sealed class ActorEnterScene : EntityState<EntityActor>
{
    public override void Enter(EntityActor actor, params object[] args)
    {
        bool walks = args is [true, ..];
        Vector3 place = args is [_, Vector3 given, ..] ? given : actor.GoRoot.Position;
        actor.PlayClip(walks ? RoleActionEnum.Walk : RoleActionEnum.Run, true);
        actor.MovePos(place, Arrive, ActorState.NumberAt(args, 2));

        void Arrive()
        {
            if (walks)
                actor.PlayClip(RoleActionEnum.Ready, false);
            else
                StandBy(actor);
        }
    }

    public override bool OnMessage(EntityActor actor, MessageBody message)
    {
        if (message.msgId != RoleActionEnum.Ready)
            return false;
        Debugger.Log(FormattableString.Invariant($"{actor.GoRender.Name}   End ready   {Clock.Time}  {Clock.Delta}"));
        StandBy(actor);
        return false;
    }

    private static void StandBy(EntityActor actor)
    {
        actor.ChangeState(ActorState.Idle);
        GameEventMgr.Instance.TriggerEvent(GameEventType.ENTER_SCENE_STANDBY);
    }
}
