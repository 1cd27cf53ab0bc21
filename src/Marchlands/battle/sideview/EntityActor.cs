/*
 * Runs a side-view role through a state machine for behaviour, a MoveComp for travel and a model
 * that loads on its own. OnCreate reads the role's attributes, builds the root and both helpers,
 * and starts the load last, so the actor can move and change state before it is visible. OnUpdate
 * then steps state, movement, facing and sorting in that order. Its methods rely on OnCreate
 * having run, since the fields they use are set there.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>A role in the side-view plane, which scripts direct through its operations and its states.</summary>
[Publish]
public partial class EntityActor : BattleEntity
{
    /// <summary>The table of states, by <see cref="ActorState"/>.</summary>
    public static readonly NState<EntityActor>?[] DicActorState =
    [
        ActorState.s_pStateGlobal, ActorState.s_pStateIdle, ActorState.s_pStateRun, ActorState.s_pStateAtk,
        ActorState.s_pStateSkill, ActorState.s_pStateWin, ActorState.s_pStateDie, ActorState.s_pStateGoNext,
        ActorState.s_pStateOutOfCtrl, ActorState.s_pStateInHouse, ActorState.s_pStateEnterScene,
    ];

    private ActionRoleSt _m_PARoleCVo = null!;
    private NStateMachine<EntityActor> _mPStateMachine = null!;
    private MoveComp _mPMoveComp = null!;
    private Vector3 _mV3BornPos;
    private bool _autoDirBySpeed = true;

    public SceneObject GoRoot { get; private set; } = null!;

    public int CurState => _mPStateMachine.CurrentState;

    public int PreState => _mPStateMachine.PreviousState;

    /// <summary>
    /// Setting this alone turns nothing on screen; SetDir stores it and also shows it.
    /// </summary>
    public bool DirLeft { get; set; }

    public Vector3 HorDir => DirLeft ? -Vector3.UnitX : Vector3.UnitX;

    /// <summary>Whether it faces the way that it moves.</summary>
    public bool AutoDirBySpeed
    {
        get => _autoDirBySpeed;
        set
        {
            _autoDirBySpeed = value;
            // Turns at once instead of waiting for the next update.
            if (value)
                UpdateDir();
        }
    }

    /// <summary>Whether its side faces left when at rest.</summary>
    internal bool IsLeftward => EntityAttr.GetInt(Attr.FightSide) == BattleDef.FIGHT_SIDE_Def;

    /// <param name="args">What to call when the model has loaded, and where it starts.</param>
    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        // A null or missing callback fails the pattern and leaves none to run. A missing place
        // likewise means the origin.
        _loadDoneDo = args is [Action loadDone, ..] ? loadDone : null;
        _mV3BornPos = args is [_, Vector3 place, ..] ? place : Vector3.Zero;
        // The creator must have set this attribute before calling OnCreate, as CreateRole does.
        _m_PARoleCVo = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        GoRoot = new SceneObject(FormattableString.Invariant($"Actor_{Id}")) { Position = _mV3BornPos };
        GoRoot.Add<BattleEntityMono>().Init(this);
        _mPMoveComp = new MoveComp(GoRoot, this);
        _mPStateMachine = new NStateMachine<EntityActor>(this, DicActorState, ActorState.Global);
        ChangeState(ActorState.Idle);
        // No player exists yet, so a sprite actor only remembers its direction until LoadModelDone
        // applies it. A 3D one turns its root right away.
        RestDir();
        LoadModel();
    }

    // Hot path.
    public override void OnUpdate(float deltaTime)
    {
        // Nothing below runs in a frame for which CanStep refuses.
        if (!CanStep(GoRoot))
            return;

        _mPStateMachine.OnUpdate();
        // The time scale is applied to the movement only; the state machine is given no time.
        _mPMoveComp.OnUpdate(deltaTime * TScale);
        // Follows the move, so that the facing comes from this frame's velocity and the sorting
        // below from this frame's position.
        if (_autoDirBySpeed)
            UpdateDir();
        if (ETimeModel == TimeModel.Hero)
            UpdateSortOrder();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        SpEffectMgr.Instance.DelEntityEffect(Id, clear: true);
        DestroyChildren();
        // A model that arrives after this finds no living root and is dropped by LoadModelDone.
        GoRoot.OrNull()?.Destroy();
    }

    public override bool HandleMessage(MessageBody body) => _mPStateMachine.OnHandleMessage(body);

    public void ChangeState(int state, bool returnSame = false, params object[] args) =>
        _mPStateMachine.ChangeState(state, returnSame, args);

    /// <summary>Back to where it started, idle and facing as its side does.</summary>
    public void Rest()
    {
        SetPos(_mV3BornPos);
        // Without this the actor would set off again from its starting point.
        StopMove();
        ChangeState(ActorState.Idle);
        RestDir();
    }

    public void SetDir(bool bLeft)
    {
        DirLeft = bLeft;
        // Skeleton and paper models are mirrored by their player, while a 3D model is turned by
        // pointing the root the other way.
        if (_m_PARoleCVo.actionType is BattleDef.Model_Type_Skeletal or BattleDef.Model_Frame)
            _mPAniComp?.SetFlip(bLeft);
        else if (_m_PARoleCVo.actionType == BattleDef.Model_Type_3D)
            GoRoot.Forward = SlgDef.GetDirByBLeft(bLeft);
    }

    public void RestDir() => SetDir(IsLeftward);

    public void SetPos(Vector3 pos) => GoRoot.Position = pos;

    /// <param name="speed">Units a second; 0 for its own pace.</param>
    public void MovePos(Vector3 pos, float speed = 0f) => _mPMoveComp.UniformMove(OrOwnPace(speed), pos);

    /// <summary>Moves to a point, and calls back once on arrival.</summary>
    /// <inheritdoc cref="MovePos(Vector3, float)"/>
    public void MovePos(Vector3 pos, Action? onArrival, float speed = 0f)
    {
        MovePos(pos, speed);
        if (onArrival == null)
            return;
        _mPMoveComp.RegOnArrive(() =>
        {
            // Cleared before the callback runs, so that onArrival may start a new move and
            // register its own arrival without losing it.
            _mPMoveComp.ClearOnArrive();
            onArrival();
        });
    }

    /// <inheritdoc cref="MovePos(Vector3, float)"/>
    public void MoveDir(Vector3 dir, float speed = 0f) => _mPMoveComp.UniformMoveDir(OrOwnPace(speed), dir);

    public void StopMove() => _mPMoveComp.StopMove();

    public MoveComp GetMoveComp() => _mPMoveComp;

    /// <summary>
    /// Zero means the Speed attribute, converted from the server's terms; a missing attribute
    /// counts as 0 before conversion. A speed that is passed in, such as 3, is used unconverted.
    /// </summary>
    private float OrOwnPace(float speed) =>
        speed != 0f ? speed : BattleDef.ConvertSspeed2Cspeed_RoleMove(this[Attr.Speed]?.FloatVal ?? 0f);

    private void UpdateDir()
    {
        // With no horizontal speed the facing stays, so a purely vertical move or a stop does not
        // turn the actor. A velocity X of -2 faces left, and 2 faces right.
        if (_mPMoveComp.Velocity.X is not 0f and var x)
            SetDir(x < 0f);
    }
}
