/*
 * Names the hero's states and holds one object for each, shared by all heroes, so data of a single
 * hero belongs in EntityHero.
 */
namespace Marchlands;

/// <summary>The numbers of the hero's states, and the one object of each.</summary>
public static class HeroState
{
    /// <summary>
    /// Each number below StateMax is an index into EntityHero.DicHeroState, whose order must match;
    /// StateMax is their count.
    /// </summary>
    public const int Global = 0, Idle = 1, Search = 2, Atk = 3, Dizzy = 4, AdjustPos = 5, Escape = 6, StandInWall = 7;
    public const int StateMax = 8;

    public static readonly HeroStateGlobal s_pStateGlobal = new();
    public static readonly HeroStateSearch s_pStateSearch = new();
    public static readonly HeroStateAtk s_pStateAtk = new();
    public static readonly HeroStateIdle s_pStateIdle = new();
    public static readonly HeroStateDizzy s_pStateDizzy = new();
    public static readonly HeroStateAdjustPos s_pStateAdjustPos = new();
    public static readonly HeroStateEscape s_pStateEscape = new();
    public static readonly HeroStateStandInWall s_pStateStandInWall = new();
}
