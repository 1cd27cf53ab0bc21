/*
 * Turns the lists of records in a battle report into RecordDmg entries that tie a striking unit to
 * the unit struck. InitActionVo first gives each unit in _mAllEntity an ActionVo through Enlist,
 * then sends normal attacks and skill damage through InsertHit to InsertDmg, which files them
 * under the attacker. CollectDefActionVo regroups the same entries by defender, so it has to run
 * again after InitActionVo. The units must exist before any of this starts.
 */
using Client2Server;
using static Marchlands.ActionVo;
using static Marchlands.EntityUnit;

namespace Marchlands;

// Turning the report's records into hits between units.
public sealed partial class TroopFight
{
    private readonly OrderedDictionary<int, ActionVo> _mDicAllAction = [];
    /// <summary>
    /// Keyed by the defender's entity id. The lists hold the same RecordDmg objects as the actions,
    /// so a reset of AlreadyDo there shows here too.
    /// </summary>
    private readonly Dictionary<int, List<RecordDmg>> collectDefDmg = [], collectDefSkillDmg = [];
    /// <summary>
    /// Keyed by the object id used in the report. A troop and its hero share one id, so each key
    /// has a list and lookups also give a unit type.
    /// </summary>
    private readonly Dictionary<int, List<EntityUnit>> _mDicObjUnits = [];
    private readonly Dictionary<int, List<RecordDmg>> _mDicTakeEId_SDmg = [];

    /// <summary>The recorded hits by their attacker's entity id, in the order of the units.</summary>
    public IReadOnlyDictionary<int, ActionVo> Actions => _mDicAllAction;

    /// <summary>Builds the recorded hits, and hands the skill records to the skill manager.</summary>
    public void InitActionVo(SlgReport slgReport)
    {
        _mDicAllAction.Clear();
        _mDicObjUnits.Clear();
        _mDicTakeEId_SDmg.Clear();
        // Each unit needs its entry before hits are filed, since InsertDmg drops a hit whose
        // attacker has none.
        _mAllEntity.ForEach(Enlist);

        foreach (SlgNormalAttackRecord attack in Parts(record => record.NormalAttackRecord))
        {
            var hit = new Hit(attack.SubArmyHp, attack.SubArmyNum, attack.SubWallHp, attack.IsMiss, attack.IsCrit,
                attack.IsGedang, attack.TakeInHurt);
            InsertHit(
                GetUnitByObjIdUnitTypes(attack.SendObjId, SlgDef.s_DmgAtkType), attack.SendObjId, attack.RecObjId, hit, null);
        }

        List<SlgLaunchSkillEffectRecord> effects = Parts(record => record.LaunchSkillEffectRecord);
        List<SlgTakeEffectRecord> holds = Parts(record => record.TakeEffectRecord);
        InsertSkillHits(effects, holds);
        foreach (IGrouping<int, SlgLaunchSkillRecord> caster in Parts(record => record.LaunchSkillRecord)
            .GroupBy(launch => launch.SendObjId))
        {
            var hero = GetUnitByObjIdUnitType(caster.Key, EmUnitType.Hero) as EntityHero;
            // The hero's own configuration comes first, then the HeroVo, which can still give the
            // id when the hero entity was left out; 0 when neither does.
            int unitBaseId = hero?.UnitBaseConf.id ?? GetHeroVoByObjId(caster.Key)?.unitBaseId ?? 0;
            foreach (IGrouping<int, SlgLaunchSkillRecord> skill in caster.GroupBy(launch => launch.SkillPid))
                SlgSkillMgr.Instance.InitSkillRecord(
                    caster.Key, skill.Key, hero?.BindTroop?.MaxHp ?? 0, [.. skill], effects, holds, unitBaseId);
        }

        List<T> Parts<T>(Func<SlgRecord, T?> part) where T : class => [.. slgReport.Records.Select(part).OfType<T>()];
    }

    /// <summary>Files one hit under its attacker; none when either unit is missing.</summary>
    public RecordDmg? InsertDmg(
        EntityUnit? atk, EntityUnit? def, int atkObjId, int defObjId, int trapObjId, int trapEntityId, long subHp, int subNum,
        bool normalAtk, int isMiss, int isCrit, int isGedang, long huDun)
    {
        if (atk == null || def == null)
        {
            Debugger.LogFormat("插入伤害 攻方is null{0}  防守方is null{1}", atk == null, def == null);
            return null;
        }

        if (!_mDicAllAction.TryGetValue(atk.Id, out ActionVo? action))
            return null;
        var record = new RecordDmg
        {
            AtkObjId = atkObjId,
            DefObjId = defObjId,
            AtkEntityId = atk.Id,
            DefEntityId = def.Id,
            DefTrapObjId = trapObjId,
            DefTrapEntityId = trapEntityId,
            SubHp = subHp,
            SubNum = subNum,
            IsMiss = isMiss == 1,
            IsCrit = isCrit == 1,
            IsGedang = isGedang == 1,
            HuDun = huDun,
        };
        (normalAtk ? action.AtkInfo : action.SkillDmg).Add(record);
        return record;
    }

