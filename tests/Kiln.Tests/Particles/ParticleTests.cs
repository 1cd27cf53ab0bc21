/*
 * Runs particle emitters for exact spans of time and checks their counts, sprite frames, geometry
 * and styling. Results are read from the emitter itself or from the draw list that the last step
 * left in RenderService. Tests that read the list therefore need a camera in the scene and a Step
 * before they look.
 */
namespace Kiln.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void AnEmitterWaitsBurstsEmitsAtItsRateAndStopsWithItsLastParticle()
    {
        var emitter =
            new SceneObject("spark").Add(new ParticleEmitter { StartDelay = 0.5f, Burst = 5, Rate = 8, Lifetime = new(2f) });
        Step(1, 0.25f);
        Assert.Equal((0, false), (emitter.Particles.Length, emitter.IsStopped));
        Step(6, 0.25f);
        // After 1.75 s, 0.5 s of it delay, emission is already over: the burst of 5 and one second
        // at rate 8 make 13.
        Assert.Equal((13, false), (emitter.Particles.Length, emitter.IsEmitting));

        emitter.TimeScale = 0f;
        // These 5 s exceed the lifetime of 2 s, so a particle that aged at time scale 0 would be
        // gone.
        Step(20, 0.25f);
        Assert.Equal(13, emitter.Particles.Length);
        emitter.TimeScale = 1f;
        Step(8, 0.25f);
        Assert.True(emitter.IsStopped);

        // Switching the node off and on starts the finished emitter anew.
        emitter.Node.Active = false;
        emitter.Node.Active = true;
        Assert.False(emitter.IsStopped);
    }

    [Fact]
    public void SetParticlesShowTheFrameThatTheirRemainingLifetimeNames()
    {
        var sprite = new Sprite(new PixelTexture(4, 4));
        var emitter = new SceneObject("crowd").Add(new ParticleEmitter { Sprites = [.. Enumerable.Repeat(sprite, 120)] });
        // 120 frames over 6 s are 20 a second, so an age of frame / 20 names that very frame.
        // Rounding in the subtraction must not tip it into the one before.
        for (int frame = 0; frame < 120; frame++)
            Assert.Equal(frame, emitter.FrameOf(new Particle { StartLifetime = 6f, RemainingLifetime = 6f - (frame / 20f) }));
    }

    [Fact]
    public void ALoopingEmitterWithATrailIsOneBatchAndAllocatesNothing()
    {
        new SceneObject("camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        var node = new SceneObject("fire");
        node.Add(new ParticleEmitter
        {
            Loop = true,
            Prewarm = true,
            Rate = 100,
            Speed = new(1, 2),
            WorldSpace = true,
            Spin = new(0, 90)
        });
        node.Add<Trail>();
        node.TweenPosition(Vector3.One, 0.5f).SetLoops(Tween.Forever, yoyo: true);
        // Runs before measuring, so that particles and trail have reached their steady number.
        StepFor(3f);

        Assert.Equal(0, Allocations.Of(() => StepFor(2f)));
        Assert.Equal(1, RenderService.Current.List.DrawCalls);
        // A hundred live particles of four corners make 400 vertices, which leaves up to 100 for
        // the trail.
        Assert.InRange(RenderService.Current.List.Vertices.Length, 400, 500);
    }

    [Fact]
    public void AnUprightEmitterRisesUpTheScreenUnderAnyCameraAndAMissilePointsItsWay()
    {
        var eye = new SceneObject("camera") { Position = new Vector3(0, 10, 0), EulerAngles = new Vector3(90, 90, -60) };
        eye.Add<Camera>();
        var node = new SceneObject("arrow") { EulerAngles = new Vector3(0, 35, 0) };
        node.Add(
            new ParticleEmitter { Upright = true, Facing = ParticleFacing.Travel, Burst = 1, Centre = new Vector3(0, 2, 0) });
        Step();
        // This move between two steps gives the particle its direction of travel, along x,
        // whatever the node's own turn of 35 degrees.
        node.Position = Vector3.UnitX;
        Step();

        ReadOnlySpan<Vertex> quad = RenderService.Current.List.Vertices;
        // Corners 0 and 2 are diagonal, so their mean is the quad's centre. The camera looks
        // straight down, and the offset of 2 must follow its up axis, not the world's.
        Assert.InRange(Vector3.Distance(node.Position + (eye.Up * 2), (quad[0].Position + quad[2].Position) / 2), 0, 1e-4f);
        Assert.InRange(Vector3.Distance(Vector3.UnitX, quad[1].Position - quad[0].Position), 0, 1e-4f);
    }

    [Fact]
    public void AStyleIsAppliedOnceHoweverOftenItsObjectIsCopied()
    {
        var node = new SceneObject("effect");
        new SceneObject("sparks", node).Add(new ParticleEmitter { StartSize = 3, SortingOrder = 1 });
        node.Add(new EffectStyle { Layer = "6", Order = 10, Size = 2 });
        ParticleEmitter copy = node.Copy().GetInChildren<ParticleEmitter>()!;
        // Order adds up (1 + 10) and size multiplies (3 * 2); a second application to the copy
        // would give 21 and 12.
        Assert.Equal(("6", 11, 6), (copy.SortingLayer, copy.SortingOrder, copy.StartSize));
    }
}
