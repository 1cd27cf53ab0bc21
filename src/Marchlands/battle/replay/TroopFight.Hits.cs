using static Marchlands.ActionVo;

namespace Marchlands;

// Showing the recorded hits.
public sealed partial class TroopFight
{
    private static float Now => TimeScaleMgr.Instance.GetTime(TimeModel.SlgBattle);

    /// <summary>An attack has landed. A hero's counts towards its skills; any other shows the defender's next hit.</summary>
    /// <param name="checkAtkCd">Whether it counts only when the attacker's interval has passed.</param>
    public void TriggerDmg(int atkId, int defId, bool checkAtkCd)
    {
        if (Over || GetUnitByEntityId(atkId) is not { } atk || GetUnitByEntityId(defId) is not { } def)
            return;
        atk.FindSign = true;
        if (atk.UnitType != EntityUnit.EmUnitType.Hero)
        {
            if (TryTakeDmg3(atk, def, checkAtkCd) is { } hit)
                TakeActionVo(hit, def, hit.AtkObjId);
        }
        else if (ReadyAction(atk, checkAtkCd) is { } action)
        {
            action.LastAtkTime = Now;
            SlgSkillMgr.Instance.TickAtk(atk.ObjId, def);
        }

        // A hit of nothing, for the defender's reaction.
        def.TakeDmg(0, 0, def.GetPos());
    }

    /// <summary>The defender's next hit, normal ones first, whoever the report says dealt it.</summary>
    public RecordDmg? TryTakeDmg3(EntityUnit atk, EntityUnit def, bool checkAtkCd) =>
        Claim(atk, checkAtkCd, FirstPending(collectDefDmg, def) ?? FirstPending(collectDefSkillDmg, def));

    /// <summary>The same with the skill hits first; it marks the hit as shown itself.</summary>
    public RecordDmg? TryTakeHeroDmg3(EntityUnit atk, EntityUnit def, bool checkAtkCd)
    {
        RecordDmg? hit = Claim(atk, checkAtkCd, FirstPending(collectDefSkillDmg, def) ?? FirstPending(collectDefDmg, def));
        hit?.AlreadyDo = true;
        return hit;
    }

    /// <summary>Shows one hit, unless it has been shown.</summary>
    /// <param name="def">
    /// The unit that the caller had in mind. The hit goes to its own defender all the same: an army on the wall shares its id
    /// with the wall, so a skill may well have found the wrong one.
    /// </param>
    public void TakeActionVo(RecordDmg? dmgInfo, EntityUnit? def, int atkObjId)
    {
        if (dmgInfo is not { AlreadyDo: false })
            return;
        dmgInfo.AlreadyDo = true;
        if (GetUnitByEntityId(dmgInfo.DefEntityId) is not { } unit)
            return;
        bool wasDead = unit.Dead;
        TakeDmg(dmgInfo.SubHp, dmgInfo.SubNum, unit.GetPos(), unit, atkObjId);
        if (unit is EntityTroop { BindHero: { } hero, Dead: false })
            SlgSkillMgr.Instance.SubHp(hero.ObjId, HpShare(unit));
        if ((dmgInfo.IsCrit ? "baoji" : dmgInfo.IsMiss ? "shanbi" : dmgInfo.IsGedang ? "gedang" : null) is { } text)
            BattleLua.PlayHudTxt(unit.Id, text);
        if (BType == BattleReportModule.BattleType.Slg && unit.Dead && !wasDead)
            CheckDeadQucikDmg(unit);
    }

    /// <summary>Applies a hit with its consequences: bars, deaths, the wall's fall, the sortie and the end.</summary>
    /// <param name="atkId">The attacker's object id; 0 for no kill banner.</param>
    public void TakeDmg(long subHp, int subNum, Vector3 atkPos, EntityUnit defUnit, int atkId)
    {
        bool wasDead = defUnit.Dead;
        Wound(defUnit, subHp, subNum, atkPos);
        if (defUnit.Dead && !wasDead)
        {
            if (defUnit is EntityWall)
                WallFail(DoAllSerch);
            else if (defUnit is EntityTroop troop)
                TroopFell(troop, atkId);
        }

        // The last defender on its way out may have died, and then no arrival would end the sortie.
        if (logicState == LogicState.DefGoOut)
            DefArrivalOut();
        CheckOver();
    }

    /// <summary>Lands at once all the hits that a dead unit has yet to deal.</summary>
    public void CheckDeadQucikDmg(EntityUnit def)
    {
        if (!_mDicAllAction.TryGetValue(def.Id, out ActionVo? action))
            return;
        foreach (RecordDmg hit in action.AtkInfo.Concat(action.SkillDmg))
        {
            if (hit.AlreadyDo)
                continue;
            hit.AlreadyDo = true;
            if (GetUnitByEntityId(hit.DefEntityId) is { } unit)
                TakeDmg(hit.SubHp, hit.SubNum, unit.GetPos(), unit, 0);
        }
    }

    /// <summary>Lands the pending normal hits against a side, or against some of its army types, without consequences.</summary>
    public void TriggerLoseDmg(bool defSide, List<int>? armyType = null)
    {
        foreach (RecordDmg hit in _mDicAllAction.Values.SelectMany(action => action.AtkInfo))
        {
            if (hit.AlreadyDo || GetUnitByEntityId(hit.DefEntityId) is not { } unit || unit.Left != defSide ||
                armyType?.Contains(unit.ArmyType) == false)
                continue;
            hit.AlreadyDo = true;
            Wound(unit, hit.SubHp, hit.SubNum, unit.GetPos());
        }
    }

    private static RecordDmg? FirstPending(List<RecordDmg>? hits) => hits?.Find(static hit => !hit.AlreadyDo);

    private static RecordDmg? FirstPending(Dictionary<int, List<RecordDmg>> byDefender, EntityUnit def) =>
        FirstPending(byDefender.GetValueOrDefault(def.Id));

    private ActionVo? ReadyAction(EntityUnit atk, bool checkAtkCd) =>
        _mDicAllAction.TryGetValue(atk.Id, out ActionVo? action) &&
            (!checkAtkCd || Now - action.LastAtkTime >= action.AtkInterval)
            ? action
            : null;

    // A hit is given to an attacker whose interval has passed, and starts that interval anew.
    private RecordDmg? Claim(EntityUnit atk, bool checkAtkCd, RecordDmg? hit)
    {
        if (hit == null || ReadyAction(atk, checkAtkCd) is not { } action)
            return null;
        action.LastAtkTime = Now;
        return hit;
    }

    private void Wound(EntityUnit unit, long hp, int men, Vector3 from)
    {
        unit.TakeDmg(hp, men, from);
        TriggerDmgHud(unit);

        // After the end the side bars stay at the report's final values.
        if (!Over)
            FreshMainUiHp(unit.Left);
    }

    private void TroopFell(EntityTroop troop, int atkObjId)
    {
        if (troop.BindHero is { } hero)
        {
            hero.ChangeState(HeroState.Dizzy);
            PlayKillInfo(atkObjId, troop.ObjId, hero.Id);
        }

        if (DmgCheckDefGoOut())
            DefGoOutWall();
        SlgSkillMgr.Instance.ClearHeroSkillEffObj(troop.ObjId);
    }
}
