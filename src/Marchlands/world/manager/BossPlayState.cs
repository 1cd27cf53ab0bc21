namespace Marchlands;

/// <summary>The scene that plays on a monster's tile.</summary>
public enum BossPlayState
{
    Idle = 0,
    Atk = 1,
    Die = 2,
}
