namespace Kiln.Ui;

/// <summary>
/// Draws a scene object in a graph instead of through the cameras. One unit of its local position and scale is one UI unit.
/// </summary>
public sealed class UiSceneWrapper
{
    private readonly EmbeddedObject _embedded = new();

    public UiSceneWrapper(SceneObject? target = null) => Target = target;

    /// <summary>Cuts the object off with the lists and clipping components around the graph.</summary>
    public bool Masked { get; set; }

    /// <summary>The object shown, or null. One that is replaced is deactivated and left to the caller.</summary>
    public SceneObject? Target
    {
        get => _embedded.Root.IsAlive() ? _embedded.Root : null;
        set => SetTarget(value, copyMaterials: false);
    }

    public void SetTarget(SceneObject? target, bool copyMaterials)
    {
        if (Target is { } old && old != target)
        {
            // Otherwise the cameras would show it, at UI scale, until it is destroyed.
            old.Active = false;
        }

        _embedded.Root = target;
        if (target is null)
        {
            return;
        }

        target.SetParent(null, keepWorldPose: false);
        target.KeepAcrossScenes();
        if (copyMaterials)
        {
            List<Renderer> renderers = [];
            target.CollectInChildren(renderers, includeInactive: true);
            renderers.ForEach(static renderer => renderer.Material = renderer.Material?.Copy());
        }
    }

    /// <summary>Destroys the object shown.</summary>
    public void Dispose()
    {
        SceneObject? target = Target;
        Target = null;
        target?.Destroy();
    }

    internal void Paint(UiPainter painter, in PaintState state)
    {
        if (Target is not null)
        {
            painter.SceneObject(state, _embedded, Masked);
        }
    }
}
