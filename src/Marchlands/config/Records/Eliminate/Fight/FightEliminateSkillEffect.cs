/*
 * Carries the same properties as EliminateSkillEffSt, with equal names and types, as a separate
 * type for the fight. The two share no base class or interface, so the compiler does not notice
 * when a property is added to one and forgotten in the other. With no constructor that takes
 * values, anything left unset stays 0 or null.
 */
namespace EliminateCore.Proto;

/// <summary>A skill effect in a match-three fight.</summary>
public sealed class FightEliminateSkillEffect
{
    public int id { get; set; }
    public int skillEffType { get; set; }
    public int putRange { get; set; }
    public int aoeNum { get; set; }
    public int repeat { get; set; }
    public int colour { get; set; }
    public int auraHandler { get; set; }
    public int skillType { get; set; }
    public int specialCondition { get; set; }
    public int specialMaxNum { get; set; }
    public int rageHarmRate { get; set; }
    public int isSplash { get; set; }
    public int splashRate { get; set; }
    public int skillEffBaseType { get; set; }
    public int skillEffColour { get; set; }
    public int skillEffBasePoint { get; set; }
    public int isPer { get; set; }
    public int buffEffSuccessRate { get; set; }
    public int buffType { get; set; }
    public int dispelType { get; set; }
    public int dispelValue { get; set; }
    /// <summary>
    /// Null until assigned. Assigning the list of an EliminateSkillEffSt shares it, so a change
    /// made through one object is seen through the other.
    /// </summary>
    public List<Vector2_Int> colourHarmRate { get; set; }
    public string name { get; set; }
    public string skillEffName { get; set; }
    public string skillEffIcon { get; set; }
    public int specialRate { get; set; }
    public int effectId { get; set; }
    public int attributeCondition { get; set; }
    public int signType { get; set; }
    public int actSignType { get; set; }
    public int minHurt { get; set; }
}
