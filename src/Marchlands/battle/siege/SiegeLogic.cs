namespace Marchlands;

/// <summary>
/// The siege: a defence battle that needs no report. It has no end of its own and keeps no score; the scripts say who fights,
/// send in bosses and end it. Everything in it runs on the time model <see cref="TimeModel.SiegeStage"/>.
/// </summary>
[Kiln.Lua.Publish]
public sealed partial class SiegeLogic : ComponentSingleton<SiegeLogic>
{
    public const string rootName = "SiegeConfig";
    public const string wallGoName = "WallEntity";

    private const TimeModel Model = TimeModel.SiegeStage;
    private const float StartDelay = 2f;
    private const float ExitDelay = 0.3f;

    public readonly List<EntitySiegeSoldier> DefShooter = [], DefTank = [], InnerCityShooter = [];
    public readonly List<EntitySiegeSoldier> DefHero = [], DefTower = [], DefCrossbow = [];

    /// <summary>The ordinary monsters on the field, in the order in which they came.</summary>
    public readonly List<EntitySiegeSoldier> FightingMonster = [];

    public readonly List<SiegeEntity> AllRole = [];

    public SiegeConfig? siegeConfig;
    public EntitySiegeWall? WallEntity;

    private List<int> defHeroRoleIds = [];
    private List<SiegeMonsterVo> monsterRoleVos = [];
    private List<SiegeBossVo> MonsterBossRoleVo = [];
    private bool onExit;
    private bool inReqData;
    private bool inNewBie;
    private bool inGuide;
    private float timeScale;

    // From a set-up that found its configuration to the exit.
    private bool _isSetUp;

    /// <summary>Asks the scripts for the roles; they answer with <see cref="Init"/>.</summary>
    public void ReqInitData()
    {
        if (inReqData)
            return;
        inReqData = true;
        BattleLua.ReqSiegeData();
    }

    /// <summary>Sets the battle up. An answer that was not asked for is ignored.</summary>
    /// <param name="unitBases">The role ids of the heroes.</param>
    public void Init(List<int> unitBases, List<SiegeMonsterVo> monsterRoles, List<SiegeBossVo> boss)
    {
        if (!inReqData)
            return;
        TimeScaleChange(Model);
        (onExit, inReqData) = (false, false);
        (defHeroRoleIds, monsterRoleVos, MonsterBossRoleVo) = (unitBases, monsterRoles, boss);
        Forget();
        int sum = 0;
        foreach (SiegeMonsterVo monster in monsterRoleVos)
            monster.randomRate = sum += monster.rate;

        if (Scenes.Find(rootName) is { } root)
            siegeConfig = root.Get<SiegeConfig>();
        if (!siegeConfig.IsAlive())
        {
            // The loading bar waits for a preload, even one of nothing.
            Log.Error($"The siege's scene has no \"{rootName}\"; nobody will fight.");
            CollectResInfo();
            return;
        }

        _isSetUp = true;
        Subscribe();
        CreateDef();
        CreateMonsterPool();
        CollectResInfo();
        (WorkFresh, WorkMonster, LastFreshTime) = (false, 0, 0f);
        FindCamera();
        SpJianYu = siegeConfig.JianYu;
    }

    /// <summary>Loading is over; the fight begins after a short wait.</summary>
    public void LogicStar()
    {
        Log.Info("-------Start-----------");
        After(StartDelay, DoStar);
    }

    /// <summary>Ends the battle and goes to the city.</summary>
    public void Exit()
    {
        OnExit();
        LeaveForCity();
    }

    /// <summary>Takes the battle down. The floating texts that are on the screen are left to the scripts.</summary>
    public void OnExit()
    {
        (onExit, inReqData, _isSetUp) = (true, false, false);
        TemplateCache.Pools.GetValueOrDefault(SiegeDef.PoolSiege)?.DelPool();
        Unsubscribe();
        foreach (SiegeEntity entity in AllRole)
            BattleEntityFactory.Instance.DestroyEntity(entity.Id);
        ModelTimerMgr.Instance.DelAllTimer(Model);
        SpEffectMgr.Instance.DelModelEffectObj(Model);
        if (SiegeCameraGObj != null)
            Tween.KillAll(SiegeCameraGObj);
        inShake = false;
        Forget();
        hudPool.Clear();
    }

