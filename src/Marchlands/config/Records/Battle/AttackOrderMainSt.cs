namespace Marchlands;

/// <summary>A unit with its attack orders.</summary>
public sealed class AttackOrderMainSt
{
    public int unitBaseId { get; set; }
    public Dictionary<int, AttackOrderChildSt> childDic { get; set; }

    public Dictionary<int, AttackOrderChildSt> GetChildDic() => childDic;
}
