namespace Marchlands;

/// <summary>Pushes along a fixed direction.</summary>
public sealed class SteerForward : SteerBase
{
    public Vector3 V3Dir;

    public override string CName => SteerName.NameSteerForward;

    public override Vector3 CalculateForce() => V3Dir;
}
