namespace Marchlands;

/// <summary>One level of a pet skill.</summary>
public sealed class PetSkillItemChildSt
{
    public int monsterSkillLevel { get; set; }
    public int id { get; set; }

    /// <summary>The row of "effects" that shows a march carrying this skill.</summary>
    public int walkLineEffectId { get; set; }
}
