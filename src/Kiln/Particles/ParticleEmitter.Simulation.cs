/*
 * Runs the emitter's clock and keeps its live particles packed in one list. Advance scales the
 * time and calls Simulate, which ages and moves the particles, drops the dead and then lets
 * RunEmission spawn new ones. When a round ends without looping, only IsEmitting is cleared, so
 * the remaining particles live out their time. Clear instead removes them at once; it also runs on
 * deactivation, so that the next activation can play anew.
 */
using System.Runtime.InteropServices;

namespace Kiln;

public sealed partial class ParticleEmitter
{
    private const float PrewarmStep = 0.05f;

    private readonly List<Particle> _particles = [];

    // Seconds into the round; negative during the start delay.
    private float _time;
    /// <summary>
    /// The part of a particle left over between steps: at Rate 10, steps of 0.05 s add 0.5 each, so
    /// every second step spawns one.
    /// </summary>
    private float _owed;
    private bool _burstDue;
    private Vector3? _lastPosition;
    private Vector3 _travel;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it gives off no more and its last particle is gone.</summary>
    public bool IsStopped => !IsEmitting && _particles.Count == 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts a round unless one is running.</summary>
    /// <param name="withChildren">Whether the emitters on the active objects below do the same.</param>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            // The walk starts at Node itself, so this emitter is played by it too.
            ForEachBelow(Node, static emitter => emitter.Play(withChildren: false));
        }
        else if (!IsEmitting)
        {
            (IsEmitting, _time, _owed, _burstDue) = (true, -StartDelay, 0f, true);
            // Prewarming also uses up the start delay: a longest lifetime of 1 and a delay of 0.5
            // take about 30 steps, whatever TimeScale says.
            for (float warmed = 0f; Prewarm && Loop && warmed < Lifetime.Y + StartDelay; warmed += PrewarmStep)
                Simulate(PrewarmStep);
        }
    }

    /// <summary>Removes every particle and plays from time 0.</summary>
    /// <inheritdoc cref="Play"/>
    public void Restart(bool withChildren = true)
    {
        if (withChildren)
        {
            ForEachBelow(Node, static emitter => emitter.Restart(withChildren: false));
            return;
        }

        // Play does nothing while IsEmitting is set, so Clear has to come first.
        Clear();
        Play(withChildren: false);
    }

    /// <summary>Adds one particle as it is.</summary>
    public void Emit(in Particle particle)
    {
        _particles.Add(particle);
        _boundsAreStale = true;
    }

    /// <summary>Replaces all particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        CollectionsMarshal.SetCount(_particles, particles.Length);
        particles.CopyTo(CollectionsMarshal.AsSpan(_particles));
        _boundsAreStale = true;
    }

    void ISteppedComponent.Advance(float seconds)
    {
        if (Facing == ParticleFacing.Travel)
            TrackTravel(Node.Position);
        Simulate(seconds * TimeScale);
    }

    protected override void Activated()
    {
        base.Activated();
        Engine.Service<ComponentStepper.Late>().Add(this);
        if (AutoPlay)
            Play(withChildren: false);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        Clear();
    }

    private static void ForEachBelow(SceneObject node, Action<ParticleEmitter> action)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter)
                action(emitter);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                ForEachBelow(node.Children[i], action);
        }
    }

    private void Clear()
    {
        (IsEmitting, _lastPosition) = (false, null);
        SetParticles([]);
    }

    private void TrackTravel(Vector3 position)
    {
        // An emitter at rest keeps its last way. The first call after Clear has no last position
        // and takes the object's forward.
        if (position != _lastPosition)
            _travel = _lastPosition is { } last ? position - last : Node.Forward;
        _lastPosition = position;
    }

    // Hot path.
    private void Simulate(float seconds)
    {
        if (!(seconds > 0f) || IsStopped)
            return;
        Vector3 pull = (WorldSpace ? Vector3.TransformNormal(Gravity, Node.LocalToWorld) : Gravity) * seconds;
        float keep = MathF.Exp(-Drag * seconds);
        Quaternion? swirl = Swirl != 0f && !WorldSpace ? Rotations.About(Vector3.UnitY, Swirl * seconds) : null;
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        int alive = 0;
        foreach (ref Particle particle in particles)
        {
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime <= 0f)
                continue;
            particle.Velocity = (particle.Velocity + pull) * keep;
            particle.Position += particle.Velocity * seconds;
            particle.Position = swirl?.Rotate(particle.Position) ?? particle.Position;
            particle.Rotation.Z += particle.Spin * seconds;
            particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
        _boundsAreStale = true;
        // Emission comes last, so newcomers are not moved in the step that bears them, and the
        // dead no longer count against MaxParticles.
        if (IsEmitting)
            RunEmission(seconds);
    }

    private void RunEmission(float seconds)
    {
        // Only time after the delay emits: from -0.02, a step of 0.05 counts 0.03 s.
        float before = MathF.Max(_time, 0f);
        _time += seconds;
        if (_time < 0f)
            return;

        // Going from 0.98 to 1.03 with a Duration of 1, a loop counts 0.05 s, the excess belonging
        // to its next round, and a single round only 0.02 s.
        _owed += (Rate * ((Loop ? _time : MathF.Min(_time, Duration)) - before)) + (_burstDue ? Burst : 0);
        _burstDue = _time >= Duration;
        if (_burstDue)
            (IsEmitting, _time) = (Loop, Scalar.Wrap(_time, Duration));

        int count = (int)_owed;
        _owed -= count;
        // What the limit refuses is dropped and not owed. The inner Max matters once Emit has
        // overfilled the list, as Math.Clamp throws if its upper bound is below its lower one.
        count = Math.Clamp(count, 0, Math.Max(MaxParticles - _particles.Count, 0));
        _particles.EnsureCapacity(_particles.Count + count);
        for (int i = 0; i < count; i++)
            _particles.Add(Spawn(Engine.Service<ParticleDice>()));
    }

    private Particle Spawn(ParticleDice dice)
    {
        // Direction would never return for axes that are all 0, so a point-like area asks for any
        // direction. That still serves as the heading, while the zero Area keeps the position at
        // Centre.
        Vector3 outward = dice.Direction(Area == Vector3.Zero ? Vector3.One : Area);
        // The root spreads births evenly over a flat disc: a roll of 0.25 gives half the radius,
        // which encloses a quarter of the area.
        Vector3 position = Centre + (outward * Area * (OnRim ? 1f : MathF.Sqrt(dice.Next())));
        Vector3 heading = Direction == Vector3.Zero ? outward : dice.Stray(Direction.Normalized(), Spread);
        Vector3 velocity = heading * dice.Within(Speed);
        float width = StartSize * dice.Within(new Vector2(1f - SizeVariance, 1f + SizeVariance));
        float aspect = Sprites is [{ Rect: { Width: > 0f } rect }, ..] ? rect.Height / rect.Width : 1f;
        float lifetime = dice.Within(Lifetime);
        return new Particle
        {
            Position = WorldSpace ? Node.ToWorldPoint(position) : position,
            Velocity = WorldSpace ? Vector3.TransformNormal(velocity, Node.LocalToWorld) : velocity,
            Rotation = new Vector3(0f, 0f, dice.Within(Angle)),
            Spin = dice.Within(Spin),
            Size = new Vector3(width, width * aspect, 1f),
            Color = Color,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            Pick = dice.Next(),
        };
    }
}
