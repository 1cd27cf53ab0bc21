namespace Kiln;

/// <summary>A node of the scene graph: a name, a place in space, children and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = [];
    private SceneObject? _parent;
    private Scene? _scene;
    private bool _active = true;

    /// <summary>Makes an object under a parent, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, parent == null ? Scenes.Active : null) =>
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;

    private SceneObject(string name, SceneObject? parent, Scene? scene)
    {
        Name = name;
        Attach(parent, scene);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>0 to 31; cameras and physics queries pick objects by masks of layers.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own flag. Setting it runs the hooks of the whole subtree before returning.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the object and all its ancestors are active, in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The parent, or null at the top of a scene. Change it with <see cref="SetParent"/>.</summary>
    public SceneObject? Parent => _parent;

    /// <summary>The children in order; a live view, so walk a copy when moving or destroying them at once.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public SceneObject Root => _parent?.Root ?? this;

    /// <summary>The scene that the object lies in; null for a dormant one.</summary>
    public Scene? Scene => Root._scene;

    /// <summary>Whether the object lies in no scene, as those of a template do. No hook runs on a dormant object.</summary>
    public bool IsDormant => Scene == null;

    /// <summary>The names from the top of the scene down to this object, joined by '/'.</summary>
    public string Path => _parent == null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>The place among the parent's children, or among the top objects of the scene.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Counts up each time the object stops being active, which is how its routines notice.</summary>
    internal int Deactivations { get; private set; }

    private List<SceneObject>? Siblings => _parent?._children ?? _scene?.RootList;

    /// <summary>Makes the top of a tree that lies in no scene. Children made under it are dormant too.</summary>
    public static SceneObject CreateDormant(string name) => new(name, null, null);

    /// <summary>Moves the object under another, or with null (or a destroyed parent) to the top of its scene.</summary>
    /// <param name="keepWorldPose">Whether it stays where it is in the world, or keeps its local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == _parent || IsDestroyed)
            return;
        if (parent != null && parent.IsUnder(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}', which lies under it.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Attach(parent, parent == null ? Scene : null);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Moves a top object out of its scene, so that no load or unload of scenes destroys it.</summary>
    public void KeepAcrossScenes()
    {
        if (_parent == null && _scene != null)
            Attach(null, Engine.Service<SceneRegistry>().Lasting);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (_parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first descendant, active or not, at a path of child names joined by '/'; null when there is none.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path) => path.IsEmpty ? this : FindAmong(_children, path, activeOnly: false);

    /// <summary>The same for scripts, which cannot pass a span.</summary>
    public SceneObject? Find(string path) => Find(path.AsSpan());

    public override string ToString() => Name;

    internal static SceneObject? FindAmong(List<SceneObject> objects, ReadOnlySpan<char> path, bool activeOnly)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (SceneObject candidate in objects)
        {
            if (!name.SequenceEqual(candidate.Name) || (activeOnly && !candidate.ActiveInHierarchy))
                continue;
            if ((slash < 0 ? candidate : FindAmong(candidate._children, path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Looks for the start of a path at any depth below active objects.</summary>
    internal static SceneObject? Search(List<SceneObject> objects, ReadOnlySpan<char> path)
    {
        SceneObject? found = FindAmong(objects, path, activeOnly: true);
        for (int i = 0; found == null && i < objects.Count; i++)
            found = objects[i].ActiveInHierarchy ? Search(objects[i]._children, path) : null;
        return found;
    }

    /// <summary>Puts the object at the end of a parent's children or of a scene's top objects. No hook runs.</summary>
    internal void Attach(SceneObject? parent, Scene? scene)
    {
        // Searching from the end makes emptying a long list back to front cheap.
        if (Siblings is { } siblings)
            siblings.RemoveAt(siblings.LastIndexOf(this));
        _parent = parent;
        _scene = scene;
        Siblings?.Add(this);
        MarkMoved();
    }
}
