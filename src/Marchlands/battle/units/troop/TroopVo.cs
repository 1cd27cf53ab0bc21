namespace Marchlands;

/// <summary>One troop as it is read from the report.</summary>
public sealed class TroopVo
{
    public int ObjId;

    /// <summary>The men of each soldier kind at the start.</summary>
    public OrderedDictionary<int, int> dicSoldierIdNum = [];

    public bool bleft;
    public int armyType;
    public int index;
    public long hp = 100;
    public int unitNum;
    public int formationId;

    /// <summary>The soldier kind that stands for the troop; 0 when there is none.</summary>
    public int maxLvSoldierId => SlgDef.GetMaxLvSoldierId(dicSoldierIdNum.Keys);
}
