using EliminateCore.Proto;

namespace Marchlands;

/// <summary>One hero as it is read from the report.</summary>
public sealed class HeroVo(bool left, int unitBaseId, int index, int objId, int isKing, List<int> skillIds, int star, int level)
{
    /// <summary>The id of its army, which its troop has too.</summary>
    public int ObjId = objId;

    public int unitBaseId = unitBaseId;
    public bool left = left;
    public int index = index;
    public UnitBaseSt? conf = ConfigManager.Instance.DicUnitBase.GetValueOrDefault(unitBaseId);

    /// <summary>The entity id of the troop that it leads; 0 for none.</summary>
    public int bindingEntityId;

    /// <summary>1 for the lord.</summary>
    public int isKing = isKing;

    public int star = star;
    public int level = level;
    public List<int> skillIds = skillIds;
}
