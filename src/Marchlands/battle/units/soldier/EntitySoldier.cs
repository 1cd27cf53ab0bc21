/*
 * Builds and shows a single soldier under its troop's root. OnCreate reads the settings, takes the
 * parent as Troop, computes SlotOffset, and then sets up movement, model and state machine; Act
 * afterwards runs the current state and updates the clip's direction. Life is one flag, Alive,
 * from which HP and Dead follow, and a write to that property is passed on to the troop. Rest
 * makes the soldier ready for use again, while display calls such as FlashWhite go through to the
 * actor and do nothing while there is none.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>One figure of a troop. It only shows walking, fighting and dying; its troop decides who dies.</summary>
[Publish]
public sealed class EntitySoldier : WalkingUnit
{
    /// <summary>The table of states, by <see cref="SoldierState"/>.</summary>
    [NotPublished]
    public static readonly NState<EntitySoldier>?[] DicSoldierState =
    [
        SoldierState.s_pStateDie, SoldierState.s_pStateGlobal, SoldierState.s_pStateIdle, SoldierState.s_pStateAtk,
        SoldierState.s_pStateSearch, SoldierState.s_pStateRotateDir, SoldierState.s_pStateShooting,
        SoldierState.s_pStateAdjustPos, SoldierState.s_pStateAtkWall,
    ];

    /// <summary>The names of its steering behaviours.</summary>
    public static readonly string[] SoldierSteers = [.. Steers.Select(kind => kind.Name)];

    private const float MeleeSpeedSpread = 0.4f, ShooterSpeedSpread = 0.05f;

    public ActionRoleSt ActionRoleCVo = null!;
    public ArmySlgSt ArmySlgVo = null!;
    public EntityTroop? Troop;
    public BulletConfigVo BulletConfig = null!;
    public int RotationDirTimeId;

    /// <summary>When it last shot, in seconds of its time model.</summary>
    public float ShootTime;

    /// <summary>Whether the model is mirrored.</summary>
    public bool InitFace;

    /// <summary>Set by scripts: its troop never picks it to die.</summary>
    public bool InPerformDead;

    // For the scripts' own use.
    public EntitySoldier? PreformTarget;
    public bool InPerWin;
    public int BreakTimes, InPerNum, InPerMaxNum, PushNum;
    public Vector3 WinPos;
    public float PursuitDis;

    /// <summary>
    /// Null until the model has loaded, and for good with 3D models; SetSortByPosEnable then does
    /// nothing.
    /// </summary>
    private SortByPos? _mpSortComp;
    private NStateMachine<EntitySoldier> _mPStateMachine = null!;
    private SoldierSt _soldierCVo = null!;
    private bool _mBAlive;

    public bool Alive
    {
        get => _mBAlive;
        set
        {
            // The field changes first, so the troop sees the new value if it asks; the call is
            // made even when the value stays the same.
            _mBAlive = value;
            Troop?.SoldierAliveChange(this, value);
        }
    }

    public int CurState => _mPStateMachine.CurrentState;

    public int LastState => _mPStateMachine.PreviousState;

    public int InTroopX => EntityAttr.GetInt(Attr.IndexX);

    public int InTroopY => EntityAttr.GetInt(Attr.IndexY);

    public string? ClipName => _mPActor?.AniComp?.PlayClipName;

    /// <summary>
    /// Measured on the battle's clock: with an interval of 2 and a shot at 10, this is true at 11.5
    /// and false from 12 on.
    /// </summary>
    public bool InShootCD => TimeScaleMgr.Instance.GetTime(TimeModel.SlgBattle) - ShootTime < ArmySlgVo.SoldierAtkSpeed;

    /// <summary>1 while it lives. Like the men and the full hit points, it ignores what a script writes.</summary>
    public override long HP
    {
        get => Alive ? 1 : 0;
        set { }
    }

    public override long MaxHp
    {
        get => 1;
        set { }
    }

    public override bool Dead => !Alive;

    /// <summary>
    /// Needs _soldierCVo, which OnCreate sets only after base.OnCreate.
    /// </summary>
    public override int ArmyType => _soldierCVo.armyType;

    public override int ObjId => 0;

    public override EmUnitType UnitType => EmUnitType.Soldier;

    /// <summary>Its place in the formation, from the troop's anchor.</summary>
    internal Vector3 SlotOffset { get; private set; }

    /// <summary>
    /// Its attacks go under the troop's id, and under its own only without a troop.
    /// </summary>
    protected override int AttackerId => Troop?.Id ?? Id;

    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        _soldierCVo = EntityAttr.Get<SoldierSt>(Attr.SoldierConf)!;
        // ArmyType reads the soldier settings fetched just before, so the order matters. An army
        // without a row gets a blank ArmySlgSt, which keeps ArmySlgVo from being null.
        ArmySlgVo = ConfigManager.Instance.DicArmySlg.GetValueOrDefault(ArmyType) ?? new ArmySlgSt();
        ActionRoleCVo = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        BulletConfig = new BulletConfigVo(ActionRoleCVo);
        // Null when the parent is not a troop; the uses of Troop in this class allow for that.
        Troop = GetParent() as EntityTroop;
        // Sets the field and not Alive, so the troop is not notified while the soldier is still
        // being built.
        _mBAlive = true;

        // Slot 0 of a formation is the hero's.
        SlotOffset = SlgDef.GetSoldierPosInTroop(Left, Index + 1, _soldierCVo);
        CreateRoot(Troop?.Root);
        AddMovement(
            SlgDef.IsMelee(ArmyType) ? MeleeSpeedSpread : ShooterSpeedSpread, ArmySlgVo.moveSpeed, ArmySlgVo.navMeshAgentRadius);
        RestDir();
        LoadActor(ActionRoleCVo, OnLoadActorDone);
        _mPStateMachine = new NStateMachine<EntitySoldier>(this, DicSoldierState, SoldierState.Global);
        ChangeState(SoldierState.Idle);
    }

    public void ChangeState(int state, bool returnSame = false, params object[] args)
    {
        // Set before the machine runs, so that a state change made inside an Exit or Enter writes
        // last and stays.
        _mono?.CurState = state;
        _mPStateMachine.ChangeState(state, returnSame, args);
    }

    public override bool HandleMessage(MessageBody body) => _mPStateMachine.OnHandleMessage(body);

    /// <summary>Its troop has put it back on its slot before.</summary>
    public override void Rest()
    {
        // Tells the troop as well, before the state changes.
        Alive = true;
        ChangeState(SoldierState.Idle);
        DestroyChildren();
        Veh.MaxSpeed = Veh.InitMaxSpeed;
        RestPaperLocalAngle();
        RestDir();
        (AtkUnit, ShootTime) = (null, 0f);
        UpdateClipDir(false);
    }

    public override Vector3 GetVelocity() => Veh.V3Velocity;

    public override List<Vector3>? GetAliveChildPos() => null;

    public void SetDir() => ResetFacing(InitFace);

    public void SetDir(bool dir)
    {
        // Kept so that SetDir without an argument, as after loading the model, can apply the same
        // facing again.
        InitFace = dir;
        SetDir();
    }

    public void RestDir() => SetDir(!Left);

    public void SetDestination(Vector3 pos)
    {
        // Being off the ground is only logged; it is a disabled agent that makes the request be
        // dropped.
        if (!NavAgent.IsOnGround)
            Debugger.Log(GoRoot.Name);
        if (NavAgent.Enabled)
            NavAgent.Destination = pos;
        else
            Debugger.LogFormat("troop:{0} Soldier:{1} navAgent is close, but set dest:{2}", Troop?.Root.Name, GoRoot.Name, pos);
    }

    public void SetRenderSortingOrder(int order) => _mPActor?.SetSortOrder(order);

    public void SetRenderEnable(bool state) => _mPActor?.GoModelRoot.OrNull()?.Active = state;

    public void FlashWhite() => _mPActor?.GoModelRoot.DoMpbTween(RpbTweenName.cHurt);

    public void SetShadowEnable(bool enabled) => _mPActor?.ShadowEnable(enabled);

    public void SetSortByPosEnable(bool enable) => _mpSortComp?.Enabled = enable;

    public void RotationPaper(float endAngleZ, float duration)
    {
        // Only z is given a new angle; x and y keep what they are at this moment.
        if (_mPActor?.GoModelRoot is { } model)
            model.TweenRotationBy(model.LocalEulerAngles with { Z = endAngleZ }, duration);
    }

    public void PlayPushSound() => BattleDef.PlaySoundByString(_soldierCVo.corpsBattleSEConfigAttack ?? "", ETimeModel, null);

    public void RestPaperLocalAngle()
    {
        // Frame and sheet models have a set angle for their render node; other kinds keep theirs.
        if (ActionRoleCVo.actionType is BattleDef.Model_Frame or BattleDef.Model_TpSheet)
            _mPActor?.GoRenderNode?.LocalEulerAngles = SlgDef.GetRenderAngle((SlgDef.ModelType)ActionRoleCVo.actionType);
    }

    public void OnLoadActorDone()
    {
        SetDir();
        DressModel(_mPActor!, FacingCamera);
        // The component sits on the model root here, not on the render node as with EntityHero.
        _mpSortComp = ActionRoleCVo.actionType == BattleDef.Model_Type_3D ? null : _mPActor!.GoModelRoot!.GetOrAdd<SortByPos>();
    }

    /// <summary>Walks to a point by steering, in the state AdjustPos.</summary>
    internal void WalkTo(Vector3 point, Action? arrive, float weight = SoldierStateAdjustPos.DefaultWeight) =>
        ChangeState(SoldierState.AdjustPos, false, point, arrive!, weight);

    protected override void Act()
    {
        // Runs before the direction is updated, so that the clip follows what the state did in
        // this update.
        _mPStateMachine.OnUpdate();
        UpdateClipDir(true);
    }
}
