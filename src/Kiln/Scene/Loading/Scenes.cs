namespace Kiln;

/// <summary>Loads and unloads scenes, and searches the loaded ones.</summary>
public static class Scenes
{
    /// <summary>The loaded scenes, oldest first; a live view.</summary>
    public static IReadOnlyList<Scene> Loaded => Registry.Loaded;

    /// <summary>The scene that new objects join. When it is unloaded, the oldest loaded scene takes its place.</summary>
    public static Scene Active
    {
        get => Registry.Active;
        set => Registry.Active = value.IsLoaded ? value : throw new ArgumentException($"The scene '{value.Name}' is not loaded.");
    }

    private static SceneRegistry Registry => Engine.Service<SceneRegistry>();

    public static void Register(SceneSource source) => Registry.Sources.Add(source);

    public static void Unregister(SceneSource source) => Registry.Sources.Remove(source);

    /// <summary>The loaded scene of that name, in any case; null when there is none.</summary>
    public static Scene? Get(string name) => Registry.Loaded.Find(scene => SameName(scene.Name, name));

    /// <summary>Loads a scene before returning; null, with an error line, when no scene has that name.</summary>
    public static Scene? Load(string name, SceneMode mode) =>
        FindSource(name) is { } source ? Registry.Activate(source.Name, source.Build(), mode) : null;

    /// <summary>Loads a scene over the next frames; null, with an error line, when no scene has that name.</summary>
    public static SceneLoad? LoadAsync(string name, SceneMode mode)
    {
        if (FindSource(name) is not { } source)
            return null;
        var load = new SceneLoad(source, mode);
        Registry.Loads.Add(load);
        return load;
    }

    /// <summary>Destroys a scene's objects at the start of the next frame.</summary>
    public static Operation UnloadAsync(Scene scene)
    {
        scene.IsUnloading = true;
        return new SceneUnload(scene);
    }

    /// <summary>
    /// The first active object of that name, at any depth of any scene. The name may go on as a path of children; with a
    /// leading '/' it must start at the top of a scene.
    /// </summary>
    public static SceneObject? Find(ReadOnlySpan<char> path)
    {
        SceneRegistry registry = Registry;
        SceneObject? found = null;
        for (int i = 0; found == null && i < registry.AllCount; i++)
        {
            found = path.StartsWith('/')
                ? SceneObject.FindAmong(registry[i].RootList, path[1..], activeOnly: true)
                : SceneObject.Search(registry[i].RootList, path);
        }

        return found;
    }

    /// <inheritdoc cref="Find(ReadOnlySpan{char})"/>
    public static SceneObject? Find(string path) => Find(path.AsSpan());

    /// <summary>The first component of a class or interface on an active object. Walks every scene.</summary>
    public static T? FindComponent<T>() where T : class
    {
        SceneRegistry registry = Registry;
        for (int i = 0; i < registry.AllCount; i++)
        {
            foreach (SceneObject root in registry[i].RootList)
            {
                if (root.ActiveInHierarchy && root.GetInChildren<T>() is { } found)
                    return found;
            }
        }

        return null;
    }

    /// <summary>Every component of a class or interface on the active objects, or on all.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in AllRoots().Where(root => includeInactive || root.ActiveInHierarchy))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The top objects of all scenes, and those kept across scenes.</summary>
    public static IEnumerable<SceneObject> AllRoots() =>
        Enumerable.Range(0, Registry.AllCount).SelectMany(i => Registry[i].RootList);

    private static bool SameName(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private static SceneSource? FindSource(string name)
    {
        SceneSource? source = Registry.Sources.FindLast(candidate => SameName(candidate.Name, name));
        if (source == null)
            Log.Error($"The scene '{name}' cannot be loaded: no open bundle holds it.");
        return source;
    }

    private sealed class SceneUnload : Operation
    {
        public SceneUnload(Scene scene) => Engine.Current.Post(() =>
        {
            Registry.Unload(scene);
            Complete();
        });
    }
}
