using static Marchlands.EntityUnit;

namespace Marchlands;

public static partial class SlgDef
{
    /// <summary>The kinds of unit that can be a target.</summary>
    public static readonly List<EmUnitType> s_SlgGoal = [EmUnitType.Wall, EmUnitType.Troop];

    public static readonly List<EmUnitType> s_DragonSlgGoal =
        [EmUnitType.Wall, EmUnitType.Troop, EmUnitType.Hero, EmUnitType.Dragon];

    /// <summary>The kinds of unit that deal the normal attacks of a report.</summary>
    public static readonly List<EmUnitType> s_DmgAtkType = [EmUnitType.Troop, EmUnitType.Trap];

    /// <summary>The distance of two units, in space or along x alone; 0 when one is missing.</summary>
    public static float GetDis(EntityUnit? unitA, EntityUnit? unitB, bool xAxis)
    {
        Vector3 apart = unitA == null || unitB == null ? Vector3.Zero : unitA.GetPos() - unitB.GetPos();
        return xAxis ? MathF.Abs(apart.X) : apart.Length();
    }

    /// <summary>Whether soldiers of an army type fight hand to hand.</summary>
    public static bool IsMelee(int armyType) => armyType is ArmyType_Bat or ArmyType_Kn;

    /// <summary>Of the soldier kinds that are configured, the first with the highest step above 0; else 0.</summary>
    public static int GetMaxLvSoldierId(IEnumerable<int> soldierIds) => soldierIds
        .Select(id => ConfigManager.Instance.DicSoldier.GetValueOrDefault(id))
        .Where(soldier => soldier?.step > 0)
        .MaxBy(soldier => soldier!.step)?.soliderID ?? 0;
}
