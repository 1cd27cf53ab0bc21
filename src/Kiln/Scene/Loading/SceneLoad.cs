namespace Kiln;

/// <summary>The loading of a scene: built on one frame, brought to life on a later one.</summary>
public sealed class SceneLoad : Operation
{
    /// <summary>The progress of a scene that is built and waits only for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly SceneSource _source;
    private readonly SceneMode _mode;
    private SceneObject? _built;

    internal SceneLoad(SceneSource source, SceneMode mode)
    {
        _source = source;
        _mode = mode;
    }

    /// <summary>While false, the load stays at <see cref="ReadyProgress"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene once the load is done; null if it could not be built, which is logged.</summary>
    public Scene? Scene { get; private set; }

    internal void Advance(SceneRegistry registry)
    {
        if (_built == null)
        {
            Log.Guard(() => _built = _source.Build());
            Progress = ReadyProgress;
            if (_built == null)
                Complete();
        }
        else if (AllowActivation)
        {
            Scene = registry.Activate(_source.Name, _built, _mode);
            Complete();
        }
    }
}
