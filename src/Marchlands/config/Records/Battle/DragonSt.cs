namespace Marchlands;

/// <summary>A row of "dragon": a dragon as the battle reports name it.</summary>
public sealed class DragonSt
{
    public int dragonId { get; set; }

    /// <summary>The hero id under which "heroRank" holds the dragon's ranks.</summary>
    public int dragon { get; set; }
}
