namespace Marchlands;

/// <summary>The rows of the sound table that the map plays.</summary>
internal static class WorldSounds
{
    public const int FlyOver = 3010;
    public const int MonsterAttacked = 6003;
    public const int MonsterDies = 6007;
    public const int ScoutReturns = 8002;
}
