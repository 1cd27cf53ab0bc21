/*
 * Walks NavAgents through simulated time and checks where they end up, with and without NavRegions
 * on the ground. NewAgent gives each its destination at creation, so it sets off with the first
 * steps unless a test halts it or takes its speed. Where a test creates no region, agents walk
 * freely.
 */
namespace Kiln.Tests;

public sealed class NavAgentTests : EngineTest
{
    /// <summary>
    /// An area's index, not its mask: the bit for it in AreaMask is 1 &lt;&lt; 3.
    /// </summary>
    private const int Wall = 3;

    [Fact]
    public void An_agent_walks_at_its_speed_faces_its_way_and_stops_on_the_destination()
    {
        NavAgent agent = NewAgent(Vector3.Zero, new Vector3(4f, 0f, 0f));

        StepFor(1f);
        // At an acceleration of 100 the speed of 2 is reached in 0.02 s, which costs far less than
        // the tolerance.
        Assert.Equal(2f, agent.Node.Position.X, 0.05f);
        Assert.Equal(90f, agent.Node.EulerAngles.Y, 0.1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), agent.DesiredVelocity);

        StepFor(2f);
        Assert.True(agent.Node.Position.Near(new Vector3(4f, 0f, 0f)));
        Assert.Null(agent.Destination);
    }

    [Fact]
    public void Halting_keeps_the_destination_and_disabling_drops_it()
    {
        NavAgent agent = NewAgent(Vector3.Zero, new Vector3(4f, 0f, 0f));
        agent.Halted = true;
        StepFor(1f);
        Assert.Equal(Vector3.Zero, agent.Node.Position);
        Assert.NotNull(agent.Destination);

        agent.Enabled = false;
        Assert.False(agent.IsOnGround);
        (agent.Enabled, agent.Halted) = (true, false);
        // The agent is free to walk again, so staying put shows that disabling dropped its
        // destination.
        StepFor(1f);
        Assert.Equal(Vector3.Zero, agent.Node.Position);
    }

    /// <summary>
    /// The ground ends at x 8 and the wall covers x -0.5 to 0.5. The destination lies off the
    /// ground at x 10, so the agent ends at the nearest point it may reach. Steps of 0.3 s at speed
    /// 5 cover 1.5 units and could jump the wall if only their end were checked.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1, 1f / 60f, -0.5f)] // kept out, at the nearest point
    [InlineData(-3f, 1, 0.3f, -0.5f)] // also by steps that are longer than the strip is wide
    [InlineData(-3f, 1 | (1 << Wall), 1f / 60f, 8f)] // through it, up to the ground's edge
    [InlineData(0f, 1, 1f / 60f, 8f)] // out of an area that it may not enter
    public void Regions_limit_where_an_agent_gets(float startX, int mask, float frameSeconds, float endX)
    {
        new SceneObject("Ground").Add<NavRegion>().Size = new Vector2(16f, 16f);
        new SceneObject("Wall").Add(new NavRegion { Area = Wall, Size = new Vector2(1f, 40f) });
        NavAgent agent = NewAgent(new Vector3(startX, 0f, 0f), new Vector3(10f, 0f, 2f));
        (agent.AreaMask, agent.Speed) = (mask, 5f);

        Step((int)(20f / frameSeconds), frameSeconds);

        Assert.Equal(endX, agent.Node.Position.X, 0.01f);
        Assert.Equal(2f, agent.Node.Position.Z, 0.05f);
    }

    [Fact]
    public void Agents_on_one_line_pass_each_other_and_one_without_speed_is_not_pushed()
    {
        Vector3 left = new(-3f, 0f, 0f), right = new(3f, 0f, 0f);
        NavAgent a = NewAgent(left, right), b = NewAgent(right, left), frozen = NewAgent(Vector3.UnitX, left);
        frozen.Speed = 0f;
        float closest = float.MaxValue;

        StepUntil(() =>
        {
            // Measured in every frame, since the agents are closest somewhere midway and far apart
            // again at the end.
            closest = MathF.Min(closest, Vector3.Distance(a.Node.Position, b.Node.Position));
            return a.Destination == null && b.Destination == null;
        });

        Assert.True(closest > a.Radius, $"They came within {closest}.");
        Assert.Equal(Vector3.UnitX, frozen.Node.Position);
    }

    private static NavAgent NewAgent(Vector3 position, Vector3 destination) =>
        new SceneObject("Agent") { Position = position }
            .Add(new NavAgent { Speed = 2f, Acceleration = 100f, Destination = destination });
}
