using QuickKiln;

namespace Marchlands;

/// <summary>
/// A pooled projectile. It flies straight or in an arc, tells its parent when it arrives and leaves; it decides nothing about
/// damage.
/// </summary>
public sealed class EntityBullet : BattleEntity, ObjPoolItem
{
    public const string BulletRoot = "Prefab/Battle/Prefab/entityroot";
    public const float DefaultArcHeight = 10f;

    private const float MaxArcHeight = 5f;
    private const float LookAhead = 0.01f;
    private const float ShortestFlight = 1e-4f;

    private readonly object[] _arrivalArgs = new object[1];
    private SceneObject? m_pGameObj;

    // The id of the flying effect; the effect object itself is pooled.
    private int? m_pFxModel;
    private int m_pTagId;
    private float speed;
    private int modelEffectId;
    private int arrivalEffectId;
    private Vector3 _start;
    private Vector3 _end;
    private TweenPath? _arc;
    private float _flightSeconds = 1f;

    // One tween of one second serves every flight of this node; its time scale stretches it to the flight's length.
    private Tween? m_pMoveTween;

    /// <summary>Where the projectile is now.</summary>
    public Vector3 Pos => m_pGameObj.OrNull()?.Position ?? _end;

    /// <summary>
    /// Takes a projectile from the pool and shoots it straight from a shooter's muzzle, as that shooter's child.
    /// </summary>
    public static EntityBullet Shoot(BattleEntity shooter, SceneObject from, BulletConfigVo config, int tagId, Vector3 end)
    {
        EntityBullet bullet = BattleEntityFactory.Instance.GetBulletEntity(shooter.ETimeModel);
        Vector3 start = from.Position + from.Rotation.Rotate(config.pos);
        bullet.Launch(
            tagId, config.speed, config.modelEffectId, config.arrivalEffectId, end, start, from.EulerAngles + config.angle);
        shooter.InsertChild(bullet.Id);
        bullet.SetParent(shooter);
        return bullet;
    }

    /// <summary>Launches with the arguments of <see cref="Launch"/>, in its order; a null tag id is 0.</summary>
    public override void OnCreate(params object?[] args) => Launch(
        (int?)args[0] ?? 0, (float)args[1]!, (int)args[2]!, (int)args[3]!,
        (Vector3)args[4]!, (Vector3)args[5]!, (Vector3)args[6]!,
        args.Length > 7 ? (int)args[7]! : SlgDef.BulletLineType_Line, args.Length > 8 ? (float)args[8]! : DefaultArcHeight);

    /// <param name="tagId">Comes back with the arrival message; shooters pass the target's entity id.</param>
    /// <param name="lineType">Any kind but the straight line is an arc.</param>
    public void Launch(
        int tagId, float flightSpeed, int flyingEffect, int arrivalEffect, Vector3 end, Vector3 start, Vector3 angles,
        int lineType = SlgDef.BulletLineType_Line, float arcHeight = DefaultArcHeight)
    {
        (m_pTagId, speed, modelEffectId, arrivalEffectId) = (tagId, flightSpeed, flyingEffect, arrivalEffect);
        (_start, _end) = (start, end);
        SceneObject node = ReadyNode();
        node.Active = true;
        node.Position = start;
        node.EulerAngles = angles;
        node.Layer = BattleLayers.Soldier;
        m_pFxModel = CreateEffect(modelEffectId, node)?.SpObjId;

        if (lineType == SlgDef.BulletLineType_Line)
            node.Forward = end - start;
        else
            _arc = new TweenPath(SlgDef.GetParabolaPath(start, end, arcHeight, MaxArcHeight), PathShape.CatmullRom);

        // A projectile without a speed would hold up its hit for ever.
        _flightSeconds = speed > 0f ? MathF.Max(Vector3.Distance(start, end) / speed, ShortestFlight) : ShortestFlight;
        if (m_pMoveTween is not { IsActive: true })
            m_pMoveTween = new Tween(node, 1f, null, Fly).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(OnArrive);
        m_pMoveTween.TimeScale = TScale / _flightSeconds;
        m_pMoveTween.Restart();
        node.Get<BattleEntityMono>()?.Init(this);
    }

    public void OnArrive()
    {
        if (m_bDestroy)
            return;
        if (m_parent != null)
        {
            _arrivalArgs[0] = m_pTagId;
            EntityMessageDispatcher.Instance.SendMessage(MessageId.BulletArrive, Id, m_parent.Id, 0f, _arrivalArgs);
        }

        CreateEffect(arrivalEffectId, null)?.GameObj?.Position = Pos;
        LeaveParent();
        BattleEntityFactory.Instance.DestroyEntity(Id);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        m_pMoveTween?.Pause();
        if (m_pFxModel is { } effect)
            SpEffectMgr.Instance.DelEffectObj(effect, clear: true);
        LeaveParent();
        BattleEntityFactory.Instance.BackBulletEntity(this);
    }

    public override void TimeScaleChange(TimeModel model)
    {
        base.TimeScaleChange(model);
        m_pMoveTween?.TimeScale = TScale / _flightSeconds;
    }

    public void PushBack()
    {
        m_pGameObj.OrNull()?.Active = false;
        (arrivalEffectId, speed, modelEffectId, m_pTagId) = (0, 0f, 0, 0);
        (m_pFxModel, _arc) = (null, null);
    }

    public void OnClear() => m_pGameObj?.Destroy();

    // The node dies with the scene of the battle in which it was made, while the projectile stays in the pool.
    private SceneObject ReadyNode()
    {
        if (m_pGameObj.IsAlive())
            return m_pGameObj;
        m_pMoveTween?.Kill();
        ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, BulletRoot, null, KeepNode, instantiate: true);
        return m_pGameObj = m_pGameObj.OrNull() ?? new SceneObject(ObjPoolName.BulletObj);

        void KeepNode(SceneObject? node, int requestId) => m_pGameObj = node;
    }

    // These effects run on the troop battle's clock, in a siege too.
    private SpEffectObject? CreateEffect(int rowId, SceneObject? carrier)
    {
        if (rowId == 0)
            return null;
        const TimeModel model = TimeModel.SlgBattle;
        string pool = BattleDef.GetPoolNameByModel(model);
        SpEffectObject? effect = carrier == null
            ? SpEffectMgr.Instance.CreateEffectObj(rowId, pool, model)
            : SpEffectMgr.Instance.CreateEffectObj(rowId, pool, model, Id, carrier);
        effect?.SortByPos = true;
        return effect;
    }

    // Hot path.
    private void Fly(float share)
    {
        m_pGameObj!.Position = _arc?.At(share) ?? Vector3.Lerp(_start, _end, share);
        if (_arc == null)
            return;
        float from = MathF.Min(share, 1f - LookAhead);
        m_pGameObj.Forward = _arc.At(from + LookAhead) - _arc.At(from);
    }

    // A projectile left among its shooter's children would be destroyed by that shooter during someone else's shot.
    private void LeaveParent()
    {
        m_parent?.DelChild(Id);
        m_parent = null;
    }
}