    public void TimeScaleChange(TimeModel model) => timeScale = TimeScaleMgr.Instance.GetTS(Model);

    /// <summary>Changes to the city shortly, unless something else has left the siege by then.</summary>
    internal static void LeaveForCity() => ModelTimerMgr.Instance.AddTimer(TimeModel.Others, static () =>
    {
        if (GameStageMachine.Instance.GetCurStageType == GameStageType.Siege)
            GameStageMachine.Instance.ChangeStage(GameStageType.City);
    }, ExitDelay);

    // These three count the engine's time, so the model's scale only pauses them.
    protected override void Tick()
    {
        if (!_isSetUp || timeScale <= 0f)
            return;
        FreshCheck();
        VolleyShoot();
        TowerAtk();
    }

    // A reset unloads the scene without ending the stage.
    protected override void Destroyed()
    {
        if (_isSetUp)
            OnExit();
        base.Destroyed();
    }

    private void DoStar()
    {
        if (!_isSetUp)
            return;
        WorkFresh = true;
        foreach (EntitySiegeSoldier shooter in DefShooter.Concat(DefTank).Concat(DefCrossbow))
            shooter.ChangeState(SiegeSoldierState.RandomShoot, true);
        foreach (EntitySiegeSoldier hero in DefHero)
            hero.PlayClip(RoleActionEnum.Atk, true, EntitySiegeSoldier.FirstAttack);

        inNewBie = GameLuaCaller.IsLoadedNewbieScene();
        inGuide = BattleLua.IsInGuide();
        if (!inNewBie)
            return;
        Log.Info(nameof(NewbieCreateMonster));
        NewbieCreateMonster();
        NewBieCamera();
        WorkFresh = false;
    }

    // A deleted timer that is due still fires in that tick, so the action checks that the battle is still on.
    private void After(float seconds, Action action) => ModelTimerMgr.Instance.AddTimer(Model, () =>
    {
        if (!onExit)
            action();
    }, seconds);

    private void Forget()
    {
        foreach (var group in new[] { DefShooter, DefTank, InnerCityShooter, DefHero, DefTower, DefCrossbow, FightingMonster })
            group.Clear();
        AllRole.Clear();
        DicPoolFreeMonster.Clear();
        MonsterBossEntitys.Clear();
        usingHud.Clear();
        monsterHuds.Clear();
        (WallEntity, bossFlyPosIndex, bossWalkIndex) = (null, 0, 0);
    }

    private void Subscribe()
    {
        Unsubscribe();
        GameEventMgr events = GameEventMgr.Instance;
        events.AddEvent<int, int>(GameEventType.SIEGE_TRIGGER_DMG, TriggerDmg);
        events.AddEvent<int, int, int>(GameEventType.SIEGE_TRIGGER_DMG_BY_POS, TriggerDmgByPos);
        events.AddEvent<int>(GameEventType.SOLDIER_DEADDONE, EntityDead);
        events.AddEvent<TimeModel>(GameEventType.TIMESCALE_CHANGE, TimeScaleChange);
    }

    private void Unsubscribe()
    {
        GameEventMgr events = GameEventMgr.Instance;
        events.RemoveEvent<int, int>(GameEventType.SIEGE_TRIGGER_DMG, TriggerDmg);
        events.RemoveEvent<int, int, int>(GameEventType.SIEGE_TRIGGER_DMG_BY_POS, TriggerDmgByPos);
        events.RemoveEvent<int>(GameEventType.SOLDIER_DEADDONE, EntityDead);
        events.RemoveEvent<TimeModel>(GameEventType.TIMESCALE_CHANGE, TimeScaleChange);
    }
}
