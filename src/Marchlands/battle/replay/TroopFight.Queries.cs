using static Marchlands.EntityUnit;

namespace Marchlands;

// Looking units up, and choosing targets.
public sealed partial class TroopFight
{
    private readonly List<EntityUnit> closeUnit = [];
    private readonly List<float> _closeDistances = [];

    /// <summary>The formation that was last chosen in a practice fight.</summary>
    public int formationId { get; private set; } = 1;

    /// <summary>Draws one of the first so many places, and moves the last of those into its stead.</summary>
    public static Vector3 RandomPos(List<Vector3> pos, int unuseNum)
    {
        int drawn = Rng.Range(0, unuseNum);
        (Vector3 place, pos[drawn]) = (pos[drawn], pos[unuseNum - 1]);
        return place;
    }

    public void TraversalUnit(bool bLeft, Action<EntityUnit> action) => All<EntityUnit>(bLeft).ToList().ForEach(action);

    public void TraversalUnit<T>(bool bLeft, EmUnitType type, bool checkAlive, Action<T> action) where T : EntityUnit
    {
        foreach (T unit in (checkAlive ? Living<T>(bLeft) : All<T>(bLeft)).Where(unit => unit.UnitType == type))
            action(unit);
    }

    public void TraversalTroopsByArmyType(bool bLeft, int armyType, bool checkAlive, Action<EntityTroop> action) =>
        TraversalTroopsByArmyType(bLeft, [armyType], checkAlive, action);

    public void TraversalTroopsByArmyType(bool bLeft, List<int> armyTypes, bool checkAlive, Action<EntityTroop> action) =>
        TraversalUnit<EntityTroop>(bLeft, EmUnitType.Troop, checkAlive, troop =>
        {
            if (armyTypes.Contains(troop.ArmyType))
                action(troop);
        });

    public int GetNowUnitNum(bool leftSide) => (int)SumOfTroops(leftSide, static troop => troop.UnitNum);

    public long GetNowUnitHp(bool leftSide) => SumOfTroops(leftSide, static troop => troop.HP);

    public int TroopNumByArmyType(bool left, int armyType) => All<EntityTroop>(left).Count(troop => troop.ArmyType == armyType);

    /// <summary>The living soldiers of a side's troops of an army type.</summary>
    public int SoldierNumByArmyType(bool left, int armyType, bool checkAlive)
    {
        int count = 0;
        TraversalTroopsByArmyType(left, armyType, checkAlive, troop => count += troop.GetAliveChild().Count);
        return count;
    }

    /// <summary>The centres of the left troops, whatever is asked for: the camera always follows the attacker.</summary>
    public List<SceneObject> GetSideTroopTransform(bool left) =>
        [.. All<EntityTroop>(left: true).Select(troop => troop.CenterObj)];

    public bool IsAtkObj(int objId) => _mDicObjUnits.GetValueOrDefault(objId) is [{ Left: true }, ..];

    public EntityUnit? GetUnitByObjIdUnitType(int objId, EmUnitType unitType) =>
        _mDicObjUnits.GetValueOrDefault(objId)?.Find(unit => unit.UnitType == unitType);

    public EntityUnit? GetUnitByObjIdUnitTypes(int objId, List<EmUnitType> unitTypes) =>
        _mDicObjUnits.GetValueOrDefault(objId)?.Find(unit => unitTypes.Contains(unit.UnitType));

    public HeroVo? GetHeroVoByObjId(int objId) => leftHero.Concat(rightHero).FirstOrDefault(hero => hero.ObjId == objId);

    public EntityUnit? GetUnitByEntityId(int id) => _mDicAllEntity.GetValueOrDefault(id);

    public void FindTarget(EntityUnit entity) => FindTarget(entity, IsClientShow ? SlgDef.s_DragonSlgGoal : SlgDef.s_SlgGoal);

    /// <summary>Sets a unit's target: in a replay by preference one that still has a hit to take, else the nearest.</summary>
    public void FindTarget(EntityUnit entity, List<EmUnitType>? unitType)
    {
        entity.AtkUnit = (IsClientShow ? null : FindNextTarget5(entity)) ?? FindCloseTroop(entity, true, unitType);
        if (entity is EntityTroop troop)
        {
            foreach (EntitySoldier soldier in troop.GetAliveChild())
                soldier.AtkUnit = troop.AtkUnit;
        }

        if (!IsClientShow)
            entity.FindSign = false;
    }

    /// <summary>The standing wall for the attacker; else the nearest living enemy that still has a hit to take.</summary>
    public EntityUnit? FindNextTarget5(EntityUnit finder)
    {
        if (finder.Left && !WallIsDead)
            return entityWall;
        foreach (EntityUnit enemy in FindCloseUnits(finder, true, null))
        {
            if ((FirstPending(collectDefDmg, enemy) ?? FirstPending(collectDefSkillDmg, enemy)) != null)
                return enemy;
        }

        return null;
    }

    /// <summary>The standing wall for the attacker; else the nearest enemy of some kinds, living or else dead.</summary>
    public EntityUnit? FindCloseTroop(EntityUnit finder, bool bAlive, List<EmUnitType>? unitTypes) =>
        finder.Left && !WallIsDead ? entityWall : FindCloseUnits(finder, bAlive, unitTypes) is [var nearest, ..] ? nearest : null;

    /// <summary>The enemies, nearest first and equals in order of creation. The list holds until the next query.</summary>
    public List<EntityUnit> FindCloseUnits(EntityUnit finder, bool bAlive, List<EmUnitType>? unitTypes) =>
        CollectNear(finder.GetPos(), !finder.Left, bAlive, float.PositiveInfinity, unitTypes);

    public EntityUnit? FindRandomNearby(
        Vector3 finderPos, bool findSide, bool bAlive, float checkDis, List<EmUnitType>? unitTypes) =>
        CollectNear(finderPos, findSide, bAlive, checkDis, unitTypes) is { Count: > 0 } near
            ? near[Rng.Range(0, near.Count)]
            : null;

    private IEnumerable<T> All<T>(bool left) where T : EntityUnit => _mAllEntity.OfType<T>().Where(unit => unit.Left == left);

    private IEnumerable<T> Living<T>(bool left) where T : EntityUnit => All<T>(left).Where(unit => !unit.Dead);

    // Hot path.
    private long SumOfTroops(bool left, Func<EntityTroop, long> value)
    {
        long sum = 0;
        foreach (EntityUnit unit in _mAllEntity)
            sum += unit is EntityTroop troop && troop.Left == left ? value(troop) : 0;
        return sum;
    }

    // Hot path.
    private List<EntityUnit> CollectNear(Vector3 point, bool side, bool alive, float within, List<EmUnitType>? kinds)
    {
        closeUnit.Clear();
        _closeDistances.Clear();
        foreach (EntityUnit unit in _mAllEntity)
        {
            if (unit.Left != side || unit.Dead == alive || kinds?.Contains(unit.UnitType) == false)
                continue;
            float distance = SlgDef.GetDisXZ(point, unit.GetPos());
            if (!(distance < within))
                continue;
            int place = closeUnit.Count;
            while (place > 0 && _closeDistances[place - 1] > distance)
                place--;
            closeUnit.Insert(place, unit);
            _closeDistances.Insert(place, distance);
        }

        return closeUnit;
    }
}
