/*
 * Numbers the soldier's states and holds one shared object of each. Since one object serves
 * whichever soldiers are in that state, the state classes hold only constants and keep what
 * belongs to one soldier on the EntitySoldier passed in.
 */
namespace Marchlands;

/// <summary>The numbers of the soldier's states, and the one object of each.</summary>
public static class SoldierState
{
    public const int Die = 0, Global = 1, Idle = 2, Atk = 3, Search = 4, RotateDir = 5, Shooting = 6, AdjustPos = 7, AtkWall = 8;
    /// <summary>
    /// One more than the highest number, AtkWall at 8; a new state has to raise it.
    /// </summary>
    public const int StateMax = 9;

    public static readonly SoldierStateIdle s_pStateIdle = new();
    public static readonly SoldierStateDie s_pStateDie = new();
    public static readonly SoldierStateGlobal s_pStateGlobal = new();
    public static readonly SoldierStateAtkWall s_pStateAtkWall = new();
    public static readonly SoldierStateSearch s_pStateSearch = new();
    public static readonly SoldierStateAtk s_pStateAtk = new();
    public static readonly SoldierStateRotateDir s_pStateRotateDir = new();
    public static readonly SoldierStateShooting s_pStateShooting = new();
    public static readonly SoldierStateAdjustPos s_pStateAdjustPos = new();
}
