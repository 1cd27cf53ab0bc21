/*
 * Caches the parsed content tables of the configuration manager: each has a nullable field, a
 * getter that fills it and a line in DropTables that empties it. A getter hands its field by
 * reference, with the matching ConfigTables entry, to LazyLoad, which calls the parser only while
 * the field is null. Music takes a detour through LoadMusic, which adapts the rows after parsing.
 * OnDestroy calls DropTables, and the next read of a getter then parses afresh. A new table needs
 * these three pieces as well as its entry in ConfigTables.
 */
using EliminateCore.Proto;

namespace Marchlands;

public sealed partial class ConfigManager
{
    /// <summary>
    /// Null means not parsed yet, or dropped by a reset. These are fields because LazyLoad and Drop
    /// take them by reference, which C# does not allow for a property.
    /// </summary>
    private Dictionary<int, MusicSt>? _dicMusic;
    private Dictionary<int, MapModelSt>? _dicMapModel;
    private Dictionary<int, UnitBaseSt>? _dicUnitBase;
    private Dictionary<int, SoldierSt>? _dicSoldier;
    private Dictionary<int, HeroEffSt>? _dicHeroEff;
    private Dictionary<int, ActionRoleSt>? _dicActionRole;
    private Dictionary<int, ActionSkeletonSt>? _dicActionSkeleton;
    private Dictionary<int, ActionFrameSt>? _dicActionFrame;
    private Dictionary<int, ActionModelSt>? _dicActionModel;
    private Dictionary<int, MonsterSt>? _dicMonster;
    private Dictionary<int, EffectsSt>? _dicEffects;
    private Dictionary<int, WonderSt>? _dicWonder;
    private Dictionary<int, WonderLocationSt>? _dicWonderLocation;
    private Dictionary<int, TalkDetailSt>? _dicTalkDetail;
    private Dictionary<int, TalkSt>? _dicTalk;
    private Dictionary<int, TalkBubbleSt>? _dicTalkBubble;
    private Dictionary<int, SceneSt>? _dicScene;
    private Dictionary<int, HeroRankMainSt>? _dicHeroRank;
    private Dictionary<int, HeroStarMainSt>? _dicHeroStar;
    private Dictionary<int, FormationSt>? _dicFormation;
    private Dictionary<int, ArmySlgSt>? _dicArmySlg;
    private Dictionary<int, SoldierTeamSt>? _dicSoldierTeam;
    private Dictionary<int, CityPerson>? _dicCityPerson;
    private Dictionary<int, DragonSt>? _dicDragon;
    private Dictionary<int, PetSkillItemMainSt>? _dicPetSkillItem;
    /// <summary>
    /// Serves DicUnitArray; the field's name carries the record's suffix, unlike its neighbours.
    /// </summary>
    private Dictionary<int, UnitArraySt>? _dicUnitArraySt;
    private Dictionary<int, ColourRestrainSt>? _dicColourRestrain;
    private Dictionary<int, PosWeightSt>? _dicPosWeight;
    private Dictionary<int, StateWeightSt>? _dicStateWeight;
    private Dictionary<int, EliminateSkillSt>? _dicEliminateSkill;
    private Dictionary<int, EliminateSkillEffSt>? _dicEliminateSkillEff;
    private Dictionary<int, EliminateGuideSt>? _dicEliminateGuide;
    private Dictionary<int, CityDrillGroundSt>? _dicCityDrillGround;
    private Dictionary<int, SkillMainSt>? _dicSkillMain;
    private Dictionary<int, SkillEffSt>? _dicSkillEff;
    private Dictionary<int, AdviserBaseSt>? _dicAdviserBase;
    private Dictionary<int, WorldRobotSt>? _dicWorldRobot;
    private Dictionary<int, WonderBattlefieldSt>? _dicWonderBattlefield;

