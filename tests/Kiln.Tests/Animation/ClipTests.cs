/*
 * Plays clips on scene objects in frames of chosen length and checks where tracks leave the
 * objects, which events were called and which clip or state is current. Slide supplies a clip that
 * moves from 0 to 10, so a position tells how far a clip has run. Each test builds its object
 * first, then plays and steps, since time passes for the player only through Step and StepFor.
 */
namespace Kiln.Tests;

public sealed class ClipTests : EngineTest
{
    /// <summary>
    /// Ten frames of 0.25 s make 2.5 s, five passes of the 0.5 s clip. Frames of 0.3125 s make
    /// 3.125 s, so six passes are complete and the seventh is under way. These frames do not divide
    /// the clip evenly, so its end falls inside a frame and must still count.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 1)]
    [InlineData(true, 0.25f, 5)]
    [InlineData(true, 0.3125f, 6)]
    public void AnEventAtTheVeryEndFiresOnceEachPass(bool loop, float frameSeconds, int passes)
    {
        Clip clip = Slide(0.5f);
        clip.Events.Add(new ClipEvent { Time = clip.Length, Method = "Greet", Text = "end" });
        var node = new SceneObject("door");
        // Although disabled, the probe must still receive the event's call.
        var probe = node.Add(new Probe { Enabled = false });
        var player = node.Add(new ClipPlayer { Clips = { ["open"] = clip } });

        player.Play("open", loop);
        Step(10, frameSeconds);
        Assert.Equal((passes, loop), (probe.Calls.Count(call => call == "hello end"), player.IsPlaying));
    }

    [Fact]
    public void AClipRunsAtItsOwnSpeedHoldsItsEndAndCanBeReplacedFromItsEvent()
    {
        Clip first = Slide(1f);
        first.Events.Add(new ClipEvent { Time = 1f, Method = "Wave" });
        var node = new SceneObject("door");
        var player = node.Add(new ClipPlayer { Clips = { ["first"] = first, ["second"] = Slide(2f) } });
        // The event at the end of "first" starts "second" from inside its own callback, so the
        // player must bear a change of clip while it is firing events.
        node.Add(new Probe { Enabled = false }).On = _ => player.Play("second");
        player.SetSpeed("first", 2f);
        player.Play("first");
        // A failed Play returns false and leaves "first" running, as the next position shows.
        Assert.False(player.Play("missing"));

        Step(1, 0.25f);
        // One frame of 0.25 s at double speed is 0.5 s of a 1 s clip: halfway, so 5.
        Assert.Equal(5f, node.Position.X);
        Step(3, 0.25f);
        // The second frame ends "first" and starts "second". The two frames left move that by 0.5
        // s of its 2 s, so 2.5; the doubled speed belongs to "first" alone.
        Assert.Equal(("second", 2.5f), (player.Current, node.Position.X));
        Step(20, 0.25f);
        Assert.Equal((null, 10f), (player.Current, node.Position.X));
    }

    [Fact]
    public void AMachineFollowsTriggersWithParametersAndReturnsAtAClipsEnd()
    {
        var machine = new SceneObject("ring").Add(new ClipMachine
        {
            States = { ["idle"] = Slide(1f), ["red"] = Slide(0.5f), ["blue"] = Slide(0.5f) },
            Start = "idle",
            Rules =
            [
                new() { To = "red", Trigger = "update", Parameter = "state", Value = -1 },
                new() { To = "blue", Trigger = "update", Parameter = "state", Value = 1 },
                new() { From = "blue", To = "idle", AtEnd = true },
            ],
        });
        // The parameter alone must not change the state; the rule also waits for its trigger.
        machine.SetInteger("state", 1);
        Step();
        Assert.Equal("idle", machine.State);
        machine.SetTrigger("update");
        Step();
        Assert.Equal("blue", machine.State);
        // Outlasts the 0.5 s of "blue", whose AtEnd rule needs no trigger.
        StepFor(0.6f);
        Assert.Equal("idle", machine.State);
    }

    [Fact]
    public void ASkeletonCarriesItsSlotsOnTurnedBonesAndMirrors()
    {
        var sprite = new Sprite(new PixelTexture(10, 10));
        var swing = new Clip { Tracks = [new() { Path = "arm", Property = TrackProperty.Angle, Keys = [[0, 0], [1, 90]] }] };
        var figure = new SceneObject("hero").Add(new SkeletonRenderer
        {
            Skeleton = new Skeleton
            {
                Bones =
                [
                    new() { Name = "body", Position = new(1, 0) },
                    new() { Name = "arm", Parent = "body", Position = new(0, 1) },
                ],
                Slots = [new() { Name = "sword", Parent = "arm", Position = new(2, 0), Sprite = sprite }],
                Animations = { ["atk"] = swing },
            },
        });
        // The bones and the slot add up to X = 1 + 0 + 2 = 3, and half the sprite's width adds
        // 0.05.
        Assert.Equal(3.05f, figure.Bounds.Max.X, 3);

        figure.Play("atk", loop: false);
        figure.FlipX = true;
        StepFor(2f);
        // Turned by 90 degrees, the slot's offset (2, 0) becomes (0, 2), which puts the sword at
        // (1, 3). FlipX mirrors that to (-1, 3), and the half width of 0.05 gives both bounds. The
        // 1 s swing does not loop, so its last angle still holds after 2 s.
        Assert.Equal((-1.05f, 3.05f), (MathF.Round(figure.Bounds.Min.X, 3), MathF.Round(figure.Bounds.Max.Y, 3)));
    }

    private static Clip Slide(float seconds) => new() { Tracks = [new() { Keys = [[0, 0], [seconds, 10]] }] };
}
