namespace Marchlands;

/// <summary>Pulls towards a point with full force, up to the arrival radius.</summary>
public sealed class SteerForPoint : SteerBase
{
    public Vector3 TagPoint;
    public float arrivalRadius = 0.1f;

    /// <summary>Recorded only; the force never slows down.</summary>
    public bool slowArrival = true;

    public override string CName => SteerName.NameSteerForPoint;

    public override Vector3 CalculateForce()
    {
        Vector3 way = TagPoint - m_pVehicle.Postion;
        return way.LengthSquared() > arrivalRadius * arrivalRadius ? way.Normalized() * m_pVehicle.MaxForce : Vector3.Zero;
    }

    // A unit that is sent to where it stands reports its arrival too.
    protected override void Activated() => m_bReportArrival = true;
}
