/*
 * Moves a node one step per OnUpdate call, at a fixed speed or under a constant acceleration. The
 * starting methods only set the mode, velocity and goal; Step then tests for arrival, refreshes a
 * followed target and writes the position. The direction-only methods clear the goal, so the
 * variants with a target call them first and set it afterwards. A new move or StopMove leaves the
 * registered arrival callback in place.
 */
namespace Marchlands;

/// <summary>Moves one node in straight lines. Its owner advances it from its own step.</summary>
public class MoveComp
{
    private readonly SceneObject m_pTransform;
    /// <summary>
    /// Caps accelerated moves only; the speed given to a uniform move is not limited.
    /// </summary>
    private readonly float m_fMaxSpeed = 10f;
    private moveType m_eType = moveType.Stop;
    private float m_fSpeed;
    private Vector3 m_v3Vdir;
    private Vector3 m_v3accDir;
    private Vector3 m_v3Target;
    private SceneObject? m_tfTarget;
    private bool m_bCheckArrive;
    private Action? onArrive;

    /// <param name="owner">Not kept.</param>
    public MoveComp(SceneObject node, BattleEntity? owner = null) => m_pTransform = node;

    public enum moveType
    {
        Stop = 0,
        Uniform = 1,
        Acceleration = 2,
    }

    public SceneObject HostTransform => m_pTransform;

    /// <summary>The current velocity, in units a second.</summary>
    public Vector3 Velocity => m_v3Vdir;

    public void UniformMove(float v, Vector3 target)
    {
        UniformMoveDir(v, target - HostTransform.Position);
        (m_v3Target, m_bCheckArrive) = (target, true);
    }

    /// <summary>Moves on until told otherwise.</summary>
    public void UniformMoveDir(float v, Vector3 dir)
    {
        (m_eType, m_fSpeed, m_v3Vdir) = (moveType.Uniform, v, dir.Normalized() * v);
        (m_tfTarget, m_bCheckArrive) = (null, false);
    }

    /// <summary>Follows another node.</summary>
    public void UniformMoveTransform(float v, SceneObject tag)
    {
        UniformMove(v, tag.Position);
        m_tfTarget = tag;
    }

    /// <param name="stopVo">Whether it starts from rest.</param>
    public void AccelerationMove(float accForce, Vector3 accDir, Vector3 target, bool stopVo)
    {
        AccelerationMoveDir(accForce, accDir, stopVo);
        (m_v3Target, m_bCheckArrive) = (target, true);
    }

    /// <inheritdoc cref="AccelerationMove"/>
    public void AccelerationMoveDir(float accForce, Vector3 accDir, bool stopVo)
    {
        // Otherwise the velocity of the move before carries over and the new acceleration bends
        // it.
        if (stopVo)
            m_v3Vdir = Vector3.Zero;
        (m_eType, m_v3accDir) = (moveType.Acceleration, accDir.Normalized() * accForce);
        (m_tfTarget, m_bCheckArrive) = (null, false);
    }

    public void StopMove() => (m_eType, m_v3Vdir) = (moveType.Stop, Vector3.Zero);

    /// <summary>
    /// Arriving does not end the move: the callback runs in every step until it is cleared or the move stopped.
    /// </summary>
    public void RegOnArrive(Action? func) => onArrive = func;

    public void ClearOnArrive() => onArrive = null;

    /// <summary>
    /// A uniform move with 6 units left at speed 2 gives 3 seconds; the answer for acceleration is
    /// a constant, not an estimate.
    /// </summary>
    public float GetRemainingTime() => m_eType switch
    {
        moveType.Uniform => Vector3.Distance(HostTransform.Position, m_v3Target) / m_v3Vdir.Length(),
        moveType.Acceleration => 1f,
        _ => 0f,
    };

    public virtual void OnArrive() => onArrive?.Invoke();

    // Hot path.
    public void OnUpdate(float deltaTime)
    {
        moveType kind = m_eType;
        if (kind == moveType.Stop)
            return;
        Step(deltaTime);
        // Velocity changes after the step, so a move from rest stands still at first: with
        // acceleration 4 and steps of 0.5 seconds it covers 0, then 1 unit.
        if (kind == moveType.Acceleration)
            m_v3Vdir = (m_v3Vdir + (m_v3accDir * deltaTime)).ClampLength(m_fMaxSpeed);
    }

    private void Step(float deltaTime)
    {
        Vector3 position = HostTransform.Position;
        // True when this step would reach or pass the target: speed 10 over 0.1 seconds covers 1
        // unit, so from 0.8 away (0.64 <= 1) the node snaps onto it instead of overshooting.
        if (m_bCheckArrive && Vector3.DistanceSquared(position, m_v3Target) <= (m_v3Vdir * deltaTime).LengthSquared())
        {
            HostTransform.Position = m_v3Target;
            OnArrive();
            return;
        }

        // If the followed node has died, the last point and velocity stay in force and the move
        // heads there.
        if (m_eType == moveType.Uniform && m_tfTarget.IsAlive())
        {
            m_v3Target = m_tfTarget.Position;
            m_v3Vdir = (m_v3Target - position).Normalized() * m_fSpeed;
        }

        HostTransform.Position = position + (m_v3Vdir * deltaTime);
    }
}
