/*
 * Checks tweens by running them on the engine's clock and reading the values they write. Tests
 * advance in exact steps with Step, or by a duration with StepFor, and compare positions, times
 * and counts of callbacks. Besides timing, they cover who may end a tween, in which order a
 * sequence runs its parts, and what an ended tween still holds on to.
 */
namespace Kiln.Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }

        Assert.Equal([0.25f, 0.75f, 0.125f], [Ease.InQuad.Apply(0.5f), Ease.OutQuad.Apply(0.5f), Ease.InOutQuad.Apply(0.25f)]);
    }

    [Fact]
    public void TheStartIsReadAfterTheDelayAndTheTimeScaleActsInFlight()
    {
        var node = new SceneObject("node");
        Tween tween = node.TweenPosition(new Vector3(20, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        node.Position = new Vector3(10, 0, 0);
        // Half of this second is the delay. The other half covers half the way from 10, the
        // position when the delay ends, to 20, which gives 15; a start read at creation would give
        // 10.
        Step(4, 0.25f);
        Assert.Equal(15f, node.Position.X, 3);

        tween.TimeScale = 0f;
        Step(4, 0.25f);
        Assert.Equal(15f, node.Position.X, 3);

        tween.TimeScale = 2f;
        // At double speed, a frame of 0.25 s covers the half second that is left.
        Step(1, 0.25f);
        Assert.Equal((20f, false), (node.Position.X, tween.IsActive));
    }

    /// <summary>
    /// Zero loops still play once. With yoyo the second loop runs back, so it ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1f, 1f)]
    [InlineData(3, false, 3f, 1f)]
    [InlineData(2, true, 2f, 0f)]
    public void LoopsEndWhereTheyShould(int loops, bool yoyo, float seconds, float end)
    {
        double value = -1, completedAt = 0;
        Tween.Between(null, 0, 1, 1f, v => value = v).SetLoops(loops, yoyo).OnComplete(() => completedAt = Clock.Time);
        Step(20, 0.25f);
        Assert.Equal((end, seconds), ((float)value, (float)completedAt));
    }

    [Fact]
    public void KillingWithCompletionCallsBackAtOnceAndOnceEvenFromTheCallback()
    {
        var node = new SceneObject("node");
        int calls = 0;
        node.TweenScale(Vector3.Zero, 5f).SetDelay(1f).OnComplete(() =>
        {
            // The callback kills again while the first kill is still completing the tween, and
            // must not be called a second time.
            calls++;
            Tween.KillAll(node, complete: true);
        });
        Tween light = node.TweenPosition(Vector3.One, 5f).SetGroup(TweenGroup.Light);

        // Completing works even during the delay: the scale jumps to its end and the callback runs
        // at once. The tween in the Light group is left alone.
        Tween.KillAll(node, complete: true);
        Assert.Equal((1, Vector3.Zero, true), (calls, node.LocalScale, light.IsPlaying));
        StepFor(7f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensAndTheirFollowersSilently()
    {
        var node = new SceneObject("node");
        node.TweenPosition(Vector3.One, 1f).OnComplete(() => Assert.Fail())
            .Then(Tween.Timer(null, 1f)).OnComplete(() => Assert.Fail());
        node.DestroyNow();
        StepFor(3f);
        // The timer has no target of its own, so it must end together with the tween it follows.
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void AnEndedTweenKeepsNothingAliveThroughItsCallbacks()
    {
        (Tween finished, WeakReference first) = Holding(seconds: 1f);
        (Tween part, WeakReference second) = Holding(seconds: 60f);
        TweenSequence killed = new TweenSequence().Append(part);
        StepFor(0.5f);
        killed.Kill();
        StepFor(1f);

        GC.Collect();
        Assert.Equal((false, false), (first.IsAlive, second.IsAlive));
        // The tweens themselves are kept alive past the collection. Otherwise the objects could
        // vanish along with them, which would prove nothing about the callbacks.
        GC.KeepAlive((finished, killed));

        // A separate method keeps the held object out of the test's own locals, which could keep
        // it alive.
        static (Tween, WeakReference) Holding(float seconds)
        {
            object held = new();
            Tween tween = Tween.Between(null, 0, 1, seconds, _ => GC.KeepAlive(held)).OnComplete(() => GC.KeepAlive(held));
            return (tween, new WeakReference(held));
        }
    }

    [Fact]
    public void AKeptTweenPlaysBackAndRestarts()
    {
        double value = 0;
        int completions = 0;
        Tween tween = Tween.Between(null, 0, 4, 1f, v => value = v).SetAutoKill(false).OnComplete(() => completions++);
        StepFor(1f);
        tween.PlayBackwards();
        StepFor(1.1f);
        // Arriving back at the start does not count as a completion.
        Assert.Equal((0d, 1, false), (value, completions, tween.IsPlaying));

        tween.Restart();
        StepFor(1f);
        Assert.Equal((4d, 2), (value, completions));
    }

    [Fact]
    public void ALoopedSequenceRunsItsPartsInOrderAndSkipsNoCallback()
    {
        var node = new SceneObject("node");
        var seen = new List<float>();
        new TweenSequence()
            .Append(node.TweenAxis(0, 1f, 0.2f)).Join(node.TweenAxis(1, 10f, 0.1f))
            .AppendCallback(() => seen.Add(node.Position.X + node.Position.Y))
            .Append(node.TweenAxis(0, 5f, 0.2f))
            .AppendCallback(() => seen.Add(node.Position.X))
            .SetLoops(2);
        // A frame of 0.3 s is longer than a part, so frames pass over callbacks. Each must still
        // see its own moment: x 1 plus y 10 gives 11, before x moves on to 5.
        Step(4, 0.3f);
        Assert.Equal([11f, 5f, 11f, 5f], seen);
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.CatmullRom)]
    public void APathIsWalkedEvenlyThroughItsPointsFacingAhead(PathShape shape)
    {
        var node = new SceneObject("node");
        var reached = new List<int>();
        node.TweenPath([new(4, 0, 0), new(4, 0, 12)], 4f, shape, lookAhead: 0.01f, wayPointReached: reached.Add)
            .SetEase(Ease.Linear);
        // The path is 16 long and takes 4 s, so one second leads to the corner. The tolerance is
        // for the curved shape, which is a little longer.
        StepFor(1f);
        Assert.True(Vector3.Distance(node.Position, new Vector3(4, 0, 0)) < 0.6f, node.Position.ToString());
        StepFor(3f);
        Assert.Equal(new Vector3(4, 0, 12), node.Position);
        Assert.True(Vectors.Angle(node.Forward, Vector3.UnitZ) < 2f);
        // Index 0 is the starting position, which is reported as well.
        Assert.Equal([0, 1, 2], reached);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndEndsWhereItBegan()
    {
        var node = new SceneObject("node") { LocalPosition = Vector3.One };
        float farthest = 0f;
        node.TweenShake(1f, 0.5f, vibrato: 20)
            .OnUpdate(() => farthest = MathF.Max(farthest, Vector3.Distance(node.LocalPosition, Vector3.One)));
        StepFor(1f);
        // The lower bound shows that it really shakes; the upper one leaves room for rounding.
        Assert.InRange(farthest, 0.3f, 0.501f);
        Assert.Equal(Vector3.One, node.LocalPosition);
    }
}
