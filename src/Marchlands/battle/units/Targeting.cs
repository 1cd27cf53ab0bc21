namespace Marchlands;

/// <summary>How the states of troops and traps keep a target.</summary>
internal static class Targeting
{
    /// <summary>It has no living target or, in a replay, one of its attacks has just landed.</summary>
    public static bool NeedsTarget(this EntityUnit unit) =>
        unit.AtkUnit is not { Dead: false } || (unit.FindSign && TroopFight.Exists && !TroopFight.Instance.IsClientShow);

    public static void SearchTarget(this EntityUnit unit)
    {
        if (TroopFight.Exists)
            TroopFight.Instance.FindTarget(unit);
        else if (unit.AtkUnit is { Dead: true })
            unit.AtkUnit = null;
    }

    /// <summary>The wall runs across the whole field, so the way to it counts along x only.</summary>
    public static float TargetDistance(this EntityUnit unit) =>
        SlgDef.GetDis(unit, unit.AtkUnit, unit.AtkUnit?.UnitType == EntityUnit.EmUnitType.Wall);
}
