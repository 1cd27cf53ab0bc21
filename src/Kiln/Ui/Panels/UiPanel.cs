namespace Kiln.Ui;

/// <summary>
/// A UI tree that belongs to a scene object and goes with it. It lies over the screen, or stands in the world, where cameras
/// draw it in as few batches as its textures allow and it is touched through a camera's perspective.
/// </summary>
public sealed class UiPanel : Renderer
{
    /// <summary>Text in the world is seen at any size, so it is rasterised once, a little large.</summary>
    private const float WorldTextScale = 1.5f;

    private const float Everywhere = 1e6f;

    private UiPanelContainer? _container;
    private UiComponent? _content;
    private bool _isActive;

    /// <summary>The address of the component that the panel shows, "ui://Package/Item"; empty for a plain one.</summary>
    [Authored]
    public string Url { get; set; } = "";

    /// <summary>
    /// In the world one UI unit is one unit of the scene object, with y up, so a panel is usually scaled by 0.01.
    /// </summary>
    [Authored]
    public bool WorldSpace
    {
        get;
        set
        {
            field = value;
            Attach();
        }
    }

    /// <summary>The camera through which the panel is touched in the world; null for the main one.</summary>
    [Authored]
    public Camera? Camera { get; set; }

    /// <summary>
    /// Holds what the panel shows. In the world, a child whose <see cref="UiObject.Node"/> is used is placed by that.
    /// </summary>
    public UiComponent Container => _container ??= new UiPanelContainer(this) { Name = Node.Name };

    /// <summary>The panel's own component, made on first use; null while no loaded package has <see cref="Url"/>.</summary>
    public UiComponent? Content
    {
        get
        {
            if (_content is null && this.IsAlive())
            {
                _content = Url.Length == 0 ? new UiComponent() : UiPackage.CreateFromUrl(Url);
                if (_content is not null)
                {
                    Container.AddChildAt(_content, 0);
                    FitContent();
                }
            }

            return _content;
        }
    }

    /// <summary>The children may be anywhere; each is culled by itself.</summary>
    public override Bounds Bounds => WorldSpace ? new Bounds(Node.Position, new Vector3(Everywhere)) : default;

    internal bool StandsInWorld => WorldSpace && _isActive;

    internal Camera? Viewer => Camera.OrNull() ?? UiRoot.Current.WorldCamera;

    /// <summary>The panel on a scene object, or null; for scripts, which cannot name a component's type.</summary>
    public static UiPanel? Of(SceneObject node) => node.Get<UiPanel>();

    internal bool IsInFrontOf(UiPanel other) =>
        SortingRank != other.SortingRank ? SortingRank > other.SortingRank : SortingOrder > other.SortingOrder;

    internal UiObject? PickAt(Vector2 point) => _container?.PickInWorld(point);

    protected override void Started() => _ = Url.Length > 0 ? Content : null;

    protected override void Activated()
    {
        base.Activated();
        _isActive = true;
        Attach();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _isActive = false;
        Attach();
    }

    protected override void Destroyed() => _container?.Dispose();

    protected override void Draw(DrawList list, in DrawView view)
    {
        if (WorldSpace && _container is { Visible: true })
        {
            UiPainter painter = Engine.Service<UiStage>().Painter;
            painter.Begin(list, WorldTextScale * UiRoot.Current.PixelScale);
            _container.PaintInWorld(painter, list.CurrentView);
            painter.End();
        }
    }

    private void FitContent()
    {
        if (!WorldSpace && Url.Length == 0)
        {
            // The container first: it may not be on the screen yet, and would stretch its content again when it gets there.
            Container.FillScreen();
            _content!.FillScreen();
        }
    }

    private void Attach()
    {
        if (_container is null && !_isActive)
        {
            return;
        }

        UiRoot root = UiRoot.Current;
        root.WorldPanels.Remove(this);
        Container.RemoveFromParent();
        if (StandsInWorld)
        {
            root.WorldPanels.Add(this);
        }
        else if (_isActive && !Container.IsDisposed)
        {
            root.AddChild(Container).FillScreen();
        }
    }
}
