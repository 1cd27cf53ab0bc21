namespace Kiln;

public sealed partial class SceneObject
{
    /// <summary>
    /// Makes a live copy of this subtree under a parent, or at the top of the active scene, with the same names, local values,
    /// active flags and authored members. References into the subtree point into the copy. Hooks run before this returns.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        SceneObject copy = CopyDormant();
        parent = parent.OrNull();
        copy.Attach(parent, parent == null ? Scenes.Active : null);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Like <see cref="Copy"/>, but the copy lies in no scene until it is given a live parent.</summary>
    public SceneObject CopyDormant()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' has been destroyed and cannot be copied.");
        var copies = new Dictionary<EngineObject, EngineObject>();
        SceneObject root = CopyStructure(null, copies);
        foreach ((EngineObject original, EngineObject copy) in copies)
        {
            if (original is Component)
                AuthoredMembers.Copy(original, copy, copies);
        }

        return root;
    }

    private SceneObject CopyStructure(SceneObject? parent, Dictionary<EngineObject, EngineObject> copies)
    {
        var copy = new SceneObject(Name, parent, null)
        {
            Tag = Tag,
            Layer = Layer,
            _active = _active,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        copies[this] = copy;
        foreach (Component component in _components)
            copies[component] = copy.Add(component.GetType());
        foreach (SceneObject child in _children)
            child.CopyStructure(copy, copies);
        return copy;
    }
}
