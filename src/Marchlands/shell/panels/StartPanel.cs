/*
 * Reflects the start-up on screen, mostly by reacting to events from GameEventMgr. AddRegister
 * subscribes the handlers and RemoveRegister takes them off again; in between, events update
 * versions, step text, progress and the spinner. When the initialisation completes, the progress
 * is hidden and a short one-shot timer calls StartGame, which hands over to GameMgr. The repair
 * button starts a repair whose end comes back as an event, and EnterGameInitCityDone closes the
 * panel through UIMgr.
 */
using HalvorMsdk;
using Kiln.Ui;
using QuickKiln;

namespace Marchlands;

/// <summary>The screen behind the version check, the hot update and the initialisation: versions, progress and repair.</summary>
public sealed class StartPanel : UIBase
{
    private const int CheckingPage = 0;
    private const int IdlePage = 1;
    private const int StandardHomePage = 1;
    private const int RegionalHomePage = 2;
    private const float StartGameDelay = 0.1f;

    private UiComponent? _goComponent;
    private UiController? _ctrlCheckVersion;
    private UiController? _ctrlHome;
    private UiText? _txtAppVer;
    private UiText? _txtResVer;
    private UiProgressBar? _progressUpdate;
    private UiText? _txtProgress;
    private UiText? _txtUncompress;
    private UiButton? _btnRepairRes;
    private UiImage? _imgTestMark;
    private UiImage? _imgLoading;
    private UiComponent? _compBg;
    private UiImage? _img18;

    private static bool IsRegional => ClientSettings.Current.IsVietnam;

    public override void OnInit(UiComponent? component)
    {
        component?.FillScreen();
        Bind(component);
        _txtUncompress?.Text = InitLang.Instance.Lang(LangStr.Initing);
        _img18?.Visible = IsRegional;
    }

    public override void OnDispose() => Bind(null);

    public override void AddRegister()
    {
        var events = GameEventMgr.Instance;
        foreach (var (id, handler) in PlainHandlers())
            events.AddEvent(id, handler);
        events.AddEvent<string?>(GameEventType.UpdateProgressTxt, ShowStep);
        events.AddEvent<float>(GameEventType.UpdateProgressValue, ShowProgress);
        events.AddEvent<bool>(GameEventType.GameNoticePanelShow, SetIdle);
        _btnRepairRes?.Clicked.Add(OnClickRepair);
        _compBg?.Clicked.Add(OnClickBackground);
    }

    /// <summary>
    /// The event manager outlives the panel's component, so its handlers must be removed here. The
    /// click handlers sit on children of the component, which UIMgr disposes of on closing.
    /// </summary>
    public override void RemoveRegister()
    {
        var events = GameEventMgr.Instance;
        foreach (var (id, handler) in PlainHandlers())
            events.RemoveEvent(id, handler);
        events.RemoveEvent<string?>(GameEventType.UpdateProgressTxt, ShowStep);
        events.RemoveEvent<float>(GameEventType.UpdateProgressValue, ShowProgress);
        events.RemoveEvent<bool>(GameEventType.GameNoticePanelShow, SetIdle);
    }

    public override void Show(object?[]? uiData)
    {
        SetIdle(false);
        _ctrlHome?.Page = IsRegional ? RegionalHomePage : StandardHomePage;
        // Exists is tested first, so that Instance is not used before there is a GameResMgr.
        if (GameResMgr.Exists && GameResMgr.Instance.IsTestInternal())
            _imgTestMark?.Visible = true;
    }

    /// <summary>
    /// Serves both AddRegister and RemoveRegister, so an event without an argument needs only an
    /// entry here, while one with an argument needs a line in each. Every call builds new
    /// delegates, but delegates with the same method and target compare equal.
    /// </summary>
    private (GameEventType, Action)[] PlainHandlers() =>
    [
        (GameEventType.UpdateLocalResVer, ShowVersions),
        (GameEventType.CompleteVerUpdate, ShowVersions),
        (GameEventType.RepairLocalResDone, OnRepairDone),
        (GameEventType.GameInitComplete, OnGameInitComplete),
        (GameEventType.EnterGameInitCityDone, UIMgr.Instance.CloseStartPanels),
        (GameEventType.ConnectToServer, OnConnectToServer),
        (GameEventType.NetworkConnectFail, HideSpinner),
        (GameEventType.LoginSDKRt, HideSpinner),
    ];

