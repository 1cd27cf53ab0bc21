namespace Marchlands;

/// <summary>One level of an interior skill.</summary>
public sealed class IntSkillChildSt
{
    public int id { get; set; }
    public int effectUse { get; set; }
}
