namespace Marchlands;

/// <summary>A row of "petSkillItem": a pet skill with its levels.</summary>
public sealed class PetSkillItemMainSt
{
    public int monsterSkillId { get; set; }
    public Dictionary<int, PetSkillItemChildSt> childDic { get; set; }

    public Dictionary<int, PetSkillItemChildSt> GetChildDic() => childDic;
}
