/*
 * Assembles one hero and drives it through the shared state objects of HeroState. OnCreate reads
 * the settings from EntityAttr, builds root, movement and model, and makes the state machine last;
 * from then on Act updates the current state, HandleMessage passes messages on, and ChangeState
 * moves between states. The states in turn work on the hero's own data, such as AtkUnit and
 * LastAtkTime. Rest brings a used hero back to its starting place and values.
 */
using EliminateCore.Proto;

namespace Marchlands;

/// <summary>
/// A hero of the troop battle. Its attacks deal no damage but count towards its skills, and it is dead while it lies stunned
/// beside its fallen troop.
/// </summary>
public sealed class EntityHero : WalkingUnit
{
    /// <summary>The table of states, by <see cref="HeroState"/>.</summary>
    public static readonly NState<EntityHero>?[] DicHeroState =
    [
        HeroState.s_pStateGlobal, HeroState.s_pStateIdle, HeroState.s_pStateSearch, HeroState.s_pStateAtk,
        HeroState.s_pStateDizzy, HeroState.s_pStateAdjustPos, HeroState.s_pStateEscape, HeroState.s_pStateStandInWall,
    ];

    public static readonly IReadOnlyList<Type> HeroSteers = Steers;

    private const float SpeedSpread = 1f;
    private const float AgentRadius = 0.57f;

    public UnitBaseSt UnitBaseConf = null!;
    public ActionRoleSt ActionRoleConf = null!;
    public ArmySlgSt ArmySlgConf = null!;

    /// <summary>When it last attacked after a full interval, in seconds of its time model.</summary>
    public float LastAtkTime;

    private NStateMachine<EntityHero> _stateMachine = null!;
    private EntityTroop? bindTroop;

    public EntityTroop? BindTroop => bindTroop;

    /// <summary>
    /// Readable only once OnCreate has made the state machine; the same holds for Dead.
    /// </summary>
    public int CurState => _stateMachine.CurrentState;

    public bool IsKing => EntityAttr.GetInt(Attr.IsKing) == 1;

    public SceneObject? GoFoot => _mPActor?.GoRenderNode;

    public SceneObject? GoModelRoot => _mPActor?.GoModelRoot;

    /// <summary>
    /// Read from the state and kept nowhere else: entering Dizzy makes the hero dead, and leaving
    /// it revives him.
    /// </summary>
    public override bool Dead => CurState == HeroState.Dizzy;

    public override int ArmyType => UnitBaseConf.army;

    public override int ObjId => EntityAttr.GetInt(Attr.ObjectId);

    public override EmUnitType UnitType => EmUnitType.Hero;

    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        UnitBaseConf = EntityAttr.Get<UnitBaseSt>(Attr.UnitBaseConf)!;
        ActionRoleConf = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        ArmySlgConf = ConfigManager.Instance.DicArmySlg[UnitBaseConf.army];
        bindTroop = EntityAttr.Get<EntityTroop>(Attr.HeroBindingTroop);
        CreateRoot();
        AddMovement(SpeedSpread, ArmySlgConf.moveSpeed, AgentRadius);
        RestDir();
        // The state machine does not exist yet, so OnLoadActorDone must not read CurState, in case
        // the load finishes at once.
        LoadActor(ActionRoleConf, OnLoadActorDone);
        _stateMachine = new NStateMachine<EntityHero>(this, DicHeroState, HeroState.Global);
        ChangeState(HeroState.Idle);
    }

    public void ChangeState(int state, bool returnSame = false, params object[] args)
    {
        // Written before the machine acts, because an Exit or Enter may change the state again.
        // Leaving StandInWall for Search writes 2, then Rest writes 1 from within Exit, and the 1
        // stays.
        _mono?.CurState = state;
        _stateMachine.ChangeState(state, returnSame, args);
    }

    public override bool HandleMessage(MessageBody body) => _stateMachine.OnHandleMessage(body);

    public override void Rest()
    {
        GoModelRoot?.Active = true;
        Pos = EntityAttr.Get<Vector3>(Attr.BornPos);
        // Leaves the old state through its Exit before speed, facing and target are reset, so that
        // nothing done there to them outlives the reset.
        ChangeState(HeroState.Idle);
        Veh.MaxSpeed = Veh.InitMaxSpeed;
        RestDir();
        (AtkUnit, LastAtkTime) = (null, 0f);
        UpdateClipDir(false);
    }

    public override void SetNavArea(List<int> areas)
    {
        if (NavAgent.IsAlive())
            base.SetNavArea(areas);
        else
            Debugger.Log("Entityhero NavAgent is nil");
    }

    public override Vector3 GetForward() => SlgDef.GetDirByBLeft(!Left);

    /// <summary>
    /// An empty list, not null, once the root is gone.
    /// </summary>
    public override List<Vector3> GetAliveChildPos() => GoRoot.IsAlive() ? [Pos] : [];

    /// <summary>Faces the enemy's side; a hero of the right side is mirrored.</summary>
    public void SetDir() => ResetFacing(!Left);

    /// <inheritdoc cref="SetDir"/>
    public void RestDir() => SetDir();

    public void ShadowEnable(bool state) => _mPActor?.ShadowEnable(state);

    public void FlashLoopColor(bool enable) => FlashLoop(GoFoot, enable);

    public void OnLoadActorDone()
    {
        SetDir();
        DressModel(_mPActor!, FacingCamera);
        // Only models that are not 3D are sorted by position; GetOrAdd keeps a second load from
        // adding the component twice.
        if (ActionRoleConf.actionType != BattleDef.Model_Type_3D)
            GoFoot?.GetOrAdd<SortByPos>();
    }

    /// <summary>Walks to a point by steering, in the state AdjustPos.</summary>
    internal void WalkTo(Vector3 point, Action arrive, float weight = HeroStateAdjustPos.DefaultWeight) =>
        ChangeState(HeroState.AdjustPos, false, point, arrive, weight);

    protected override void Act()
    {
        // The state goes first, so that the clip's direction follows what it has just done.
        _stateMachine.OnUpdate();
        UpdateClipDir(true);
    }
}
