namespace Kiln.Ui;

/// <summary>An object that holds others, drawn first to last. Components are made in code or built from a package item.</summary>
public partial class UiComponent : UiObject
{
    private readonly List<UiObject> _children = [];

    /// <summary>The package item that this was built from.</summary>
    public UiPackageItem? Item { get; internal set; }

    public int ChildCount => _children.Count;

    /// <summary>Cuts off whatever lies outside the component's rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Takes touches where it has no child too, as it does once it has a click or press listener.</summary>
    public bool Opaque { get; set; }

    /// <summary>The text of the child "title".</summary>
    public string Title
    {
        get => Child("title")?.Text ?? "";
        set => Child("title")?.Text = value;
    }

    /// <summary>The address shown by the loader "icon".</summary>
    public string Icon
    {
        get => Child("icon")?.Text ?? "";
        set => Child("icon")?.Text = value;
    }

    public override string Text
    {
        get => Title;
        set => Title = value;
    }

    /// <summary>Drawn behind the children, over the whole rectangle, which then takes touches.</summary>
    internal UiTexture? Background { get; set; }

    /// <summary>Whether a picture is drawn behind the children, as behind a label that carries its own plate.</summary>
    public bool HasBackground => Background is not null;

    internal List<UiObject> Children => _children;

    /// <summary>How far the children have been scrolled out of view, up and to the left.</summary>
    private protected virtual Vector2 ScrollShift => Vector2.Zero;

    public UiObject ChildAt(int index) => index >= 0 && index < _children.Count
        ? _children[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"{this} has no child {index}; it has {_children.Count}.");

    public int IndexOf(UiObject child) => _children.IndexOf(child);

    /// <summary>
    /// A child by name, or null. Rows, groups and other containers written inside the same package item are looked through;
    /// "a.b" reaches into the child "a".
    /// </summary>
    public UiObject? Child(string name)
    {
        ReadOnlySpan<char> path = name;
        UiComponent? scope = this;
        for (int dot = path.IndexOf('.'); dot >= 0 && scope is not null; dot = path.IndexOf('.'))
        {
            scope = scope.Find(path[..dot]) as UiComponent;
            path = path[(dot + 1)..];
        }

        return scope?.Find(path);
    }

    /// <summary>A child by name; null when there is none or it is of another kind.</summary>
    public T? Child<T>(string name)
        where T : UiObject => Child(name) as T;

    public UiObject AddChild(UiObject child) => AddChildAt(child, _children.Count);

    /// <summary>Also moves a child that is already here, or takes it from another parent.</summary>
    public UiObject AddChildAt(UiObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        ObjectDisposedException.ThrowIf(child.IsDisposed, child);
        if (IsWithin(child))
        {
            throw new ArgumentException($"{child} cannot be put inside itself.", nameof(child));
        }

        child.RemoveFromParent();
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.SetParent(this);
        ChildAdded(child);
        InvalidateLayout();
        return child;
    }

    public void RemoveChild(UiObject child)
    {
        int index = _children.LastIndexOf(child);
        if (index >= 0)
        {
            _children.RemoveAt(index);
            child.SetParent(null);
            InvalidateLayout();
        }
    }

    public void DisposeChildren()
    {
        while (_children.Count > 0)
        {
            UiObject child = _children[^1];
            RemoveChild(child);
            child.Dispose();
        }
    }

    internal void FinishConstruction()
    {
        BindParts();
        Constructed();
    }

    internal virtual Vector2 ChildSpaceToGlobal(UiObject child, Vector2 point) => LocalToGlobal(point - ShiftOf(child));

    internal virtual Vector2 GlobalToChildSpace(UiObject child, Vector2 point) => GlobalToLocal(point) + ShiftOf(child);

    internal override void Paint(UiPainter painter, in PaintState state)
    {
        EnsureLayout();
        PlayAutomaticTransitions();
        if (Background is not null)
        {
            painter.Picture(state, Background, Size);
        }

        PaintState inner = Clips ? state.ClippedTo(Size) : state;
        PaintState scrolled = inner.Shifted(-ScrollShift);
        foreach (UiObject child in _children)
        {
            if (child.IsDrawn && child.Alpha > 0 && !IsScrolledAway(child))
            {
                child.Paint(painter, (child.Floats ? inner : scrolled).Enter(child));
            }
        }
    }

    internal override UiObject? Pick(Vector2 point)
    {
        bool inside = Contains(point);
        if (Clips && !inside)
        {
            return null;
        }

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (PickChild(_children[i], point + ShiftOf(_children[i])) is { } hit)
            {
                return hit;
            }
        }

        return inside && (Opaque || Background is not null || ListensToTouches) ? this : null;
    }

    /// <summary>Runs once when the component has been built from its package item: the place to look children up.</summary>
    protected virtual void Constructed()
    {
    }

    private protected static UiObject? PickChild(UiObject child, Vector2 point) =>
        child.IsDrawn && child.Touchable && Matrix3x2.Invert(child.LocalMatrix, out Matrix3x2 inverse)
            ? child.Pick(Vector2.Transform(point, inverse))
            : null;

    /// <summary>Lets a widget find the children and controllers that it drives.</summary>
    private protected virtual void BindParts()
    {
    }

    private protected virtual void ChildAdded(UiObject child)
    {
    }

    private protected virtual bool IsScrolledAway(UiObject child) => false;

    private protected override void Release()
    {
        StopTransitions();
        _controllers?.ForEach(static controller => controller.Changed.Clear());
        DisposeChildren();
        Item?.Package.Release();
    }

    private Vector2 ShiftOf(UiObject child) => child.Floats ? Vector2.Zero : ScrollShift;

    private UiObject? Find(ReadOnlySpan<char> name) => Find(name, Item is null ? Owner : this, direct: true);

    private UiObject? Find(ReadOnlySpan<char> name, UiComponent? scope, bool direct)
    {
        foreach (UiObject child in _children)
        {
            if (name.SequenceEqual(child.Name) && (direct || (scope is not null && child.Owner == scope)))
            {
                return child;
            }
        }

        for (int i = 0; scope is not null && i < _children.Count; i++)
        {
            if (_children[i] is UiComponent inner && inner.Find(name, scope, direct: false) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
