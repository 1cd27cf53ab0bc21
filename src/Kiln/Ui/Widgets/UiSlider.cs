namespace Kiln.Ui;

/// <summary>A progress bar that the player sets. Its child "knob" rides on the end of the bar.</summary>
public class UiSlider : UiProgressBar
{
    private UiObject? _knob;

    public UiSlider() => Opaque = true;

    /// <summary>The value moves in multiples of this; 0 for no steps.</summary>
    public double Step { get; set; }

    /// <summary>The player has changed the value.</summary>
    public UiEvent Changed => Event(UiEventKind.Changed);

    private protected override void BindParts()
    {
        _knob = Child("knob");
        base.BindParts();
    }

    private protected override void Refresh()
    {
        base.Refresh();
        if (_knob is not null && Bar is not null)
        {
            _knob.TopLeft = _knob.TopLeft with { X = Bar.TopLeft.X + (Bar.Width * Fraction) - (_knob.Width / 2) };
        }
    }

    private protected override void Resized(Vector2 growth)
    {
        base.Resized(growth);
        Refresh();
    }

    private protected override bool React(UiEventKind kind, UiEventContext context)
    {
        if (kind is UiEventKind.Pressed or UiEventKind.Dragged && Bar is { Width: > 0 })
        {
            double value = Math.Clamp(Bar.GlobalToLocal(context.Position).X / Bar.Width, 0, 1) * Max;
            value = Step > 0 ? Math.Min(Math.Round(value / Step) * Step, Max) : value;
            if (value != Value)
            {
                Value = value;
                Raise(UiEventKind.Changed);
            }
        }

        return true;
    }
}