    /// <summary>
    /// The field is tested here because LoadMusic must run once per parse: it turns "town.mp3" into
    /// "town" with the type MP3, and a second run would find no extension and log an error for the
    /// row. Going straight to LazyLoad would leave the extension on and the type unset.
    /// </summary>
    public Dictionary<int, MusicSt> DicMusic => _dicMusic ?? LoadMusic();
    /// <summary>
    /// GetMapModel composes the key as type * 100000 + resType * 100 + lv, so type 2, resource 3,
    /// level 4 is looked up as 200304.
    /// </summary>
    public Dictionary<int, MapModelSt> DicMapModel => LazyLoad(ref _dicMapModel, ConfigTables.MapModel);
    /// <summary>
    /// Hands out the cached dictionary itself, not a copy, so a change made by one caller is seen
    /// by the others. If parsing throws, the field stays null and the next read tries again.
    /// </summary>
    public Dictionary<int, UnitBaseSt> DicUnitBase => LazyLoad(ref _dicUnitBase, ConfigTables.UnitBase);
    public Dictionary<int, SoldierSt> DicSoldier => LazyLoad(ref _dicSoldier, ConfigTables.Soldier);
    public Dictionary<int, HeroEffSt> DicHeroEff => LazyLoad(ref _dicHeroEff, ConfigTables.HeroEff);
    public Dictionary<int, ActionRoleSt> DicActionRole => LazyLoad(ref _dicActionRole, ConfigTables.ActionRole);
    public Dictionary<int, ActionSkeletonSt> DicActionSkeleton => LazyLoad(ref _dicActionSkeleton, ConfigTables.ActionSkeleton);
    public Dictionary<int, ActionFrameSt> DicActionFrame => LazyLoad(ref _dicActionFrame, ConfigTables.ActionFrame);
    public Dictionary<int, ActionModelSt> DicActionModel => LazyLoad(ref _dicActionModel, ConfigTables.ActionModel);
    public Dictionary<int, MonsterSt> DicMonster => LazyLoad(ref _dicMonster, ConfigTables.Monster);
    public Dictionary<int, EffectsSt> DicEffects => LazyLoad(ref _dicEffects, ConfigTables.Effects);
    public Dictionary<int, WonderSt> DicWonder => LazyLoad(ref _dicWonder, ConfigTables.Wonder);
    public Dictionary<int, WonderLocationSt> DicWonderLocation => LazyLoad(ref _dicWonderLocation, ConfigTables.WonderLocation);
    public Dictionary<int, TalkDetailSt> DicTalkDetail => LazyLoad(ref _dicTalkDetail, ConfigTables.TalkDetail);
    public Dictionary<int, TalkSt> DicTalk => LazyLoad(ref _dicTalk, ConfigTables.Talk);
    public Dictionary<int, TalkBubbleSt> DicTalkBubble => LazyLoad(ref _dicTalkBubble, ConfigTables.TalkBubble);
    public Dictionary<int, SceneSt> DicScene => LazyLoad(ref _dicScene, ConfigTables.Scene);
    /// <summary>
    /// Keyed by hero alone; the ranks sit in each row's childDic, which GetHeroRank searches second
    /// and which may be null.
    /// </summary>
    public Dictionary<int, HeroRankMainSt> DicHeroRank => LazyLoad(ref _dicHeroRank, ConfigTables.HeroRank);
    public Dictionary<int, HeroStarMainSt> DicHeroStar => LazyLoad(ref _dicHeroStar, ConfigTables.HeroStar);
    public Dictionary<int, FormationSt> DicFormation => LazyLoad(ref _dicFormation, ConfigTables.Formation);
    public Dictionary<int, ArmySlgSt> DicArmySlg => LazyLoad(ref _dicArmySlg, ConfigTables.ArmySlg);
    public Dictionary<int, SoldierTeamSt> DicSoldierTeam => LazyLoad(ref _dicSoldierTeam, ConfigTables.SoldierTeam);
    public Dictionary<int, CityPerson> DicCityPerson => LazyLoad(ref _dicCityPerson, ConfigTables.CityPerson);
    public Dictionary<int, DragonSt> DicDragon => LazyLoad(ref _dicDragon, ConfigTables.Dragon);
    /// <summary>
    /// Outer rows are keyed by monsterSkillId. GetPetSkillChild looks up a child's own id instead,
    /// through an index that it builds from this table on first use.
    /// </summary>
    public Dictionary<int, PetSkillItemMainSt> DicPetSkillItem => LazyLoad(ref _dicPetSkillItem, ConfigTables.PetSkillItem);
    public Dictionary<int, UnitArraySt> DicUnitArray => LazyLoad(ref _dicUnitArraySt, ConfigTables.UnitArray);
    public Dictionary<int, ColourRestrainSt> DicColourRestrain => LazyLoad(ref _dicColourRestrain, ConfigTables.ColourRestrain);
    public Dictionary<int, PosWeightSt> DicPosWeight => LazyLoad(ref _dicPosWeight, ConfigTables.PosWeight);
    public Dictionary<int, StateWeightSt> DicStateWeight => LazyLoad(ref _dicStateWeight, ConfigTables.StateWeight);
    public Dictionary<int, EliminateSkillSt> DicEliminateSkill => LazyLoad(ref _dicEliminateSkill, ConfigTables.EliminateSkill);
    public Dictionary<int, EliminateSkillEffSt> DicEliminateSkillEff =>
        LazyLoad(ref _dicEliminateSkillEff, ConfigTables.EliminateSkillEff);
    public Dictionary<int, EliminateGuideSt> DicEliminateGuide => LazyLoad(ref _dicEliminateGuide, ConfigTables.EliminateGuide);
    public Dictionary<int, CityDrillGroundSt> DicCityDrillGround =>
        LazyLoad(ref _dicCityDrillGround, ConfigTables.CityDrillGround);
    /// <summary>
    /// Source of two further indexes, by child id to the skill and by child id to the level. Both
    /// hold the same row objects as this dictionary, so a change to a row shows through all three.
    /// </summary>
    public Dictionary<int, SkillMainSt> DicSkillMain => LazyLoad(ref _dicSkillMain, ConfigTables.SkillMain);
    public Dictionary<int, SkillEffSt> DicSkillEff => LazyLoad(ref _dicSkillEff, ConfigTables.SkillEff);
    public Dictionary<int, AdviserBaseSt> DicAdviserBase => LazyLoad(ref _dicAdviserBase, ConfigTables.AdviserBase);
    public Dictionary<int, WorldRobotSt> DicWorldRobot => LazyLoad(ref _dicWorldRobot, ConfigTables.WorldRobot);
    public Dictionary<int, WonderBattlefieldSt> DicWonderBattlefield =>
        LazyLoad(ref _dicWonderBattlefield, ConfigTables.WonderBattlefield);

