using Marchlands;

namespace Sample.Demo;

/// <summary>
/// The native half of the Workshop's gallery. A page is a template with a camera of its own, and a component that directs it.
/// </summary>
internal sealed class GalleryShow : Component
{
    public const string Folder = "Prefab/Gallery/";

    private Camera[] _otherCameras = [];

    public SceneObject? Page { get; private set; }

    /// <summary>Opens templates now and keeps them while their owner lives, so that nothing is seen to wait for them.</summary>
    public static void Preload(SceneObject owner, IEnumerable<int> roles, IEnumerable<int> effects)
    {
        ConfigManager config = ConfigManager.Instance;
        foreach (string path in roles.Select(id => config.DicActionRole[id].path)
            .Concat(effects.Select(id => config.DicHeroEff[id].path)))
            ResFunc.ReadSimpleResSync<SceneObject>(owner, ResExtType.Prefab, path, null, static (_, _) => { });
    }

    public void Open()
    {
        // Flipbooks and effects go by the main camera, which must be the page's.
        _otherCameras = [.. Scenes.FindComponents<Camera>().Where(camera => camera.Enabled)];
        Array.ForEach(_otherCameras, camera => camera.Enabled = false);
    }

    public void Close()
    {
        ClearPage();
        Array.ForEach(_otherCameras, camera => camera.OrNull()?.Enabled = true);
    }

    public void ShowPage(string name)
    {
        ClearPage();
        Page = AnimationShow.Instantiate(Folder + name, Node);
        Component? director = name switch
        {
            "Paths" => new PathsPage(),
            "Formation" => new FormationPage(),
            "Flipbooks" => new FlipbooksPage(),
            "Quest" => new QuestPage(),
            "Duel" => new DuelPage(),
            _ => null,
        };
        if (director != null)
            Page.Add(director);
    }

    /// <summary>Calls an operation of the page's director by its name.</summary>
    public void Order(string operation) => Page?.Send(operation);

    private void ClearPage()
    {
        Page?.DestroyNow();
        Page = null;
    }
}
