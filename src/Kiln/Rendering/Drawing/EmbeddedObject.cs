namespace Kiln;

/// <summary>Takes a scene object's renderers away from the cameras, so that the UI can draw them in its own order.</summary>
public sealed class EmbeddedObject : IDisposable
{
    private readonly RenderService _service = RenderService.Current;
    private readonly List<Renderer> _renderers = [];
    private readonly DrawQueue _queue = new();
    private SceneObject? _root;

    /// <summary>The object that is shown with all below it, or null for none.</summary>
    public SceneObject? Root
    {
        get => _root;
        set
        {
            _root = value;
            _renderers.Clear();
            _service.Embedded.Remove(this);
            if (value is not null)
            {
                _service.Embedded.Add(this);
            }
        }
    }

    /// <summary>Draws the renderers in their own order, inside the list's present clip and masks.</summary>
    /// <param name="list">The list, in the middle of a pass.</param>
    /// <param name="worldToPass">Takes the world, where the renderers are, into the space being drawn in.</param>
    public void Draw(DrawList list, in Matrix4x4 worldToPass)
    {
        DrawView view = DrawView.Front;
        foreach (Renderer renderer in _renderers)
        {
            if (renderer.IsRegistered)
            {
                renderer.IsSeen = true;
                _queue.Add(renderer, renderer.Node.Position, view);
            }
        }

        list.PushSpace(worldToPass);
        _queue.Flush(list, view);
        list.PopSpace();
    }

    /// <summary>Gives the renderers back to the cameras.</summary>
    public void Dispose() => Root = null;

    /// <summary>Marks the renderers that are under the root just now.</summary>
    internal void Claim(int stamp)
    {
        _renderers.Clear();
        if (_root.IsAlive())
        {
            _root.CollectInChildren(_renderers);
        }

        foreach (Renderer renderer in _renderers)
        {
            renderer.EmbeddedStamp = stamp;
        }
    }
}
