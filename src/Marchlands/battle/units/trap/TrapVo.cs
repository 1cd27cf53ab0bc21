namespace Marchlands;

/// <summary>One of the defender's war machines as it is read from the report.</summary>
public sealed class TrapVo
{
    public int objId;
    public bool bleft;
    public long hp = 100;
    public int unitNum;

    /// <summary>The units of each soldier kind.</summary>
    public OrderedDictionary<int, int> dicSoldierIdNum = [];

    /// <summary>The soldier kind whose model it has; 0 when there is none.</summary>
    public int maxLvSoldierId => SlgDef.GetMaxLvSoldierId(dicSoldierIdNum.Keys);
}
