/*
 * Drives the battle from phase to phase by giving whole sides new states. DoStarFight sets the
 * camera and then picks the opening: an attack on the wall, a sortie by the defender, the fall of
 * the wall or an open charge. DoAtkWall, DefGoOutWall, DefArrivalOut and DoAllSerch each record
 * their phase in logicState, and the checks for a sortie and for its arrival read it to decide
 * whether they apply. WallFail records no phase itself; it halts the units, waits for the fall to
 * play, and leaves the next step to its callback. SetFormation stands apart and moves troops in a
 * practice fight.
 */
namespace Marchlands;

// The phases of the fight, which give orders to whole sides.
public sealed partial class TroopFight
{
    private const int WallFallSound = 200006, ChargeSound = 200002;
    private const float StartLead = 2f, WallLead = 1f, ChargeLead = 1.5f;

    /// <summary>
    /// Paired points on either side of the gate's middle along z, so that troops leaving together
    /// do not all take one line.
    /// </summary>
    private static readonly Vector3[] GatePoints = [new(0f, 0f, 0.2f), new(0f, 0f, -0.2f), new(0f, 0f, 0.4f), new(0f, 0f, -0.4f)];

    /// <summary>
    /// Evaluated anew at each use, and it includes fallen troops as well as living ones.
    /// </summary>
    private IEnumerable<EntityTroop> WallShooters =>
        All<EntityTroop>(left: false).Where(troop => troop.ArmyType == SlgDef.ArmyType_Sh);

    /// <summary>Chooses the first phase.</summary>
    public void DoStarFight()
    {
        StartFollow();
        if (HaveWall && wallVo.hp <= 0)
            WallFail(ChargeUnlessOver);
        else if (!HaveWall)
            ChargeUnlessOver();
        else if (CheckOver())
            return;
        else if (!Melee(All<EntityTroop>(left: true)).Any() && Melee(All<EntityTroop>(left: false)).Any())
            DefGoOutWall();
        else
            DoAtkWall();

        void ChargeUnlessOver()
        {
            // Checked when it runs, not when it is passed on: after a falling wall this is called
            // with a delay, and the battle may be over by then.
            if (!CheckOver())
                DoAllSerch();
        }
    }

    /// <summary>Sends the living units of a side into the fight. A hero without a troop only watches.</summary>
    public void SearchSide(bool bLeft)
    {
        foreach (EntityTroop troop in Living<EntityTroop>(bLeft))
            troop.ChangeState(SlgDef.IsMelee(troop.ArmyType) ? TroopState.Melee : TroopState.Shoot);
        // In a client show the heroes without a troop are sent in as well.
        foreach (EntityHero hero in Living<EntityHero>(bLeft).Where(hero => IsClientShow || hero.BindTroop != null))
            hero.ChangeState(HeroState.Search);
        FireTraps(bLeft);
        OrderDragons(bLeft, DragonState.Search);
    }

    /// <summary>Has the units of a side stand, with <paramref name="alive"/> only the living.</summary>
    public void IdleSide(bool bLeft, bool alive = true)
    {
        TraversalUnit<EntityTroop>(bLeft, EntityUnit.EmUnitType.Troop, alive, troop => troop.ChangeState(TroopState.Idle));
        TraversalUnit<EntityTrap>(bLeft, EntityUnit.EmUnitType.Trap, alive, trap => trap.ChangeState(TrapState.Idle));
        TraversalUnit<EntityHero>(bLeft, EntityUnit.EmUnitType.Hero, alive, hero => hero.ChangeState(HeroState.Idle));
        TraversalUnit<EntityDragon>(bLeft, EntityUnit.EmUnitType.Dragon, alive, dragon => dragon.ChangeState(DragonState.Idle));
    }

    public void DoAtkWall()
    {
        Debugger.Log("DoAtkWall");
        // With only the walkable area open, paths cannot lead across the standing wall; DoAllSerch
        // adds the wall's area later.
        SetNavAreas([SlgDef.NavAreas_Walkable]);
        SearchSide(true);
        foreach (EntityTroop troop in WallShooters)
            troop.ChangeState(TroopState.ShootInWall);
        // SearchSide(true) reached only the left side's traps, so the defender's need their own
        // order.
        FireTraps(left: false);
        // The defender's other heroes and its melee troops get no order here; the melee troops
        // wait until DefGoOutWall.
        foreach (EntityHero lord in Living<EntityHero>(left: false).Where(hero => hero.IsKing))
            lord.ChangeState(HeroState.StandInWall);
        logicState = LogicState.AtkWall;
        FollowAttackers(WallLead);
    }