    /// <summary>Lists the hits by defender: all those of the first attacker, then all those of the next, and so on.</summary>
    public void CollectDefActionVo(IReadOnlyDictionary<int, ActionVo> allAction)
    {
        collectDefDmg.Clear();
        collectDefSkillDmg.Clear();
        // With hits a1 and a2 by the first attacker and b1 by the second, all on one unit, its
        // list reads a1, a2, b1, even if the report had b1 between them.
        foreach (ActionVo action in allAction.Values)
        {
            action.AtkInfo.ForEach(hit => ListUnder(collectDefDmg, hit.DefEntityId).Add(hit));
            action.SkillDmg.ForEach(hit => ListUnder(collectDefSkillDmg, hit.DefEntityId).Add(hit));
        }
    }

    public List<RecordDmg>? GetDmgRecordByTakeEffectId(int takeEffectId) => _mDicTakeEId_SDmg.GetValueOrDefault(takeEffectId);

    private static List<T> ListUnder<T>(Dictionary<int, List<T>> lists, int key) =>
        lists.TryGetValue(key, out List<T>? list) ? list : lists[key] = [];

    private void Enlist(EntityUnit unit)
    {
        ArmySlgSt? army = Config.DicArmySlg.GetValueOrDefault(unit.ArmyType);
        float interval = (unit.UnitType == EmUnitType.Hero ? army?.HeroAtkSpeed : army?.SoldierAtkSpeed) ?? 0f;
        _mDicAllAction[unit.Id] = new ActionVo { UnitType = unit.UnitType, AtkInterval = interval };
        // The wall is made without an object id, so it is listed under the id of each troop bound
        // to it.
        if (unit[Attr.ObjectId] is { } objId)
            ListUnder(_mDicObjUnits, objId.IntVal).Add(unit);
        else if (unit.UnitType == EmUnitType.Wall)
            wallVo.bindTroopObjId.ForEach(army => ListUnder(_mDicObjUnits, army).Add(unit));
    }

    private void InsertSkillHits(List<SlgLaunchSkillEffectRecord> effects, List<SlgTakeEffectRecord> holds)
    {
        // The first effect with an id wins; without DistinctBy a repeated id would make
        // ToDictionary throw.
        Dictionary<int, SlgLaunchSkillEffectRecord> byId =
            effects.DistinctBy(effect => effect.TakeEffectId).ToDictionary(effect => effect.TakeEffectId);
        foreach (SlgTakeEffectRecord hold in holds)
        {
            // The hold tells the damage and the effect tells who struck whom, so both are needed.
            // One effect may have several holds: three with damage under id 7 can all put their
            // hits into list 7.
            if (hold.HurtRecord is not { } hurt || !byId.TryGetValue(hold.TakeEffectId, out SlgLaunchSkillEffectRecord? effect))
                continue;
            var hit = new Hit(
                hurt.SubArmyHp, hurt.SubArmyNum, hurt.SubWallHp, hurt.IsMiss, hurt.IsCrit, hurt.IsGedang, hurt.TakeInHurt);
            EntityUnit? hero = GetUnitByObjIdUnitType(effect.SendObjId, EmUnitType.Hero);
            // The list is made before the hit is filed, so an effect whose hits are all dropped
            // has an empty list, where GetDmgRecordByTakeEffectId gives null for an unknown id.
            InsertHit(hero, effect.SendObjId, effect.RecObjId, hit, ListUnder(_mDicTakeEId_SDmg, hold.TakeEffectId));
        }
    }

    // A hit that damages the wall makes two records. Those of a skill also go into the list of its effect.
    private void InsertHit(EntityUnit? attacker, int sendObjId, int recObjId, Hit hit, List<RecordDmg>? skillHits)
    {
        // A missing defender drops only the first record; wall damage is still filed.
        EntityUnit? defender =
            GetUnitByObjIdUnitType(recObjId, EmUnitType.Troop) ?? GetUnitByObjIdUnitType(recObjId, EmUnitType.Trap);
        Insert(defender, recObjId, hit.Hp, hit.Men);
        // A hit of 300 on a troop with 50 on the wall files 300 with its men, then 50 with object
        // id 0 and no men.
        if (hit.WallHp > 0)
            Insert(entityWall, 0, hit.WallHp, 0);

        void Insert(EntityUnit? unit, int objId, long hp, int men)
        {
            (int trapObjId, int trapId) = unit is EntityTrap ? (objId, unit.Id) : (0, 0);
            // The absence of a skill list is what marks the hit as a normal attack.
            RecordDmg? record = InsertDmg(
                attacker, unit, sendObjId, objId, trapObjId, trapId, hp, men, skillHits == null, hit.Miss, hit.Crit, hit.Block,
                hit.Absorbed);
            if (record != null)
                skillHits?.Add(record);
        }
    }

    private readonly record struct Hit(long Hp, int Men, long WallHp, int Miss, int Crit, int Block, long Absorbed);
}
