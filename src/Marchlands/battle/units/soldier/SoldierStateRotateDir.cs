namespace Marchlands;

/// <summary>The soldier swerves aside for a few steps before the clash.</summary>
public sealed class SoldierStateRotateDir : EntityState<EntitySoldier>
{
    private const float Degrees = 45f;
    private const float Distance = 5f;
    private const int HalfOfDraws = 49;

    public override void Enter(EntitySoldier soldier, params object[] args)
    {
        float angle = (SlgDef.RandomBool(HalfOfDraws) ? -Degrees : Degrees) + SlgDef.s_fAxis_Rotate_Y;
        Vector3 heading = Rotations.About(Vector3.UnitY, angle).Rotate(soldier.NavAgent.DesiredVelocity).Normalized();
        soldier.SetDestination(soldier.Pos + (heading * Distance));

        // Not the agent's own speed, which is 0 during a pause.
        float seconds = soldier.WalkSpeed > 0f ? Distance / soldier.WalkSpeed : 0f;
        soldier.RotationDirTimeId = ModelTimerMgr.Instance.AddTimer(soldier.ETimeModel, GoOn, seconds);
        soldier.StopNavAgent(false);

        // A timer that is deleted in the tick in which it is due still fires.
        void GoOn()
        {
            if (!soldier.DestroyFlag && soldier.CurState == SoldierState.RotateDir)
                soldier.ChangeState(SoldierState.Search);
        }
    }

    public override void Exit(EntitySoldier soldier, params object[] args) =>
        ModelTimerMgr.Instance.DelTimer(soldier.RotationDirTimeId);
}
