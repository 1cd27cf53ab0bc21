namespace Marchlands;

// The ways in which a troop moves its soldiers. Only the living walk: a dead one would be back on the screen.
public sealed partial class EntityTroop
{
    private const float SteerWeight = 10f;
    private const float QuarterTurn = 90f;
    private const float SectorMinRadius = 2f, SectorMaxRadius = 5f;
    private const int SoldiersThatHoldCourse = 2;

    private IEnumerable<EntitySoldier> Living => m_lisSolider.Where(soldier => soldier.Alive);

    /// <summary>Puts every soldier on its slot at once.</summary>
    public void RestFormation()
    {
        foreach (EntitySoldier soldier in m_lisSolider)
            soldier.Pos = Anchor + soldier.SlotOffset;
    }

    public void WalkRestFormation()
    {
        foreach (EntitySoldier soldier in Living)
            soldier.WalkTo(Anchor + soldier.SlotOffset, () => FallIn(soldier));
    }

    /// <summary>Walks through a gate and forms up beyond it. Each soldier that arrives raises DEF_GO_OUT_WALL.</summary>
    public void WalkCrossWall(Vector3 wallPos, Vector3 endPos)
    {
        foreach (EntitySoldier soldier in Living)
        {
            soldier.WalkTo(wallPos, () => soldier.WalkTo(endPos + soldier.SlotOffset, Arrive));

            void Arrive()
            {
                FallIn(soldier);
                GameEventMgr.Instance.TriggerEvent(GameEventType.DEF_GO_OUT_WALL);
            }
        }
    }

    /// <summary>Navigates to a point in formation.</summary>
    public void WalkKeepRankToPoint(Vector3 point)
    {
        foreach (EntitySoldier soldier in m_lisSolider)
        {
            if (soldier.Alive && soldier.NavAgent.Enabled)
                soldier.SetDestination(point + soldier.SlotOffset);
        }
    }

    /// <summary>Navigates to a point so as to arrive as a line across the way there.</summary>
    public void WalkLineToPoint(Vector3 point)
    {
        Vector3 centre = GetPos();
        foreach (EntitySoldier soldier in m_lisSolider)
        {
            if (soldier.Alive && soldier.NavAgent.Enabled)
                soldier.SetDestination(SlgDef.CalLinePoint(centre, soldier.Pos, point));
        }
    }

    /// <summary>Fans out on a half circle around a point.</summary>
    public void WalkToPointSector(Vector3 point)
    {
        Vector3 back = (GetPos() - point).Normalized();
        Vector3 first = Rotations.About(Vector3.UnitY, QuarterTurn).Rotate(back);
        foreach (EntitySoldier soldier in Living)
        {
            // Of the two half circles between opposite directions, this is the one on the troop's side.
            float share = (float)m_lisSolider.IndexOf(soldier) / m_lisSolider.Count;
            Vector3 offset = Rotations.About(Vector3.UnitY, -2 * QuarterTurn * share).Rotate(first);
            Steer(soldier, point + (offset * Rng.Range(SectorMinRadius, SectorMaxRadius)), Arrive);
            soldier.PlayClip(RoleActionEnum.Walk, true);

            void Arrive()
            {
                soldier.Veh.CloseAllSteer();
                soldier.PlayClip(RoleActionEnum.Idle, true);
            }
        }
    }

    public void WalkToPoint(Vector3 point)
    {
        foreach (EntitySoldier soldier in Living)
            Steer(soldier, point, null);
    }

    public void WalkDir(Vector3 dir)
    {
        foreach (EntitySoldier soldier in Living)
        {
            soldier.Veh.SetForward(dir);
            soldier.PlayClip(RoleActionEnum.Run, true);
        }
    }

    /// <summary>Spreads a charging troop: all but its first two soldiers swerve for a moment.</summary>
    /// <param name="restVelocity">Has no effect.</param>
    public void ChangeWalkDirUpDown(bool restVelocity) => Order(SoldierState.RotateDir, from: SoldiersThatHoldCourse);

    private static void FallIn(EntitySoldier soldier)
    {
        soldier.ChangeState(SoldierState.Idle);
        soldier.FaceEnemySide();
    }

    private static void Steer(EntitySoldier soldier, Vector3 point, Action? arrive)
    {
        soldier.Veh.SetV3VelocityDir(point - soldier.Pos);
        soldier.MoveToPoint(point, arrive, false, SteerWeight, false);
    }
}
