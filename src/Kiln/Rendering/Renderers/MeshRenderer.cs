namespace Kiln;

/// <summary>Draws a mesh with its material's main texture.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _ownMesh;

    /// <summary>The mesh, which other renderers may share.</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh, after it has been replaced by a copy that only this renderer has; a quad if there was none.</summary>
    public Mesh OwnMesh => Mesh is not null && Mesh == _ownMesh ? Mesh : Mesh = _ownMesh = Mesh?.Copy() ?? Mesh.Quad();

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override void Draw(DrawList list, in DrawView view)
    {
        if (Mesh is { } mesh && mesh.IsAlive())
        {
            list.AddMesh(mesh, UseMaterial(list), Node.LocalToWorld);
        }
    }
}
