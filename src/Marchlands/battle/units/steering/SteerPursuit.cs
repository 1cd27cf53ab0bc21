namespace Marchlands;

/// <summary>Heads for where a moving target will be.</summary>
public sealed class SteerPursuit : SteerBase
{
    private const float HeadOn = -0.95f;

    public GetVec3? GetPos;
    public GetVec3? GetForward;
    public GetVec3? GetVelocity;

    /// <summary>Who is pursued, for the caller's use; the force asks the callbacks alone.</summary>
    public EntityUnit? unit;

    /// <summary>The last desired velocity.</summary>
    public Vector3 result;

    public delegate Vector3 GetVec3();

    public override string CName => SteerName.NameSteerPursuit;

    public override Vector3 CalculateForce()
    {
        if (GetPos == null || GetForward == null || GetVelocity == null)
            return Vector3.Zero;
        Vector3 way = GetPos() - m_pVehicle.Postion;
        Vector3 forward = m_pVehicle.Forward;
        if (!(Vector3.Dot(forward, GetForward()) < HeadOn && Vector3.Dot(forward, way) > 0f))
        {
            Vector3 velocity = GetVelocity();
            float closing = m_pVehicle.MaxSpeed + velocity.Length();
            way += closing > 0f ? velocity * (way.Length() / closing) : Vector3.Zero;
        }

        result = way.Normalized() * m_pVehicle.MaxSpeed;
        return result - m_pVehicle.V3Velocity;
    }
}
