namespace Marchlands;

/// <summary>One level of a skill.</summary>
public sealed class SkillChildSt
{
    public int id { get; set; }

    /// <summary>1 normal attack, 2 triggered, 3 passive.</summary>
    public int skillType { get; set; }

    /// <summary>1 on a loss of hit points, 2 at the start, 3 after a number of attacks.</summary>
    public int triggerType { get; set; }

    /// <summary>The most triggers in one battle, or 0 for no limit.</summary>
    public int triggerNum { get; set; }

    /// <summary>Ten-thousandths of the hit points (trigger type 1) or attacks (type 3) between two triggers.</summary>
    public int triggerValue { get; set; }

    public List<int> skillEffs { get; set; }
    public List<int> releaseEffect { get; set; }
}
