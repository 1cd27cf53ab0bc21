namespace Marchlands;

/// <summary>The numbers of the trap's states, and the one object of each.</summary>
public static class TrapState
{
    public const int Global = 0, Idle = 1, Atk = 2, Die = 3, StateMax = 4;

    public static readonly TrapStateGlobal s_pStateGlobal = new();
    public static readonly TrapStateIdle s_pStateIdle = new();
    public static readonly TrapStateAtk s_pStateAtk = new();
    public static readonly TrapStateDie s_pStateDie = new();
}
