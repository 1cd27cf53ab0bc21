namespace Marchlands;

// The scene in which a talk stands while isAllUI is off.
public sealed partial class NormalStoryMgr
{
    private const string ScenePath = "Prefab/Story/Scene/Prefab/StoryScene_Auto";
    private const string BackgroundFolder = "Prefab/Story/Bg/Prefab/";
    private const string RootName = "[Story]";
    private const float DesignWidth = 1280f;

    // How far above the lower edge of the view the heroes stand.
    private const float HeroLift = 1.3f;

    public SceneObject? storyGo;
    public SceneObject? storyParentGo;
    public Camera? storyCamera;
    public SceneObject? bgGo;
    public SceneObject? effectGo;
    public string? nowBgUrl;

    /// <summary>Keeps the background's bundle loaded.</summary>
    public object? objBgRef;

    private SceneObject? _backdrop;

    /// <summary>There is somewhere to show a talk: the panel will do, or the scene has arrived.</summary>
    private bool IsStaged => isAllUI || storyGo.IsAlive();

    private void LoadStoryScene()
    {
        var panel = UIComp;
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, ScenePath, null, (scene, _) =>
        {
            if (panel is null || panel != UIComp || storyGo.IsAlive())
            {
                scene?.Destroy();
            }
            else if (scene is not null && PlayState is { } state)
            {
                SetUpStoryScene(scene);
                BindAndPlay(panel, state);
            }
            else
            {
                // It could not be read, or the talk was skipped meanwhile.
                scene?.Destroy();
                EndTalk();
            }
        }, true);
    }

    private void SetUpStoryScene(SceneObject scene)
    {
        storyParentGo = Scenes.Find(RootName) ?? new SceneObject(RootName);
        storyParentGo.KeepAcrossScenes();
        storyGo = scene;
        scene.SetParent(storyParentGo);
        ResFunc.AddLifeRef(scene, ScenePath);

        float size = GameUtil.ComputeCameraSizeByWidth(DesignWidth);
        storyCamera = scene.Find("StorySceneCamera")?.Get<Camera>();
        storyCamera?.OrthographicSize = size;
        bgGo = scene.Find("StoryScene/Background");
        effectGo = scene.Find("StoryScene/Effect");
        SetUpPlace(ChatPos.Left, "StoryScene/Hero/HeroLeft");
        SetUpPlace(ChatPos.Right, "StoryScene/Hero/HeroRight");

        void SetUpPlace(ChatPos place, string path)
        {
            if (scene.Find(path) is not { } parent)
                return;

            parent.LocalPosition = new Vector3(parent.LocalPosition.X, HeroLift - size, 0f);
            dicHeroParent[(int)place] = parent;
        }
    }

    private void LoadBackground(string? name)
    {
        if (!bgGo.IsAlive())
            return;

        var holder = bgGo;
        string url = BackgroundFolder + name;
        holder.Active = StoryText.IsSet(name);
        if (!holder.Active || url == nowBgUrl)
            return;

        nowBgUrl = url;
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, url, null, (backdrop, _) =>
        {
            if (backdrop is null || holder != bgGo || url != nowBgUrl)
            {
                backdrop?.Destroy();
                return;
            }

            _backdrop.OrNull()?.Destroy();
            _backdrop = backdrop;
            backdrop.SetParent(holder, keepWorldPose: false);
            ResFunc.AddLifeRef(objBgRef = backdrop, url);
        }, true);
    }

    private void DropStoryScene()
    {
        storyCamera.OrNull()?.Node.Active = false;

        // Hidden at once, so that a talk which starts in this frame does not find it.
        storyParentGo.OrNull()?.Active = false;
        storyParentGo.OrNull()?.Destroy();
        DestroyHeroes();
        dicHeroParent.Clear();
        storyGo = storyParentGo = bgGo = effectGo = _backdrop = null;
        (storyCamera, objBgRef, nowBgUrl) = (null, null, null);
    }
}
