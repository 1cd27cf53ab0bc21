namespace Marchlands;

/// <summary>Throws the vehicle when it is enabled, and pulls it down while it is above a height.</summary>
public sealed class SteerParabola : SteerBase
{
    public Vector3 m_v3StartSpeed;
    public float m_fGravity = -10f;
    public float m_fY;

    public override string CName => SteerName.NameSteerParabola;

    public override Vector3 CalculateForce() => Node.Position.Y < m_fY ? Vector3.Zero : new Vector3(0f, m_fGravity, 0f);

    protected override void Activated() => m_pVehicle?.V3Velocity = m_v3StartSpeed;
}
