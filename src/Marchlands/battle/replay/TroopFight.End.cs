/*
 * Decides when a battle is over and plays its closing scene. TakeDmg calls CheckOver after a hit;
 * for a troop battle this lands what the loser still has coming, fixes the bars and calls DoEnd.
 * DoEnd marks the battle over, turns the camera, routs the losers and then has the victors gather.
 * As victors arrive and cheer, TryShowEndUi looks whether the rest cheer too, with a timer as
 * fallback; ShowEndUi acts only for whichever asks first.
 */
namespace Marchlands;

// The end test, and how the losers flee and the victors gather.
public sealed partial class TroopFight
{
    private const int EndSound = 200033;
    private const float WallEndLead = -4f;
    private const float GatherSize = 8.6f;
    private const float SoldierRunWeight = 5f, HeroRunWeight = 20f;
    private const float LongestGathering = 5f;

    /// <summary>Where a caught lord stands, and what the victors face.</summary>
    private Vector3 v3CatchPos;

    /// <summary>
    /// 0 means that no timer is pending.
    /// </summary>
    private int overSafeTimerId;

    /// <summary>
    /// Looks through the dead as well as the living, since a king that fell in battle is still
    /// caught.
    /// </summary>
    private EntityHero? CaughtLord => IsCatchKing ? All<EntityHero>(!WinSide).FirstOrDefault(hero => hero.IsKing) : null;

    /// <summary>Whether the battle is over. The first time that a troop battle is, its end begins.</summary>
    public bool CheckOver()
    {
        if (Over)
            return true;
        if (!(IsClientShow ? IsWipedOut(left: true) || IsWipedOut(left: false) : IsReportPlayedOut()))
            return false;
        // Other battle types only get the answer: Over stays false here, so the next call tests
        // again.
        if (BType != BattleReportModule.BattleType.Slg)
            return true;
        // Must come before DoEnd: it wounds without calling CheckOver again, and the units it
        // kills then no longer count among the living that the rout moves.
        TriggerLoseDmg(!WinSide);
        FreshHp2(WinSide, uiInfo.redAfterHp, uiInfo.blueAfterHp, isEnd: true);
        FreshHp2(!WinSide, uiInfo.redAfterHp, uiInfo.blueAfterHp, isEnd: true);
        DoEnd();
        return true;
    }

    public void DoEnd()
    {
        if (Over)
            return;
        (logicState, Over) = (LogicState.EndStand, true);
        Debugger.Log("结束了！！！！！！！！！！！！！！！！！！！！！！！！！！");
        SoundMgr.Instance.PlaySound(EndSound);
        SlgSkillMgr.Instance.ClearSp();
        if (WallIsDead)
            CameraAgent?.Follow(Living<EntityTroop>(WinSide).Select(troop => troop.CenterObj), 0f);
        else
            CameraAgent?.Follow([entityWall!.GoWall], WallEndLead);

        Rout(!WinSide);
        foreach (EntityHero hero in Living<EntityHero>(WinSide))
            hero.ChangeState(HeroState.Idle);
        foreach (EntityTroop troop in Living<EntityTroop>(WinSide))
            troop.ChangeState(TroopState.EndDo);
        OrderDragons(WinSide, DragonState.WinWhirl, CenterPos, SlgDef.DragonFlyRadius);
        Celebrate();
    }

    /// <summary>Shows the result once every victor cheers.</summary>
    public void TryShowEndUi()
    {
        // An empty list passes too, so with no victors left the result comes at once.
        if (Victors().TrueForAll(victor => victor.ActionName == RoleActionEnum.Win))
            ShowEndUi();
    }

    private static IEnumerable<EntitySoldier> SoldiersOf(IEnumerable<EntityTroop> troops) =>
        troops.SelectMany(troop => troop.GetAllChild()).Where(soldier => soldier.Alive);

    private bool IsWipedOut(bool left) => !Living<EntityUnit>(left).Any();

    /// <summary>
    /// With the left side as winner and blueAfterHp at 300, the right side is done at 300 or less,
    /// provided the wall is down to its reported value too. A side at zero, or a report with no
    /// hits left, ends the battle whatever the wall has.
    /// </summary>
    private bool IsReportPlayedOut()
    {
        bool wallDone = !HaveWall || entityWall == null || entityWall.HP <= uiInfo.blueWallHpAfter;
        bool loserDone = GetNowUnitHp(!WinSide) <= (WinSide ? uiInfo.blueAfterHp : uiInfo.redAfterHp);
        return leftHp <= 0f || rightHp <= 0f || (loserDone && wallDone) || !AnyHitPending();
    }

