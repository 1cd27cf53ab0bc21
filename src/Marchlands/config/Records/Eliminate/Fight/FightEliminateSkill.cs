/*
 * Mirrors EliminateSkillSt for a fight, but releaseEffect and friendlyEffect are strings here and
 * ints there, so copying them needs a conversion. It adds missJudge and has no skillCv.
 */
namespace EliminateCore.Proto;

/// <summary>A skill in a match-three fight.</summary>
public sealed class FightEliminateSkill
{
    public int id { get; set; }
    public int skillId { get; set; }
    public string name { get; set; }
    public int level { get; set; }
    public int fightValue { get; set; }
    public string releaseEffect { get; set; }
    public string friendlyEffect { get; set; }
    public string icon { get; set; }
    public string skillDesc { get; set; }
    public List<int> skillEffs { get; set; }
    public int missJudge { get; set; }
}
