/*
 * Describes one level of a skill as plain data and points to its effects through a list of
 * numbers. It can be filled through the constructor or property by property.
 */
namespace EliminateCore.Proto;

/// <summary>A row of "eliminateSkill": one level of a match-three skill.</summary>
public sealed class EliminateSkillSt
{
    public EliminateSkillSt()
    {
    }

    /// <summary>
    /// Leaves friendlyEffect and skillCv at 0, so a caller that needs them sets them afterwards.
    /// The skillEffs list is stored by reference, not copied.
    /// </summary>
    public EliminateSkillSt(
        int id, int skillId, string name, int level, int fightValue, int releaseEffect, string icon, string skillDesc,
        List<int> skillEffs)
    {
        this.id = id;
        this.skillId = skillId;
        this.name = name;
        this.level = level;
        this.fightValue = fightValue;
        this.releaseEffect = releaseEffect;
        this.icon = icon;
        this.skillDesc = skillDesc;
        this.skillEffs = skillEffs;
    }

    public int id { get; set; }
    public int skillId { get; set; }
    public string name { get; set; }
    public int level { get; set; }
    public int fightValue { get; set; }
    public int releaseEffect { get; set; }
    public int friendlyEffect { get; set; }
    public string icon { get; set; }
    public string skillDesc { get; set; }
    public List<int> skillEffs { get; set; }
    public int skillCv { get; set; }
}
