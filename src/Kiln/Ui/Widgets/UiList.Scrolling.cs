namespace Kiln.Ui;

public partial class UiList : IAnimated
{
    private const float WheelStep = 70;
    private const float Friction = 5;
    private const float RestSpeed = 8;
    private const float ThumbWidth = 4;
    private const float MinThumbLength = 24;

    private float _scroll;
    private float _speed;

    /// <summary>How far the list is scrolled from its start.</summary>
    public float Scroll
    {
        get => Math.Clamp(_scroll, 0, MaxScroll);
        set
        {
            _scroll = Math.Clamp(value, 0, MaxScroll);
            _speed = 0;
        }
    }

    public float MaxScroll => Math.Max(0, ContentSize[Axis] - Size[Axis]);

    /// <summary>Of the thin scroll bar, which shows while there is something to scroll to.</summary>
    public Color ThumbColor { get; set; } = new(0.35f, 0.24f, 0.12f, 0.55f);

    bool IAnimated.IsListed { get; set; }

    /// <summary>0 when the list scrolls sideways, 1 when up and down.</summary>
    internal int Axis => Layout == UiLayout.Row ? 0 : 1;

    private protected override Vector2 ScrollShift => Axis == 0 ? new Vector2(Scroll, 0) : new Vector2(0, Scroll);

    /// <summary>Scrolls just far enough to show the whole of an item.</summary>
    public void ScrollTo(int index)
    {
        UiObject item = ChildAt(index);
        float start = item.TopLeft[Axis] - PaddingStart[Axis];
        float end = item.TopLeft[Axis] + item.Size[Axis] + PaddingEnd[Axis];
        Scroll = Math.Min(start, Math.Max(Scroll, end - Size[Axis]));
    }

    bool IAnimated.Advance(float delta)
    {
        // The exact distance under friction, so that a glide is as long at any frame rate.
        float kept = MathF.Exp(-Friction * delta);
        float wanted = Scroll + (_speed * (1 - kept) / Friction);
        _scroll = Math.Clamp(wanted, 0, MaxScroll);
        _speed = _scroll == wanted && Math.Abs(_speed) > RestSpeed && !IsDisposed ? _speed * kept : 0;
        return _speed != 0;
    }

    internal void Glide(float speed)
    {
        _speed = speed;
        UiMotion.Current.Add(this);
    }

    internal void TurnWheel(float notches) => Scroll -= notches * WheelStep;

    internal override void Paint(UiPainter painter, in PaintState state)
    {
        base.Paint(painter, state);
        if (MaxScroll < 1)
        {
            return;
        }

        float track = Size[Axis];
        Vector2 size = new(ThumbWidth);
        size[Axis] = Math.Min(track, Math.Max(MinThumbLength, track * track / ContentSize[Axis]));
        Vector2 place = Size - size;
        place[Axis] *= Scroll / MaxScroll;
        painter.Fill(state, place, size, ThumbColor);
    }

    private protected override bool IsScrolledAway(UiObject child)
    {
        float start = child.TopLeft[Axis] + child.Offset[Axis] - Scroll;
        return Clips && !child.Floats && (start > Size[Axis] || start + child.Size[Axis] < 0);
    }
}
