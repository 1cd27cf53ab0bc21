/*
 * Gives the states of a siege soldier empty default hooks, so that each overrides only what it
 * needs. One object of each state serves all soldiers, so what differs between them, such as the
 * target or the time since the last shot, must be kept on the owner. Soldiers change state by
 * number.
 */
namespace Marchlands;

/// <summary>The base of a siege soldier's states, with their numbers and their shared objects.</summary>
public abstract class SiegeSoldierState : NState<EntitySiegeSoldier>
{
    /// <summary>
    /// EntitySiegeSoldier.DicSiegeSoldierState lists the states in the order of these numbers, 0 to
    /// 6, and must keep to it.
    /// </summary>
    public const int Global = 0;
    public const int Idle = 1;
    public const int RandomShoot = 2;
    public const int Search = 3;
    public const int Atk = 4;
    public const int Die = 5;
    public const int VolleyShoot = 6;
    public const int StateMax = 7;

    public static readonly SiegeSoldierStateGlobal s_pStateGlobal = new();
    public static readonly SiegeSoldierStateIdle s_pStateIdle = new();
    public static readonly SiegeSoldierStateStandShoot s_pStateShoot = new();
    public static readonly SiegeSoldierStateSearch s_pStateSearch = new();
    public static readonly SiegeSoldierStateAtk s_pStateAtk = new();
    public static readonly SiegeSoldierStateDie s_pStateDie = new();
    public static readonly SiegeSoldierVolleyShoot s_pStateVolleyShoot = new();

    public virtual void Enter(EntitySiegeSoldier owner, params object[] args)
    {
    }

    public virtual void Execute(EntitySiegeSoldier owner, params object[] args)
    {
    }

    public virtual void Exit(EntitySiegeSoldier owner, params object[] args)
    {
    }

    /// <summary>No state consumes a message.</summary>
    public bool OnMessage(EntitySiegeSoldier owner, MessageBody message)
    {
        Receive(owner, message);
        return false;
    }

    /// <summary>
    /// A missing target fails the pattern just as a dead one does. Without a SiegeLogic the answer
    /// is false, so a caller may use its Instance after a true.
    /// </summary>
    protected static bool NeedsTarget(EntitySiegeSoldier owner) =>
        SiegeLogic.Exists && (owner.AtkUnit is not { Dead: false } || owner.FindSign);

    protected virtual void Receive(EntitySiegeSoldier owner, MessageBody message)
    {
    }
}
