using Kiln.Lua;

namespace Marchlands;

/// <summary>The hero showcase: pages side by side, one for each hero, that are turned by swiping. It hides the city.</summary>
public sealed partial class HeroManager : Singleton<HeroManager>
{
    /// <summary>The distance between neighbouring pages.</summary>
    public const float ScenceWidth = 60f;

    /// <summary>The pixels that a swipe must exceed to turn a page.</summary>
    public const float RefreshDistance = 250f;

    public const float CameraY = 22f;
    public const float CameraZ = -11f;

    /// <summary>The camera's depth while the detail UI is open.</summary>
    public const float CameraUiZ = -12f;

    private const string Folder = "Prefab/Hero/Prefab/";
    private const string ScenePath = Folder + "heroScence";
    private const string BrowsingLayer = "0";
    private const float DetailSeconds = 0.3f;
    private const float BackdropAlpha = 0.8f;
    private const float BackdropZ = -1f;

    public Camera? HeroCamera;
    public SceneObject? HerosPool;
    public SceneObject? MainRoot;

    /// <summary>Darkens the page behind the detail UI.</summary>
    public SceneObject? HeroBg;

    public TouchCamera? TouchCamera;

    private readonly List<HeroInfo> _heroInfos = [];
    private SceneObject? _scenceGo;
    private Tween? _cameraMove;
    private int _page;
    private int _timesClosed;
    private bool _isOpenHero;

    private Material? BackdropMaterial => HeroBg?.Get<SpriteRenderer>()?.OwnMaterial;

    /// <summary>A showcase whose scene object has vanished is not open, or the city would never take touches again.</summary>
    public bool IsOpenHeroScence() => _isOpenHero && _scenceGo.IsAlive();

    /// <summary>Opens the showcase on a list of { protoId, heroModel, scenceModel }, at an index counted from 0.</summary>
    public void LoadHeroScence(LuaTable? heroTable, int curIndex)
    {
        List<HeroInfo>? heroes = ReadHeroes(heroTable);
        if (heroes is null || curIndex < 0 || curIndex >= heroes.Count)
        {
            Log.Error($"The showcase needs a list of heroes that holds the index {curIndex}.");
            return;
        }

        if (_isOpenHero)
            CloseHeroScence();
        InitData(heroes, curIndex);
        ReadTemplate(ScenePath, (template, _) => Open(template));
    }

    public void CloseHeroScence()
    {
        ShowVirtualScene(true);
        _timesClosed++;
        _isOpenHero = _cameraLock = _lockCameraDrag = _isPress = false;
        _cameraMove?.Kill();
        Tween.KillAll(this, group: TweenGroup.Light);
        StopBackdropFade();
        if (_scenceGo.IsAlive())
        {
            // Hidden at once, so that it does not drive a showcase that opens in the same frame.
            _scenceGo.Active = false;
            _scenceGo.Destroy();
        }

        _scenceGo = HerosPool = MainRoot = HeroBg = null;
        HeroCamera = null;
        TouchCamera = null;
        _scencePool.Clear();
        _curShowScence.Clear();
    }

    public void OnInit(Camera camera, SceneObject herosPool, SceneObject mainRoot, TouchCamera touchCamera)
    {
        ShowVirtualScene(false);
        (HeroCamera, HerosPool, MainRoot, TouchCamera) = (camera, herosPool, mainRoot, touchCamera);
        HeroBg = mainRoot.Find("HeroBg");
    }

    /// <summary>Darkens all but the hero in view, for the scripts' detail UI.</summary>
    public void OnOpenHeroUi()
    {
        if (!IsOpenHeroScence())
            return;

        SetChildrenLayer(_curShowHero.GetValueOrDefault(_page), CityDefine.BuildSelected);
        StopBackdropFade();
        if (BackdropMaterial is { } material)
        {
            Tween.To(HeroBg, () => material.Color, color => material.Color = color, material.Color.WithAlpha(BackdropAlpha),
                DetailSeconds)
                .SetGroup(TweenGroup.Light);
        }

        HeroBg?.LocalPosition = HeroCamera!.Node.LocalPosition with { Z = BackdropZ };
        MoveCamera(CameraUiZ, DetailSeconds);
    }

    public void OnCloseHeroUi()
    {
        if (!IsOpenHeroScence())
            return;

        SetChildrenLayer(_curShowHero.GetValueOrDefault(_page), BrowsingLayer);
        StopBackdropFade();
        if (BackdropMaterial is { } material)
            material.Color = material.Color.WithAlpha(0f);
        MoveCamera(CameraZ, DetailSeconds);
    }

    /// <summary>Null unless every entry is a table.</summary>
    private static List<HeroInfo>? ReadHeroes(LuaTable? heroTable)
    {
        List<HeroInfo> heroes = [];
        for (int i = 1; i <= heroTable?.Length; i++)
        {
            if (heroTable.Get<object>(i) is not LuaTable entry)
                return null;

            heroes.Add(new HeroInfo(
                entry.Get<int>("protoId"), entry.Get<string>("scenceModel") ?? "", entry.Get<string>("heroModel") ?? ""));
        }

        return heroes;
    }

    private static void ShowVirtualScene(bool shown)
    {
        if (GameMain.Instance?.VirtualScene is { } scene && scene.IsAlive())
            scene.Active = shown;
    }

    /// <summary>
    /// Hands over a template, or null, and whether that is late: the read has to wait when another request is opening one of
    /// its bundles. One that arrives after a close is dropped.
    /// </summary>
    private void ReadTemplate(string path, Action<SceneObject?, bool> use)
    {
        (int timesClosed, bool isLate) = (_timesClosed, false);
        if (ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, path, null, OnRead) == 0)
            OnRead(null, 0);
        isLate = true;

        void OnRead(SceneObject? template, int requestId)
        {
            if (template is null)
                Log.Error($"The showcase's object \"{path}\" could not be loaded.");
            if (timesClosed == _timesClosed)
                use(template, isLate);
        }
    }

    private void Open(SceneObject? template)
    {
        _scenceGo = template?.Copy();
        if (_scenceGo is null || !HeroCamera.IsAlive())
        {
            CloseHeroScence();
            return;
        }

        ResFunc.AddLifeRef(_scenceGo, ScenePath);
        OnInitHeros();
    }

    private void InitData(List<HeroInfo> heroes, int curIndex)
    {
        _isOpenHero = true;
        _scencePool.Clear();
        _curShowScence.Clear();
        _curShowHero.Clear();
        _heroInfos.Clear();
        _heroInfos.AddRange(heroes);
        _page = curIndex;
    }

    private void OnInitHeros()
    {
        HeroCamera!.Node.Position = CameraPlace(CameraZ);
        Refresh(_page);
    }

    private Vector3 CameraPlace(float depth) => new(_page * ScenceWidth, CameraY, depth);

    private void MoveCamera(float depth, float seconds)
    {
        _cameraMove?.Kill();
        _cameraMove = HeroCamera!.Node.TweenPosition(CameraPlace(depth), seconds).SetGroup(TweenGroup.Light);
    }

    private void StopBackdropFade()
    {
        if (HeroBg is not null)
            Tween.KillAll(HeroBg, group: TweenGroup.Light);
    }
}
