namespace Marchlands;

/// <summary>A war machine on the defender's wall. It turns and shoots but never moves, and dies only with the wall.</summary>
public sealed class EntityTrap : ActorUnit
{
    /// <summary>The table of states, by <see cref="TrapState"/>.</summary>
    public static readonly NState<EntityTrap>?[] DicTrapState =
        [TrapState.s_pStateGlobal, TrapState.s_pStateIdle, TrapState.s_pStateAtk, TrapState.s_pStateDie];

    private const int SortOrder = 10;

    private static readonly Vector3 ModelAngles = new(90f, 0f, 132f);

    /// <summary>When it last shot, in seconds of its time model.</summary>
    public float ShootTime;

    /// <summary>It has been told of a hit.</summary>
    public bool FirstDmg;

    public BulletConfigVo BulletConfig = null!;
    public ActionRoleSt ActionRoleCVo = null!;
    public ArmySlgSt ArmySlgVo = null!;

    private NStateMachine<EntityTrap> m_pStateMachine = null!;
    private int _mIndex, _objId, _unitNum;
    private long _mHp, _mMaxHp;
    private bool _mBDirLeft;

    public int CurState => m_pStateMachine.CurrentState;

    public float ShootRange => ArmySlgVo.SoldierAtkRange;

    public bool InShootCD => Now - ShootTime < ArmySlgVo.SoldierAtkSpeed;

    public override int UnitNum
    {
        get => _unitNum;
        set => _unitNum = value;
    }

    public override long HP
    {
        get => _mHp;
        set => _mHp = value;
    }

    public override long MaxHp
    {
        get => _mMaxHp;
        set => _mMaxHp = value;
    }

    public override bool Dead => CurState == TrapState.Die;

    public override bool Left => !_mBDirLeft;

    public override int ArmyType => SlgDef.ArmyType_Trap;

    public override int Index => _mIndex;

    public override int ObjId => _objId;

    public override EmUnitType UnitType => EmUnitType.Trap;

    public override void OnCreate(params object?[] args)
    {
        (_mIndex, _objId) = (EntityAttr.GetInt(Attr.Index), EntityAttr.GetInt(Attr.ObjectId));
        HP = MaxHp = EntityAttr.GetInt64(Attr.UnitHp);
        UnitNum = EntityAttr.GetInt(Attr.UnitNum);
        _mBDirLeft = EntityAttr.GetInt(Attr.FightSide) == BattleDef.FIGHT_SIDE_Def;
        ActionRoleCVo = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        ArmySlgVo = ConfigManager.Instance.DicArmySlg[SlgDef.ArmyType_Trap];
        BulletConfig = new BulletConfigVo(ActionRoleCVo);
        CreateRoot();
        GoRoot.LocalEulerAngles = SlgDef.GetTrapAngle(Index);
        AddVehicle(0f, 0f);
        m_pStateMachine = new NStateMachine<EntityTrap>(this, DicTrapState, TrapState.Global);

        // With the actor there first, the idle clip is kept for the model; a practice fight would show none otherwise.
        LoadActor(ActionRoleCVo, LoadModelDone);
        ChangeState(TrapState.Idle);
    }

    public void ChangeState(int state, bool returnSame = false, params object[] args)
    {
        _mono?.CurState = state;
        m_pStateMachine.ChangeState(state, returnSame, args);
    }

    public override bool HandleMessage(MessageBody body) => m_pStateMachine.OnHandleMessage(body);

    public override void TakeDmg(long dmg, int subNum, Vector3 atkPos) => Lose(dmg, subNum);

    public override void Rest()
    {
        (UnitNum, FirstDmg, HP) = (EntityAttr.GetInt(Attr.UnitNum), false, MaxHp);
        SetRenderEnable(true);
        ChangeState(TrapState.Idle);
        DestroyChildren();
        ShootTime = 0f;
        GoRoot.Forward = SlgDef.GetDirByBLeft(!Left);
        _mPActor?.AniComp?.SetFlip(!Left);
        UpdateClipDir(false);
    }

    public override void SetNavArea(List<int> areas)
    {
    }

    public override List<Vector3> GetAliveChildPos() => Dead ? [] : [Pos];

    /// <summary>Switches the model's shadow.</summary>
    public void SetRenderEnable(bool state) => _mPActor?.ShadowEnable(state);

    protected override void Act() => m_pStateMachine.OnUpdate();

    /// <summary>Sends a projectile at whatever part of its target it aims at now: a trap aims at the release.</summary>
    protected override void ReleaseShot(BulletConfigVo? bullet, int aimId, Vector3 end)
    {
        if (AtkUnit?.GetRandomUnit() is { } aim)
            EntityBullet.Shoot(this, GoRoot, BulletConfig, aim.Id, aim.GetRandomPos(Pos));
    }

    private void LoadModelDone()
    {
        SceneObject model = _mPActor!.GoModelRoot!;
        model.LocalEulerAngles = ModelAngles;
        SceneObjectUtil.Instance.ChangeSortOrders(GoRoot, SlgLayer.LayerDownEff, SortOrder);
        model.GetOrAdd<RenderHelp>().Init(FacingCamera);
    }
}
