namespace Marchlands;

/// <summary>
/// Adds up the forces of the steering behaviours on its object, and moves and turns the object by them. Its owner calls
/// <see cref="CalculateForces"/> and then <see cref="UpdatePos"/> once a frame.
/// </summary>
public sealed class Vehicle : Component
{
    /// <summary>The share of a turn that is made in a second.</summary>
    public const float Rotation = 10f;

    /// <summary>Both the degrees and the speed that are too small to turn for.</summary>
    public const float IgnoreRotation = 0.2f;

    private const float NoForce = 0.0001f;
    private const float BodyRadius = 0.5f;
    private const float LeastMass = 0.8f, MassSpread = 0.5f;

    public float MaxSpeed = 10f;
    public float MaxForce = 100f;
    public float Mass = 1f;
    public Vector3 V3Velocity;
    public Vector3 V3Forces;
    public Vector3 V3Acceleration;
    public Vector3 SpinAroundDir;
    public float SpinAroundSpeed = 1f;
    public bool bSpinAround;

    private readonly Dictionary<string, SteerBase> _mDicSteers = new(StringComparer.Ordinal);
    private SteerBase[] _mSteers = [];
    private GroupRadar? _radar;
    private SphereCollider? _collider;

    public float InitMaxSpeed { get; private set; }

    public List<SceneObject>? Neighbors => _radar?.GetNeighbors();

    public Vector3 Postion => Node.Position;

    public Vector3 Forward => Node.Forward;

    /// <param name="randomSpeed">The most that is added to the speed limit, so that a crowd does not move as one.</param>
    /// <param name="addRigidbody">Changes nothing: the engine's colliders follow their objects without a kinematic body.</param>
    public void Init(float fRadar, float maxSpeed, float randomSpeed, string checkLayerName, bool addRigidbody)
    {
        Node.Layer = BattleLayers.OfName(checkLayerName);
        _radar = Node.GetOrAdd<GroupRadar>();
        (_radar.m_fRadius, _radar.layerChecked) = (fRadar, 1 << Node.Layer);
        _collider = Node.GetOrAdd<SphereCollider>();
        (_collider.Center, _collider.Radius, _collider.IsTrigger) = (Vector3.UnitY * BodyRadius, BodyRadius, true);

        InitSteers();
        _mDicSteers.Clear();
        foreach (SteerBase steer in _mSteers)
            _mDicSteers.TryAdd(steer.CName, steer);
        Mass = LeastMass + Rng.Range(0f, MassSpread);
        MaxSpeed = InitMaxSpeed = maxSpeed + Rng.Range(0f, randomSpeed);
    }

    public void InitSteers()
    {
        _mSteers = [.. Node.Components.OfType<SteerBase>()];
        foreach (SteerBase steer in _mSteers)
            steer.Init(this);
    }

    // Hot path.
    public void CalculateForces()
    {
        V3Forces = Vector3.Zero;
        foreach (SteerBase steer in _mSteers)
        {
            if (steer.Enabled)
                V3Forces += steer.Force * steer.Weight;
        }

        V3Forces = V3Forces.ClampLength(MaxForce);
        V3Acceleration = V3Forces / Mass;
    }

    // Hot path.
    public void UpdatePos(float deltaTime)
    {
        if (Vector3.Abs(V3Forces) is { X: < NoForce, Y: < NoForce, Z: < NoForce })
        {
            V3Velocity = Vector3.Zero;
            if (!bSpinAround)
                return;
            Turn(SpinAroundDir, deltaTime * SpinAroundSpeed);
            bSpinAround = Vectors.Angle(SpinAroundDir, Forward) > IgnoreRotation;
            return;
        }

        V3Velocity = (V3Velocity + (V3Acceleration * deltaTime)).ClampLength(MaxSpeed);
        Node.Position = StepEnd(V3Velocity * deltaTime);
        if (V3Velocity.Length() > IgnoreRotation)
            Turn(V3Velocity, deltaTime);
    }

    public void SetSteerState(string cName, bool state) => _mDicSteers.GetValueOrDefault(cName)?.Enabled = state;

    public void SetSteerForPoint(Vector3 point, Action<SteerBase>? onArrival, float weight, bool slowDown)
    {
        if (Enable<SteerForPoint>(SteerName.NameSteerForPoint) is { } steer)
            (steer.OnArrival, steer.TagPoint, steer.Weight, steer.slowArrival) = (onArrival, point, weight, slowDown);
    }

    public void UpdateSteerForPoint(Vector3 point) => Find<SteerForPoint>(SteerName.NameSteerForPoint)?.TagPoint = point;

    public void SetSteerPurSuit(SteerPursuit.GetVec3? getPos, SteerPursuit.GetVec3? getForward, SteerPursuit.GetVec3? getVel)
    {
        if (Enable<SteerPursuit>(SteerName.NameSteerPursuit) is { } steer)
            (steer.GetPos, steer.GetForward, steer.GetVelocity) = (getPos, getForward, getVel);
    }

    public void SetForward(Vector3 dir) => Enable<SteerForward>(SteerName.NameSteerForward)?.V3Dir = dir.Normalized() * MaxSpeed;

    /// <summary>Asks for a facing, which is turned to while no force acts.</summary>
    /// <param name="spinSpeed">Does not change the rate of the turn.</param>
    public void SetForwardDir(Vector3 dir, float spinSpeed = 1f) =>
        (SpinAroundDir, bSpinAround) = (dir, Vectors.Angle(dir, Forward) > IgnoreRotation);

    public void CloseAllSteer()
    {
        foreach (SteerBase steer in _mSteers)
            SetSteerState(steer.CName, false);
    }

    public void StopForce() => V3Forces = V3Velocity = Vector3.Zero;

    public void SetV3VelocityDir(Vector3 vDir) => V3Velocity = vDir.Normalized() * V3Velocity.Length();

    /// <summary>Does nothing: a vehicle never refreshes its radar.</summary>
    public void FreshRadar()
    {
    }

    // A step that passes the point ends on it. Otherwise a long step would jump the arrival radius back and forth for ever, and
    // a walker that comes in sideways would circle it at its turning radius.
    private Vector3 StepEnd(Vector3 step)
    {
        Vector3 end = Postion + step;
        if (Find<SteerForPoint>(SteerName.NameSteerForPoint) is not { Enabled: true, TagPoint: var point })
            return end;
        float reach = step.Length() + (V3Velocity.LengthSquared() * Mass / MaxForce);
        return Vector3.Dot(step, point - end) < 0f && Vector3.Distance(Postion, point) <= reach ? point : end;
    }

    private void Turn(Vector3 towards, float seconds) =>
        Node.Forward = Vectors.Slerp(Forward, towards, MathF.Min(Rotation * seconds, 1f));

    private T? Find<T>(string name) where T : SteerBase => _mDicSteers.GetValueOrDefault(name) as T;

    private T? Enable<T>(string name) where T : SteerBase
    {
        SetSteerState(name, true);
        return Find<T>(name);
    }
}
