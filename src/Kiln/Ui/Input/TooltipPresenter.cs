namespace Kiln.Ui;

/// <summary>
/// Shows the tooltip of the object on which the mouse rests, in the component <see cref="UiSettings.TooltipUrl"/>.
/// </summary>
internal sealed class TooltipPresenter(UiRoot root)
{
    private const float Delay = 0.4f;
    private static readonly Vector2 FromPointer = new(14, 20);

    private UiObject? _subject;
    private float _waited;

    /// <summary>It is kept out of the tree and painted over it.</summary>
    public UiComponent? Shown { get; private set; }

    public void Update(UiObject? resting)
    {
        while (resting is not null && string.IsNullOrEmpty(resting.Tooltip))
        {
            resting = resting.Parent;
        }

        if (resting != _subject)
        {
            Shown?.Dispose();
            (Shown, _subject, _waited) = (null, resting, 0);
        }

        if (_subject is null || _waited >= Delay)
        {
            return;
        }

        _waited += Clock.Delta;
        if (_waited >= Delay && UiSettings.TooltipUrl is { } url && UiPackage.CreateFromUrl(url) is { } tooltip)
        {
            tooltip.Title = _subject.Tooltip!;
            Vector2 pointer = root.GlobalToLocal(PointerRouter.FromTop(Input.Pointer));
            Vector2 place = pointer + FromPointer;
            tooltip.SetPosition(
                Math.Min(place.X, root.Width - tooltip.Width),
                place.Y + tooltip.Height > root.Height ? pointer.Y - tooltip.Height : place.Y);
            Shown = tooltip;
        }
    }
}
