namespace Sample.Art;

/// <summary>
/// Where things stand in the siege, in scene units right and up on the screen. Monsters stop on a line of one x, so a row of
/// stakes runs there, and the wall behind it is free to slant and show its face.
/// </summary>
internal static class SiegeLayout
{
    // What is painted: enough for both of the camera's places on a very wide screen.
    public const double Left = -14, Right = 19, Bottom = -6, Top = 6;

    public const double Horizon = 2.9;
    public const double Stakes = -0.5;

    /// <summary>Monsters come out of the mist about here.</summary>
    public const double Mist = 11.4;

    // The wall's model: x runs along it from the gate towards the far corner, and its face looks to -z.
    public const double WallYaw = -75, WallHeight = 2, WallThickness = 1.7;
    public const double Corner = 6.5, FireTowerHeight = 2.7;

    private const double GateX = -3.7, GateY = -1.9;

    /// <summary>The place on the screen of a point of the wall's model.</summary>
    public static (double X, double Y) OnWall(double along, double height = 0, double back = 0)
    {
        (double sin, double cos) = double.SinCos(double.DegreesToRadians(-WallYaw));
        return (GateX + along * cos - back * sin, GateY + (along * sin + back * cos) / 2 + height * Math.Sqrt(0.75));
    }
}
