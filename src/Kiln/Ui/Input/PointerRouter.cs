/*
 * Update picks the object under the mouse, tells objects that the pointer entered or left them,
 * turns the wheel on the nearest list that can scroll, then passes each touch to the TouchTrack of
 * its finger. Hovering uses the context held here, while presses, drags and clicks are sent by the
 * tracks. Target and Resting are worked out afresh on each Update.
 */
namespace Kiln.Ui;

/// <summary>Turns touches, the mouse and its wheel into events on the objects under them.</summary>
internal sealed class PointerRouter(UiRoot root)
{
    private readonly List<TouchTrack> _tracks = [];
    private readonly UiEventContext _context = new();
    private List<UiObject> _hovered = [];
    private List<UiObject> _hoveredBefore = [];

    /// <summary>The object that a finger went down on, or else the one under the mouse.</summary>
    public UiObject? Target { get; private set; }

    /// <summary>The object under the mouse while no finger is down.</summary>
    public UiObject? Resting { get; private set; }

    /// <summary>
    /// Flips the vertical axis: with a screen height of 1080, a y of 1000 becomes 80.
    /// </summary>
    public static Vector2 FromTop(Vector2 position) => new(position.X, Screen.Height - position.Y);

    public void Update()
    {
        Vector2 pointer = FromTop(Input.Pointer);
        UiObject? under = root.PickAt(pointer);
        Hover(under, pointer);
        Resting = Input.Touches.IsEmpty ? under : null;
        Target = Resting;
        if (Input.Wheel != 0)
        {
            TouchTrack.ScrollerOf(under, axis: null)?.TurnWheel(Input.Wheel);
        }

        for (int i = 0; i < Input.Touches.Length; i++)
        {
            Follow(Input.Touches[i]);
        }
    }

    private void Follow(Touch touch)
    {
        // The finger number is the index, so finger 2 on an empty list adds three tracks.
        while (_tracks.Count <= touch.Finger)
        {
            _tracks.Add(new TouchTrack());
        }

        TouchTrack track = _tracks[touch.Finger];
        Vector2 position = FromTop(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            UiObject? target = root.PickAt(position);
            // A press on anything but an input sets the focus to null.
            root.Focus = target as UiInput;
            track.Begin(target, position);
        }
        else
        {
            track.Move(position);
        }

        // The first touch with a target wins. This is read before End, which clears the track's
        // target.
        Target ??= track.Target;
        if (touch.IsOver)
        {
            // A null tells End that nothing may be clicked, as for a cancelled touch.
            track.End(touch.Phase == TouchPhase.Ended ? root.PickAt(position) : null);
        }
    }

    private void Hover(UiObject? under, Vector2 pointer)
    {
        (_hovered, _hoveredBefore) = (_hoveredBefore, _hovered);
        _hovered.Clear();
        for (UiObject? step = under; step is not null; step = step.Parent)
        {
            _hovered.Add(step);
        }

        (_context.Target, _context.Position) = (under, pointer);
        Notify(_hoveredBefore, _hovered, UiEventKind.PointerLeft);
        Notify(_hovered, _hoveredBefore, UiEventKind.PointerEntered);
    }

    private void Notify(List<UiObject> objects, List<UiObject> except, UiEventKind kind)
    {
        foreach (UiObject each in objects)
        {
            if (!except.Contains(each))
            {
                each.Deliver(kind, _context);
            }
        }
    }
}
