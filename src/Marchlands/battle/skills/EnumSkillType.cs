namespace Marchlands;

/// <summary>The kinds of hero skill.</summary>
public enum EnumSkillType
{
    /// <summary>Released by every counted attack, without a banner.</summary>
    SuperSkill = 1,

    /// <summary>Released by its trigger, with a banner.</summary>
    DoSkill = 2,

    BeSkill = 3,
    BeDoSkill = 4,
}
