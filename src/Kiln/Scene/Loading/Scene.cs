namespace Kiln;

/// <summary>A set of scene objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>True from the request to unload it, which is carried out on the next frame.</summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>The objects that have no parent.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
