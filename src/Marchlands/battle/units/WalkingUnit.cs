namespace Marchlands;

/// <summary>A figure that walks, by navigation agent or by steering. It has no hit points and takes no damage itself.</summary>
public abstract class WalkingUnit : ActorUnit
{
    /// <summary>The steering behaviours that every figure gets.</summary>
    protected static readonly IReadOnlyList<Type> Steers =
        [typeof(SteerSeparation), typeof(SteerForPoint), typeof(SteerFlee), typeof(SteerForward), typeof(SteerPursuit)];

    private const float AgentAcceleration = 100f;
    private const float ClipSpeed = 1.3f;
    private const float EscapeWeight = 1f;

    public NavAgent NavAgent { get; set; } = null!;

    public override int UnitNum
    {
        get => 0;
        set { }
    }

    public override long HP
    {
        get => 0;
        set { }
    }

    public override long MaxHp
    {
        get => 0;
        set { }
    }

    public override bool Left => IsLeft;

    public override int Index => EntityAttr.GetInt(Attr.Index);

    /// <summary>The agent's speed while the battle is not paused. The battle's speed does not change it.</summary>
    internal float WalkSpeed { get; private set; }

    protected bool IsLeft { get; private set; }

    public override void OnCreate(params object?[] args) =>
        IsLeft = EntityAttr.GetInt(Attr.FightSide) == BattleDef.FIGHT_SIDE_Atk;

    public override void TakeDmg(long dmg, int subNum, Vector3 atkPos)
    {
    }

    public override void SetNavArea(List<int> areas) => NavAgent.AreaMask = SlgDef.SetNavAreas(areas);

    public override void TimeScaleChange(TimeModel model)
    {
        base.TimeScaleChange(model);
        NavAgent?.Speed = TScale == 0f ? 0f : WalkSpeed;
    }

    /// <summary>Walks to a point by steering, and calls back once on arrival.</summary>
    /// <param name="openCollison">Not used.</param>
    public void MoveToPoint(Vector3 point, Action? arriveDo, bool openCollison, float weight, bool slowDown) =>
        Veh.SetSteerForPoint(point, arriveDo == null ? null : _ => arriveDo(), weight, slowDown);

    public void EnableNavAgent(bool enabled) => NavAgent.Enabled = enabled;

    /// <summary>Has no effect on a disabled agent.</summary>
    public void StopNavAgent(bool isStop)
    {
        if (NavAgent.Enabled)
            NavAgent.Halted = isStop;
    }

    public void SetRenderSortLayer(string layerName) => _mPActor?.SetSortLayer(layerName);

    /// <summary>
    /// Starts a walk from the arguments of an AdjustPos state: point, arrival action and weight, each optional.
    /// </summary>
    internal void BeginWalk(object[] args, float defaultWeight)
    {
        PlayClip(RoleActionEnum.Run, true);
        EnableNavAgent(false);
        Vector3 point = args is [Vector3 given, ..] ? given : Pos;
        float weight = args is [_, _, IConvertible number, ..] ? number.ToSingle(null) : defaultWeight;
        MoveToPoint(point, args is [_, Action arrive, ..] ? arrive : null, false, weight, false);
    }

    /// <summary>Starts to run off the field.</summary>
    internal void BeginEscape()
    {
        PlayClip(RoleActionEnum.Run, true);
        EnableNavAgent(false);
        MoveToPoint(SlgDef.GetEscapePos(Pos, Left), null, false, EscapeWeight, true);
    }

    /// <summary>Finds a target unless it has a living one, and heads for it. True when that is in range.</summary>
    internal bool CloseIn(float range)
    {
        if (AtkUnit is not { Dead: false })
            this.SearchTarget();
        if (AtkUnit?.GetClosePos(Pos) is not { } nearest)
            return false;
        if (SlgDef.GetDisXZ(nearest, Pos) < range)
            return true;
        NavAgent.Destination = nearest;
        return false;
    }

    /// <summary>Ends a walk by steering and hands the figure back to its agent.</summary>
    internal void EndWalk()
    {
        Veh.CloseAllSteer();
        EnableNavAgent(true);
    }

    /// <summary>Starts to turn towards the enemy's side of the field.</summary>
    internal void FaceEnemySide() => Veh.SetForwardDir(SlgDef.GetDirByBLeft(!Left));

    /// <summary>Plays the attack, turns to a random part of the target and winds up a shot at it, if there is a bullet.</summary>
    internal void Shoot(EntityUnit target, ActionRoleSt role, BulletConfigVo? bullet)
    {
        EntityUnit aim = target.GetRandomUnit();
        PlayClip(RoleActionEnum.Atk, false, FirstAttack);
        Vector3 end = aim.GetRandomPos(Pos);
        Face(end);
        if (bullet != null)
            WindUp(role, bullet, aim.Id, end);
    }

    /// <summary>Starts or ends the lasting flash of a model's node.</summary>
    protected static void FlashLoop(SceneObject? node, bool enable)
    {
        if (enable)
            node.DoMpbTween(RpbTweenName.cLoopFlash);
        else
            node.StopMpbTween(RpbTweenName.cLoopFlash);
    }

    /// <summary>Gives the root its steering behaviours, all disabled, its vehicle and its agent.</summary>
    /// <param name="pace">The army's pace in the server's terms.</param>
    protected void AddMovement(float randomSpeed, int pace, float radius)
    {
        foreach (Type kind in Steers)
            GoRoot.Add(kind).Enabled = false;
        AddVehicle(TroopFight.Exists ? TroopFight.Instance.moveSpeed : TroopFight.DefaultMoveSpeed, randomSpeed);

        WalkSpeed = pace > 0 ? SlgDef.SlgS2CSpeed(pace) : 0f;
        NavAgent = GoRoot.Add<NavAgent>();
        (NavAgent.Speed, NavAgent.Acceleration, NavAgent.Radius) = (WalkSpeed, AgentAcceleration, radius);
        SetNavArea([SlgDef.NavAreas_Walkable, SlgDef.NavAreas_Wall]);
    }

    /// <summary>Points the root at the enemy's side, and mirrors the model or not.</summary>
    protected void ResetFacing(bool flip)
    {
        GoRoot.Forward = SlgDef.GetDirByBLeft(!Left);
        _mPActor?.AniComp?.SetFlip(flip);
    }

    /// <summary>Readies a model that has just loaded: no shadow, a flat role pinned towards the camera, brisker clips.</summary>
    /// <param name="sheetRotation">The rotation to which an eight-way role is pinned.</param>
    protected void DressModel(Actor actor, Quaternion sheetRotation)
    {
        SceneObject model = actor.GoModelRoot!;
        int kind = actor.ActionRoleConf.actionType;
        actor.ShadowEnable(false);
        if (kind is BattleDef.Model_Type_Skeletal or BattleDef.Model_Frame or BattleDef.Model_TpSheet)
        {
            model.LocalEulerAngles = SlgDef.GetRenderAngle((SlgDef.ModelType)kind);
            model.GetOrAdd<RenderHelp>().Init(model.Rotation);
        }
        else if (kind == BattleDef.Model_TpSheet_Dir8)
        {
            model.GetOrAdd<RenderHelp>().Init(sheetRotation);
        }

        // An eight-way role is mirrored by its direction, not by its side.
        UpdateClipDir(false);
        actor.AniComp?.Speed = ClipSpeed;
    }
}
