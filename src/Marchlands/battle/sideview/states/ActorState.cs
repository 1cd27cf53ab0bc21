namespace Marchlands;

/// <summary>The numbers of a side-view actor's states, and the one object of each.</summary>
public static class ActorState
{
    public const int Global = 0, Idle = 1, Run = 2, Atk = 3, Skill = 4, Win = 5, Die = 6, GoNext = 7, OutOfCtrl = 8, InHouse = 9;
    public const int EnterScene = 10, StateMax = 11;

    public static readonly ActorStateGlobal s_pStateGlobal = new();
    public static readonly ActorStateIdle s_pStateIdle = new();
    public static readonly ActorStateRun s_pStateRun = new();
    public static readonly ActorStateAtk s_pStateAtk = new();
    public static readonly ActorStateSkill s_pStateSkill = new();
    public static readonly ActorStateWin s_pStateWin = new();
    public static readonly ActorStateDie s_pStateDie = new();
    public static readonly ActorStateGoNext s_pStateGoNext = new();
    public static readonly ActorOutOfCtrl s_pStateOutOfCtrl = new();
    public static readonly ActorInHouse s_pStateInHouse = new();
    public static readonly ActorEnterScene s_pStateEnterScene = new();

    /// <summary>An argument that is a number of any width, as scripts give them; 0 when it is missing.</summary>
    internal static float NumberAt(object[] args, int index) =>
        (args.ElementAtOrDefault(index) as IConvertible)?.ToSingle(null) ?? 0f;
}
