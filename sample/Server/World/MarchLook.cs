namespace Sample.Server;

/// <summary>The behaviours by which the client picks a march's picture.</summary>
internal enum MarchLook
{
    LedByHero = 1,
    Attack = 3,
    Gather = 4,
    Scout = 7,
    Homeward = 8,
    Occupy = 9,
    Wonder = 10,
    Reinforce = 12,
    Relic = 13,
}
