/*
 * Drives the panel that stands between the start-up and the login. UIMgr calls OnInit, AddRegister
 * and Show in that order, and Show has InitView fill in the texts. OK takes a plain notice
 * straight to StartLogin; under maintenance it fetches the maintenance document again and either
 * logs in or turns to the server-stop page. UIMgr reuses the panel object for later openings, so
 * Bind resets the tap counter and the open question together with the children.
 */
using System.Text.Json;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Shows a notice or the maintenance message, and holds the login until it may go on.</summary>
public sealed partial class GameNoticePanel : UIBase
{
    public enum NoticeType
    {
        Notice = 0,
        Maintain = 1,
    }

    /// <summary>The pages of the controller "CChoice".</summary>
    public enum CtrlNotice
    {
        Notice = 0,
        ServerStop = 1,
    }

    private UiButton? _btnOk;
    private UiList? _listNotice;
    private UiComponent? _comTitle;
    private UiComponent? _comContent;
    private UiController? _ctrlNotice;
    private UiText? _txtServerStopTips;
    private UiButton? _btnServerStopOK;
    private NoticeType _noticeType;
    private UiText? _txtEndTime;
    private UiComponent? _btnInterTest1;
    private UiComponent? _btnInterTest2;
    private int _testCounter;
    private DateTime _dtEndTime;

    // Stands for the question to the server that is out; an answer to any other is out of date.
    private object? _openQuestion;

    public override void OnInit(UiComponent? component)
    {
        Bind(component);
        _btnOk?.Title = InitLang.Instance.Lang(LangStr.Ok);
    }

    public override void OnDispose()
    {
        // The panel object outlives its component, so a countdown left in UiTimers would go on
        // calling it after the close.
        UiTimers.Remove(TimerRefMaintainEndTime);
        Bind(null);
    }

    public override void AddRegister()
    {
        _btnOk?.Clicked.Add(OnClickOK);
        _btnInterTest1?.Clicked.Add(OnClickInterTest1);
        _btnInterTest2?.Clicked.Add(OnClickInterTest2);
    }

    public override void RemoveRegister()
    {
    }

    /// <summary>Takes the <see cref="NoticeType"/> and the document, a <see cref="JsonElement"/>.</summary>
    public override void Show(object?[]? uiData)
    {
        InitView(uiData);
        // Both notice types begin on this page; ServerStop appears only after OK was clicked and
        // the server still reports maintenance.
        _ctrlNotice?.Page = (int)CtrlNotice.Notice;
        ObjUI?.Position = UiRoot.Current.Size / 2;
    }

    public void InitView(object?[]? uiData)
    {
        // Anything but a NoticeType followed by at least one more item is ignored, and the
        // previous type stays in force.
        if (uiData is not [NoticeType type, var data, ..])
            return;

        _noticeType = type;
        // Data of another type becomes a default element of kind Undefined, which TranslationsIn
        // logs and rejects.
        var document = data is JsonElement element ? element : default;
        if (type == NoticeType.Maintain)
            ShowMaintain(document);
        else
            ShowNotice(document);
    }

    /// <summary>Goes on to the login; under maintenance only when the server says that it is over.</summary>
    public void OnClickOK()
    {
        if (_noticeType == NoticeType.Notice)
            StartLogin();
        else if (_openQuestion is null)
            AskWhetherMaintenanceIsOver();
    }

    public void StartLogin()
    {
        // Closing runs OnDispose and so Bind(null), which clears _openQuestion; an answer that is
        // still on its way then no longer matches and cannot start a second login.
        UIMgr.Instance.CloseUI(UIName.GameNoticePanel);
        GameMgr.Instance.StartLogin();
    }

    public void OnClickInterTest1() => CountTesterTap('1');

    public void OnClickInterTest2() => CountTesterTap('2');

    private void Bind(UiComponent? component)
    {
        _testCounter = 0;
        _openQuestion = null;
        _btnOk = component?.Child<UiButton>("BtnOk");
        _listNotice = component?.Child<UiList>("ListNotice");
        // Title and content are items inside the list, not direct children of the panel, so both
        // are null when the list is missing.
        _comTitle = _listNotice?.Child<UiComponent>("ItemTitle");
        _comContent = _listNotice?.Child<UiComponent>("ItemContent");
        _ctrlNotice = component?.Controller("CChoice");
        _txtServerStopTips = component?.Child<UiText>("TxtContent");
        _btnServerStopOK = component?.Child<UiButton>("BtnSure");
        _txtEndTime = component?.Child<UiText>("TxtEndTime");
        _btnInterTest1 = component?.Child<UiComponent>("BtnInterTest1");
        _btnInterTest2 = component?.Child<UiComponent>("BtnInterTest2");
    }

    private void AskWhetherMaintenanceIsOver()
    {
        // A fresh object is unequal by reference to the token of any other question, which lets
        // the callback recognise its own.
        object question = _openQuestion = new object();
        LoadingMgr.Instance.ShowUILoading(true);
        string url = RemoteDocument.Uncached(GameMgr.Instance.MaintainURL);
        int round = GameMgr.Instance.Resets;
        RemoteDocument.Fetch(url, GameExtendMgr.MaintenanceLabel, (_, document) =>
        {
            // A reset leaves this panel open, and the new round asks for itself.
            if (GameExtendMgr.IsStale(round, GameExtendMgr.MaintenanceLabel))
                return;

            LoadingMgr.Instance.ShowUILoading(false);
            // The panel was closed or opened anew since the request, so this answer must neither
            // change the page nor log in.
            if (question != _openQuestion)
                return;

            _openQuestion = null;
            if (document.SaysMaintenance())
                ShowServerStop();
            else
                StartLogin();
        });
    }

    private void ShowServerStop()
    {
        _btnServerStopOK?.Title = InitLang.Instance.Lang(LangStr.Ok);
        _txtServerStopTips?.Text = InitLang.Instance.Lang(LangStr.ServerStop);
        _ctrlNotice?.Page = (int)CtrlNotice.ServerStop;
    }

    /// <summary>
    /// Goes to the login without asking the server once the taps match the configured sequence.
    /// With "121", taps 1, 2, 1 raise the counter to 3 and finish. A wrong tap sets it back to 0
    /// and is not itself counted as a new first tap, so after 1, 1 the whole sequence must be
    /// tapped again.
    /// </summary>
    private void CountTesterTap(char target)
    {
        string sequence = ClientSettings.Current.TesterTapSequence;
        if (_testCounter >= sequence.Length || sequence[_testCounter] != target)
        {
            _testCounter = 0;
        }
        else if (++_testCounter == sequence.Length)
        {
            LoadingMgr.Instance.ShowUILoading(false);
            StartLogin();
        }
    }
}
