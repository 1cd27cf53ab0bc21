/*
 * Shows one message at a time and runs the action of the button that was clicked. Open packs its
 * arguments into the six items that Show unpacks, so the order must stay the same in both. The
 * actions wait in fields until a click passes one to CloseThen. UIMgr keeps a single panel object,
 * so a second box replaces the first.
 */
using Kiln.Ui;

namespace Marchlands;

/// <summary>The native message box, with one or two buttons. It closes before the chosen action runs.</summary>
public sealed class MessageBoxPanel : UIBase
{
    private const int TwoButtonsPage = 0;
    private const int OneButtonPage = 1;

    private UiText? _txtTitle;
    private UiText? _txtInfo;
    private UiButton? _btnOK;
    private UiButton? _btnCancel;
    private Action? _callbackBtnOK;
    private Action? _callbackBtnCancel;
    private UiController? _ctrlMsgBoxType;

    /// <summary>Shows the box; without a <paramref name="cancel"/> text it has one button.</summary>
    public static void Open(
        string? title, string? text, string? ok, string? cancel = null, Action? onOk = null, Action? onCancel = null) =>
        UIMgr.Instance.ShowUI(UIName.MessageBoxPanel, title, text, ok, cancel, onOk, onCancel);

    public override void OnInit(UiComponent? component)
    {
        component?.Center();
        _txtTitle = component?.Child<UiText>("TxtTiltle");
        _txtInfo = component?.Child<UiText>("TxtInfo");
        _btnOK = component?.Child<UiButton>("BtnOK");
        _btnCancel = component?.Child<UiButton>("BtnCancel");
        _ctrlMsgBoxType = component?.Controller("CtrlMsgBoxType");
        // The object is reused, so the actions of an earlier box must not survive into this one.
        _callbackBtnOK = _callbackBtnCancel = null;
    }

    public override void OnDispose()
    {
    }

    public override void AddRegister() => _btnOK?.Clicked.Set(OnClickOK);

    public override void RemoveRegister() => _btnOK?.Clicked.Clear();

    /// <summary>Takes exactly six items: title, message, OK text, cancel text, OK action, cancel action.</summary>
    public override void Show(object?[]? uiData)
    {
        if (uiData is not [var title, var message, var okText, var cancelText, var onOk, var onCancel])
            return;

        _callbackBtnOK = onOk as Action;
        _callbackBtnCancel = onCancel as Action;
        _txtTitle?.Text = title as string ?? "";
        _txtInfo?.Text = message as string ?? "";
        _btnOK?.Title = okText as string ?? "";
        // A null or empty cancel text selects the one-button page, and the cancel button then gets
        // no handler, even if a cancel action was passed.
        if (cancelText is string { Length: > 0 } cancel)
        {
            _ctrlMsgBoxType?.Page = TwoButtonsPage;
            _btnCancel?.Title = cancel;
            _btnCancel?.Clicked.Set(OnClickCancel);
        }
        else
        {
            _ctrlMsgBoxType?.Page = OneButtonPage;
        }
    }

    public void OnClickOK() => CloseThen(_callbackBtnOK);

    public void OnClickCancel() => CloseThen(_callbackBtnCancel);

    private static void CloseThen(Action? callback)
    {
        // The action may open another message box under the same name; closing afterwards would
        // shut that new box. The callback arrives as an argument, so replacing the fields does not
        // affect it.
        UIMgr.Instance.CloseUI(UIName.MessageBoxPanel);
        callback?.Invoke();
    }
}
