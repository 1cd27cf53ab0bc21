namespace Kiln;

/// <summary>Plays named clips on its object, one at a time. A clip that ends leaves its last pose.</summary>
public sealed class ClipPlayer : Component, ISteppedComponent
{
    private readonly ClipPlayback _playback = new();
    private readonly Dictionary<string, float> _speeds = new(StringComparer.Ordinal);
    private string _current = "";

    /// <summary>The clips, by the names that they are played by.</summary>
    [Authored]
    public Dictionary<string, Clip> Clips { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The name of the clip that starts whenever the component begins to work.</summary>
    [Authored]
    public string? AutoPlay { get; set; }

    public bool IsPlaying => _playback.Clip != null;

    /// <summary>The name of the clip that is running; null when none is.</summary>
    public string? Current => IsPlaying ? _current : null;

    /// <summary>Starts a clip from its beginning.</summary>
    /// <param name="loop">Null leaves it to the clip.</param>
    /// <returns>False, with a warning, when there is no such clip; what was playing goes on.</returns>
    public bool Play(string name, bool? loop = null)
    {
        if (!Clips.TryGetValue(name, out Clip? clip))
        {
            Log.Warn($"'{Node.Path}' has no clip '{name}'.");
            return false;
        }

        _current = name;
        _playback.Play(Node, clip, loop ?? clip.Loop);
        return true;
    }

    public void Stop() => _playback.Stop();

    /// <summary>Sets how fast this player runs one clip, now and whenever it plays it again.</summary>
    public void SetSpeed(string name, float speed) => _speeds[name] = speed;

    public float SpeedOf(string name) => _speeds.GetValueOrDefault(name, 1f);

    void ISteppedComponent.Advance(float seconds) => _playback.Advance(Node, seconds * SpeedOf(_current));

    protected override void Activated()
    {
        Engine.Service<ComponentStepper.Clips>().Add(this);
        if (AutoPlay != null && !IsPlaying)
            Play(AutoPlay);
    }

    protected override void Deactivated() => Stop();
}
