namespace Kiln.Ui;

/// <summary>One finger from press to release. It ends as a click, unless it has begun to scroll a list.</summary>
internal sealed class TouchTrack
{
    /// <summary>How far a finger moves, in UI units, before it scrolls.</summary>
    private const float DragThreshold = 8;

    /// <summary>The share of a new speed reading that is taken over, to even out jerky movement.</summary>
    private const float SpeedSmoothing = 0.4f;

    private readonly List<UiObject> _pressed = [];
    private readonly UiEventContext _context = new();
    private Vector2 _start;
    private Vector2 _position;
    private UiList? _scroller;
    private float _speed;

    public UiObject? Target { get; private set; }

    /// <summary>The nearest list around an object that has somewhere to scroll to, along the axis when one is given.</summary>
    public static UiList? ScrollerOf(UiObject? inner, int? axis)
    {
        for (UiObject? step = inner; step is not null; step = step.Parent)
        {
            if (step is UiList { MaxScroll: > 0 } list && (axis ?? list.Axis) == list.Axis)
            {
                return list;
            }
        }

        return null;
    }

    public void Begin(UiObject? target, Vector2 position)
    {
        Target = target;
        _start = _position = position;
        _scroller = null;
        _speed = 0;
        _pressed.Clear();

        // The chain is fixed now, so that everything pressed is released, whatever becomes of the tree meanwhile.
        for (UiObject? step = target; step is not null; step = step.Parent)
        {
            _pressed.Add(step);
            (step as UiList)?.Glide(0);
        }

        Send(UiEventKind.Pressed);
    }

    public void Move(Vector2 position)
    {
        Vector2 before = _position;
        _position = position;
        if (_scroller is null && TryStartScrolling())
        {
            before = _start;
        }

        if (_scroller is not null)
        {
            float distance = (_scroller.GlobalToLocal(before) - _scroller.GlobalToLocal(position))[_scroller.Axis];
            _scroller.Scroll += distance;
            _speed = Clock.Delta > 0 ? float.Lerp(_speed, distance / Clock.Delta, SpeedSmoothing) : _speed;
        }
        else if (position != before)
        {
            Send(UiEventKind.Dragged);
        }
    }

    /// <param name="under">What the finger left from; null when the touch was cancelled.</param>
    public void End(UiObject? under)
    {
        _scroller?.Glide(_speed);
        Send(UiEventKind.Released);
        _context.IsStopped = false;
        for (int i = 0; under is not null && i < _pressed.Count && !_context.IsStopped; i++)
        {
            UiObject step = _pressed[i];
            if (under.IsWithin(step))
            {
                UiList? list = step.Parent as UiList;
                step.Deliver(UiEventKind.Clicked, _context);
                list?.ClickItem(step);
            }

            // A finger that slid off a button clicks nothing around it either.
            _context.IsStopped |= step is UiButton or UiSlider;
        }

        _pressed.Clear();
        Target = null;
    }

    private bool TryStartScrolling()
    {
        Vector2 travel = Vector2.Abs(_position - _start);
        if (travel.Length() < DragThreshold * UiRoot.Current.PixelScale
            || _pressed.Exists(static step => step is UiSlider or UiInput))
        {
            return false;
        }

        _scroller = ScrollerOf(Target, travel.X > travel.Y ? 0 : 1);
        if (_scroller is not null)
        {
            Send(UiEventKind.Released);
            _pressed.Clear();
        }

        return _scroller is not null;
    }

    private void Send(UiEventKind kind)
    {
        (_context.Target, _context.Position, _context.IsStopped) = (Target, _position, false);
        for (int i = 0; i < _pressed.Count && (!_context.IsStopped || kind == UiEventKind.Released); i++)
        {
            _pressed[i].Deliver(kind, _context);
        }
    }
}
