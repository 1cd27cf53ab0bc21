/*
 * Holds a unit's base values and growth figures next to columns such as IntSkill, FuseChip and
 * StarAttribute, which remain strings. Nothing is parsed here, so a reader has to split those
 * texts itself. FightEliminateUnitbase is the typed counterpart for a fight, where the star
 * attributes are a list of numbers.
 */
namespace EliminateCore.Proto;

/// <summary>A match-three unit with its lists still in their text form.</summary>
public sealed class EliminateUnitBaseProto
{
    /// <summary>
    /// Starts empty and is not filled from StarAttribute by this class. It is a field, so code that
    /// walks the properties by reflection does not see it.
    /// </summary>
    public HashSet<int> StarAttributeSet = [];

    public int Id { get; set; }
    public string Name { get; set; }
    public string Head { get; set; }
    public int NpcType { get; set; }
    public string MonsterShow { get; set; }
    public string HeroPosition { get; set; }
    public string ArmyPosition { get; set; }
    public int Type { get; set; }
    public int Colour { get; set; }
    public int MaxRank { get; set; }
    public int Rage { get; set; }
    public int Hp { get; set; }
    public int Attack { get; set; }
    public int Defence { get; set; }
    public int Hit { get; set; }
    public int Crit { get; set; }
    public int CritMult { get; set; }
    public int HpGrowth { get; set; }
    public int AttackGrowth { get; set; }
    public int DefenceGrowth { get; set; }
    public int Skill { get; set; }
    public string IntSkill { get; set; }
    public string RoleImage { get; set; }
    public string PhoneCard { get; set; }
    public string Skeleton { get; set; }
    public string FuseChip { get; set; }
    public string HeroTrophies { get; set; }
    public string StarAttribute { get; set; }
    public string March { get; set; }
    public int LibraryType { get; set; }
    public int BattleNum { get; set; }
    public int Len { get; set; }
    public int Boss { get; set; }
}
