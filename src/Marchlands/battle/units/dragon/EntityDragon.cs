using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A dragon of the troop battle. It flies over everything, and its shots and bombs bring out recorded hits.</summary>
public sealed class EntityDragon : WalkingUnit
{
    public static readonly IReadOnlyList<Type> DragonSteers = Steers;

    /// <summary>The table of states, by <see cref="DragonState"/>.</summary>
    public static readonly NState<EntityDragon>?[] DicDragonState =
    [
        DragonState.s_pStateGlobal, DragonState.s_pStateIdle, DragonState.s_pStateSearch, DragonState.s_pStateAtk,
        DragonState.s_pStateDead, DragonState.s_pStateEscape, DragonState.s_pStateWhirl, DragonState.s_pStateAdjustPos,
        DragonState.s_pStateDivePush,
    ];

    private const float SpeedSpread = 1f;
    private const float AgentRadius = 0.57f;
    private const string SkyLayer = "11";

    private static readonly Quaternion s_sheetRotation = Rotations.FromEuler(90f, 90f, 0f);

    public ActionRoleSt ActionRoleConf = null!;
    public ArmySlgSt ArmySlgConf = null!;

    /// <summary>When it last fired its special shot, and below that when it last dived, in seconds of its time model.</summary>
    public float LastAtkTime;

    public float DivePushTime;
    public float DivePushCount;

    /// <summary>Keeps it circling at the end of a battle.</summary>
    public Tween? WhirlTweener;

    private NStateMachine<EntityDragon> _stateMachine = null!;

    public int CurState => _stateMachine.CurrentState;

    public SceneObject? GoFoot => _mPActor?.GoRenderNode;

    public SceneObject? GoModelRoot => _mPActor?.GoModelRoot;

    public override bool Dead => CurState == DragonState.Dead;

    public override int ArmyType => SlgDef.ArmyType_Dragon;

    public override int ObjId => EntityAttr.GetInt(Attr.ObjectId);

    public override EmUnitType UnitType => EmUnitType.Dragon;

    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        ActionRoleConf = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        ArmySlgConf = ConfigManager.Instance.DicArmySlg[ArmyType];
        CreateRoot();
        AddMovement(SpeedSpread, ArmySlgConf.moveSpeed, AgentRadius);
        SetNavArea([SlgDef.NavAreas_Fly]);
        RestDir();
        LoadActor(ActionRoleConf, OnLoadActorDone);
        _stateMachine = new NStateMachine<EntityDragon>(this, DicDragonState, DragonState.Global);
        ChangeState(DragonState.Idle);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        WhirlTweener?.Kill();
    }

    public void ChangeState(int state, bool returnSame = false, params object[] args)
    {
        _mono?.CurState = state;
        _stateMachine.ChangeState(state, returnSame, args);
    }

    /// <summary>Goes back to the state before this one.</summary>
    public void ReturnState()
    {
        _stateMachine.ReturnBackState();
        _mono?.CurState = CurState;
    }

    public override bool HandleMessage(MessageBody body) => _stateMachine.OnHandleMessage(body);

    public override void Rest()
    {
        GoModelRoot?.Active = true;
        Pos = EntityAttr.Get<Vector3>(Attr.BornPos);
        ChangeState(DragonState.Idle);
        Veh.MaxSpeed = Veh.InitMaxSpeed;
        RestDir();
        (AtkUnit, LastAtkTime, DivePushTime, DivePushCount) = (null, 0f, 0f, 0f);
    }

    public override void SetNavArea(List<int> areas)
    {
        if (NavAgent.IsAlive())
            base.SetNavArea(areas);
        else
            Debugger.Log("EntityDragon NavAgent is nil");
    }

    /// <summary>The point under or over it at the caller's own height.</summary>
    public override Vector3 GetClosePos(Vector3 myPos) => GoRoot.IsAlive() ? Pos with { Y = myPos.Y } : Vector3.Zero;

    public override Vector3 GetForward() => SlgDef.GetDirByBLeft(!Left);

    public override List<Vector3> GetAliveChildPos() => GoRoot.IsAlive() ? [Pos] : [];

    /// <summary>Faces the enemy's side.</summary>
    public void SetDir()
    {
        ResetFacing(!Left);

        // Unchecked: mirroring by side would leave an eight-way role flying backwards until its direction next changed.
        UpdateClipDir(false);
    }

    /// <inheritdoc cref="SetDir"/>
    public void RestDir() => SetDir();

    public void UpdateClipDir() => UpdateClipDir(true);

    public void ShadowEnable(bool state) => _mPActor?.ShadowEnable(state);

    public void FlashLoopColor(bool enable) => FlashLoop(GoFoot, enable);

    public void OnLoadActorDone()
    {
        SetDir();
        DressModel(_mPActor!, s_sheetRotation);
        if (ActionRoleConf.actionType != BattleDef.Model_Type_3D)
            GoFoot?.GetOrAdd<SortByPos>();
        SetRenderSortLayer(SkyLayer);
    }

    protected override void Act()
    {
        _stateMachine.OnUpdate();
        UpdateClipDir();
    }
}
