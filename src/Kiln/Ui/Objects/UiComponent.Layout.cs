/*
 * Places a component's children in a row, column or grid, lazily. Changes to layout values only
 * mark the layout as stale; it is worked out when ContentSize, EnsureLayout or Measure asks for
 * it, and Arrange then hands over to ArrangeLine or ArrangeGrid. Both return the room used without
 * padding, from which Arrange sets the content size. Children that float or are not drawn are left
 * out, and _isArranging keeps the work from re-entering itself.
 */
namespace Kiln.Ui;

public partial class UiComponent
{
    private bool _needsLayout;
    private bool _isArranging;
    private Vector2 _contentSize;

    public UiLayout Layout
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Between neighbours, across and down.</summary>
    public Vector2 Gap
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the children sit across a row or column.</summary>
    public UiAlign Align
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the children sit along a row or column that is longer than they need.</summary>
    public UiAlign Justify
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The room that the arranged children take, with the padding.</summary>
    public Vector2 ContentSize
    {
        get
        {
            EnsureLayout();
            return _contentSize;
        }
    }

    private protected Vector2 PaddingStart => new(Padding.X, Padding.Y);

    private protected Vector2 PaddingEnd => new(Padding.Z, Padding.W);

    /// <summary>
    /// Ignored while arranging, since moving and sizing the children may report changes back to
    /// this component.
    /// </summary>
    internal void InvalidateLayout()
    {
        if (Layout != UiLayout.None && !_isArranging)
        {
            _needsLayout = true;
            InvalidateSize();
        }
    }

    /// <summary>From the top down, since a parent's layout may decide this component's size.</summary>
    internal void EnsureLayout()
    {
        if (_isArranging)
        {
            return;
        }

        Parent?.EnsureLayout();
        if (_needsLayout)
        {
            // Reading the size first lets a pending measurement run. If that has already arranged
            // the children through Measure, the call below finds the flag cleared and returns.
            _ = Size;
            Arrange();
        }
    }

    private protected override Vector2 Measure()
    {
        if (Layout == UiLayout.None)
        {
            return RawSize;
        }

        Arrange();
        return _contentSize;
    }

    /// <summary>
    /// Only children that the layout does not place follow the growth; the others get their places
    /// from the next Arrange, for which the flag is set.
    /// </summary>
    private protected override void Resized(Vector2 growth)
    {
        foreach (UiObject child in _children)
        {
            if (Layout == UiLayout.None || child.Floats)
            {
                child.FollowParent(growth);
            }
        }

        _needsLayout |= Layout != UiLayout.None;
    }

    private static bool IsArranged(UiObject child) => child.IsDrawn && !child.Floats;

    /// <summary>
    /// The fraction of the spare room that goes before the children: of 40 spare, Center puts 20 in
    /// front. Stretch counts as Start here.
    /// </summary>
    private static float Share(UiAlign align) => align switch
    {
        UiAlign.Center => 0.5f,
        UiAlign.End => 1,
        _ => 0,
    };

    private void SetLayoutValue<T>(ref T slot, T value)
    {
        slot = value;
        InvalidateLayout();
    }

    private void Arrange()
    {
        // The layout may have been turned off since it was asked for.
        _needsLayout &= Layout != UiLayout.None;
        if (!_needsLayout || _isArranging)
        {
            return;
        }

        _isArranging = true;
        Vector2 room = RawSize - PaddingStart - PaddingEnd;
        Vector2 used = Layout == UiLayout.Grid ? ArrangeGrid(room) : ArrangeLine(room, Layout == UiLayout.Row ? 0 : 1);
        _contentSize = used + PaddingStart + PaddingEnd;
        _isArranging = _needsLayout = false;
    }

    /// <summary>
    /// Sizes the children, adds up what they need, then places them. The index along is 0 for a row
    /// and 1 for a column, so one routine serves both.
    /// </summary>
    private Vector2 ArrangeLine(Vector2 room, int along)
    {
        int across = 1 - along;
        SizeChildren(room, along);
        Vector2 used = Vector2.Zero;
        foreach (UiObject child in _children)
        {
            if (IsArranged(child) && child.Size[along] > 0)
            {
                // A child of zero length takes no gap, and the first child with a length has none
                // before it.
                used[along] += (used[along] > 0 ? Gap[along] : 0) + child.Size[along];
                used[across] = Math.Max(used[across], child.Size[across]);
            }
        }

        // An automatic axis is just as long as its children need, which leaves nothing to share
        // out along it.
        room = new Vector2(AutoWidth ? used.X : room.X, AutoHeight ? used.Y : room.Y);
        Vector2 place = Vector2.Zero;
        // Children that overflow the line start at the padding, whatever Justify says.
        place[along] = Math.Max(0, room[along] - used[along]) * Share(Justify);
        foreach (UiObject child in _children)
        {
            if (IsArranged(child))
            {
                place[across] = (room[across] - child.Size[across]) * Share(Align);
                child.TopLeft = PaddingStart + place;
                place[along] += child.Size[along] > 0 ? child.Size[along] + Gap[along] : 0;
            }
        }

        return used;
    }

    /// <summary>Stretches the children across the line, and shares what is left along it among those that grow.</summary>
    private void SizeChildren(Vector2 room, int along)
    {
        int across = 1 - along;
        int growing = 0;
        // One gap is added because every counted child takes one off below, though n children have
        // only n - 1 between them. With a room of 300, gaps of 10, one fixed child of 100 and two
        // that grow, 310 - 110 - 10 - 10 leaves 180, so 90 each.
        float spare = room[along] + Gap[along];
        foreach (UiObject child in _children)
        {
            if (!IsArranged(child))
            {
                continue;
            }

            // On an automatic axis the room itself comes from the children, so there is nothing to
            // stretch them to.
            if (Align == UiAlign.Stretch && !IsAutomatic(across))
            {
                child.SetLength(across, room[across]);
            }

            growing += child.Grows ? 1 : 0;
            spare -= child.Grows ? Gap[along] : child.Size[along] > 0 ? child.Size[along] + Gap[along] : 0;
        }

        for (int i = 0; growing > 0 && !IsAutomatic(along) && i < _children.Count; i++)
        {
            if (IsArranged(_children[i]) && _children[i].Grows)
            {
                // When the fixed children already fill the line, those that grow get zero length.
                _children[i].SetLength(along, Math.Max(spare, 0) / growing);
            }
        }
    }

    private bool IsAutomatic(int axis) => axis == 0 ? AutoWidth : AutoHeight;

    private Vector2 ArrangeGrid(Vector2 room)
    {
        const float Tolerance = 0.01f;
        Vector2 place = Vector2.Zero;
        Vector2 used = Vector2.Zero;
        foreach (UiObject child in _children)
        {
            if (!IsArranged(child))
            {
                continue;
            }

            // The first child of a line is never wrapped, however wide. In a room of 100 with gaps
            // of 10 and children 45 wide, the second ends at 100 and fits, while the third would
            // end at 155 and goes below the tallest extent so far.
            if (!AutoWidth && place.X > 0 && place.X + child.Width > room.X + Tolerance)
            {
                place = new Vector2(0, used.Y + Gap.Y);
            }

            child.TopLeft = PaddingStart + place;
            used = Vector2.Max(used, place + child.Size);
            place.X += child.Width + Gap.X;
        }

        return used;
    }
}
