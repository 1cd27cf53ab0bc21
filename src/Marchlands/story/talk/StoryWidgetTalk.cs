/*
 * Binds the talk's UI objects and holds the small operations that the rest of the class builds on.
 * Init must come first: it fills the fields, notes the portrait's starting height and wires the
 * buttons. The page of "CState" selects the mode of the view, and the talk, choice and intro code
 * set it too. Required children, controllers and transitions are fetched through helpers that
 * throw when a name is missing. Dispose drops callbacks and stops the typing timers.
 */
using Kiln.Ui;

namespace Marchlands;

/// <summary>
/// The view of a talk, bound to the item "WidgetTalk" of the UI package "Story". It holds no logic of the talk.
/// </summary>
public sealed partial class StoryWidgetTalk
{
    public const string PackageName = "Story";
    public const string ItemName = "WidgetTalk";

    // The pages of "CState".
    public const int StateTalk = 0;
    public const int StateAlertSelect = 1;
    public const int StateInScene = 2;
    public const int StateNone = 3;
    public const int StatePlayMp4 = 3;
    public const int DownText = 5;

    private const string BackgroundFolder = "Prefab/Story/Bg/Texture/";
    private const string FireEffect = "20048";
    private const float FireScale = 100f;

    private UiComponent _view = null!;
    private UiComponent _portraitHolder = null!;
    private UiComponent _effectHolder = null!;
    private UiComponent _frame = null!;
    private UiText _txtTalk = null!;
    private UiText _txtHideTalk = null!;
    private UiText _txtTitle = null!;
    private UiText _txtInTitle = null!;
    private UiText _txtTopTitle = null!;
    private UiList _listSelect = null!;
    private UiLoaderExtensions? _imgHero;
    private UiLoaderExtensions? _imgHeroRight;
    private UiLoaderExtensions? _imgSceneBg;

    private UiController State => Controller("CState");

    /// <exception cref="InvalidOperationException">A child is missing or of another kind.</exception>
    public void Init(UiComponent? component)
    {
        // A null component is reported in the same way as a missing child, under the item's own
        // name.
        _view = component ?? throw Lacks(ItemName);
        _portraitHolder = Require<UiComponent>(_view, "WidgetSkeleton");
        _portraitHolder.Visible = false;
        // Read before any line can move the holder, because ShowPortrait adds its offsets to this
        // height.
        portraitDefaultY = _portraitHolder.Y;
        _effectHolder = Require<UiComponent>(_view, "WidgetEff");
        // This child bears the same name as the whole item. The talk texts are looked up inside
        // it, but the titles and the choice list directly in the view.
        _frame = Require<UiComponent>(_view, "WidgetTalk");
        // The result is dropped: the call only makes Init fail early if the frame has no picture.
        Require<UiLoader>(_frame, "ImgBg");
        _txtTalk = Require<UiText>(_frame, "TxtTalk");
        _txtHideTalk = Require<UiText>(_frame, "TxtHideTalk");
        _txtTitle = Require<UiText>(_view, "TxtTitle");
        _txtInTitle = Require<UiText>(_view, "TxtInTitle");
        _txtTopTitle = Require<UiText>(_view, "TxtTopTitle");
        _listSelect = Require<UiList>(_view, "ListSelect");
        _imgHero = RequireLoader("ImgHero");
        _imgHeroRight = RequireLoader("ImgHeroRight");
        _imgSceneBg = RequireLoader("ImgSceneBg");
        // Set replaces the handler, so binding the same view again does not make one click count
        // twice.
        Require<UiButton>(_view, "BtnChangeCb").Clicked.Set(OnClickCb);
        Require<UiButton>(_view, "BtnClose").Clicked.Set(OnClickFinish);
        State.Page = StateNone;
        // The typers wrap the text fields they were made with. Clearing them makes BeginTyping
        // create new ones for the fields bound above, instead of typing into an earlier view.
        _typing = _hideTyping = null;
    }

    public void SetSceneImage(string? texture)
    {
        if (_imgSceneBg is null)
            return;

        // Null, "" and "0" hide the picture and leave its address alone; any other name shows it.
        _imgSceneBg.Visible = StoryText.IsSet(texture);
        if (_imgSceneBg.Visible)
            _imgSceneBg.Url = BackgroundFolder + texture;
    }

    /// <summary>Hides the animated portrait and the text frame.</summary>
    public void HideTalk() => _portraitHolder.Visible = _frame.Visible = false;

    public void HideTalkFrame()
    {
        // Titles standing at the bottom use this page, so hiding the talk frame must not take them
        // away.
        if (State.Page != DownText)
            State.Page = StateNone;
    }

    public void ShowPlayMp4Bg(bool show) => State.Page = show ? StatePlayMp4 : StateNone;

    /// <summary>
    /// A view without this transition simply does not shake, whereas the Transition helper would
    /// throw.
    /// </summary>
    public void ShakeTalk() => _view.Transition("EffShake")?.Play();

    public void ShowStartFireEff() => EffectMgr.Instance.AddUIEffById(
        FireEffect, _effectHolder, false, null, null, null, SortingLayers.Default, 0f, 0f, 0f, FireScale, 0f, false);

    /// <summary>The address of the frame's picture for a <see cref="TalkBackGroud"/> and a <see cref="ChatPos"/>.</summary>
    public string? GetBgUrl(int mode, int place) => UiPackage.UrlOf(PackageName, (TalkBackGroud)mode switch
    {
        TalkBackGroud.Head or TalkBackGroud.Heart or TalkBackGroud.Fetter => $"Bg_{mode}",
        _ => $"Bg_{mode}_{place}",
    });

    /// <summary>What a script's effects are shown in.</summary>
    public UiComponent? GetEffectComp() => _view;

    /// <summary>The skip button only asks; the scripts skip.</summary>
    public void OnClickFinish() => LuaMgr.Instance.VoidCallFunc("OnShowUI", "SkipPanel");

    public void Dispose()
    {
        (cb, oneLineCb, sceneInFinishCb) = (null, null, null);
        // Both timers repeat forever and otherwise end only on a later tick, when PrintText could
        // still call back if bIsAutoCb is set.
        UiTimers.Remove(PrintText);
        UiTimers.Remove(PrintHideText);
        firstPlay = false;
    }

    /// <summary>
    /// Until the scripts are up, the key itself is shown, and null becomes empty text.
    /// </summary>
    private static string Translate(string? hash) => LuaMgr.Inited ? UIFuncMgr.Instance.GetLangByHashCode(hash) : hash ?? "";

    private static InvalidOperationException Lacks(string name) =>
        new($"The talk widget lacks \"{name}\", or it is of the wrong kind.");

    /// <summary>
    /// The cast with "as" turns a child of the wrong type into null, so that case and a missing
    /// child end in the same exception.
    /// </summary>
    private static T Require<T>(UiComponent parent, string name) where T : UiObject =>
        parent.Child(name) as T ?? throw Lacks(name);

    private UiLoaderExtensions RequireLoader(string name)
    {
        var loader = Require<UiLoaderExtensions>(_view, name);
        loader.isTransparent = true;
        return loader;
    }

    /// <summary>
    /// Looked up at each use, so it follows whichever view Init bound last.
    /// </summary>
    private UiController Controller(string name) => _view.Controller(name) ?? throw Lacks(name);

    private UiTransition Transition(string name) => _view.Transition(name) ?? throw Lacks(name);
}
