namespace Sample.Server;

/// <summary>What a land record says stands on its tile.</summary>
public enum CellType
{
    Resource = 1,
    Monster = 2,
    Relic = 3,
    Castle = 4,
    Wonder = 5,

    /// <summary>A claimed tile on the world map. On the battlefield it says that a castle has left.</summary>
    Claim = 6,
    Station = 7,
    SummonedMonster = 11,
    Remains = 12,
    Fortress = 17,
    Robot = 18,
}
