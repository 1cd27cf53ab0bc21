using GameFramework;
using Kiln.Lua;

namespace Marchlands;

public sealed partial class CityDrillGroundMgr
{
    private const int EveryType = -1;
    private const int FullGrid = 999999;
    private const int SlotsPerArmyType = 100;
    private const int UsualGridSize = 24;
    private const float UnitsPerStep = 0.01f;

    // A slot is turned to lie along the streets; these shear its grid to match and stand its soldiers upright again.
    private readonly Vector3 _nowRot = new(0f, 0f, -26f);
    private readonly int _rot = -30;

    /// <summary>Fills the pool of a type with this many soldiers, and at least one.</summary>
    public void PoolResLoad(string path, int soldierId, int num) => LoadHidden(path, _poolRoot, first =>
    {
        Queue<CityDrillGroundSoldier> pool = PoolOf(soldierId);
        pool.Enqueue(first.GetOrAdd<CityDrillGroundSoldier>());
        for (int i = 1; i < num; i++)
            pool.Enqueue(Clone(first));
    });

    /// <summary>A soldier from the pool. The last one stays there, to be copied.</summary>
    public CityDrillGroundSoldier? GetSoldier(int soldierId)
    {
        if (_dicSoldierPool.TryGetValue(soldierId, out var pool) && pool.Count > 0)
            return pool.Count > 1 ? pool.Dequeue() : Clone(pool.Peek().Node);

        Log.Error((pool is null ? "没有初始化,士兵类型:" : "没有初始化,数量为0,士兵类型") + CityUtil.Digits(soldierId));
        return null;
    }

    /// <summary>Parks the laid-out soldiers of a type out of view, and pools them.</summary>
    public void BackSoldierType(int soldierId)
    {
        if (!_dicInSceneSoldier.TryGetValue(soldierId, out var soldiers))
            return;

        foreach (CityDrillGroundSoldier soldier in soldiers)
        {
            soldier.Node.LocalPosition = FarAway;
            PoolOf(soldierId).Enqueue(soldier);
        }

        soldiers.Clear();
    }

    /// <summary>Lays out a full grid for each entry. A run of one army type fills that type's slots from the first.</summary>
    public void ShowSoldierV2(LuaTable? soldierArr)
    {
        if (soldierArr is null)
            return;

        foreach (int soldierId in _dicInSceneSoldier.Keys)
            BackSoldierType(soldierId);
        _dicParent2SoldierId.Clear();
        _dicParent2SoldierArr.Clear();

        int lastArmyType = -1, slotNumber = 1;
        for (int i = 1; i <= soldierArr.Length; i++)
        {
            if (soldierArr.Get<LuaTable>(i) is not { } entry)
                continue;

            int soldierId = entry.Get<int>("soldierId"), armyType = entry.Get<int>("armyType");
            if (armyType != lastArmyType)
                slotNumber = 1;
            lastArmyType = armyType;

            int key = (armyType * SlotsPerArmyType) + slotNumber;
            if (!_dicSoldierParent.TryGetValue(key, out SceneObject? slot) || GridRecord(soldierId) is null)
                continue;

            _dicParent2SoldierId.TryAdd(key, soldierId);
            ShowGroupSoldier(soldierId, slot, FullGrid, key);
            slotNumber++;
        }
    }

    /// <summary>Lays out one grid for this many troops, and remembers it for the slot's attack.</summary>
    public void ShowGroupSoldier(int soliderId, SceneObject parent, int num, int parentKey)
    {
        if (GridRecord(soliderId) is not { } record)
            return;

        foreach (CityDrillGroundSoldier soldier in LayOut(record, parent, num))
            ListOf(_dicParent2SoldierArr, parentKey).Add(soldier);
    }

    /// <summary>Lays out a type, or for -1 every type, on its own slot. No tap makes these attack.</summary>
    public void ResetSolider(int soliderId, int num)
    {
        foreach (int type in _dicSoldierPool.Keys)
        {
            if ((soliderId != EveryType && soliderId != type) || _dicSoldierParent.GetValueOrDefault(type) is not { } slot
                || !slot.IsAlive())
                continue;

            BackSoldierType(type);
            if (!ConfigManager.Instance.DicCityDrillGround.ContainsKey(type))
                return;
            if (GridRecord(type) is { } record)
                LayOut(record, slot, num);
        }
    }

    public void PlayAtkState(int soliderType) => PlayAtkStateV2(soliderType);

    /// <summary>Makes the soldiers attack whom <see cref="ShowSoldierV2"/> put on the slot of this key.</summary>
    public void PlayAtkStateV2(int soliderType)
    {
        if (!_dicParent2SoldierArr.TryGetValue(soliderType, out var soldiers)
            || !_dicParent2SoldierId.TryGetValue(soliderType, out int soldierId)
            || GridRecord(soldierId)?.atkFrame is not [var clipId, var times, ..])
            return;

        foreach (CityDrillGroundSoldier soldier in soldiers)
            soldier.PlayClip(clipId, times);
    }

    private static CityDrillGroundSt? GridRecord(int soldierId)
    {
        if (ConfigManager.Instance.DicCityDrillGround.TryGetValue(soldierId, out var record) && record.soldierSize is [_, _, ..])
            return record;

        Log.Error($"The table cityDrillGround has no row {soldierId} with two numbers in soldierSize.");
        return null;
    }

    private static List<CityDrillGroundSoldier> ListOf(Dictionary<int, List<CityDrillGroundSoldier>> lists, int key) =>
        lists.TryGetValue(key, out var list) ? list : lists[key] = new(UsualGridSize);

    private Queue<CityDrillGroundSoldier> PoolOf(int soldierId) =>
        _dicSoldierPool.TryGetValue(soldierId, out var pool) ? pool : _dicSoldierPool[soldierId] = new();

    private CityDrillGroundSoldier Clone(SceneObject original)
    {
        SceneObject copy = original.Copy();
        copy.SetParent(_poolRoot);
        return copy.GetOrAdd<CityDrillGroundSoldier>();
    }

    private List<CityDrillGroundSoldier> LayOut(CityDrillGroundSt record, SceneObject slot, int num)
    {
        float count = MathF.Min(MathF.Ceiling((float)num / record.soldierCount), record.row * record.col);
        List<CityDrillGroundSoldier> placed = [];
        Vector3 place = Vector3.Zero;
        for (int i = 0; i < count && GetSoldier(record.id) is { } soldier; i++)
        {
            place = i % record.row != 0
                ? place with { X = place.X + (record.soldierSize[0] * UnitsPerStep) }
                : new Vector3(0f, place.Y + (record.soldierSize[1] * UnitsPerStep), 0f);
            SceneObject node = soldier.Node;
            node.SetParent(slot);
            node.LocalPosition = SlgDef.RotationAxisXY(place, _rot);
            node.LocalEulerAngles = _nowRot;
            node.Active = true;
            soldier.InitFrame(record.idleFrame);
            placed.Add(soldier);
        }

        ListOf(_dicInSceneSoldier, record.id).AddRange(placed);
        return placed;
    }
}
