namespace Marchlands;

/// <summary>
/// A shot between the draw and the release: whom it aims at and where it is to land. Records are pooled and each keeps the one
/// callback that its timer calls, so that shooting allocates nothing once the pool has grown.
/// </summary>
internal sealed class PendingShot : ObjPoolItem
{
    private const int InitialCapacity = 64;

    private static readonly ObjPool<PendingShot> Pool = new(ObjPoolName.PendingShot, InitialCapacity);

    private readonly Action _fire;

    public PendingShot() => _fire = Fire;

    public ActorUnit? Shooter { get; private set; }

    /// <summary>None for a shot that takes its aim at the release.</summary>
    public BulletConfigVo? Bullet { get; private set; }

    public int AimId { get; private set; }

    public Vector3 End { get; private set; }

    /// <summary>The wind-up timer that releases it.</summary>
    public int TimerId { get; private set; }

    /// <summary>Takes a record from the pool and starts its wind-up on the shooter's time model.</summary>
    public static PendingShot Arm(ActorUnit shooter, BulletConfigVo? bullet, int aimId, Vector3 end, float delay)
    {
        PendingShot shot = Pool.Pop();
        (shot.Shooter, shot.Bullet, shot.AimId, shot.End) = (shooter, bullet, aimId, end);
        shot.TimerId = ModelTimerMgr.Instance.AddTimer(shooter.ETimeModel, shot._fire, delay, "射箭前摇时间");
        return shot;
    }

    public static void Return(PendingShot shot) => Pool.Push(shot);

    public void PushBack()
    {
        (Shooter, Bullet, AimId, End, TimerId) = (null, null, 0, Vector3.Zero, 0);
    }

    public void OnClear()
    {
    }

    // A cleared timer still fires when it is due later in the same tick; by then this record may serve another shot.
    private void Fire()
    {
        if (Shooter is { } shooter && ModelTimerMgr.Instance.IsFiring(TimerId))
            shooter.Release(this);
    }
}
