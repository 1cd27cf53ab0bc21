/*
 * Supplies the string keys for the values in an entity's GameAttrList, read back through the
 * indexer of BattleEntity, which can return null. A creator fills in the values before it calls
 * OnCreate, so an override can read them there. Numerals and words are keys of the same list, so a
 * new constant needs a text of its own to get a separate entry.
 */
namespace Marchlands;

/// <summary>The names of entity attributes. The numeric ones are the server's property numbers.</summary>
public static class Attr
{
    public const string ObjectId = "0";
    public const string NormalAtk = "1";

    /// <summary>Shares its key with <see cref="NormalAtk"/>.</summary>
    public const string NormalDef = "1";

    public const string MagicAtk = "3", MagicDef = "4", AtkGap = "5", AtkRange = "6", Crit = "7", CritDmg = "8", Speed = "9";
    public const string HpMax = "10", HpRecover = "11", MpRecover = "12", HpAtkAdd = "13", MpAtkAdd = "14", Dodge = "15";
    public const string ProtoId = "20", ArmyType = "21", UnitType = "22", AtkType = "23", FightSide = "24", MoraleLimit = "25";
    public const string Lv = "26", BeKillAddMorle = "27", AtkOrder = "28";
    public const string UniqueSkillList = "29", ActiveSkillList = "30", PassiveSkillList = "31";
    public const string AttachHeroId = "32", TouchVolume = "33", AtkAnimation = "34", Star = "35", Awake = "36";
    public const string Hp = "50", Morale = "51", PosX = "52", PosY = "53", TargetX = "54", TargetY = "55";
    public const string AliveTime = "56", BeforeExp = "57", BeforeIntimacy = "58";

    /// <summary>
    /// From here the keys are words; some are camel case and others all lower case, so use the
    /// constants instead of typing the text.
    /// </summary>
    public const string UnitBaseConf = "unitBaseConfig", SoldierConf = "soldierConfig", ActorRoleConf = "actionRoleConfig";
    public const string FlyItemEffectId = "flyItemEffectId", FlyItemBoomEffectId = "flyItemBoomEffectId";
    public const string Index = "index", ArmyIndex = "armyIndex", IndexX = "indexx", IndexY = "indexy", AtkIndex = "atkindex";
    public const string BornPos = "bornpos", BornAngle = "bornangle";
    /// <summary>
    /// StarLv and AwakeLv are different keys from Star (35) and Awake (36): setting one does not
    /// set the other.
    /// </summary>
    public const string IsKing = "isking", HeroVo = "herovo", StarLv = "starlv", AwakeLv = "awakelv";
    public const string SoldierNum = "soldiernum", UnitHp = "unithp", UnitNum = "unitnum";
    public const string TroopBindingHero = "troopbindinghero", HeroBindingTroop = "herobindingtroop";
    public const string DefaultColor = "defaultcolor", SiegeDefSide = "siegedefside", SiegeFlyRole = "siegeflyrole";
}
