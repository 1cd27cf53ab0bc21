namespace Marchlands;

/// <summary>A behaviour without any force.</summary>
public sealed class SteerAlignment : SteerBase
{
    public override string CName => SteerName.NameSteerAlignment;

    public override Vector3 CalculateForce() => Vector3.Zero;
}
