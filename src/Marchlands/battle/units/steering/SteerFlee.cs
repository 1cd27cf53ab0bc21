namespace Marchlands;

/// <summary>Runs from a point while it is near.</summary>
public sealed class SteerFlee : SteerBase
{
    public Vector3 TagPoint;

    /// <summary>Compared with the squared distance.</summary>
    public float fleeDis;

    public override string CName => SteerName.NameSteerFlee;

    public override Vector3 CalculateForce()
    {
        Vector3 away = m_pVehicle.Postion - TagPoint;
        return away.LengthSquared() <= fleeDis ? (away.Normalized() * m_pVehicle.MaxSpeed) - m_pVehicle.V3Velocity : Vector3.Zero;
    }
}
