/*
 * Makes the units of a battle, their attributes and the bars and heads over them. CreateUnits runs
 * the whole sequence: wall, traps, troops, then heroes, each entered into _mAllEntity and
 * _mDicAllEntity by AddEntity. Troops come before heroes because a hero is bound to an existing
 * troop entity by its id, and outside the dragon nest that troop decides where the hero starts.
 * InitActionVo later walks the resulting list, so ForgetUnits has to drop the last battle's units
 * before CreateUnits runs.
 */
using EliminateCore.Proto;
using Kiln.Ui;

namespace Marchlands;

// Making the units. One whose configuration is incomplete is logged and left out.
public sealed partial class TroopFight
{
    private const float UnitHudHeight = 1.5f, WallHudHeight = 2.5f;
    private const float WallBarStretch = 4f;

    // In order of creation: wall, traps, left troops, right troops, left heroes, right heroes. Soldiers are not among them.
    private List<EntityUnit> _mAllEntity = [];
    private readonly Dictionary<int, EntityUnit> _mDicAllEntity = [];
    private readonly Dictionary<(bool Left, int ArmyType), int> tempArmyNum = [];
    /// <summary>
    /// Counts the heroes without a troop on the side being made; each takes the next free place.
    /// </summary>
    private int noBindTroopNum;

    public EntityWall? entityWall { get; private set; }

    public IReadOnlyList<EntityUnit> Units => _mAllEntity;

    public void AddEntity(EntityUnit unit)
    {
        // A second unit with the same id is ignored, which keeps the list and the dictionary in
        // step.
        if (_mDicAllEntity.TryAdd(unit.Id, unit))
            _mAllEntity.Add(unit);
    }

    /// <summary>Makes a troop, which the caller adds to the battle.</summary>
    public EntityTroop? CreateTroopEntity(
        int objId, int soldierId, int actionRoleId, bool left, int index, int formationId, long hp, int unitNum)
    {
        // Checked before the factory makes anything, so a refused troop leaves no half-made entity
        // behind.
        if (!Config.DicSoldier.TryGetValue(soldierId, out SoldierSt? soldier) ||
            !Config.DicArmySlg.ContainsKey(soldier.armyType) ||
            !Config.DicActionRole.TryGetValue(actionRoleId, out ActionRoleSt? role) ||
            !Config.DicFormation.ContainsKey(formationId))
        {
            Log.Warn(
                $"Troop {objId} is left out: soldier {soldierId}, its army, its role or formation {formationId} is unknown.");
            return null;
        }

        EntityTroop troop = NewUnit<EntityTroop>(objId, left, index, role);
        GameAttrList attributes = troop.EntityAttr;
        attributes.AddObject(Attr.SoldierConf, soldier);
        // Limits the soldiers to the configured number and never below 0: with a soldierNum of 9,
        // a unitNum of 5000 gives 9, 4 gives 4 and -1 gives 0. UnitNum keeps the full count.
        attributes.AddInt(Attr.SoldierNum, Math.Max(Math.Min(soldier.soldierNum, unitNum), 0));
        attributes.AddInt64(Attr.UnitHp, hp);
        attributes.AddInt(Attr.UnitNum, unitNum);
        attributes.AddObject(Attr.BornPos, SlgDef.GetTroopPos(left, index));
        (bool, int) army = (left, soldier.armyType);
        // ArmyIndex starts at 1: the third left troop of an army type gets 3, while right troops
        // of that type count from 1 on their own.
        tempArmyNum[army] = tempArmyNum.GetValueOrDefault(army) + 1;
        attributes.AddInt(Attr.ArmyIndex, tempArmyNum[army]);
        troop.OnCreate();
        return troop;
    }

