using GameFramework.EventSystem;
using Marchlands;

namespace Sample.Demo;

/// <summary>
/// The native half of the Workshop's yard. Scripts cannot reach the role players, the special effects or the time models, so
/// the panel sends the names of this component's public operations to its object. Their whole numbers arrive as longs.
/// </summary>
internal sealed partial class AnimationShow : Component
{
    /// <summary>The model that everything in the yard runs on; nothing else uses it meanwhile.</summary>
    public const TimeModel Model = TimeModel.Hero;

    private const string Folder = "Prefab/Animation/";
    private const int CopiesPooled = 5;
    private static readonly string[] s_pooled =
        ["Effect/Show/Ward", "Effect/Show/Omen", "Effect/Common/Hit", "Effect/Common/Dizzy"];
    private static readonly string[] s_pages = [Folder + "Behaviours", Folder + "Tweens", Folder + "Plinth", Folder + "Figure"];
    private static readonly Color s_dusk = new(0.5f, 0.52f, 0.72f);

    private Camera[] _otherCameras = [];
    private SceneObject? _stage;
    private SceneObject? _page;
    private TemplateCache? _pool;

    /// <summary>Counted by a timer of the model since the page was shown.</summary>
    public int Seconds { get; private set; }

    public SceneObject Page => _page!;

    /// <summary>A copy of a template, under a parent.</summary>
    public static SceneObject Instantiate(string path, SceneObject? parent)
    {
        SceneObject? made = null;
        ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, path, null, (copy, _) => made = copy, instantiate: true);
        ResFunc.AddLifeRef(made ?? throw new InvalidOperationException($"There is no template {path}."), path);
        made.SetParent(parent, keepWorldPose: false);
        return made;
    }

    public void Open()
    {
        // Camera effects and the distortion go by the main camera, which must be the yard's.
        _otherCameras = [.. Scenes.FindComponents<Camera>().Where(camera => camera.Enabled)];
        Array.ForEach(_otherCameras, camera => camera.Enabled = false);
        _stage = Instantiate(Folder + "Stage", Node);

        // Opened before any effect begins to load: a read cannot be synchronous while one of its bundles is under way.
        foreach (string path in s_pages.Concat(RoleRows.Select(row => row.path)))
            ResFunc.ReadSimpleResSync<SceneObject>(_stage, ResExtType.Prefab, path, null, static (_, _) => { });
        _pool = TemplateCache.CreatePool(BattleDef.GetPoolNameByModel(Model));
        Array.ForEach(s_pooled, path => _pool.AddLoadRes(path, CopiesPooled));
        _pool.StartLoadPool();
        GameEventMgr.Instance.AddEvent<HeroCameraAgent.ShakeEnum>(GameEventType.SHAKE_CAMERA, Shake);
    }

    public void Close()
    {
        GameEventMgr.Instance.RemoveEvent<HeroCameraAgent.ShakeEnum>(GameEventType.SHAKE_CAMERA, Shake);
        ClearPage();
        _pool.OrNull()?.DelPool();
        _stage?.DestroyNow();
        foreach (Camera camera in _otherCameras)
            camera.OrNull()?.Enabled = true;
    }

    public void ShowPage(string name)
    {
        ClearPage();
        _page = name is "Roles" or "Effects" ? new SceneObject(name, _stage) : Instantiate(Folder + name, _stage);
        bool atDusk = name is "Effects" or "Behaviours";
        _stage!.Find("Yard")!.Get<SpriteRenderer>()!.Color = atDusk ? s_dusk : Color.White;
        _stage.Find("Camp")!.Active = !atDusk;
        SetSeconds(0);
        Every(1f, () => SetSeconds(Seconds + 1));
        if (name == "Roles")
            ShowRoles();
        else if (name == "Effects")
            ShowEffects();
        else if (name == "Behaviours")
            StartBehaviours();
    }

    public void SetSpeed(long scale) => TimeScaleMgr.Instance.ChangeScale(Model, scale);

    private static int Every(float seconds, Action action) => ModelTimerMgr.Instance.AddTimer(Model, action, seconds, repeat: 0);

    private SceneObject AddExhibit(string caption, Vector2 place) =>
        new(caption, _page) { LocalPosition = new Vector3(place, 0f) };

    private void SetSeconds(int seconds) => LuaMgr.Instance.VoidCallFunc("AnimationShow_OnSecond", Seconds = seconds);

    private void Shake(HeroCameraAgent.ShakeEnum kind) => Page.TweenShake(0.25f, 0.05f * (int)kind);

    private void ClearPage()
    {
        _roles.Clear();
        _page?.DestroyNow();

        // The managers have gone when the panel is closed by a reset.
        if (!TimeScaleMgr.Exists || !ModelTimerMgr.Exists)
            return;
        SetSpeed(1);
        ModelTimerMgr.Instance.DelAllTimer(Model);
        foreach (SpEffectObject effect in SpEffectMgr.Instance.Effects.Where(effect => effect.ETimeModel == Model))
            SpEffectMgr.Instance.DelEffectObj(effect, clear: true);
    }
}
