namespace Marchlands;

/// <summary>The clocks that can be paused, slowed or sped up apart from each other.</summary>
public enum TimeModel
{
    SlgBattle = 1,
    Hero = 2,
    HeroGhost = 3,
    Others = 4,
    InHome = 5,
    UI = 6,
    Eliminate = 7,
    SiegeStage = 8,
    City = 9,
}
