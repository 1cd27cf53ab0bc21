namespace Marchlands;

/// <summary>The places that the client can be in. The scripts know these numbers.</summary>
public enum GameStageType
{
    None = 0,
    Start = 1,
    City = 2,
    World = 3,
    Battle = 4,
    Newbie = 5,
    Eliminate = 6,
    Dungeno = 7,
    Siege = 8,
    Sokoban = 9,
    Battlefield = 100,
}