    private bool AnyHitPending()
    {
        foreach (ActionVo action in _mDicAllAction.Values)
        {
            if ((FirstPending(action.AtkInfo) ?? FirstPending(action.SkillDmg)) != null)
                return true;
        }

        return false;
    }

    private List<WalkingUnit> Victors() => [.. SoldiersOf(Living<EntityTroop>(WinSide)), .. Living<EntityHero>(WinSide)];

    private void Rout(bool side)
    {
        OrderDragons(side, DragonState.Escape);
        // Dead heroes are included in order to hide them, except a dead king, whom CatchLord may
        // still need in view.
        foreach (EntityHero hero in All<EntityHero>(side))
        {
            if (!hero.Dead)
            {
                hero.ChangeState(HeroState.Escape);
            }
            else if (!hero.IsKing)
            {
                hero.ChangeState(HeroState.Idle);
                hero.GoModelRoot?.Active = false;
            }
        }

        foreach (EntityTroop troop in Living<EntityTroop>(side))
            troop.ChangeState(TroopState.EndDo);
        foreach (EntitySoldier soldier in SoldiersOf(Living<EntityTroop>(side)))
            soldier.WalkTo(SlgDef.GetEscapePos(soldier.Pos, soldier.Left), null, SoldierRunWeight);
    }

    private void Celebrate()
    {
        // Before a standing wall only the melee soldiers surround the lord; everyone does when there are none.
        List<WalkingUnit> guards = [.. SoldiersOf(Melee(Living<EntityTroop>(WinSide)).OrderBy(troop => troop.ArmyType))];
        bool guardsOnly = IsCatchKing && !WallIsDead && guards.Count > 0;
        List<WalkingUnit> victors = guardsOnly ? guards : Victors();
        List<Vector3> places = IsCatchKing ? CatchLord(victors.Count) : GridPlaces(victors.Count);
        // In a catch battle only a lack of victors stops the gathering; in any other, a standing
        // wall does. CatchLord has already placed the lord by now.
        if (IsCatchKing ? victors.Count == 0 : !WallIsDead)
        {
            IdleSide(WinSide);
            ShowEndUi();
            return;
        }

        int free = victors.Count;
        // RandomPos gets the number of places still open: 3, 2, 1 for three victors. Guards report
        // no arrival, because TryShowEndUi would also wait for heroes and troops that are not sent
        // here.
        foreach (WalkingUnit victor in victors)
            Gather(victor, RandomPos(places, free--), guardsOnly ? null : TryShowEndUi);
        if (guardsOnly)
        {
            ShowEndUi();
            return;
        }

        // Should a victor never arrive, the result still comes after LongestGathering.
        CancelSafetyTimer();
        overSafeTimerId = After(LongestGathering, ShowEndUi);
    }

    private List<Vector3> GridPlaces(int count)
    {
        List<Vector3> places = [];
        SlgDef.GetCubPoint(places, CenterPos, GatherSize, GatherSize, count);
        return places;
    }

    // Lays the losing lord, if there is one, in the middle, and answers a ring of places around it.
    private List<Vector3> CatchLord(int count)
    {
        v3CatchPos = CenterPos;
        // Rout may just have set this lord fleeing, so his place and state have to be set after
        // it.
        if (CaughtLord is { } lord)
        {
            lord.Pos = v3CatchPos;
            lord.ChangeState(HeroState.Dizzy);
        }

        List<Vector3> places = [];
        if (WallIsDead)
            SlgDef.GetCirclePoint(places, v3CatchPos, SlgDef.NormalCatchKingMinRad, SlgDef.NormalCatchKingMaxRad, count);
        else
            SlgDef.GetCirclePoint(places, v3CatchPos, SlgDef.WallOutCatchKingMinRad, SlgDef.WallOutCatchKingMaxRad, count);
        return places;
    }

    private void Gather(WalkingUnit victor, Vector3 place, Action? arrived)
    {
        (victor as EntitySoldier)?.WalkTo(place, Cheer, SoldierRunWeight);
        (victor as EntityHero)?.WalkTo(place, Cheer, HeroRunWeight);

        void Cheer()
        {
            // The clip has to start before the callback, which checks that this victor is cheering
            // too.
            victor.PlayClip(RoleActionEnum.Win, true);
            victor.Face(v3CatchPos);
            arrived?.Invoke();
        }
    }

    private void CancelSafetyTimer()
    {
        if (overSafeTimerId != 0)
            ModelTimerMgr.Instance.DelTimer(overSafeTimerId);
        overSafeTimerId = 0;
    }
}
