using System.Globalization;
using Client2Server;

namespace Marchlands;

/// <summary>
/// Replays one troop battle that the server has decided. It computes no damage: the units walk and strike on their own, and each
/// attack that lands shows the next hit that the report records against its defender. The left side attacks, the right defends.
/// </summary>
public sealed partial class TroopFight : ComponentSingleton<TroopFight>
{
    public const string WallObjName = "WallRoot";
    public const float DefaultMoveSpeed = 4f;

    private const string CameraRootName = "SceneCameraRoot";
    private const float LoadingScreenSeconds = 1f, FirstMoveSeconds = 2f;
    private const int DefaultGuideDelay = 5;

    /// <summary>Added to the world position of every bar and head.</summary>
    [Authored] public Vector3 p;

    /// <summary>The steering speed of soldiers and heroes.</summary>
    [Authored] public float moveSpeed = DefaultMoveSpeed;

    /// <summary>The troops of each army type, when troops are built from a list of soldiers.</summary>
    public int MaxArmyTroopNum = 4;

    /// <summary>
    /// A demonstration: the left side wins, targets are the nearest enemies, and it lasts until one side is dead.
    /// </summary>
    public bool IsClientShow;

    public bool Over;
    public LogicState logicState;
    public BattleVo battleVo = null!;
    public BattleLua.SlgUiInfo uiInfo = new();

    private SlgReport report = null!;
    private SlgCameraAgent? _mCameraAgent;
    private int talkStep;

    public enum LogicState
    {
        /// <summary>The opening skills play.</summary>
        Stand = 0,

        AtkWall = 1,

        /// <summary>There is no wall, or it has fallen.</summary>
        AllCharge = 2,

        /// <summary>The defenders walk out through the gate.</summary>
        DefGoOut = 3,

        /// <summary>The defenders fight outside the wall, which still stands.</summary>
        MeleeCharge = 4,

        /// <summary>The result has been shown.</summary>
        EndDo = 5,

        /// <summary>The losers flee and the victors gather.</summary>
        EndStand = 6,
    }

    /// <summary>The steps of the opening skills: who casts on whom.</summary>
    public enum StarWarSkillStep
    {
        AtkToAtk = 1,
        AtkToDef = 2,
        DefToDef = 3,
        DefToAtk = 4,
    }

    /// <summary>The battle has been set up and not yet torn down.</summary>
    public bool IsSetUp { get; private set; }

    /// <summary>The battle has taken its loading screen down.</summary>
    public bool IsRevealed { get; private set; }

    public BattleReportModule.BattleType BType => battleVo.BType;

    public bool HaveWall => BType != BattleReportModule.BattleType.DragonNest && (wallVo.hp > 0 || report.IsAtkCity == 1);

    /// <summary>Also true when there never was a wall.</summary>
    public bool WallIsDead => !HaveWall || entityWall is not { Dead: false };

    /// <summary>True when the left side wins.</summary>
    public bool WinSide => IsClientShow || report.Result == BattleDef.LeftWin;

    public bool IsCatchKing => IsClientShow || battleVo.catchKing;

    /// <summary>The point of the ground that the camera is over.</summary>
    public Vector3 CenterPos => CameraAgent is { } camera ? camera.Node.Position with { Y = 0f } : new Vector3(20f, 0f, 0f);

    public SlgCameraAgent? CameraAgent => _mCameraAgent.OrNull();

    /// <summary>Builds the whole battle from its report, and starts the preload that ends in POOL_FINISH.</summary>
    public void InitServer(BattleVo battle)
    {
        TimeScaleMgr.Instance.ClearPassTime(TimeModel.SlgBattle);
        (IsClientShow, battleVo, report) = (false, battle, battle.Report!);
        InitPublic();
        SlgSkillMgr.Instance.Init();
        CreateUnits();
        InitActionVo(report);
        CollectResInfo();
        InitCamera();
        CollectDefActionVo(_mDicAllAction);
    }

    /// <summary>Starts the battle. A practice fight only stands in formation, until the next report comes.</summary>
    public void AllLoadFinish()
    {
        if (battleVo.bPractice || !IsSetUp)
        {
            Reveal();
            return;
        }

        RestUnits();
        After(LoadingScreenSeconds, Reveal);
        BattleLua.CanClkExit(!battleVo.isFirstInstance);
        After(FirstMoveSeconds, StarFight);
    }

    public void StarFight() => CheckNewbieTalk();

    /// <summary>Replays a practice fight with a new report on the units that are there.</summary>
    public void FreshReport(TestFightRt msg)
    {
        if (!IsSetUp)
            return;
        battleVo.Report = report = msg.SlgReport;
        uiInfo = BattleLua.InitBySlgReport(report);
        RefreshUnits();

        // Or the skills would keep the launches and the hits of the report before.
        SlgSkillMgr.Instance.Init();
        InitActionVo(report);
        CollectDefActionVo(_mDicAllAction);
        Rest();
        CheckNewbieTalk();
    }

    /// <summary>Puts the battle back to its start, without starting it. Timers that are running go on.</summary>
    public void Rest()
    {
        if (!IsSetUp)
            return;
        TimeScaleMgr.Instance.ClearPassTime(TimeModel.SlgBattle);
        foreach (ActionVo action in _mDicAllAction.Values)
        {
            action.LastAtkTime = 0f;
            foreach (ActionVo.RecordDmg hit in action.AtkInfo.Concat(action.SkillDmg))
                hit.AlreadyDo = false;
        }

        RestUnits();
        logicState = LogicState.Stand;
        InitCamera();
        Over = false;
        BattleLua.InitSlgMain(battleVo);
        RemoveCage();
        leftHp = rightHp = float.MaxValue;
        ActiveAllHead(true);
        SlgSkillMgr.Instance.Rest();
    }

