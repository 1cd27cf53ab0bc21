namespace Kiln.Ui;

public abstract partial class UiObject
{
    private UiEvent?[]? _events;

    /// <summary>
    /// A press and release on this object or on one inside it. It travels up the tree as far as the first button.
    /// </summary>
    public UiEvent Clicked => Event(UiEventKind.Clicked);

    public UiEvent Pressed => Event(UiEventKind.Pressed);

    /// <summary>A touch that began on this object has moved, wherever it is now.</summary>
    public UiEvent Dragged => Event(UiEventKind.Dragged);

    /// <summary>A touch that began on this object has ended, wherever it is now.</summary>
    public UiEvent Released => Event(UiEventKind.Released);

    public UiEvent PointerEntered => Event(UiEventKind.PointerEntered);

    public UiEvent PointerLeft => Event(UiEventKind.PointerLeft);

    private protected bool ListensToTouches => HasListeners(UiEventKind.Clicked) || HasListeners(UiEventKind.Pressed);

    /// <summary>Runs the widget's own reaction to an event, and then its listeners.</summary>
    internal void Deliver(UiEventKind kind, UiEventContext context)
    {
        context.Sender = this;
        if (!IsDisposed && React(kind, context))
        {
            _events?[(int)kind]?.Invoke(context);
        }
    }

    internal void Raise(UiEventKind kind, object? data = null)
    {
        if (HasListeners(kind))
        {
            _events![(int)kind]!.Invoke(new UiEventContext { Sender = this, Target = this, Data = data });
        }
    }

    private protected UiEvent Event(UiEventKind kind) => (_events ??= new UiEvent?[(int)UiEventKind.Count])[(int)kind] ??= new();

    /// <summary>Returns false to keep the event from the listeners.</summary>
    private protected virtual bool React(UiEventKind kind, UiEventContext context) => true;

    private bool HasListeners(UiEventKind kind) => _events?[(int)kind] is { IsEmpty: false };
}