    private void Bind(UiComponent? component)
    {
        _goComponent = component;
        _ctrlCheckVersion = component?.Controller("CtrlCheckVersion");
        _ctrlHome = component?.Controller("CtrlHome");
        _txtAppVer = component?.Child<UiText>("TxtAppVer");
        _txtResVer = component?.Child<UiText>("TxtResVer");
        _progressUpdate = component?.Child<UiProgressBar>("ProgressValue");
        _txtProgress = component?.Child<UiText>("TxtProgress");
        _txtUncompress = component?.Child<UiText>("TxtUncompress");
        _btnRepairRes = component?.Child<UiButton>("BtnRepair");
        _imgTestMark = component?.Child<UiImage>("ImgTest");
        _imgLoading = component?.Child<UiImage>("ImgLoading");
        _compBg = component?.Child<UiComponent>("CompBg");
        _img18 = component?.Child<UiImage>("Img18");
    }

    /// <summary>
    /// Show does not fill these in; the versions are read from BundleUpdate when one of the two
    /// version events arrives.
    /// </summary>
    private void ShowVersions()
    {
        _txtAppVer?.Text = "App:v" + BundleUpdate.localAppVer;
        _txtResVer?.Text = "Res:v" + BundleUpdate.localResVer;
    }

    private void ShowStep(string? text)
    {
        // Null leaves the current step standing, while an empty text clears it, as
        // OnGameInitComplete does.
        if (text is not null)
            _txtUncompress?.Text = text;
    }

    private void ShowProgress(float progress)
    {
        if (_progressUpdate is null)
            return;

        // Progress comes in as a fraction: 0.4567 sets the bar to about 45.67 and the text to
        // "45.67%", with a decimal point in every culture.
        float percent = progress * 100;
        _progressUpdate.Visible = true;
        _progressUpdate.Value = percent;
        _txtProgress?.Text = FormattableString.Invariant($"{percent:0.00}%");
    }

    private void SetIdle(bool idle) => _ctrlCheckVersion?.Page = idle ? IdlePage : CheckingPage;

    private void HideSpinner() => _imgLoading?.Visible = false;

    /// <summary>
    /// Undoes what OnClickRepair did: the button comes back and the page returns to idle.
    /// </summary>
    private void OnRepairDone()
    {
        _btnRepairRes?.Visible = true;
        SetIdle(true);
    }

    private void OnGameInitComplete()
    {
        ShowStep("");
        if (_progressUpdate is not null)
        {
            _progressUpdate.Visible = false;
            _txtProgress?.Visible = false;
        }

        // The count of 1 makes this a single call, 0.1 seconds later.
        UiTimers.Add(StartGameDelay, 1, StartGame);
    }

    private void StartGame()
    {
        // Only the SDK login shows the spinner here; the events LoginSDKRt and NetworkConnectFail
        // hide it again.
        if (GameMgr.Instance.IsSDK)
            _imgLoading?.Visible = true;
        GameMgr.Instance.OnStartGame();
    }

    private void OnConnectToServer()
    {
        ShowStep(InitLang.Instance.Lang(LangStr.ConnectToServer));
        _imgLoading?.Visible = true;
    }

    private void OnClickRepair()
    {
        // Hiding the button keeps a second click from starting another repair. Both changes
        // precede the call, so that a completion event raised during it would not be overwritten.
        _btnRepairRes?.Visible = false;
        SetIdle(false);
        GameResMgr.Instance.RepairLocalRes();
    }

    private static void OnClickBackground()
    {
        Log.Info($"click bg of startPanel,sdk:{GameMgr.Instance.IsSDK}");
        // Gives the player a way to call up the SDK login by tapping the background; without the
        // SDK the tap is only logged.
        if (GameMgr.Instance.IsSDK)
            HalvorMgr.Instance.Login();
    }
}
