namespace Marchlands;

/// <summary>A clip that colours every sprite and mesh of an object and its descendants.</summary>
public abstract class RendererPlayable : CutSceneClip
{
    protected List<SpriteRenderer> Sprites { get; private set; } = [];

    protected List<MeshRenderer> Meshes { get; private set; } = [];

    protected abstract SceneObject? Target { get; }

    public override void SceneStarted()
    {
        Sprites = Target.OrNull()?.GetAllInChildren<SpriteRenderer>() ?? [];
        Meshes = Target.OrNull()?.GetAllInChildren<MeshRenderer>() ?? [];
    }
}
