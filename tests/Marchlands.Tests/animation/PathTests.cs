/*
 * Checks the path registry and the sequence that walks movers along its paths. The constructor
 * registers the same four nodes as straight legs and as a spline, then hands the registry to
 * PathAnimSequence, which looks paths up there by name. AddPath builds and registers a path, and
 * Play starts a sequence on the straight one with the shared mover. Action nodes count from 1,
 * whereas the registry's own calls count from 0. Movers cover one unit a second, so most expected
 * places can be read off the elapsed time.
 */
using GameFramework.SpriteAnim;
using MarlTween;

namespace Marchlands.Tests;

public sealed class PathTests : ClientTest
{
    /// <summary>
    /// The legs are 1, 2 and 3 units long, so a distance walked tells which leg the mover is on.
    /// </summary>
    private static readonly Vector3[] s_corner = [Vector3.Zero, new(1f, 0f, 0f), new(1f, 0f, 2f), new(4f, 0f, 2f)];

    private readonly NodePathManager _paths = new("");
    private readonly SceneObject _mover;

    public PathTests()
    {
        _mover = new SceneObject("mover");
        AddPath("Corner", LineType.Linear, s_corner);
        AddPath("curve", LineType.CatmullRom, s_corner);
        // The registry is shared by all sequences, so this must run before any test calls Play.
        PathAnimSequence.InitPathManager(_paths);
    }

    [Fact]
    public void A_spline_passes_through_its_nodes_and_a_closed_one_joins_smoothly()
    {
        Vector3[] samples = _paths.GetPath("CURVE")!, back = _paths.SubPathByNode("curve", 1, 3, isReversed: true)!;
        // Each span gives 100 samples and the last node adds one: three spans make 301, and nodes
        // 1 to 3 make 201.
        Assert.Equal((301, 201), (samples.Length, back.Length));
        AssertNear(s_corner[1], samples[100]);
        // The first span needs a node before the start, and the start mirrored from the second
        // node, (-1, 0, 0), fits: halfway, x is (1 + 0 + 9 - 1) / 16 = 0.5625 and z is -2 / 16 =
        // -0.125.
        AssertNear(new Vector3(0.5625f, 0f, -0.125f), samples[50]);
        AssertNear(s_corner[3], back[0]);
        Assert.Equal(samples[0], _paths.GetPathReversed("curve")![^1]);

        Vector3[] ring = AddPath("ring", LineType.CatmullRom, [.. s_corner, s_corner[0]]).m_createNodes;
        // The ring's last node repeats its first, so the first and last short pieces must point
        // almost the same way or there is a kink at the join.
        Assert.True(Vectors.Angle(ring[1] - ring[0], ring[^1] - ring[^2]) < 10f);
    }

    [Fact]
    public void Bad_names_and_nodes_are_told_and_give_nothing()
    {
        // Four nodes are numbered 0 to 3, so 4 is the first number past the end. A start behind
        // the end also gives null; walking backwards is asked for with the flag.
        Assert.Null(_paths.SubPathByNode("curve", 2, 1, false));
        Assert.Null(_paths.SubPathByNode("curve", 0, 4, false));
        Assert.Null(_paths.SubPathByNode("curve", 0, 5, false));
        ExpectError("End Node is out of the Index");
        // Zero is also the true place of node 0, so only the logged error tells a bad index from a
        // good one.
        Assert.Equal(Vector3.Zero, _paths.GetNode("curve", 4));
        ExpectError("node Index is out of Array!");

        _paths.RemovePath("CORNER");
        PathAnimSequence sequence = Play(new AnimationAction(1, 2));
        Step();
        Assert.False(sequence.playAnimationLock);
        Assert.Contains(LogLines, line => line.Contains("No path with that name (corner) exists!"));
    }

    [Fact]
    public void Overshoot_carries_round_a_corner_but_not_into_the_next_step()
    {
        PathAnimSequence sequence = Play(
            new AnimationAction(1, 3) { animationType = SPRITE_ACTION_ENUM.ATTACK }, new AnimationAction(3, 4));

        Step(1, 0.25f);
        Step(4, 0.25f);
        // After 1.25 seconds the mover has done the first leg of 1 and carries the remaining 0.25
        // into the second leg within the same step.
        AssertNear(new Vector3(1f, 0f, 0.25f), _mover.Position);
        AssertNear(Vector3.UnitZ, _mover.Forward);
        Step(6, 0.3f);
        // The time is now 3.05 seconds and the two legs are 3 long. The spare 0.05 is dropped: the
        // mover stands on the node and still shows the first step's action.
        AssertNear(s_corner[2], _mover.Position);
        Assert.Equal(SPRITE_ACTION_ENUM.ATTACK, sequence.now_anmiationType);
    }

