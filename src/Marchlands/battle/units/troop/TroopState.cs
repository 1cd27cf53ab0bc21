/*
 * Gives a troop's states their numbers and one shared object each; all troops run through these
 * same instances, so data of a single troop belongs on the EntityTroop.
 */
namespace Marchlands;

/// <summary>The numbers of the troop's states, and the one object of each.</summary>
public static class TroopState
{
    /// <summary>
    /// EntityTroop.DicTroopState lists the state objects in this order, so renumbering here means
    /// reordering that table.
    /// </summary>
    public const int Global = 0, Idle = 1, Shoot = 2, Atk = 3, ShootInWall = 4, EndDo = 5, Melee = 6, StateMax = 7;

    public static readonly TroopStateGlobal s_pStateGlobal = new();
    public static readonly TroopStateIdle s_pStateIdle = new();
    public static readonly TroopStateAtk s_pStateAtk = new();
    public static readonly TroopStateShooterInWall s_pStateShooterInWall = new();
    public static readonly TroopStateEndDo s_pStateEndDo = new();
    public static readonly TroopStateMelee s_pStateMelee = new();
    public static readonly TroopStateShoot s_pStateShoot = new();
}
