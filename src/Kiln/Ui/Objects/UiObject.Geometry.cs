namespace Kiln.Ui;

public abstract partial class UiObject
{
    private Vector2 _position;
    private Vector2 _size;
    private Vector2? _placedFor;
    private bool _autoWidth = true;
    private bool _autoHeight = true;
    private bool _needsMeasure = true;

    /// <summary>Of the top left corner, or of the pivot with <see cref="PivotAsAnchor"/>.</summary>
    public Vector2 Position
    {
        get
        {
            Parent?.EnsureLayout();
            EnsureMeasured();
            return _position;
        }
        set
        {
            EnsureMeasured();
            _position = value;
        }
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>Kept for the caller: the order of the children alone decides what is in front.</summary>
    public float Z { get; set; }

    public Vector2 Size
    {
        get
        {
            Parent?.EnsureLayout();
            EnsureMeasured();
            return Vector2.Max(_size, Vector2.Zero);
        }
        set
        {
            _autoWidth = _autoHeight = false;
            Resize(value, keepAnchor: true);
        }
    }

    public float Width
    {
        get => Size.X;
        set => SetLength(0, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetLength(1, value);
    }

    /// <summary>The width follows the content. Setting a width turns it off.</summary>
    public bool AutoWidth
    {
        get => _autoWidth;
        set
        {
            _autoWidth = value;
            InvalidateSize();
        }
    }

    /// <summary>The height follows the content. Setting a height turns it off.</summary>
    public bool AutoHeight
    {
        get => _autoHeight;
        set
        {
            _autoHeight = value;
            InvalidateSize();
        }
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point that scale and rotation leave in place, as fractions of the size.</summary>
    public Vector2 Pivot { get; set; }

    public bool PivotAsAnchor { get; set; }

    /// <summary>Moves the picture without changing <see cref="Position"/>, so an animation cannot upset the layout.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The point of the parent, as fractions of its size, that this object stays with when either is resized.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The width grows and shrinks with the parent's.</summary>
    public bool StretchX { get; set; }

    /// <summary>The height grows and shrinks with the parent's.</summary>
    public bool StretchY { get; set; }

    /// <summary>Left out of the parent's row, column or grid.</summary>
    public bool Floats { get; set; }

    /// <summary>Takes the room that the others leave along the parent's row or column.</summary>
    public bool Grows { get; set; }

    /// <summary>The distance from the anchor: inwards from a right or bottom edge, otherwise rightwards and down.</summary>
    internal Vector2 AnchorOffset
    {
        get => (Position - AnchoredPosition) * AnchorDirection;
        set => Position = AnchoredPosition + (value * AnchorDirection);
    }

    internal Vector2 TopLeft
    {
        get => Position - PivotShift;
        set => Position = value + PivotShift;
    }

    /// <summary>From this object's own space to its parent's.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            Vector2 origin = TopLeft + Offset;
            if (Scale == Vector2.One && Rotation == 0)
            {
                return Matrix3x2.CreateTranslation(origin);
            }

            Vector2 pivot = Pivot * Size;
            Matrix3x2 matrix = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = origin + pivot - Vector2.TransformNormal(pivot, matrix);
            return matrix;
        }
    }

    /// <summary>The size as last set or measured, which a parent that is too small may have taken below zero.</summary>
    internal Vector2 RawSize => _size;

    /// <summary>Without a parent, the object is placed as if on the screen, and adapts when it gets one.</summary>
    internal Vector2 ParentSize => Parent?.RawSize ?? (_placedFor ??= UiRoot.Current.Size);

    private Vector2 PivotShift => PivotAsAnchor ? Pivot * Size : Vector2.Zero;

    private Vector2 AnchoredPosition => (ParentSize * Anchor) - (PivotAsAnchor ? default : Size * Anchor);

    private Vector2 AnchorDirection => new(Anchor.X >= 1 ? -1 : 1, Anchor.Y >= 1 ? -1 : 1);

    public void SetPosition(float x, float y) => Position = new Vector2(x, y);

    public void SetSize(float width, float height) => Size = new Vector2(width, height);

    public void SetScale(float x, float y) => Scale = new Vector2(x, y);

    /// <summary>Gives the object the size of the UI root, now and whenever its parent is resized.</summary>
    public void FillScreen()
    {
        Size = UiRoot.Current.Size;
        TopLeft = Vector2.Zero;
        StretchX = StretchY = true;
        _placedFor = null;
    }

    /// <summary>Puts the object in the middle of its parent, or of the UI root while it has none, and keeps it there.</summary>
    public void Center()
    {
        TopLeft = ((Parent ?? UiRoot.Current).Size - Size) / 2;
        Anchor = new Vector2(0.5f);
        _placedFor = null;
    }

    /// <summary>To screen pixels, counted from the top left.</summary>
    public Vector2 LocalToGlobal(Vector2 point)
    {
        point = Vector2.Transform(point, LocalMatrix);
        return Parent?.ChildSpaceToGlobal(this, point) ?? point;
    }

    /// <summary>From screen pixels, counted from the top left.</summary>
    public Vector2 GlobalToLocal(Vector2 point)
    {
        point = Parent?.GlobalToChildSpace(this, point) ?? point;
        return Matrix3x2.Invert(LocalMatrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
    }

    internal bool Contains(Vector2 point)
    {
        Vector2 size = Size;
        return point.X >= 0 && point.Y >= 0 && point.X < size.X && point.Y < size.Y;
    }

    /// <summary>Sets the width for axis 0, the height for axis 1.</summary>
    internal void SetLength(int axis, float length)
    {
        (axis == 0 ? ref _autoWidth : ref _autoHeight) = false;
        Resize(_size.WithElement(axis, length), keepAnchor: true);
    }

    internal void SetParent(UiComponent? parent)
    {
        if (parent is not null && _placedFor is { } size)
        {
            FollowParent(parent.RawSize - size);
        }

        _placedFor = parent is null ? Parent?.RawSize : null;
        Parent = parent;
    }

    internal void FollowParent(Vector2 growth)
    {
        _position += growth * new Vector2(StretchX ? 0 : Anchor.X, StretchY ? 0 : Anchor.Y);
        if (StretchX || StretchY)
        {
            Vector2 stretch = growth * new Vector2(StretchX ? 1 : 0, StretchY ? 1 : 0);
            _position += PivotAsAnchor ? stretch * Pivot : Vector2.Zero;
            Resize(_size + stretch, keepAnchor: false);
        }
    }

    internal void InvalidateSize()
    {
        if (!_needsMeasure && (_autoWidth || _autoHeight))
        {
            _needsMeasure = true;
            Parent?.InvalidateLayout();
        }
    }

    /// <summary>The size that the content asks for, given the sides that are fixed.</summary>
    private protected virtual Vector2 Measure() => _size;

    private protected virtual void Resized(Vector2 growth)
    {
    }

    private void EnsureMeasured()
    {
        if (!_needsMeasure)
        {
            return;
        }

        _needsMeasure = false;
        if (_autoWidth || _autoHeight)
        {
            Vector2 wanted = Measure();
            Resize(new Vector2(_autoWidth ? wanted.X : _size.X, _autoHeight ? wanted.Y : _size.Y), keepAnchor: true);
            _needsMeasure = false;
        }
    }

    private void Resize(Vector2 size, bool keepAnchor)
    {
        Vector2 growth = size - _size;
        if (growth == Vector2.Zero)
        {
            return;
        }

        _size = size;
        if (keepAnchor && !PivotAsAnchor)
        {
            _position -= growth * new Vector2(StretchX ? 0 : Anchor.X, StretchY ? 0 : Anchor.Y);
        }

        // A new width changes where text wraps, and so an automatic height.
        _needsMeasure |= _autoWidth || _autoHeight;
        Resized(growth);
        Parent?.InvalidateLayout();
    }
}
