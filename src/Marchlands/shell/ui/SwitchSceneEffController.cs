using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>The full-screen transition between scenes: one animation covers the screen, another uncovers it.</summary>
public sealed class SwitchSceneEffController : ComponentSingleton<SwitchSceneEffController>
{
    public enum SwitchEffectType
    {
        None = 0,
        Close = 1,
        Open = 2,
    }

    /// <summary>How long the opening transition takes: the time that the cover needs to close down.</summary>
    public const float CloseEffectTime = 0.76f;

    /// <summary>How long the closing transition takes: the time that the cover needs to open out.</summary>
    public const float OpenEffectTime = 0.5f;

    private const string EffectHolder = "Effect";

    private UiComponent? _compRoot;
    private UiImage? _imgBlack;
    private UiComponent? _compCantTouch;
    private SwitchEffectType _effectType;
    private float _lastTime;
    private LuaFunction? _callFunc;
    private SceneObject? _effectTemplate;
    private SceneObject? _effectInstance;
    private SpEffectComp? _compEffChangeScene;
    private ClipPlayer? _animEffChangeScene;
    private bool show;

    private static string EffectPath => "Effect/Prefab/World/zhuanchang_" + (ClientSettings.Current.IsVietnam ? "vn" : "fan");

    /// <summary>The scripts hand over the layer that shows the transition and the one that swallows touches meanwhile.</summary>
    public void InitUIComponent(UiComponent? compRoot, UiComponent? compCantTouch)
    {
        DetachEffect();
        _compRoot = compRoot;
        _compCantTouch = compCantTouch;
        if (compRoot is not null)
            _imgBlack = compRoot.Child<UiImage>("ImgBlack");
        CreateChangeSceneEffect();
        AttachEffect();
        _compRoot?.Visible = false;
        _compCantTouch?.Visible = false;
        show = true;
    }

    /// <summary>Loads the effect unless it exists. One that has lost its pictures with the bundles is replaced.</summary>
    public void CreateChangeSceneEffect()
    {
        if (_effectInstance.IsAlive() && _effectTemplate.IsAlive())
            return;

        _effectInstance.OrNull()?.Destroy();
        _effectTemplate = ResFunc.ReadNow<SceneObject>(null, ResExtType.Prefab, EffectPath);
        _effectInstance = _effectTemplate?.Copy();
        if (_effectInstance is null)
            return;

        _effectInstance.Name = _effectTemplate!.Name;
        _compEffChangeScene = _effectInstance.Get<SpEffectComp>();
        _animEffChangeScene = _effectInstance.GetInChildren<ClipPlayer>(includeInactive: true);
        ResFunc.AddLifeRef(_effectInstance, EffectPath);
        AttachEffect();
    }

    public void ShowEffect(bool isClose, LuaFunction? callFunc) => ShowEffectChangeScene(isClose, callFunc);

    /// <summary>Starts a transition. One that is running is replaced, and its function is not called.</summary>
    public void ShowEffectChangeScene(bool isClose, LuaFunction? callFunc)
    {
        _effectType = isClose ? SwitchEffectType.Close : SwitchEffectType.Open;
        _imgBlack?.Visible = false;
        PlayChangeSceneEffect(isClose);
        _lastTime = isClose ? OpenEffectTime : CloseEffectTime;
        _compCantTouch?.Visible = true;
        _callFunc = callFunc;
        _compRoot?.Visible = true;
    }

    public void PlayChangeSceneEffect(bool show)
    {
        if (!_effectInstance.IsAlive() || _compEffChangeScene is null)
            return;

        _animEffChangeScene?.Play(show ? "ani_ef_zhuanchang" : "ani_ef_zhuanchang_1");
        _animEffChangeScene?.Enabled = true;
        _imgBlack?.Visible = false;
        _effectInstance.Active = true;
    }

    public bool IsPlaying() => _effectType != SwitchEffectType.None;

    public bool IsPlayingClose() => _effectType == SwitchEffectType.Close;

    /// <summary>Stops the controller until the next <see cref="InitUIComponent"/>.</summary>
    public void OnDestroy()
    {
        show = false;
        DetachEffect();
    }

    protected override void Tick()
    {
        if (!show || _effectType == SwitchEffectType.None)
            return;

        if (_lastTime > 0)
        {
            _lastTime -= Clock.Delta;
            return;
        }

        _lastTime = 0;
        if (_effectType == SwitchEffectType.Open)
            _compRoot?.Visible = false;
        _compCantTouch?.Visible = false;
        _effectType = SwitchEffectType.None;

        // Taken first: the function usually starts the next transition, with a function of its own.
        var callback = _callFunc;
        _callFunc = null;
        callback?.Call();
    }

    private void AttachEffect()
    {
        if (_compRoot is null || !_effectInstance.IsAlive())
            return;

        var root = UiRoot.Current;
        _effectInstance.LocalScale = new Vector3(root.Width / root.Height / GameDefine.DesignAspect);
        if (_compRoot.Child<UiGraph>(EffectHolder) is not { } holder)
            _compRoot.AddChild(holder = new UiGraph { Name = EffectHolder });

        var wrapper = holder.Wrapper ??= new UiSceneWrapper();
        if (wrapper.Target != _effectInstance)
            wrapper.Target?.Destroy();
        wrapper.Target = _effectInstance;
    }

    // The scripts dispose their layer in a reset, and the effect must not go with it.
    private void DetachEffect()
    {
        if (_compRoot?.Child<UiGraph>(EffectHolder)?.Wrapper is { } wrapper && wrapper.Target == _effectInstance)
            wrapper.Target = null;
    }
}