    /// <summary>Whether the attack on the wall has run out of melee troops while the defence has some.</summary>
    public bool DmgCheckDefGoOut() => logicState == LogicState.AtkWall && !WallIsDead &&
        !Melee(Living<EntityTroop>(left: true)).Any() && Melee(Living<EntityTroop>(left: false)).Any();

    /// <summary>Opens the gate and sends the defender's melee troops out.</summary>
    public void DefGoOutWall()
    {
        // DmgCheckDefGoOut holds only in AtkWall, so leaving that phase keeps it from asking for a
        // second sortie.
        logicState = LogicState.DefGoOut;
        IdleBothSides();
        entityWall?.EnableDoor(true);
        if (Config.DicFormation.ContainsKey(report.RightPlayer.FormationId))
        {
            // The first four troops get a gate point each and any further one shares the first:
            // the fifth has i = 4, which is past the end, and takes point 0. In a formation
            // without an entry the gate still opens, but nobody is told to walk.
            foreach ((int i, EntityTroop troop) in Melee(Living<EntityTroop>(left: false)).Index())
                troop.WalkCrossWall(GatePoints[i < GatePoints.Length ? i : 0], SlgDef.GetDefGoOutPos(troop.Index));
        }

        // IdleBothSides above also stopped the traps, so they have to be set firing again after
        // it.
        FireTraps(left: false);
    }

    /// <summary>Starts the fight before the wall once every defender stands outside.</summary>
    public void DefArrivalOut()
    {
        // While the wall falls everyone stands too, but then the charge follows.
        if (logicState != LogicState.DefGoOut || entityWall is { Dead: true } ||
            !Melee(Living<EntityTroop>(left: false)).All(troop => troop.AliveSoldierInState(SoldierState.Idle)))
            return;
        // The check above also passes when no melee defender is alive, since All is true for an
        // empty list. Changing the phase first makes later arrivals return there, so the orders
        // below are given once.
        logicState = LogicState.MeleeCharge;
        SearchSide(true);
        foreach (EntityTroop troop in Living<EntityTroop>(left: false))
        {
            // SearchSide is not used for the defender because it would give the shooters Shoot,
            // whereas here they must go on shooting from the wall.
            if (troop.ArmyType == SlgDef.ArmyType_Sh)
                troop.ChangeState(TroopState.ShootInWall);
            else if (SlgDef.IsMelee(troop.ArmyType))
                troop.ChangeState(TroopState.Melee);
        }

        FireTraps(left: false);
    }

    /// <summary>Brings the wall down with its traps, and calls back when it has fallen.</summary>
    public void WallFail(Action failEndDo)
    {
        SoundMgr.Instance.PlaySound(WallFallSound);
        BattleLua.ShowMessage("wallFall", "fightsolder_26");
        foreach (EntityTrap trap in All<EntityTrap>(left: false))
            trap.ChangeState(TrapState.Die);

        // A hit after the end may still fell it, but must not call back those who flee or gather.
        if (!Over)
            LeaveWall();

        // Without a wall entity the time is 0, and both delayed steps below are due without a
        // wait.
        float seconds = entityWall?.PlayWallFail() ?? 0f;
        if (entityWall != null)
            SpEffectMgr.Instance.CreateEffectObj(SlgDef.WallFailEffId, SlgDef.PoolSlg, TimeModel.SlgBattle, entityWall.GoWall);
        ShakeCamera(SlgCameraAgent.BigShake);
        // The shooters are halted a second time halfway through the fall, and only at its end does
        // the callback choose what follows.
        After(seconds / 2f, HaltWallShooters);
        After(seconds, failEndDo);
    }

