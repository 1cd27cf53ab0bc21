using nkast.Aether.Physics2D.Dynamics;

namespace Kiln;

/// <summary>
/// Lets its object fall, slide and push in the x-y plane, with the flat colliders on and below it. It never turns. Setting the
/// object's position puts the body there and keeps its velocity.
/// </summary>
public sealed class FlatBody : Component
{
    /// <summary>The downward acceleration at a gravity scale of 1.</summary>
    public const float Gravity = 9.81f;

    // Friction stops a body but for a rounding error; what is slower than this is reported as exactly still.
    private const float StillSpeed = 1e-4f;

    private Vector2 _force;
    private Vector2 _before;
    private Vector2 _place;
    private Vector2 _written = new(float.NaN);

    [Authored]
    public float Mass
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentException("a mass is greater than 0");
    } = 1;

    [Authored]
    public float GravityScale { get; set; } = 1;

    /// <summary>Whether late ticks and drawing see it between its last two steps, so that it glides at any frame rate.</summary>
    [Authored]
    public bool Smooth { get; set; }

    public Vector2 Velocity { get; set; }

    internal bool IsSimulated => Solved != null;

    internal Body? Solved { get; private set; }

    /// <summary>Pushes it for the length of the next fixed step.</summary>
    public void AddForce(Vector2 force) => _force += force;

    internal void BeginStep()
    {
        ShowBetweenSteps(1);
        _before = _place;
        Solved!.MoveTo(_place);
        Solved!.Mass = Mass;
        Solved.LinearVelocity =
            (Velocity + (_force / Mass - Vector2.UnitY * (Gravity * GravityScale)) * Clock.FixedDelta).ToSolver();
        _force = Vector2.Zero;
    }

    internal void EndStep()
    {
        Velocity = new Vector2(Settled(Solved!.LinearVelocity.X), Settled(Solved.LinearVelocity.Y));
        _place = new Vector2(Solved.Position.X, Solved.Position.Y);
        Write(_place);
    }

    /// <summary>Puts the object a share of the way through the last step, unless it has been moved by hand since.</summary>
    internal void ShowBetweenSteps(float share)
    {
        if (Node.Position.XY() is var found && found != _written)
            _before = _place = _written = found;
        else
            Write(share < 1 ? Vector2.Lerp(_before, _place, share) : _place);
    }

    protected override void Activated() => Solved = Engine.Service<FlatWorld>().Add(this);

    protected override void Deactivated()
    {
        Engine.Service<FlatWorld>().Remove(this);
        Solved = null;
    }

    private static float Settled(float speed) => MathF.Abs(speed) < StillSpeed ? 0 : speed;

    private void Write(Vector2 position)
    {
        Node.Position = position.WithZ(Node.Position.Z);

        // Read back, since the way through the parents' spaces rounds.
        _written = Node.Position.XY();
    }
}
