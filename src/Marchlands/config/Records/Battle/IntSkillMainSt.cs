namespace Marchlands;

/// <summary>An interior skill with its levels.</summary>
public sealed class IntSkillMainSt
{
    public int skillId { get; set; }
    public string name { get; set; }
    public Dictionary<int, IntSkillChildSt> childDic { get; set; }
}
