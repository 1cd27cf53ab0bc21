using Client2Server;

namespace Marchlands;

// Sums over a report. Unless said otherwise only troops count, not traps.
public static partial class SlgDef
{
    public static void CalSoldierNum(SlgPlayer player, out int before, out int after)
    {
        UnitVo[] units = [.. player.Armys.SelectMany(TroopUnits)];
        (before, after) = (units.Sum(unit => unit.BeforeNum), units.Sum(unit => unit.AfterNum));
    }

    /// <summary>Adds all the units of an army, traps too, to running totals.</summary>
    public static void CalSoldierNum(SlgArmy army, ref int before, ref int after)
    {
        before += army.Units.Sum(unit => unit.BeforeNum);
        after += army.Units.Sum(unit => unit.AfterNum);
    }

    public static long CalSoldierHp(SlgArmy army) => TroopUnits(army).Sum(unit => unit.BeforeHp);

    public static long CalSoldierAfterHp(SlgArmy army) => TroopUnits(army).Sum(unit => unit.AfterHp);

    public static void CalWallHp(SlgPlayer player, out long before, out long after) =>
        (before, after) = (player.Armys.Sum(army => army.WallBeforeHp), player.Armys.Sum(army => army.WallAfterHp));

    private static IEnumerable<UnitVo> TroopUnits(SlgArmy army) =>
        army.Units.Where(unit => ConfigManager.Instance.DicSoldier.GetValueOrDefault(unit.ProtoId)?.armyType <= ArmyType_Tank);
}
