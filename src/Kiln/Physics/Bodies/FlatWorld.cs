/*
 * Copies the flat bodies and colliders into a physics world on each run, lets the solver move the
 * bodies and copies the results back. The world lasts from the first body added to the last one
 * removed, and each run drops the shapes of colliders that it no longer meets. Two small services
 * in other phases place smooth bodies between their last two steps for late ticks, and back at
 * their true places before the game's logic.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Kiln;

/// <summary>Steps the flat bodies against the flat colliders. While there is no body, it costs nothing.</summary>
internal sealed class FlatWorld : EngineService
{
    private readonly List<FlatBody> _bodies = [];
    private readonly Dictionary<FlatCollider, SolidShape> _shapes = [];
    private readonly ZoneWatch _zones = new();
    private World? _world;
    private long _step;

    public FlatWorld()
    {
        Engine.Service<BeforeTicks>();
        Engine.Service<BeforeLateTicks>();
    }

    protected internal override FramePhase Phase => FramePhase.Physics;

    public Body Add(FlatBody body)
    {
        if (_world == null)
        {
            // Each body brings its own gravity.
            _world = new World(Vector2.Zero.ToSolver());
            _world.ContactManager.PreSolve = SkipOneWay;
        }

        _bodies.Add(body);
        // BeginStep writes place, mass and velocity anew before each step, so only the lasting
        // traits are set here.
        Body solved = _world.CreateBody(body.Node.Position.XY().ToSolver(), 0, BodyType.Dynamic);
        (solved.FixedRotation, solved.SleepingAllowed) = (true, false);
        return solved;
    }

    public void Remove(FlatBody body)
    {
        _bodies.Remove(body);
        // Needs body.Solved, which FlatBody clears only after this call.
        _world!.Remove(body.Solved);
        if (_bodies.Count > 0)
            return;

        // A new world for each play, so that none depends on what the last one left behind.
        _world = null;
        // These shapes were made in the discarded world and cannot serve the next one.
        _shapes.Clear();
        _zones.Clear();
    }

    // Hot path.
    protected internal override void Run()
    {
        if (_world == null)
            return;

        List<FlatCollider> colliders = Engine.Service<ColliderRegistry>().Flat;
        FollowColliders(colliders, _world);
        foreach (FlatBody body in _bodies)
            body.BeginStep();
        _world.Step(Clock.FixedDelta);
        foreach (FlatBody body in _bodies)
            body.EndStep();
        // Comes after EndStep, when the objects stand at their new places.
        _zones.Report(colliders);
    }

    private static void SkipOneWay(Contact contact, ref Manifold oldManifold)
    {
        if (((FlatCollider)contact.FixtureA.Tag).Passes((FlatCollider)contact.FixtureB.Tag))
            contact.Enabled = false;
    }

    private void FollowColliders(List<FlatCollider> colliders, World world)
    {
        _step++;
        foreach (FlatCollider collider in colliders)
        {
            // A collider that has become a trigger goes unstamped here, so the loop below removes
            // its solid shape.
            if (collider.IsTrigger)
                continue;
            if (!_shapes.TryGetValue(collider, out SolidShape? shape) || !shape.TryFollow())
            {
                shape?.Remove();
                _shapes[collider] = shape = new SolidShape(collider, world);
            }

            shape.LastSeen = _step;
        }

        foreach ((FlatCollider collider, SolidShape shape) in _shapes)
        {
            if (shape.LastSeen == _step)
                continue;
            shape.Remove();
            // A Dictionary allows entries to be removed while it is being enumerated, so no second
            // list is needed.
            _shapes.Remove(collider);
        }
    }

    private void ShowSmoothBodies(float share)
    {
        foreach (FlatBody body in _bodies)
        {
            if (body.Smooth)
                body.ShowBetweenSteps(share);
        }
    }

    /// <summary>Gives the game's logic the true places back.</summary>
    private sealed class BeforeTicks : EngineService
    {
        protected internal override FramePhase Phase => FramePhase.Input;

        protected internal override void Run() => Engine.Service<FlatWorld>().ShowSmoothBodies(1);
    }

    private sealed class BeforeLateTicks : EngineService
    {
        protected internal override FramePhase Phase => FramePhase.Agents;

        /// <summary>
        /// With a FixedDelta of 0.02 and 0.005 s gone since the last fixed step, the share is 0.25:
        /// a quarter of the way from the previous place to the latest.
        /// </summary>
        protected internal override void Run() =>
            Engine.Service<FlatWorld>()
                .ShowSmoothBodies(Scalar.Clamp01((float)(Clock.Time - Clock.FixedTime) / Clock.FixedDelta));
    }
}
