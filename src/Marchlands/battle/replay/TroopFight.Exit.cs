namespace Marchlands;

// The result, skipping and leaving.
public sealed partial class TroopFight
{
    private const float CageSeconds = 1.5f;
    private const float ExitSeconds = 0.3f;

    // The id of the cage effect; the effect object itself is pooled.
    private int? spLongZi;

    /// <summary>Has the stage machine step back shortly, on a clock that a paused battle does not stop.</summary>
    public static void StepBackSoon() =>
        ModelTimerMgr.Instance.AddTimer(TimeModel.Others, GameStageMachine.Instance.Back, ExitSeconds);

    /// <summary>Shows the result, once; a caught lord is caged first.</summary>
    public void ShowEndUi()
    {
        if (!EnterEndDo())
            return;
        if (!IsCatchKing)
        {
            Conclude();
            return;
        }

        // A battle that catches lords waits the same when the loser has none to cage.
        if (CaughtLord is { } lord)
        {
            SpEffectObject? cage = SpEffectMgr.Instance.CreateEffectObj(SlgDef.LongZiEffId, SlgDef.PoolSlg, TimeModel.SlgBattle);
            cage?.GameObj?.Position = lord.Pos;
            spLongZi = cage?.SpObjId;
        }

        After(CageSeconds, Conclude);
    }

    /// <summary>Ends the battle at once. Pending hits are not shown, and the bars stay as they are.</summary>
    public void FastPass()
    {
        if (!EnterEndDo())
            return;
        Over = true;
        IdleBothSides();
        Conclude();
    }

    public void OpenResult()
    {
        BattleLua.CloseUI(BattleLua.SlgMainUI);
        CameraAgent?.ClearFollow();
        Action<BattleVo> open = battleVo.ReportType switch
        {
            GameDefine.AtkMonsterReport => BattleLua.OpenMonsterResult,
            GameDefine.Client_PushMonster => BattleLua.OpenSiegeResult,
            GameDefine.Client_JJCNow => BattleLua.OpenAreanResult,
            GameDefine.Client_PushReport => BattleLua.OpenInstanceResult,
            _ => BattleLua.OpenNormalResult,
        };
        open(battleVo);
    }

    /// <summary>Tears the battle down and goes back to the previous stage.</summary>
    public void ExitFight()
    {
        OnExit(true);
        StepBackSoon();
    }

    /// <summary>Tears the battle down. It runs again when the stage ends.</summary>
    public void OnExit(bool clearPool)
    {
        IsSetUp = false;
        _mAllEntity.ForEach(unit => unit.DestroyWithChildren());
        ForgetUnits();
        CleadHudBind();
        ModelTimerMgr.Instance.DelAllTimer(TimeModel.SlgBattle);
        if (clearPool)
            TemplateCache.Pools.GetValueOrDefault(SlgDef.PoolSlg)?.DelPool();
        CameraAgent?.ClearFollow();
        BattleLua.CloseAllSlgUI();
        ClearEffects();
        if (battleVo?.BType == BattleReportModule.BattleType.Slg && !GameLuaCaller.IsLoadedNewbieScene())
            BattleLua.PlayBlackCurtain(true);
        CancelSafetyTimer();
        RemoveCage();
        Unsubscribe();
        SlgSkillMgr.Instance.OnExit();

        // The effects of every projectile run on this clock, a siege's too, so it must not stay paused.
        TimeScaleMgr.Instance.ChangeScale(TimeModel.SlgBattle, 1f);
    }

    // Those of this very frame too, and without death children: the timers that would end them have gone.
    private static void ClearEffects()
    {
        foreach (SpEffectObject effect in SpEffectMgr.Instance.Effects.Where(effect => effect.ETimeModel == TimeModel.SlgBattle))
        {
            SpEffectMgr.Instance.DelEffectObj(effect);
            effect.ClearMark = true;
        }
    }

    // False when the result has been shown already.
    private bool EnterEndDo()
    {
        CancelSafetyTimer();
        if (logicState == LogicState.EndDo || !IsSetUp)
            return false;
        logicState = LogicState.EndDo;
        ActiveAllHead(false);
        return true;
    }

    // The tutorial goes on by itself, without a result panel.
    private void Conclude()
    {
        if (GameLuaCaller.IsLoadedNewbieScene())
            GameEventMgr.Instance.TriggerEvent(GameEventType.TROOP_FIGHT_OVER);
        else
            OpenResult();
    }

    private void RemoveCage()
    {
        if (spLongZi is { } cage)
            SpEffectMgr.Instance.DelEffectObj(cage);
        spLongZi = null;
    }
}
