namespace Kiln.Ui;

/// <summary>
/// A component that is clicked as a whole. It turns its controllers "state" (up, over, down, disabled) and "selected"
/// (off, on), which its children follow.
/// </summary>
public class UiButton : UiComponent
{
    internal const string StateController = "state";
    internal const string SelectedController = "selected";
    internal static readonly string[] StatePages = ["up", "over", "down", "disabled"];
    internal static readonly string[] SelectedPages = ["off", "on"];

    private readonly UiController _state = new(StateController, StatePages);
    private readonly UiController _selected = new(SelectedController, SelectedPages);
    private UiController? _linked;
    private int _linkedPage;
    private bool _isOver;
    private int _presses;

    public UiButton()
    {
        Opaque = true;
        Add(_state);
        Add(_selected);
    }

    private enum State
    {
        Up,
        Over,
        Down,
        Disabled,
    }

    public UiButtonMode Mode { get; set; }

    /// <summary>Makes no click sound.</summary>
    public bool Silent { get; set; }

    public bool Selected
    {
        get => _selected.Page == 1;
        set => _selected.Page = value ? 1 : 0;
    }

    /// <summary>A disabled button still stops touches, but is not clicked.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>A click has changed <see cref="Selected"/>.</summary>
    public UiEvent Changed => Event(UiEventKind.Changed);

    /// <summary>A click turns the controller to the page; a radio button is selected while it is there.</summary>
    internal void Link(UiController controller, int page)
    {
        _linked = controller;
        _linkedPage = page;
        controller.Turned += FollowLink;
        FollowLink();
    }

    private protected override bool React(UiEventKind kind, UiEventContext context)
    {
        switch (kind)
        {
            case UiEventKind.PointerEntered or UiEventKind.PointerLeft:
                _isOver = kind == UiEventKind.PointerEntered;
                break;
            case UiEventKind.Pressed or UiEventKind.Released:
                _presses = Math.Max(0, _presses + (kind == UiEventKind.Pressed ? 1 : -1));
                break;
            case UiEventKind.Clicked:
                context.StopPropagation();
                if (Enabled)
                {
                    Click();
                }

                return Enabled;
        }

        ShowState();
        return true;
    }

    private void Click()
    {
        if (!Silent)
        {
            UiSettings.PlayButtonSound();
        }

        if (Mode == UiButtonMode.Toggle || (Mode == UiButtonMode.Radio && !Selected))
        {
            Selected = !Selected;
            Raise(UiEventKind.Changed);
        }

        _linked?.Page = _linkedPage;
    }

    private void FollowLink()
    {
        if (Mode == UiButtonMode.Radio)
        {
            Selected = _linked!.Page == _linkedPage;
        }
    }

    private void ShowState() =>
        _state.Page = (int)(!Enabled ? State.Disabled : _presses > 0 ? State.Down : _isOver ? State.Over : State.Up);
}
