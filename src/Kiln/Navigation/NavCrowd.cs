using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Moves all agents once a frame and keeps them apart.</summary>
internal sealed class NavCrowd : EngineService
{
    // The share of an overlap that is undone in a second.
    private const float Stiffness = 12f;

    // A push is weaker than an agent's own walk, so that a crowd can slow it down but never hold it.
    private const float StrongestPush = 0.9f;

    // One that stands gives way only to those that have come too close.
    private const float StandingRoom = 0.9f;

    private readonly List<Body> _bodies = [];

    public List<NavAgent> Agents { get; } = [];

    public List<NavRegion> Regions { get; } = [];

    protected internal override FramePhase Phase => FramePhase.Agents;

    public bool IsGround(Vector3 point) =>
        GroundAt(point) != null || !Regions.Exists(static region => region.Area == NavRegion.Ground);

    // Hot path.
    protected internal override void Run()
    {
        float seconds = Clock.Delta;
        _bodies.Clear();
        foreach (NavAgent agent in Agents)
            _bodies.Add(new Body(agent));
        Span<Body> bodies = CollectionsMarshal.AsSpan(_bodies);
        Separate(bodies);

        foreach (ref Body body in bodies)
        {
            NavAgent agent = body.Agent;
            if (agent.Speed <= 0f)
                continue;
            Vector3 push =
                (body.Overlap * MathF.Min(Stiffness * seconds, 0.5f)).ClampLength(agent.Speed * seconds * StrongestPush);
            Vector3 step = agent.Stride(seconds) + push;
            if (step != Vector3.Zero)
                agent.Node.Position = Constrain(body.Position, body.Position + step, agent.AreaMask);
        }
    }

    // Sorted along x, each body need only look at the few that follow it.
    private static void Separate(Span<Body> bodies)
    {
        bodies.Sort(static (a, b) => a.Position.X.CompareTo(b.Position.X));
        float widest = 0f;
        foreach (ref Body body in bodies)
            widest = MathF.Max(widest, body.Radius);
        for (int i = 0; i < bodies.Length; i++)
        {
            float reach = bodies[i].Position.X + bodies[i].Radius + widest;
            for (int j = i + 1; j < bodies.Length && bodies[j].Position.X < reach; j++)
                Separate(ref bodies[i], ref bodies[j]);
        }
    }

    private static void Separate(ref Body a, ref Body b)
    {
        Vector3 apart = (a.Position - b.Position) with { Y = 0f };
        float room = a.Radius + b.Radius;
        if (apart.LengthSquared() >= room * room)
            return;
        float distance = apart.Length();
        Vector3 away = distance > 0f ? apart / distance : Vector3.UnitZ;
        a.GiveWay(away, distance, room);
        b.GiveWay(-away, distance, room);
    }

    private NavRegion? GroundAt(Vector3 point)
    {
        foreach (NavRegion region in Regions)
        {
            if (region.Area == NavRegion.Ground && region.Contains(point))
                return region;
        }

        return null;
    }

    private Vector3 Constrain(Vector3 from, Vector3 to, int areaMask)
    {
        // An agent that is not meant for the ground is above all of this.
        if ((areaMask & (1 << NavRegion.Ground)) == 0)
            return to;
        foreach (NavRegion region in Regions)
        {
            if ((areaMask & (1 << region.Area)) == 0)
                to = region.KeepOut(from, to);
        }

        return GroundAt(to) == null && GroundAt(from) is { } ground ? ground.KeepIn(to) : to;
    }

    private struct Body(NavAgent agent)
    {
        public readonly NavAgent Agent = agent;
        public readonly Vector3 Position = agent.Node.Position;
        public readonly float Radius = agent.Radius;
        public Vector3 Overlap;

        private readonly Vector3 _heading = agent.DesiredVelocity.Normalized();

        public void GiveWay(Vector3 away, float distance, float room)
        {
            if (_heading == Vector3.Zero)
            {
                Overlap += away * MathF.Max((room * StandingRoom) - distance, 0f);
                return;
            }

            // A walker also steps around what is ahead of it, on the side to which it already leans.
            var side = new Vector3(_heading.Z, 0f, -_heading.X);
            float ahead = MathF.Max(-Vector3.Dot(away, _heading), 0f);
            Overlap += (away + (side * MathF.CopySign(ahead, Vector3.Dot(away, side)))) * (room - distance);
        }
    }
}
