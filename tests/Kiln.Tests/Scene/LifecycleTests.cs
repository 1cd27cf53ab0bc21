/*
 * Checks the order in which the engine calls components, routines, timed calls, Java messages and
 * scene loads. A test builds objects, advances the clock with Step (a number of frames and the
 * seconds in each), and compares Probe.Calls with the exact expected sequence. Adding a component
 * to an active object runs its first hooks at once, so some calls are already recorded before any
 * Step. Routines made by Note write into the same list, which shows where in a frame they resume.
 */
namespace Kiln.Tests;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Destroy inside the tick only marks the object: the routine, the late tick and the
    /// end-of-frame routine still run before "deactivated destroyed". A frame of 0.04 s is long
    /// enough for two fixed steps, and the second frame adds nothing.
    /// </summary>
    [Fact]
    public void AFrameRunsItsHooksInOrderAndDestroysLast()
    {
        var probe = new SceneObject("a").Add<Probe>();
        probe.On = call =>
        {
            if (call == "tick")
                probe.Node.Destroy();
        };
        probe.StartRoutine(Note(probe, Wait.NextFrame, "routine"));
        probe.StartRoutine(Note(probe, Wait.EndOfFrame, "end"));
        Step(2, 0.04f);
        Assert.Equal(
            "created activated started fixed fixed tick routine late end deactivated destroyed", string.Join(' ', probe.Calls));
        Assert.False(probe.IsAlive() || probe.Node.IsAlive());
    }

    /// <summary>
    /// Showing the parent creates and activates the child, and toggling Enabled adds one more pair
    /// of calls, but "started" comes only once, in the next frame. The 0.001 s frame is too short
    /// for a fixed step. The object hidden by its own flag is not created, so its destruction is
    /// silent too.
    /// </summary>
    [Fact]
    public void AHiddenObjectIsCreatedWhenFirstShownAndAToggledOneTicksOnce()
    {
        var parent = new SceneObject("parent") { Active = false };
        var probe = new SceneObject("child", parent).Add<Probe>();
        var never = new SceneObject("never", parent) { Active = false }.Add<Probe>();
        Step();
        Assert.Empty(probe.Calls);

        parent.Active = true;
        probe.Enabled = false;
        probe.Enabled = true;
        Step(1, 0.001f);
        parent.DestroyNow();
        Assert.Equal(
            "created activated deactivated activated started tick late deactivated destroyed", string.Join(' ', probe.Calls));
        Assert.Empty(never.Calls);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCallbackOrRoutine()
    {
        var node = new SceneObject("a");
        var failing = node.Add(new Probe { On = _ => throw new InvalidOperationException("boom") });
        var healthy = node.Add<Probe>();
        Routine routine =
            failing.StartRoutine(Note(failing, Wait.Until(() => throw new InvalidOperationException("boom")), "never"));
        Step(2, 0.001f);
        ExpectError("boom");
        // The lists can only be equal because Probe records a call before it invokes On, which
        // throws. An added "never" would make them differ.
        Assert.Equal(healthy.Calls, failing.Calls);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void RoutinesCountFrameEndsAndSecondsAndStopWithTheirObject()
    {
        var probe = new SceneObject("a").Add<Probe>();
        var frames = new List<int>();
        Routine routine = probe.StartRoutine(Steps());
        Step(9, 0.25f);
        probe.Node.Active = false;
        probe.Node.Active = true;
        Step(9, 0.25f);
        Assert.Equal([0, 1, 2, 6, 7], frames);
        Assert.True(routine.IsDone);

        IEnumerator<Wait> Steps()
        {
            // The routine runs at once in frame 0, then resumes at the ends of frames 1 and 2. One
            // second at 0.25 s a frame leads to frame 6, and the nested routine takes one frame
            // more, to 7. The last second would end in frame 11, but hiding the object after frame
            // 9 stops the routine, so -1 is not added.
            Wait[] waits =
                [Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(1f), Wait.For(Note(probe, default, "")), Wait.Seconds(1f)];
            foreach (Wait wait in waits)
            {
                frames.Add(Clock.Frame);
                yield return wait;
            }

            frames.Add(-1);
        }
    }

    [Fact]
    public void TimedCallsReachAnInactiveObjectUntilCancelledByName()
    {
        var probe = new SceneObject("a").Add<Probe>();
        probe.Calls.Clear();
        // A method group is passed so that the call can be cancelled by the name "Reverse"; the
        // lambda below stays. Calls keep to their due times 0, 1 and 2, so the first comes in the
        // frame at 0.25 and the next at 1, not 1.25.
        probe.CallRepeating(probe.Calls.Reverse, 0f, 1f);
        probe.CallRepeating(() => probe.Calls.Add($"{Clock.Time}"), 0f, 1f);
        probe.Node.Active = false;
        probe.CancelCalls(nameof(probe.Calls.Reverse));
        Step(8, 0.25f);
        Assert.Equal(["deactivated", "0.25", "1", "2"], probe.Calls);
    }

    [Fact]
    public void ACopyKeepsAuthoredMembersWithItsReferencesPointingIntoItself()
    {
        // Hooks do not run under a dormant root, so the original holds only "authored". The copy
        // is live and gets its own list, to which its hooks then add.
        SceneObject root = SceneObject.CreateDormant("unit");
        var original = root.Add(new Probe { Calls = ["authored"], Friend = new SceneObject("hand", root) { Active = false } });

        SceneObject copy = root.Copy();
        Probe probe = copy.Get<Probe>()!;
        Assert.Same(copy.Find("hand"), probe.Friend);
        Assert.False(probe.Friend!.Active);
        Assert.Equal(["authored", "created", "activated"], probe.Calls);
        Assert.Equal(["authored"], original.Calls);
    }

    [Fact]
    public void AJavaMessageArrivesOnTheNextFrameAlsoAtAMethodWithoutParameters()
    {
        var probe = new SceneObject("Plugin", new SceneObject("Manager")).Add(new Probe { Enabled = false });
        JavaBridge.SendMessage("Plugin", "Greet", "you");
        JavaBridge.SendMessage("Plugin", "Wave", "ignored");
        // No "destroyed" is expected afterwards: a message with this name must leave the probe
        // alone.
        JavaBridge.SendMessage("Plugin", nameof(probe.DestroyNow), "");
        Assert.Equal(["created"], probe.Calls);
        Step();
        Assert.Equal(["created", "hello you", "wave"], probe.Calls);
        Assert.Throws<JavaException>(() => new JavaObject("com.example.Missing"));
    }

    [Fact]
    public void ASceneWaitsAtNinetyPercentAndItsUnloadGivesTheOldestSceneBack()
    {
        foreach (string name in new[] { "start", "battle" })
            Scenes.Register(new SceneSource(name, () => new SceneObject($"{name}Root", SceneObject.CreateDormant(name)).Root));
        Scene start = Scenes.Load("start", SceneMode.Single)!;
        SceneLoad load = Scenes.LoadAsync("battle", SceneMode.Additive)!;
        load.AllowActivation = false;
        Step(5);
        // With activation held back, progress stops at 0.9 and the scene's objects cannot be found
        // yet.
        Assert.Equal((0.9f, null), (load.Progress, Scenes.Find("battleRoot")));

        load.AllowActivation = true;
        Step();
        Scenes.Active = load.Scene!;
        // Both objects are made while the battle scene is active, so they belong to it; only the
        // kept one outlives its unloading.
        SceneObject unit = new("unit"), kept = new("kept");
        kept.KeepAcrossScenes();
        Scenes.UnloadAsync(load.Scene!);
        Step();
        Assert.Equal((start, false, true), (Scenes.Active, unit.IsAlive(), kept.IsAlive()));

        Assert.Null(Scenes.LoadAsync("missing", SceneMode.Additive));
        ExpectError("missing");
    }

    private static IEnumerator<Wait> Note(Probe probe, Wait wait, string call)
    {
        yield return wait;
        probe.Calls.Add(call);
    }
}
