namespace Marchlands;

/// <summary>The constants and the two distances of the siege.</summary>
public static class SiegeDef
{
    /// <summary>The name of the siege's template pool.</summary>
    public const string PoolSiege = "siege";

    /// <summary>The sorting order of the wall's crossbows.</summary>
    public const int CorssBowOrder = 9500;

    public enum SiegeEntityType
    {
        Monster = 1,
        WallShooter = 2,
        InnerCityShooter = 3,
        InnerCityTank = 4,
        Hero = 5,
        WallCrossBow = 6,
        Tower = 7,
        Wall = 8,
        MonsterBoss = 9,
    }

    public static float GetDisAxisXZ(Vector3 a, Vector3 b) => SlgDef.GetDisXZ(a, b);

    public static float GetDisAxisX(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X);
}
