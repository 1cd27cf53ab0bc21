/*
 * Gives the lifecycle tests a component whose overridden hooks all go through Note, so that one
 * list holds the whole sequence of calls.
 */
namespace Kiln.Tests;

/// <summary>Writes its hooks into a shared list, and runs what a test hangs on them.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Marked as authored, so Copy carries it over to the new object.
    /// </summary>
    [Authored] public List<string> Calls { get; set; } = [];

    [Authored] public SceneObject? Friend { get; set; }

    public Action<string>? On { get; set; }

    protected override void Created() => Note("created");
    protected override void Activated() => Note("activated");
    protected override void Started() => Note("started");
    protected override void FixedTick() => Note("fixed");
    protected override void Tick() => Note("tick");
    protected override void LateTick() => Note("late");
    protected override void Deactivated() => Note("deactivated");
    protected override void Destroyed() => Note("destroyed");

    /// <summary>
    /// Reached by its name through JavaBridge, which also finds private methods.
    /// </summary>
    private void Greet(string name) => Note($"hello {name}");

    private void Wave() => Note("wave");

    private void Note(string call)
    {
        // Recorded first, so that a call is still listed when On throws.
        Calls.Add(call);
        On?.Invoke(call);
    }
}
