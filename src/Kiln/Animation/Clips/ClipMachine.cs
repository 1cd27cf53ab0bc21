namespace Kiln;

/// <summary>Picks its object's clip by rules over triggers and integer parameters. Each state is one clip.</summary>
public sealed class ClipMachine : Component, ISteppedComponent
{
    private readonly ClipPlayback _playback = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);

    [Authored]
    public Dictionary<string, Clip> States { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The state that it enters whenever it begins to work; null for none.</summary>
    [Authored]
    public string? Start { get; set; }

    /// <summary>Once a frame, the first that holds is followed.</summary>
    [Authored]
    public ClipRule[] Rules { get; set; } = [];

    public string? State { get; private set; }

    /// <summary>Whether any rule asks for the trigger.</summary>
    public bool HasTrigger(string name) => Array.Exists(Rules, rule => rule.Trigger == name);

    /// <summary>It stays set until a rule uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetInteger(string name, int value) => _integers[name] = value;

    public int GetInteger(string name) => _integers.GetValueOrDefault(name);

    void ISteppedComponent.Advance(float seconds)
    {
        foreach (ClipRule rule in Rules)
        {
            if (!Holds(rule))
                continue;
            if (rule.Trigger != null)
                ResetTrigger(rule.Trigger);
            Enter(rule.To);
            break;
        }

        _playback.Advance(Node, seconds);
    }

    protected override void Activated()
    {
        Engine.Service<ComponentStepper.Clips>().Add(this);
        Enter(Start);
    }

    // Only a trigger restarts the present state; a lasting condition would do so on every frame.
    private bool Holds(ClipRule rule) =>
        (rule.From == null || rule.From == State)
        && (rule.Trigger == null ? rule.To != State : _triggers.Contains(rule.Trigger))
        && (rule.Parameter == null || GetInteger(rule.Parameter) == rule.Value)
        && (!rule.AtEnd || _playback.Clip == null);

    private void Enter(string? state)
    {
        State = state;
        _playback.Stop();
        if (state == null)
            return;
        if (States.TryGetValue(state, out Clip? clip))
            _playback.Play(Node, clip, clip.Loop);
        else
            Log.Warn($"'{Node.Path}' has no state '{state}'.");
    }
}
