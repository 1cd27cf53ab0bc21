/*
 * Declares the tables that ConfigManager can load, tying each table name and its key columns to a
 * record class. Each field is initialised through Add, which also enters the description in a
 * shared list, so declaring a field is enough to make it appear in All. ConfigManager's getters
 * pass these entries to LazyLoad, which gives the names to the parser and casts the result to a
 * dictionary of the record type. Nothing is parsed here.
 */
using EliminateCore.Proto;

namespace Marchlands;

/// <summary>Every table that native code reads: its name, its key columns and its record class.</summary>
public static class ConfigTables
{
    /// <summary>
    /// Must stay above the table fields: static initialisers run in textual order, and Add would
    /// otherwise meet a null list and make the type's initialisation fail.
    /// </summary>
    private static readonly List<ConfigTable> Tables = [];

    public static readonly ConfigTable<MusicSt> Music = Add<MusicSt>("music", "id");
    public static readonly ConfigTable<MapModelSt> MapModel = Add<MapModelSt>("mapModel", "id");
    public static readonly ConfigTable<UnitBaseSt> UnitBase = Add<UnitBaseSt>("unitBase", "id");
    /// <summary>
    /// The parser receives "solider" as spelled here, and "soliderTeam" below; correcting either in
    /// this place alone would ask for a different table.
    /// </summary>
    public static readonly ConfigTable<SoldierSt> Soldier = Add<SoldierSt>("solider", "id");
    public static readonly ConfigTable<HeroEffSt> HeroEff = Add<HeroEffSt>("heroEff", "id");
    public static readonly ConfigTable<ActionRoleSt> ActionRole = Add<ActionRoleSt>("actionRole", "id");
    public static readonly ConfigTable<ActionSkeletonSt> ActionSkeleton = Add<ActionSkeletonSt>("actionSkeleton", "id");
    public static readonly ConfigTable<ActionFrameSt> ActionFrame = Add<ActionFrameSt>("actionFrame", "id");
    public static readonly ConfigTable<ActionModelSt> ActionModel = Add<ActionModelSt>("actionModel", "id");
    public static readonly ConfigTable<MonsterSt> Monster = Add<MonsterSt>("monster", "id");
    public static readonly ConfigTable<EffectsSt> Effects = Add<EffectsSt>("effects", "id");
    public static readonly ConfigTable<WonderSt> Wonder = Add<WonderSt>("wonder", "id");
    public static readonly ConfigTable<WonderLocationSt> WonderLocation = Add<WonderLocationSt>("wonderLocation", "id");
    public static readonly ConfigTable<TalkDetailSt> TalkDetail = Add<TalkDetailSt>("talkDetail", "id");
    /// <summary>
    /// The third argument makes this a two-key table: id keys the outer rows and subId the child
    /// rows.
    /// </summary>
    public static readonly ConfigTable<TalkSt> Talk = Add<TalkSt>("talk", "id", "subId");
    public static readonly ConfigTable<TalkBubbleSt> TalkBubble = Add<TalkBubbleSt>("talkBubble", "id");
    public static readonly ConfigTable<SceneSt> Scene = Add<SceneSt>("scene", "id");
    public static readonly ConfigTable<HeroRankMainSt> HeroRank = Add<HeroRankMainSt>("heroRank", "heroId", "rank");
    public static readonly ConfigTable<HeroStarMainSt> HeroStar = Add<HeroStarMainSt>("heroStar", "heroId", "star");
    /// <summary>
    /// The key need not be called id: this dictionary is looked up by formationType, as the next
    /// one is by armyType.
    /// </summary>
    public static readonly ConfigTable<FormationSt> Formation = Add<FormationSt>("formation", "formationType");
    public static readonly ConfigTable<ArmySlgSt> ArmySlg = Add<ArmySlgSt>("armySlg", "armyType");
    public static readonly ConfigTable<SoldierTeamSt> SoldierTeam = Add<SoldierTeamSt>("soliderTeam", "id");
    public static readonly ConfigTable<CityPerson> CityPerson = Add<CityPerson>("cityPerson", "id");
    public static readonly ConfigTable<DragonSt> Dragon = Add<DragonSt>("dragon", "dragonId");
    public static readonly ConfigTable<PetSkillItemMainSt> PetSkillItem =
        Add<PetSkillItemMainSt>("petSkillItem", "monsterSkillId", "monsterSkillLevel");
    public static readonly ConfigTable<UnitArraySt> UnitArray = Add<UnitArraySt>("unitArray", "id");
    public static readonly ConfigTable<ColourRestrainSt> ColourRestrain = Add<ColourRestrainSt>("colourRestrain", "id");
    public static readonly ConfigTable<PosWeightSt> PosWeight = Add<PosWeightSt>("posWeight", "id");
    public static readonly ConfigTable<StateWeightSt> StateWeight = Add<StateWeightSt>("stateWeight", "id");
    public static readonly ConfigTable<EliminateSkillSt> EliminateSkill = Add<EliminateSkillSt>("eliminateSkill", "id");
    public static readonly ConfigTable<EliminateSkillEffSt> EliminateSkillEff =
        Add<EliminateSkillEffSt>("eliminateSkillEff", "id");
    public static readonly ConfigTable<EliminateGuideSt> EliminateGuide = Add<EliminateGuideSt>("eliminateGuide", "id");
    public static readonly ConfigTable<CityDrillGroundSt> CityDrillGround = Add<CityDrillGroundSt>("cityDrillGround", "id");
    /// <summary>
    /// GetSkillChild(12, 3) takes the row with skillId 12, then the entry for level 3 in its
    /// childDic.
    /// </summary>
    public static readonly ConfigTable<SkillMainSt> SkillMain = Add<SkillMainSt>("skill", "skillId", "level");
    public static readonly ConfigTable<SkillEffSt> SkillEff = Add<SkillEffSt>("skillEff", "id");
    public static readonly ConfigTable<AdviserBaseSt> AdviserBase = Add<AdviserBaseSt>("adviserBase", "id");
    public static readonly ConfigTable<WorldRobotSt> WorldRobot = Add<WorldRobotSt>("worldRobot", "id");
    public static readonly ConfigTable<WonderBattlefieldSt> WonderBattlefield =
        Add<WonderBattlefieldSt>("wonderBattlefield", "id");

    /// <summary>
    /// Lists the tables in the order of their declaration. It is complete for outside callers,
    /// because the first access to the class's static fields runs all the initialisers above.
    /// </summary>
    public static IReadOnlyList<ConfigTable> All => Tables;

    /// <summary>
    /// Leaving out doubleKeyName gives null, which marks a table with a single key. The constraint
    /// demands a record class with a public parameterless constructor.
    /// </summary>
    private static ConfigTable<T> Add<T>(string name, string keyName, string? doubleKeyName = null) where T : class, new()
    {
        var table = new ConfigTable<T>(name, keyName, doubleKeyName);
        // Kept under the base type, since one list cannot hold differing record types otherwise;
        // RecordType still tells them apart.
        Tables.Add(table);
        return table;
    }
}