    [Theory]
    [InlineData(AnimationLoopType.None, MoveType.Reversed, 1, 0f)]
    [InlineData(AnimationLoopType.RestartFromBeginning, MoveType.Normal, 2, 1f)]
    [InlineData(AnimationLoopType.PingPong_StopAtBegin, MoveType.Reversed, 4, 1f)]
    [InlineData(AnimationLoopType.PingPong_StopAtEnd, MoveType.Normal, 5, 1f)]
    public void A_step_repeats_by_its_kind_and_a_replay_is_no_longer(AnimationLoopType loop, MoveType way, int walks, float endX)
    {
        PathAnimSequence sequence = Play(new AnimationAction(1, 2) { m_loopType = loop, m_moveType = way, m_loopTime = 2 });
        for (int play = 0; play < 2; play++)
        {
            // A walk is one unit, or four quarter steps. With m_loopTime 2 a restart walks twice,
            // a ping-pong back to its beginning 4 times and one to its end 5. The lock must hold
            // until the very last quarter, and the second play must take as long, so the loop
            // count starts afresh.
            Step((walks * 4) - 1, 0.25f);
            Assert.True(sequence.playAnimationLock);
            Step(1, 0.25f);
            Assert.Equal((false, endX), (sequence.playAnimationLock, _mover.Position.X));
            sequence.PlaySpriteAnimation();
        }
    }

    [Theory]
    [InlineData(false, 2, 0f)]
    [InlineData(true, 1, 0f)]
    [InlineData(true, 2, -1f)]
    public void A_first_wait_turns_only_when_it_is_random_and_a_step_follows(bool random, int steps, float facingX)
    {
        // Fixed or random, the wait is at least 1 second, so after 0.75 the mover is still on node
        // 2.
        var wait = new AnimationAction(2, 2) { isRandom = random, m_delayTime = 1f, m_delayTime_min = 1f, m_delayTime_max = 2f };
        Play(new[] { wait, new AnimationAction(1, 2) }[..steps]);

        Step(3, 0.25f);

        Assert.Equal(s_corner[1], _mover.Position);
        // The random wait faces the start of the step that follows, from x 1 towards x 0; with no
        // following step there is nothing to face.
        Assert.Equal(facingX, _mover.Forward.X, 1e-4f);
    }

    [Fact]
    public void The_first_mover_to_finish_stops_all_and_a_latecomer_waits()
    {
        PathAnimSequence sequence = Play(new AnimationAction(1, 2));
        SceneObject delayed = new("delayed"), late = new("late");
        sequence.StopSpriteAnimation();
        sequence.AddMoveTransform(delayed, 0.5f);
        sequence.AddMoveTransform(_mover, 0f);
        sequence.PlaySpriteAnimation();
        sequence.AddMoveTransform(late, 0f);

        Step(8, 0.25f);

        // The first mover finishes after 1 second and ends the play, which leaves the delayed one
        // at 1 - 0.5 = 0.5 although the clock runs on to 2. A mover added during a play does not
        // move in it.
        Assert.Equal((1f, 0.5f, 0f), (_mover.Position.X, delayed.Position.X, late.Position.X));
    }

    [Fact]
    public void The_registry_tweens_an_object_along_a_whole_path()
    {
        _paths.PathMove(_mover, "curve", speed: 2f);
        StepFor(1f);
        // Two units along straight legs would reach z 1; the spline is a little longer, so the
        // mover may lag slightly.
        Assert.InRange(_mover.Position.Z, 0.8f, 1.1f);
        StepFor(2.3f);
        AssertNear(s_corner[^1], _mover.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}.");

    /// <summary>
    /// The nodes are copied so that the shared array cannot be changed through a path. CreateNodes
    /// fills the samples and so comes before the path is registered and used.
    /// </summary>
    private NodePath AddPath(string name, LineType type, Vector3[] nodes)
    {
        NodePath path = new SceneObject(name)
            .Add(new NodePath { m_lineType = type, m_nodes = [.. nodes], m_nodeCount = nodes.Length });
        path.CreateNodes();
        _paths.AddPath(name, path);
        return path;
    }

    private PathAnimSequence Play(params AnimationAction[] steps)
    {
        PathAnimSequence sequence = new SceneObject("sequence")
            .Add(new PathAnimSequence { pathName = "corner", actionList = [.. steps], m_count = steps.Length });
        sequence.AddMoveTransform(_mover, 0f);
        sequence.PlaySpriteAnimation();
        return sequence;
    }
}
