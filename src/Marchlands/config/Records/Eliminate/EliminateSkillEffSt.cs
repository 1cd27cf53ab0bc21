/*
 * Holds the settings of one skill effect as plain data, filled either through the long constructor
 * or property by property. It checks nothing and interprets none of its numbers; that is left to
 * the code that reads them. FightEliminateSkillEffect has the same properties under the same
 * names, so a property added here has to be added there too if a fight needs it.
 */
namespace EliminateCore.Proto;

/// <summary>A row of "eliminateSkillEff": one effect of a match-three skill.</summary>
public sealed class EliminateSkillEffSt
{
    public EliminateSkillEffSt()
    {
    }

    /// <summary>
    /// Takes long runs of int parameters, so two swapped arguments still compile; named arguments
    /// are the surer way to call it. It does not cover effectId, attributeCondition, signType,
    /// actSignType and minHurt, which stay 0 until they are set separately.
    /// </summary>
    public EliminateSkillEffSt(
        int id, string name, string skillEffName, int skillEffType, string skillEffIcon, int putRange, int aoeNum, int repeat,
        int colour, int auraHandler, int skillType, int specialCondition, int specialMaxNum, int rageHarmRate, int isSplash,
        int splashRate, int skillEffBaseType, int skillEffColour, int skillEffBasePoint, int isPer, int buffEffSuccessRate,
        int buffType, int dispelType, int dispelValue, List<Vector2_Int> colourHarmRate, int specialRate)
    {
        this.id = id;
        this.name = name;
        this.skillEffName = skillEffName;
        this.skillEffType = skillEffType;
        this.skillEffIcon = skillEffIcon;
        this.putRange = putRange;
        this.aoeNum = aoeNum;
        this.repeat = repeat;
        this.colour = colour;
        this.auraHandler = auraHandler;
        this.skillType = skillType;
        this.specialCondition = specialCondition;
        this.specialMaxNum = specialMaxNum;
        this.rageHarmRate = rageHarmRate;
        this.isSplash = isSplash;
        this.splashRate = splashRate;
        this.skillEffBaseType = skillEffBaseType;
        this.skillEffColour = skillEffColour;
        this.skillEffBasePoint = skillEffBasePoint;
        this.isPer = isPer;
        this.buffEffSuccessRate = buffEffSuccessRate;
        this.buffType = buffType;
        this.dispelType = dispelType;
        this.dispelValue = dispelValue;
        // Keeps the caller's list and makes no copy, so later changes to that list show up here.
        this.colourHarmRate = colourHarmRate;
        this.specialRate = specialRate;
    }

    public int id { get; set; }
    public string name { get; set; }
    public string skillEffName { get; set; }
    public int skillEffType { get; set; }
    public string skillEffIcon { get; set; }
    /// <summary>
    /// Not a constructor parameter, so it must be assigned after construction.
    /// </summary>
    public int effectId { get; set; }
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
    public List<Vector2_Int> colourHarmRate { get; set; }
    public int specialRate { get; set; }
    /// <summary>
    /// This and the three properties after it are also outside the constructor and start at 0.
    /// </summary>
    public int attributeCondition { get; set; }
    public int signType { get; set; }
    public int actSignType { get; set; }
    public int minHurt { get; set; }
}
