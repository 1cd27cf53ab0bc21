namespace Kiln;

/// <summary>
/// Walks its object over the x-z plane to a destination, on the engine's clock, and turns it the way it goes. It gives way to
/// other agents and slides along what it may not enter, so it ends up at the nearest point to a destination out of reach.
/// The object may be moved from outside at any time.
/// </summary>
public sealed class NavAgent : Component
{
    private const float DegreesPerSecond = 540f;
    private const float ArrivalDistance = 0.02f;

    private Vector3 _velocity;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>The room that it wants around itself.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>A bit for each area that it may enter. It can always walk out of one that it stands in.</summary>
    public int AreaMask { get; set; } = -1;

    /// <summary>Where it is going. Dropped on arrival and when the agent is disabled.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>A halted agent keeps its destination but does not walk.</summary>
    public bool Halted { get; set; }

    /// <summary>Whether it works and stands on the ground.</summary>
    public bool IsOnGround => IsWorking && Engine.Service<NavCrowd>().IsGround(Node.Position);

    /// <summary>How it would move if nothing were in the way.</summary>
    public Vector3 DesiredVelocity => IsWalking ? Way.Normalized() * Speed : Vector3.Zero;

    internal bool IsWalking => !Halted && Destination != null;

    private Vector3 Way => (Destination.GetValueOrDefault() - Node.Position) with { Y = 0f };

    /// <summary>The step that it wants to take in a frame. It faces that way from then on.</summary>
    internal Vector3 Stride(float seconds)
    {
        if (!IsWalking)
            return _velocity = Vector3.Zero;
        Vector3 way = Way;
        _velocity = Vectors.MoveTowards(_velocity, way.Normalized() * Speed, Acceleration * seconds).ClampLength(Speed);
        Vector3 step = _velocity * seconds;
        if (way.Length() <= MathF.Max(step.Length(), ArrivalDistance))
        {
            Destination = null;
            return way;
        }

        Face(_velocity, seconds);
        return step;
    }

    protected override void Activated() => Engine.Service<NavCrowd>().Agents.Add(this);

    protected override void Deactivated()
    {
        Engine.Service<NavCrowd>().Agents.Remove(this);
        (Destination, _velocity) = (null, Vector3.Zero);
    }

    private void Face(Vector3 heading, float seconds)
    {
        Vector3 forward = Node.Forward;
        float angle = Vectors.Angle(forward, heading);
        if (angle > 0f)
            Node.Forward = Vectors.Slerp(forward, heading.Normalized(), MathF.Min(DegreesPerSecond * seconds / angle, 1f));
    }
}
