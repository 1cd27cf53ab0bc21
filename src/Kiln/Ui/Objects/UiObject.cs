namespace Kiln.Ui;

/// <summary>
/// Anything in the UI tree. Units are those of the design size; the origin is the parent's top left, y runs down.
/// </summary>
public abstract partial class UiObject
{
    private string _name = "";
    private bool _visible = true;
    private bool _hiddenByPage;
    private SceneObject? _node;

    public string Name
    {
        get => _name;
        set
        {
            _name = value ?? "";
            if (_node.IsAlive())
            {
                _node.Name = _name;
            }
        }
    }

    public UiComponent? Parent { get; private set; }

    /// <summary>Whatever the caller wants to keep with this object.</summary>
    public object? Data { get; set; }

    /// <summary>Shown beside the pointer when it rests on this object.</summary>
    public string? Tooltip { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>False lets touches pass through this object and everything in it.</summary>
    public bool Touchable { get; set; } = true;

    public UiColorFilter? Filter { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The caller's own switch. A controller page may hide the object as well: see <see cref="IsShown"/>.</summary>
    public bool Visible
    {
        get => _visible;
        set => SetVisibility(ref _visible, value);
    }

    /// <summary>Whether the object is in a tree that is drawn, and neither it nor anything above it is hidden.</summary>
    public bool IsShown => IsDrawn && (Parent?.IsShown ?? IsTreeTop);

    /// <summary>
    /// The object's counterpart in the scene, made on first use. It places a direct child of a world-space panel;
    /// anywhere else it has no effect on the picture.
    /// </summary>
    public SceneObject Node => _node.IsAlive() ? _node : _node = MakeNode();

    /// <summary>The title of a button or component, the text of a text field, the address of a loader.</summary>
    public virtual string Text
    {
        get => "";
        set { }
    }

    internal SceneObject? ExistingNode => _node.IsAlive() ? _node : null;

    /// <summary>The component whose package item declared this object.</summary>
    internal UiComponent? Owner { get; set; }

    internal PageRules? PageRules { get; set; }

    internal bool HiddenByPage
    {
        get => _hiddenByPage;
        set => SetVisibility(ref _hiddenByPage, value);
    }

    internal bool IsDrawn => _visible && !_hiddenByPage;

    internal virtual bool IsTreeTop => false;

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Takes the object out of the tree for good, with its children, listeners and tweens.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        RemoveFromParent();
        Tween.KillAll(this, group: TweenGroup.Ui);
        Release();
        PageRules?.Detach();
        Array.Clear(_events ?? []);
        Data = null;
        ExistingNode?.Destroy();
    }

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    /// <summary>Lets go of what the object holds. Runs once, from <see cref="Dispose"/>.</summary>
    private protected virtual void Release()
    {
    }

    internal virtual void Paint(UiPainter painter, in PaintState state)
    {
    }

    /// <summary>The topmost object that takes a touch at a point of this object's own space.</summary>
    internal virtual UiObject? Pick(Vector2 point) => Contains(point) ? this : null;

    internal bool IsWithin(UiObject? ancestor)
    {
        for (UiObject? step = this; step is not null; step = step.Parent)
        {
            if (step == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void SetVisibility(ref bool flag, bool value)
    {
        if (flag != value)
        {
            flag = value;
            Parent?.InvalidateLayout();
        }
    }

    private SceneObject MakeNode()
    {
        var node = new SceneObject(_name);
        if (Parent is UiPanelContainer container)
        {
            container.Adopt(node);
        }
        else
        {
            node.KeepAcrossScenes();
        }

        return node;
    }
}
