/*
 * Joins an actor, a state machine and a mover into one unit, set up from its entity attributes.
 * OnCreate builds the three and enters Idle, and OnLoadActorDone finishes the look once the model
 * is there. The states decide what the unit does and act through its methods, such as PlayClip,
 * MovePos, WindUp and Shoot. Messages go to the state machine through HandleMessage, and TakeDmg
 * changes to Die when the hit points run out.
 */
namespace Marchlands;

/// <summary>Every unit of the siege that moves or shoots: defenders, heroes, monsters and bosses.</summary>
public sealed class EntitySiegeSoldier : SiegeEntity
{
    /// <summary>The action index of the one attack that siege units have.</summary>
    public const string FirstAttack = "0";

    private const float AnimationSpeed = 1.3f;
    private const float ArcHeight = 0.4f;

    public static readonly NState<EntitySiegeSoldier>[] DicSiegeSoldierState =
    [
        SiegeSoldierState.s_pStateGlobal, SiegeSoldierState.s_pStateIdle, SiegeSoldierState.s_pStateShoot,
        SiegeSoldierState.s_pStateSearch, SiegeSoldierState.s_pStateAtk, SiegeSoldierState.s_pStateDie,
        SiegeSoldierState.s_pStateVolleyShoot,
    ];

    /// <summary>While set, the shooting and searching states look for a new target.</summary>
    public bool FindSign;

    /// <summary>The seconds since the last shot.</summary>
    public float lastAtkTime;

    private static readonly Vector3 FacingUp = new(90f, 0f, 0f);

    private Actor _mPActor = null!;
    private NStateMachine<EntitySiegeSoldier> _mPStateMachine = null!;
    private MoveComp moveComp = null!;
    private SortByPosXZ? _mpSortComp;
    private float sceneScale = 1f;
    private int hp;
    private int normalAtk;

    public ActionRoleSt ActionRoleCVo { get; private set; } = null!;

    public SceneObject GoRoot { get; private set; } = null!;

    /// <summary>Whether the model is mirrored, as those of monsters are.</summary>
    public bool InitFace { get; private set; }

    /// <summary>One of <see cref="SiegeSoldierState"/>.</summary>
    public int CurrentState => _mPStateMachine.CurrentState;

    public override bool Dead => hp <= 0;

    public override string ActionName => _mPActor.AniComp?.RoleAction ?? "";

    public override bool IsDef { get; set; }

    public override int NormalAtk => normalAtk;

    public override int Hp
    {
        get => hp;
        // Stops at zero, so that TakeDmg can test for exactly 0: 30 hit points less 50 damage
        // leave 0, not -20.
        set => hp = Math.Max(value, 0);
    }

    /// <summary>The one argument, which may be left out, is a factor on its scale.</summary>
    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        ActionRoleCVo = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        GoRoot = new SceneObject(nameof(EntitySiegeSoldier)) { Position = EntityAttr.Get<Vector3>(Attr.BornPos) };
        // Only a float counts: an int 2 does not match the pattern and leaves the factor at 1.
        sceneScale = args is [float scale, ..] ? scale : 1f;
        IsDef = EntityAttr.GetInt64(Attr.SiegeDefSide) == 1;
        InitFace = !IsDef;
        (hp, normalAtk) = (EntityAttr.GetInt(Attr.Hp), EntityAttr.GetInt(Attr.NormalAtk));
        UnitType = (SiegeDef.SiegeEntityType)EntityAttr.GetInt(Attr.UnitType);

