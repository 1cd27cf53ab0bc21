namespace Marchlands;

/// <summary>A unit that is one figure: a root object with a model that it animates and a vehicle that turns it.</summary>
public abstract class ActorUnit : EntityUnit
{
    /// <summary>The variant of the attack action that the troop battle plays.</summary>
    public const string FirstAttack = "0";

    /// <summary>The rotation in which an eight-way sprite lies upright under the battle's camera.</summary>
    protected static readonly Quaternion FacingCamera = Rotations.FromEuler(90f, 90f, -60f);

    protected Actor? _mPActor;
    protected BattleEntityMono? _mono;

    private const float RadarRadius = 0.5f;
    private const int OverlappingShots = 2;

    // Made with room for the shots that overlap, so that the first of them does not grow it mid-battle.
    private readonly List<PendingShot> _windingUp = new(OverlappingShots);
    private bool _findSign = true;

    public SceneObject GoRoot { get; set; } = null!;

    public Vehicle Veh { get; set; } = null!;

    public override bool FindSign
    {
        get => _findSign;
        set => _findSign = value;
    }

    public override EntityUnit? AtkUnit { get; set; }

    public override EntityHero? BindHero => null;

    /// <summary>The root's position; zero, and not written, when there is no root.</summary>
    public Vector3 Pos
    {
        get => GoRoot.OrNull()?.Position ?? Vector3.Zero;
        set => GoRoot.OrNull()?.Position = value;
    }

    /// <summary>The role action that is being played.</summary>
    public string ActionName => _mPActor?.AniComp?.RoleAction ?? "";

    public float AnimationSpeed => _mPActor?.AniComp?.Speed ?? 1f;

    /// <summary>The seconds of its time model.</summary>
    internal float Now => TimeScaleMgr.Instance.GetTime(ETimeModel);

    /// <summary>The unit in whose name its attacks land.</summary>
    protected virtual int AttackerId => Id;

    private Vector3 Facing => SlgDef.ConvertAngle(GoRoot.LocalEulerAngles);

    public override Vector3 GetPos() => Pos;

    public override Vector3 GetClosePos(Vector3 myPos) => Pos;

    public override Vector3 GetRandomPos(Vector3 atkPos) => Pos;

    public override Vector3 GetVelocity() => Vector3.Zero;

    public override Vector3 GetForward() => GoRoot.Forward;

    public override EntityUnit GetRandomUnit() => this;

    public override SceneObject GetRoot() => GoRoot;

    public void PlayClip(string actionName, bool isLoop, string actionIndex = "", float delay = 0f) =>
        _mPActor?.PlayClip(actionName, isLoop, Facing, actionIndex, delay);

    public void PlayClip(string actionName, bool isLoop, Action? callback, string actionIndex = "") =>
        _mPActor?.PlayClip(actionName, isLoop, Facing, callback, actionIndex);

    /// <summary>
    /// Draws the clip in the direction that the root faces; with <paramref name="check"/> only when that has changed.
    /// </summary>
    public void UpdateClipDir(bool check) => _mPActor?.UpdateActionDir(Facing, check);

    /// <summary>The actor's callback for the end of a clip.</summary>
    public void AnimationEnd(string? actionName, string? clipName) => SendActionEnd(actionName);

    // Hot path.
    public override void OnUpdate(float deltaTime)
    {
        if (!CanStep(GoRoot))
            return;

        Veh.CalculateForces();
        Veh.UpdatePos(deltaTime * TScale);
        Act();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        GoRoot?.Destroy();
        DestroyChildren();
        _mPActor?.DelActor();
    }

    /// <summary>Starts to turn towards a point.</summary>
    internal void Face(Vector3 point) => Veh.SetForwardDir((point - Pos).Normalized());

    /// <summary>Tells the battle that one of its attacks has reached a unit.</summary>
    internal void LandAttack(BattleEntity? defender)
    {
        if (defender != null)
            GameEventMgr.Instance.TriggerEvent(GameEventType.TRIGGER_DMG, AttackerId, defender.Id, true);
    }

    /// <summary>
    /// Handles the arrival of one of its projectiles, which hits the troop of a soldier; false for other messages.
    /// </summary>
    internal bool HandleArrival(MessageBody message)
    {
        if (message.msgId != MessageId.BulletArrive)
            return false;
        if (message.args is [int id, ..] && BattleEntityFactory.Instance.GetBtEntity(id) is { } hit)
            LandAttack(hit is EntitySoldier ? hit.GetTypeInParent<EntityTroop>() : hit);
        return true;
    }

    /// <summary>
    /// Winds up a shot at a unit and a point chosen now, which flies when the attack clip comes to the release unless the
    /// unit has gone by then; clearing its timers calls it off. Shots that overlap keep their own aims.
    /// </summary>
    internal void WindUp(ActionRoleSt role, BulletConfigVo bullet, int aimId, Vector3 end) => Arm(role, bullet, aimId, end);

    /// <summary>Winds up a shot that takes its aim at the release (<see cref="ReleaseShot"/>).</summary>
    internal void WindUp(ActionRoleSt role) => Arm(role, null, 0, Vector3.Zero);

    /// <summary>Called by a wound-up shot when its timer comes; the record goes back to its pool.</summary>
    internal void Release(PendingShot shot)
    {
        // A fired timer has nothing left to cancel; forgetting it keeps a unit that shoots all battle from growing its list.
        m_lisTimerIds.Remove(shot.TimerId);
        _windingUp.Remove(shot);
        (BulletConfigVo? bullet, int aimId, Vector3 end) = (shot.Bullet, shot.AimId, shot.End);
        PendingShot.Return(shot);
        if (!m_bDestroy && GoRoot.IsAlive())
            ReleaseShot(bullet, aimId, end);
    }

    public override void ClearUsedTimers()
    {
        base.ClearUsedTimers();
        for (int i = 0; i < _windingUp.Count; i++)
            PendingShot.Return(_windingUp[i]);
        _windingUp.Clear();
    }

    /// <summary>What it does each frame after it has been steered.</summary>
    protected abstract void Act();

    /// <summary>Sends off a wound-up shot; one without a bullet sends nothing.</summary>
    protected virtual void ReleaseShot(BulletConfigVo? bullet, int aimId, Vector3 end)
    {
        if (bullet != null)
            EntityBullet.Shoot(this, GoRoot, bullet, aimId, end);
    }

    /// <summary>Makes the root at the attribute "bornpos", linked to this entity.</summary>
    protected void CreateRoot(SceneObject? parent = null)
    {
        GoRoot = new SceneObject(FormattableString.Invariant($"{UnitType}_{Id}"), parent);
        GoRoot.Position = EntityAttr.Get<Vector3>(Attr.BornPos);
        _mono = GoRoot.Add<BattleEntityMono>();
        _mono.Init(this);
    }

    protected void AddVehicle(float maxSpeed, float randomSpeed)
    {
        Veh = GoRoot.Add<Vehicle>();
        Veh.Init(RadarRadius, maxSpeed, randomSpeed, SlgDef.SoldierLayer, addRigidbody: false);
    }

    protected void LoadActor(ActionRoleSt role, Action loadDone)
    {
        _mPActor = new Actor(GoRoot, role, ETimeModel, loadDone, AnimationEnd, Id);
        _mPActor.LoadModel();
    }

    private void Arm(ActionRoleSt role, BulletConfigVo? bullet, int aimId, Vector3 end)
    {
        PendingShot shot = PendingShot.Arm(this, bullet, aimId, end, role.attackAnimation / AnimationSpeed);
        AddTimerRef(shot.TimerId);
        _windingUp.Add(shot);
    }
}