    /// <summary>Makes a hero with its head, and adds it to the battle.</summary>
    public EntityHero? CreateHeroEntity(
        int objId, int index, int unitBaseId, int actionRoleId, bool left, int bindingTroopId, int isKing, HeroVo heroVo)
    {
        if (!Config.DicUnitBase.TryGetValue(unitBaseId, out UnitBaseSt? unitBase) ||
            !Config.DicArmySlg.ContainsKey(unitBase.army) ||
            !Config.DicActionRole.TryGetValue(actionRoleId, out ActionRoleSt? role))
        {
            Log.Warn($"The hero of army {objId} is left out: hero {unitBaseId}, its army or role {actionRoleId} is unknown.");
            return null;
        }

        EntityHero hero = NewUnit<EntityHero>(objId, left, index, role);
        hero.EntityAttr.AddObject(Attr.UnitBaseConf, unitBase);
        hero.EntityAttr.AddInt(Attr.IsKing, isKing);
        hero.EntityAttr.AddObject(Attr.HeroVo, heroVo);
        // Id 0 stands for no troop. When no EntityTroop comes back, PlaceHero treats the hero as
        // unbound.
        var troop = BattleEntityFactory.Instance.GetBtEntity(bindingTroopId) as EntityTroop;
        hero.EntityAttr.AddObject(Attr.BornPos, PlaceHero(hero, troop, left, index));
        hero.OnCreate();
        SetHudBind(
            hero.Id, GetHeroHead(unitBaseId, isKing, hero.Id, left), hero.GoRoot, SlgDef.GetHudOffset(UnitHudHeight), default);
        AddEntity(hero);
        return hero;
    }

    /// <summary>
    /// Sets what troops, heroes and traps have in common. The wall is made without it and so gets
    /// no object id.
    /// </summary>
    private static T NewUnit<T>(int objId, bool left, int index, ActionRoleSt role) where T : EntityUnit, new()
    {
        T unit = BattleEntityFactory.Instance.CreateBtEntity<T>(TimeModel.SlgBattle);
        unit.EntityAttr.AddInt(Attr.ObjectId, objId);
        unit.EntityAttr.AddInt(Attr.FightSide, left ? BattleDef.FIGHT_SIDE_Atk : BattleDef.FIGHT_SIDE_Def);
        unit.EntityAttr.AddInt(Attr.Index, index);
        unit.EntityAttr.AddObject(Attr.ActorRoleConf, role);
        return unit;
    }

    // The watcher's side is blue, the other red.
    private bool IsRed(bool left) => battleVo.ViewSide != (left ? BattleDef.FIGHT_SIDE_Atk : BattleDef.FIGHT_SIDE_Def);

    // A script may leave the battle from inside a walk over the units, so their list is replaced rather than emptied.
    private void ForgetUnits()
    {
        (_mAllEntity, entityWall) = ([], null);
        _mDicAllEntity.Clear();
        _mDicObjUnits.Clear();
    }

    private void CreateUnits()
    {
        tempArmyNum.Clear();
        ReadArmies();
        CreateWallEntity();
        // Traps depend on the wall: without one, none is made.
        for (int i = 0; HaveWall && i < traps.Count; i++)
            CreateTrapEntity(traps[i], i);
        leftTroop.ForEach(CreateTroop);
        rightTroop.ForEach(CreateTroop);
        leftHero = InitHeroVo(report.LeftPlayer, true);
        rightHero = InitHeroVo(report.RightPlayer, false);
        // Needs the troops to be in the list already, and must precede CreateHero, which reads the
        // ids it sets.
        InitBindHeroByObjId(true, leftHero);
        InitBindHeroByObjId(false, rightHero);
        CreateHero(leftHero);
        CreateHero(rightHero);
    }

    private void CreateWallEntity()
    {
        // Without the wall's root in the scene entityWall stays null, and WallIsDead answers true
        // even when HaveWall does.
        if (Scenes.Find(WallObjName) is not { } root)
            return;
        root.Active = HaveWall;
        if (!HaveWall)
            return;
        entityWall = BattleEntityFactory.Instance.CreateBtEntity<EntityWall>(TimeModel.SlgBattle);
        entityWall.EntityAttr.AddInt64(Attr.UnitHp, wallVo.hp);
        AddEntity(entityWall);
        entityWall.OnCreate(root);

        // The wall is the defenders', so its colour is that of the right side.
        UiObject? bar = GetHud(IsRed(left: false), entityWall.Id);
        (bar as UiComponent)?.Child("ProgressBlueHp")?.Width *= WallBarStretch;
        (bar as UiComponent)?.Child("ProgressRedHp")?.Width *= WallBarStretch;
        SetHudBind(entityWall.Id, bar, root, SlgDef.GetHudOffset(WallHudHeight), default);
        TriggerDmgHud(entityWall);
    }

