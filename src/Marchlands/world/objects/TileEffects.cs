namespace Marchlands;

/// <summary>The rows of the effects table that the map shows.</summary>
internal static class TileEffects
{
    public const int MoveIn = 10001;
    public const int MoveOut = 10002;
    public const int Territory = 10008;
    public const int Shield = 10009;
    public const int Smoking = 10010;
    public const int Burning = 10011;
    public const int WonderPeace = 10027;
    public const int ClickMarker = 10050;
    public const int MonsterBorn = 10132;
    public const int WonderGlow = 20016;
    public const int FortressRing = 20018;

    /// <summary>That of a fortress of the first level; those of the next three follow it.</summary>
    public const int FortressLevel1 = 20029;

    public const int FortressRallyPoint = 20036;
    public const int CastleRallyPoint = 20037;

    // The statuses of castles, robots and wonders that have an effect.
    public const int PeaceStatus = 1;
    public const int BurningStatus = 3;
    public const int SmokingStatus = 4;
}
