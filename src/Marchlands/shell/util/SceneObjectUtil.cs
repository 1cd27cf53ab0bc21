namespace Marchlands;

/// <summary>Operations on scene objects and their renderers. An empty layer name leaves a renderer's layer as it is.</summary>
public sealed class SceneObjectUtil : Singleton<SceneObjectUtil>
{
    private const float DesignHeightOverWidth = 0.5625f;

    private readonly List<Renderer> _renderers = [];

    /// <summary>The first direct child with the tag.</summary>
    public SceneObject? FindChildByTag(SceneObject go, string tag) => go.Children.FirstOrDefault(child => child.Tag == tag);

    public void RemoveChildren(SceneObject go, bool clearInactive = false)
    {
        foreach (var child in go.Children.ToArray())
        {
            if (clearInactive || child.Active)
                child.Destroy();
        }
    }

    /// <summary>The first object of that name among the parent and all below it, active or not.</summary>
    public SceneObject? FindObjectByName(SceneObject parent, string name)
    {
        if (parent.Name == name)
            return parent;

        foreach (var child in parent.Children)
        {
            if (FindObjectByName(child, name) is { } found)
                return found;
        }

        return null;
    }

    public void RemoveChildByName(SceneObject? go, string childName)
    {
        if (go.IsAlive())
            go.Find(childName)?.Destroy();
    }

    /// <summary>Shrinks a panel to fit a screen narrower than 16:9, and answers the factor.</summary>
    public float ZoomToDesignResolution(SceneObject panel)
    {
        float aspect = Screen.Aspect;
        if (aspect >= GameDefine.DesignAspect)
            return 1;

        float factor = aspect / GameDefine.DesignAspect;
        panel.LocalScale = new Vector3(factor);
        return factor;
    }

    /// <summary>Gives the camera the whole degrees of field of view that show as much across as on a 16:9 screen.</summary>
    public float ZoomBattleCamera(Camera camera) =>
        camera.FieldOfView = (int)((float)Screen.Height / Screen.Width * GameDefine.BattleCameraFov / DesignHeightOverWidth);

    /// <summary>Sorts the sprites and meshes under an object. Sprites ignore a negative order, meshes an order of 0.</summary>
    public void ChangeSortOrders(SceneObject? obj, string? sortLayerName, int sortOrder)
    {
        foreach (var renderer in RenderersUnder(obj))
        {
            if (renderer is SpriteRenderer)
                Sort(renderer, sortLayerName, sortOrder, sortOrder >= 0);
            else if (renderer is MeshRenderer)
                Sort(renderer, sortLayerName, sortOrder, sortOrder != 0);
        }
    }

    /// <summary>Sorts the object's own sprite, which is also enabled, and its own first renderer.</summary>
    public void ChangeSortOrder(SceneObject? obj, string? sortLayerName, int sortOrder)
    {
        if (!obj.IsAlive())
            return;

        if (obj.Get<SpriteRenderer>() is { } sprite)
        {
            Sort(sprite, sortLayerName, sortOrder, sortOrder >= 0);
            sprite.Enabled = true;
        }

        if (obj.Get<Renderer>() is { } renderer)
            Sort(renderer, sortLayerName, sortOrder, sortOrder >= 0);
    }

    /// <summary>Sorts every renderer under an object; a negative order is ignored.</summary>
    public void ChangeRendererLayer(SceneObject? obj, string? sortLayerName, int sortOrder)
    {
        foreach (var renderer in RenderersUnder(obj))
            Sort(renderer, sortLayerName, sortOrder, sortOrder >= 0);
    }

    private List<Renderer> RenderersUnder(SceneObject? obj)
    {
        _renderers.Clear();
        if (obj.IsAlive())
            obj.CollectInChildren(_renderers, true);
        return _renderers;
    }

    private static void Sort(Renderer renderer, string? layer, int order, bool applyOrder)
    {
        if (!string.IsNullOrEmpty(layer))
            renderer.SortingLayer = layer;
        if (applyOrder)
            renderer.SortingOrder = order;
    }
}