    private void CreateTrapEntity(TrapVo vo, int index)
    {
        if (!Config.DicSoldier.TryGetValue(vo.maxLvSoldierId, out SoldierSt? soldier) ||
            !Config.DicArmySlg.ContainsKey(SlgDef.ArmyType_Trap) ||
            !Config.DicActionRole.TryGetValue(soldier.blueActionRole, out ActionRoleSt? role))
        {
            Log.Warn($"Trap {vo.objId} is left out: soldier {vo.maxLvSoldierId}, its army or its role is unknown.");
            return;
        }

        EntityTrap trap = NewUnit<EntityTrap>(vo.objId, false, index, role);
        trap.EntityAttr.AddObject(Attr.BornPos, SlgDef.GetTrapPos(index));
        trap.EntityAttr.AddInt64(Attr.UnitHp, vo.hp);
        trap.EntityAttr.AddInt(Attr.UnitNum, vo.unitNum);
        trap.OnCreate();
        AddEntity(trap);
    }

    private void CreateTroop(TroopVo vo)
    {
        // An unknown soldier gives role 0; CreateTroopEntity then finds the soldier missing too,
        // logs it and makes nothing.
        SoldierSt? soldier = Config.DicSoldier.GetValueOrDefault(vo.maxLvSoldierId);
        int role = (IsRed(vo.bleft) ? soldier?.redActionRole : soldier?.blueActionRole) ?? 0;
        if (CreateTroopEntity(vo.ObjId, vo.maxLvSoldierId, role, vo.bleft, vo.index, vo.formationId, vo.hp, vo.unitNum)
            is not { } troop)
            return;
        AddEntity(troop);
        SetHudBind(troop.Id, GetHud(IsRed(vo.bleft), troop.Id), troop.CenterObj, SlgDef.GetHudOffset(UnitHudHeight), default);
        TriggerDmgHud(troop);
    }

    private void InitBindHeroByObjId(bool left, List<HeroVo> heroes)
    {
        // A hero belongs to the troop with its object id on its own side. The id becomes 0 when
        // there is none, for instance because the troop was left out.
        foreach (HeroVo vo in heroes)
            vo.bindingEntityId = All<EntityTroop>(left).FirstOrDefault(troop => troop.ObjId == vo.ObjId)?.Id ?? 0;
    }

    private void CreateHero(List<HeroVo> heroes)
    {
        // Starts again for each side, so that both fill their places from 0.
        noBindTroopNum = 0;
        foreach (HeroVo vo in heroes)
            CreateHeroEntity(vo.ObjId, vo.index, vo.unitBaseId, vo.conf?.role ?? 0, vo.left, vo.bindingEntityId, vo.isKing, vo);
    }

    // Binds a hero to its troop, if it has one, and answers where it starts.
    private Vector3 PlaceHero(EntityHero hero, EntityTroop? troop, bool left, int index)
    {
        // Returns before the binding, so heroes in this battle type are not tied to a troop here
        // even if one was found.
        if (BType == BattleReportModule.BattleType.DragonNest)
        {
            FormationSt? nest = Config.DicFormation.GetValueOrDefault(BattleDef.c_iDragonNestFormationId);
            return nest == null ? Vector3.Zero : SlgDef.GetDragonSceneHeroPos(index, nest);
        }

        // The first such hero gets place 0, the next 1. A hero refused for its configuration never
        // comes here and uses up no place.
        if (troop == null)
            return SlgDef.GetNoTroopHeroPos(left, noBindTroopNum++);
        // The troop is given its hero before InitBindHero is called, and HeroPlace is read only
        // after it.
        troop.EntityAttr.AddObject(Attr.TroopBindingHero, hero);
        troop.InitBindHero();
        hero.EntityAttr.AddObject(Attr.HeroBindingTroop, troop);
        return troop.HeroPlace;
    }
}
