namespace Marchlands;

/// <summary>The attack order of a unit once a skill is unlocked.</summary>
public sealed class AttackOrderChildSt
{
    public int unlocSkill { get; set; }
    public string order { get; set; }
}