    /// <summary>
    /// Works on the fields, not the getters, so that a reset does not parse tables merely to empty
    /// them; a field that is still null is left as it is. A table left out here would keep its old
    /// rows after the reset.
    /// </summary>
    private void DropTables()
    {
        // The next read goes through LoadMusic again, which the freshly parsed addresses need.
        Drop(ref _dicMusic);
        Drop(ref _dicMapModel);
        Drop(ref _dicUnitBase);
        Drop(ref _dicSoldier);
        Drop(ref _dicHeroEff);
        Drop(ref _dicActionRole);
        Drop(ref _dicActionSkeleton);
        Drop(ref _dicActionFrame);
        Drop(ref _dicActionModel);
        Drop(ref _dicMonster);
        Drop(ref _dicEffects);
        Drop(ref _dicWonder);
        Drop(ref _dicWonderLocation);
        Drop(ref _dicTalkDetail);
        Drop(ref _dicTalk);
        Drop(ref _dicTalkBubble);
        Drop(ref _dicScene);
        Drop(ref _dicHeroRank);
        Drop(ref _dicHeroStar);
        Drop(ref _dicFormation);
        Drop(ref _dicArmySlg);
        Drop(ref _dicSoldierTeam);
        Drop(ref _dicCityPerson);
        Drop(ref _dicDragon);
        // Empties only the outer dictionary. The index over its children is separate, and
        // OnDestroy drops it after this method returns.
        Drop(ref _dicPetSkillItem);
        Drop(ref _dicUnitArraySt);
        Drop(ref _dicColourRestrain);
        Drop(ref _dicPosWeight);
        Drop(ref _dicStateWeight);
        Drop(ref _dicEliminateSkill);
        Drop(ref _dicEliminateSkillEff);
        Drop(ref _dicEliminateGuide);
        Drop(ref _dicCityDrillGround);
        // A skill row that someone still holds keeps its childDic, since only the dictionary of
        // skills is cleared. The two indexes made from it are likewise left to OnDestroy.
        Drop(ref _dicSkillMain);
        Drop(ref _dicSkillEff);
        Drop(ref _dicAdviserBase);
        Drop(ref _dicWorldRobot);
        Drop(ref _dicWonderBattlefield);
    }
}