    /// <summary>Goes on with the talks of the first instance. Any talk that ends during a battle counts.</summary>
    public void TalkFinish()
    {
        int finished = talkStep++;
        if (finished == 0)
        {
            CameraAgent?.SetPos(CameraAgent.DefDoSkillPos);
            GameLuaCaller.PlayTalk(SlgDef.FirstInstanceTalk2);
        }
        else if (finished == 1)
        {
            SlgSkillMgr.Instance.StarWarHead(true);
        }
    }

    public void StarWarSkillHeadOver(bool left) => StarWarSkill(left ? StarWarSkillStep.AtkToAtk : StarWarSkillStep.DefToDef);

    protected override void Tick()
    {
        if (!IsSetUp)
            return;
        if (logicState is LogicState.AtkWall or LogicState.AllCharge or LogicState.MeleeCharge)
            SlgSkillMgr.Instance.Update(Clock.Delta * timeScale);
        if (ClientSettings.Current.IsDevelopment)
            HandleDebugKeys();
    }

    protected override void Destroyed() => Unsubscribe();

    private static int After(float seconds, Action action) =>
        ModelTimerMgr.Instance.AddTimer(TimeModel.SlgBattle, action, seconds);

    private void InitPublic()
    {
        uiInfo = BattleLua.InitBySlgReport(report);
        BattleLua.OnShowUI(BattleLua.SlgMainUI);
        BattleLua.InitSlgMain(battleVo);
        BattleLua.InitRecordData(report);
        if (battleVo.bPractice)
            BattleLua.CloseUI(BattleLua.SlgMainUI);

        CleadHudBind();
        ForgetUnits();
        (IsSetUp, IsRevealed, Over, logicState, talkStep) = (true, false, false, LogicState.Stand, 0);
        leftHp = rightHp = float.MaxValue;
        Unsubscribe();
        Subscribe();
        ChangeBattleScale(1f);
    }

    private void Subscribe()
    {
        GameEventMgr events = GameEventMgr.Instance;
        events.AddEvent<int, int, bool>(GameEventType.TRIGGER_DMG, TriggerDmg);
        events.AddEvent(GameEventType.DEF_GO_OUT_WALL, DefArrivalOut);
        events.AddEvent(GameEventType.PlayStoryEnd, TalkFinish);
        events.AddEvent<bool>(GameEventType.StarWarSkillHeadOver, StarWarSkillHeadOver);
        events.AddEvent<bool>(GameEventType.Dragon_PushDive, DragonPushDive);
        events.AddEvent<TimeModel>(GameEventType.TIMESCALE_CHANGE, TimeScaleChange);
    }

    private void Unsubscribe()
    {
        GameEventMgr events = GameEventMgr.Instance;
        events.RemoveEvent<int, int, bool>(GameEventType.TRIGGER_DMG, TriggerDmg);
        events.RemoveEvent(GameEventType.DEF_GO_OUT_WALL, DefArrivalOut);
        events.RemoveEvent(GameEventType.PlayStoryEnd, TalkFinish);
        events.RemoveEvent<bool>(GameEventType.StarWarSkillHeadOver, StarWarSkillHeadOver);
        events.RemoveEvent<bool>(GameEventType.Dragon_PushDive, DragonPushDive);
        events.RemoveEvent<TimeModel>(GameEventType.TIMESCALE_CHANGE, TimeScaleChange);
    }

    private void InitCamera()
    {
        _mCameraAgent = Scenes.Find(CameraRootName)?.GetOrAdd<SlgCameraAgent>();
        CameraAgent?.ClearFollow();
        CameraAgent?.SetStarWallCameraPos(StarWarSkillStep.AtkToAtk, true);
    }

    private void RestUnits()
    {
        foreach (EntityUnit unit in _mAllEntity)
            unit.Rest();
    }

    private void Reveal()
    {
        IsRevealed = true;
        BattleLua.CloseUI(BattleLua.SlgLoading);
    }

    private void CheckNewbieTalk()
    {
        if (!IsSetUp)
            return;
        SlgSkillMgr.Instance.StarWarHead(true);
        if (!battleVo.isFirstInstance)
            return;
        string setting = ConfigManager.Instance.BasicLoader.GetValue("guideDelay");
        After(int.TryParse(setting, CultureInfo.InvariantCulture, out int delay) ? delay : DefaultGuideDelay, StartGuide);
    }

    private void StartGuide()
    {
        int instance = BattleReportModule.FirstInstanceId() ?? 0;
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.PushStart, instance.ToString(CultureInfo.InvariantCulture));
        PauseBattleTime();
        BattleLua.CanClkExit(true);
    }

    private void StarWarSkill(StarWarSkillStep step)
    {
        List<HeroVo> casters = step is StarWarSkillStep.AtkToAtk or StarWarSkillStep.AtkToDef ? leftHero : rightHero;
        SlgSkillMgr.Instance.StarWar(step, casters.ConvertAll(hero => hero.ObjId), () => NextStarWallStep(step));
    }

    private void NextStarWallStep(StarWarSkillStep step)
    {
        if (Over)
            return;
        if (step == StarWarSkillStep.DefToAtk)
            DoStarFight();
        else if (step == StarWarSkillStep.AtkToDef)
            SlgSkillMgr.Instance.StarWarHead(false);
        else
            StarWarSkill(step + 1);
    }
}
