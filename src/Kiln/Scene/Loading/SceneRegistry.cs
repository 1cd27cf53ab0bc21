namespace Kiln;

/// <summary>The state behind <see cref="Scenes"/>.</summary>
internal sealed class SceneRegistry : EngineService
{
    // Holds what is made before any scene has been loaded.
    private readonly Scene _blank = new("");

    public SceneRegistry() => Active = _blank;

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Lasting { get; } = new("lasting");

    public List<Scene> Loaded { get; } = [];

    public List<SceneSource> Sources { get; } = [];

    public List<SceneLoad> Loads { get; } = [];

    public Scene Active { get; set; }

    /// <summary>Every scene that can hold objects, in the order in which searches visit them.</summary>
    public int AllCount => Loaded.Count + 2;

    protected internal override FramePhase Phase => FramePhase.Input;

    public Scene this[int index] => index < Loaded.Count ? Loaded[index] : index == Loaded.Count ? _blank : Lasting;

    public Scene Activate(string name, SceneObject built, SceneMode mode)
    {
        if (mode == SceneMode.Single)
        {
            foreach (Scene old in Loaded.Append(_blank).ToArray())
                Unload(old);
        }

        var scene = new Scene(name);
        Loaded.Add(scene);
        if (Active == _blank)
            Active = scene;

        // All top objects are in the scene before any hook runs, so that they can find each other.
        SceneObject[] roots = [.. built.Children];
        foreach (SceneObject root in roots)
            root.Attach(null, scene);
        SceneObject.RefreshActivity(roots);
        return scene;
    }

    public void Unload(Scene scene)
    {
        Loaded.Remove(scene);
        if (Active == scene)
            Active = Loaded.FirstOrDefault() ?? _blank;
        while (scene.RootList.Find(root => !root.IsDestroying) is { } next)
            next.DestroyNow();
        scene.IsLoaded = scene == _blank;
    }

    public void Abandon()
    {
        for (int i = 0; i < AllCount; i++)
            this[i].RootList.ForEach(root => root.Abandon());
    }

    protected internal override void Run()
    {
        for (int i = 0, count = Loads.Count; i < count; i++)
            Loads[i].Advance(this);
        Loads.RemoveAll(static load => load.IsDone);
    }
}
