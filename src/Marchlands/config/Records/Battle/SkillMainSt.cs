namespace Marchlands;

/// <summary>A row of "skill": a skill with its levels.</summary>
public sealed class SkillMainSt
{
    public int skillId { get; set; }
    public string name { get; set; }
    public Dictionary<int, SkillChildSt> childDic { get; set; }

    public Dictionary<int, SkillChildSt> GetChildDic() => childDic;
}
