/*
 * Numbers the dragon's states from 0 to 8 and creates a single shared object for each, so anything
 * stored in a state object is common to all its users.
 */
namespace Marchlands;

/// <summary>The numbers of the dragon's states, and the one object of each.</summary>
public static class DragonState
{
    public const int Global = 0, Idle = 1, Search = 2, Atk = 3, Dead = 4, Escape = 5, WinWhirl = 6, AdjustPos = 7, DivePush = 8;
    /// <summary>
    /// One more than the highest number, DivePush, so it must rise when a state is added at the
    /// end.
    /// </summary>
    public const int StateMax = 9;

    public static readonly DragonStateGlobal s_pStateGlobal = new();
    public static readonly DragonStateIdle s_pStateIdle = new();
    public static readonly DragonStateSearch s_pStateSearch = new();
    public static readonly DragonStateAtk s_pStateAtk = new();
    public static readonly DragonStateDead s_pStateDead = new();
    public static readonly DragonStateEscape s_pStateEscape = new();
    public static readonly DragonStateWhirl s_pStateWhirl = new();
    public static readonly DragonStateAdjustPos s_pStateAdjustPos = new();
    public static readonly DragonStateDivePush s_pStateDivePush = new();
}