        _mPActor = new Actor(GoRoot, ActionRoleCVo, ETimeModel, OnLoadActorDone, AnimationEnd, Id);
        _mPActor.LoadModel();
        moveComp = new MoveComp(GoRoot);
        _mPStateMachine = new NStateMachine<EntitySiegeSoldier>(this, DicSiegeSoldierState, SiegeSoldierState.Global);
        // Comes last, because entering Idle plays a clip at once and so needs the actor and the
        // root.
        ChangeState(SiegeSoldierState.Idle, false);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!CanStep(GoRoot))
            return;

        base.OnUpdate(deltaTime * TScale);
        // The states get no scaled time. One that counts with Clock.Delta, as the shooting state
        // does, must look at TScale itself.
        _mPStateMachine.OnUpdate();
        // Runs after the state, so that a move or a stop ordered in this step is in place before
        // the mover acts.
        moveComp.OnUpdate(deltaTime * TScale);
    }

    public override bool HandleMessage(MessageBody body) => _mPStateMachine.OnHandleMessage(body);

    public override void OnDestroy()
    {
        base.OnDestroy();
        GoRoot.Destroy();
        // Takes along the projectiles that Shoot has added as children.
        DestroyChildren();
        _mPActor.DelActor();
    }

    public override Vector3 GetPos() => GoRoot.OrNull()?.Position ?? Vector3.Zero;

    /// <summary>
    /// With the root gone, the asker gets his own position back and so measures a distance of zero,
    /// whereas GetPos gives the origin.
    /// </summary>
    public override Vector3 GetClosePos(Vector3 from) => GoRoot.OrNull()?.Position ?? from;

    /// <summary>A boss ignores all damage.</summary>
    public override void TakeDmg(int dmg)
    {
        if (UnitType == SiegeDef.SiegeEntityType.MonsterBoss)
            return;
        // Looks at the hit points before the damage is taken off, so the killing hit still flashes
        // and a hit on a dead unit does not.
        if (dmg > 0 && hp > 0)
            FlashWhite();
        Hp -= dmg;
        if (hp == 0)
            ChangeState(SiegeSoldierState.Die, true);
    }

    public void ChangeState(int state, bool returnSame, params object[] args) =>
        _mPStateMachine.ChangeState(state, returnSame, args);

    /// <summary>
    /// Ends Dead as well, as that is read from the hit points.
    /// </summary>
    public void RestHp() => Hp = EntityAttr.GetInt(Attr.Hp);

    public void PlayClip(string actionName, bool isLoop, string actionIndex = "", float delay = 0f) =>
        _mPActor.PlayClip(actionName, isLoop, GoRoot.LocalEulerAngles, actionIndex, delay);

    public void MovePos(float speed, Vector3 pos) => moveComp.UniformMove(speed, pos);

    public void StopMove() => moveComp.StopMove();

    public void FlashWhite() => _mPActor.GoModelRoot.DoMpbTween(RpbTweenName.cHurt);

    /// <summary>Turns a defender to +x and a monster to -x.</summary>
    public void SetDir()
    {
        GoRoot.Forward = IsDef ? Vector3.UnitX : -Vector3.UnitX;
        _mPActor.AniComp?.SetFlip(InitFace);
    }

    public void SetRenderSortingOrder(int order) => _mPActor.SetSortOrder(order);

    public void SetRenderSortLayer(string layerName) => _mPActor.SetSortLayer(layerName);

    /// <summary>Calls back when the role's wind-up is over.</summary>
    internal void WindUp(Action release) =>
        AddTimerRef(ModelTimerMgr.Instance.AddTimer(ETimeModel, release, ActionRoleCVo.attackAnimation, "射箭前摇时间"));

    /// <summary>Lets fly a projectile, as a child of this soldier.</summary>
    internal void Shoot(int targetId, BulletConfigVo config, Vector3 end)
    {
        // This is called from the wind-up timer, which may still fire in the tick in which it is
        // deleted, so the soldier may be gone.
        if (DestroyFlag || !GoRoot.IsAlive())
            return;
        EntityBullet bullet = BattleEntityFactory.Instance.GetBulletEntity(ETimeModel);
        // The offset turns with the root, so the projectile starts from the same side of the
        // soldier whichever way he faces.
        Vector3 start = GoRoot.Position + GoRoot.Rotation.Rotate(config.pos);
        // A targetId of 0, as in a volley, makes the global state raise the damage event by
        // position on arrival; any other id raises the one for that target.
        bullet.Launch(
            targetId, config.speed, config.modelEffectId, config.arrivalEffectId, end, start, GoRoot.EulerAngles + config.angle,
            config.lineType, ArcHeight);
        InsertChild(bullet.Id);
        bullet.SetParent(this);
    }

    /// <summary>
    /// The states compare a message with the action that they played, so the action's name is sent
    /// and not the clip's.
    /// </summary>
    private void AnimationEnd(string? actionName, string? clipName) => SendActionEnd(actionName);

    private void OnLoadActorDone()
    {
        if (DestroyFlag || _mPActor.GoModelRoot is not { } model)
            return;
        // Waits for the model, since the flip is skipped while there is no AniComp. It also has to
        // turn the root before model.Rotation is read below.
        SetDir();
        _mPActor.ShadowEnable(false);

        int kind = ActionRoleCVo.actionType;
        if (kind is BattleDef.Model_TpSheet or BattleDef.Model_TpSheet_Dir8)
        {
            model.GetOrAdd<RenderHelp>().Init(Rotations.FromEuler(FacingUp));
        }
        else if (kind is BattleDef.Model_Type_Skeletal or BattleDef.Model_Frame)
        {
            // Must be set before the next line, which hands on the rotation that results; the
            // sheets above get the bare 90 degrees about x.
            model.LocalEulerAngles = FacingUp;
            model.GetOrAdd<RenderHelp>().Init(model.Rotation);
        }

        // A wall crossbow gets a fixed order, other models that are not 3D are sorted by their
        // position, and 3D ones get neither.
        if (UnitType == SiegeDef.SiegeEntityType.WallCrossBow)
            SceneObjectUtil.Instance.ChangeSortOrders(GoRoot, null, SiegeDef.CorssBowOrder);
        else if (kind != BattleDef.Model_Type_3D)
            _mpSortComp ??= model.GetOrAdd<SortByPosXZ>();

        _mPActor.AniComp?.Speed = AnimationSpeed;
        SiegeConfig? config = SiegeLogic.Exists ? SiegeLogic.Instance.siegeConfig : null;
        // A depth scale of 0.8 and a factor of 1.5 give 1.2; without a configuration the depth
        // counts as 1.
        GoRoot.LocalScale = new Vector3((config?.DepthScale(GoRoot.Position) ?? 1f) * sceneScale);
    }
}