    /// <summary>Both sides charge.</summary>
    public void DoAllSerch()
    {
        // Keeps a late call from sending units back into a fight that has ended.
        if (Over)
        {
            Debugger.Log("已经结束了");
            return;
        }

        SoundMgr.Instance.PlaySound(ChargeSound);
        FollowAttackers(ChargeLead);
        SearchSide(true);
        SearchSide(false);
        Debugger.Log("DoAllSearch");
        // Opens the wall's area to both sides, so that paths may cross where it stood.
        SetNavAreas([SlgDef.NavAreas_Walkable, SlgDef.NavAreas_Wall]);
        logicState = LogicState.AllCharge;
    }

    /// <summary>Has the living troops of a side, with their heroes, walk to their places in a practice fight.</summary>
    public void SetFormation(int formationId, bool bLeft)
    {
        // Does nothing before the units are set up or for a formation without an entry, and then
        // the last chosen formation is kept too.
        if (!IsSetUp || !Config.DicFormation.ContainsKey(formationId))
            return;
        this.formationId = formationId;
        foreach (EntityTroop troop in Living<EntityTroop>(bLeft))
        {
            troop[Attr.BornPos]!.ObjectVal = SlgDef.GetTroopPos(bLeft, troop.Index);
            troop.WalkRestFormation();
            if (troop.BindHero is not { } hero)
                continue;
            // The link is tested from the hero's side as well: a hero that has no BindTroop of its
            // own stays where it is and idles.
            if (hero.BindTroop != null)
                hero.WalkTo(troop.HeroPlace, FallIn);
            else
                hero.ChangeState(HeroState.Idle);

            // Handed to WalkTo as the step after the walk, since the hero must end up standing and
            // facing the enemy.
            void FallIn()
            {
                hero.ChangeState(HeroState.Idle);
                hero.FaceEnemySide();
            }
        }
    }

    /// <inheritdoc cref="SetFormation"/>
    public void OnClkFormationBtn(int formationId, bool bleft) => SetFormation(formationId, bleft);

    private static IEnumerable<EntityTroop> Melee(IEnumerable<EntityTroop> troops) =>
        troops.Where(troop => SlgDef.IsMelee(troop.ArmyType));

    private void StartFollow()
    {
        // A fight without a camera skips all of this. The dragon nest gets a camera that is
        // switched off, a practice fight one that follows nobody, and other battles one that
        // follows the attackers.
        if (CameraAgent is not { } camera)
            return;
        if (BType == BattleReportModule.BattleType.DragonNest)
        {
            camera.RestPos(BType);
            camera.Enabled = false;
        }
        else if (battleVo.bPractice)
        {
            camera.RestPos(bPractice: true);
        }
        else
        {
            camera.RestPos(BType);
            FollowAttackers(StartLead);
        }

        camera.FovCamera(SlgCameraAgent.NormalFov);
    }

    private void FollowAttackers(float lead) => CameraAgent?.Follow(GetSideTroopTransform(true), lead);

    private void IdleBothSides()
    {
        IdleSide(true);
        IdleSide(false);
    }

    private void FireTraps(bool left)
    {
        foreach (EntityTrap trap in Living<EntityTrap>(left))
            trap.ChangeState(TrapState.Atk);
    }

    /// <summary>
    /// Applies to the dead as well as the living, but leaves out units of the dragon army type.
    /// </summary>
    private void SetNavAreas(List<int> areas)
    {
        foreach (EntityUnit unit in _mAllEntity.Where(unit => unit.ArmyType != SlgDef.ArmyType_Dragon))
            unit.SetNavArea(areas);
    }

    /// <summary>
    /// Takes the shooters off the wall: every soldier of theirs goes back to the default layer and
    /// gets its navigation agent switched on, without which it could not path in the charge. Both
    /// sides then stand until the fall is over.
    /// </summary>
    private void LeaveWall()
    {
        foreach (EntityTroop troop in WallShooters)
        {
            troop.RestFormation();
            foreach (EntitySoldier soldier in troop.GetAllChild())
            {
                soldier.SetRenderSortLayer(SlgLayer.LayerDefault);
                soldier.EnableNavAgent(true);
            }
        }

        IdleBothSides();
    }

    /// <summary>
    /// Runs on a delay, so it looks at Over when it fires; once the battle has ended the shooters
    /// keep the state the ending gave them.
    /// </summary>
    private void HaltWallShooters()
    {
        foreach (EntityTroop troop in WallShooters.Where(_ => !Over))
            troop.ChangeState(TroopState.Idle);
    }
}
