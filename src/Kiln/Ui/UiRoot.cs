namespace Kiln.Ui;

/// <summary>The top of the screen's UI tree. It covers the screen, and scales the design size to it.</summary>
public sealed class UiRoot : UiComponent
{
    /// <summary>The height of the screen in the world of <see cref="ScreenToWorld"/>.</summary>
    private const float WorldHeight = 10;

    private Vector2 _designSize = new(Screen.DefaultWidth, Screen.DefaultHeight);
    private UiMatch _match;
    private UiObject? _focus;
    private Camera? _camera;

    internal UiRoot()
    {
        Name = nameof(UiRoot);
        Pointer = new PointerRouter(this);
    }

    public static UiRoot Current => Engine.Service<UiStage>().Root;

    /// <summary>Screen pixels to one UI unit.</summary>
    public float PixelScale => Scale.X;

    /// <summary>The object that a finger went down on, or with none down, the one under the mouse.</summary>
    public UiObject? TouchTarget => Pointer.Target;

    public bool IsTouchOnUi => Pointer.Target is not null;

    /// <summary>The object that has the keyboard, or null. A press moves it to the text input pressed, or clears it.</summary>
    public UiObject? Focus
    {
        get => _focus;
        set
        {
            UiObject? old = _focus;
            if (value == old)
            {
                return;
            }

            _focus = null;
            (old as UiInput)?.EndEditing();

            // A listener of the old one may have moved the focus itself, and then has the last word.
            if (_focus is null)
            {
                _focus = value;
                (value as UiInput)?.BeginEditing();
            }
        }
    }

    internal PointerRouter Pointer { get; }

    internal List<UiPanel> WorldPanels { get; } = [];

    /// <summary>The camera through which world-space panels are touched.</summary>
    internal Camera? WorldCamera =>
        _camera.IsAlive() && _camera.Enabled && _camera.Node.ActiveInHierarchy ? _camera : _camera = Camera.Main;

    internal override bool IsTreeTop => true;

    public void SetDesignSize(float width, float height, UiMatch match = UiMatch.Height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (_designSize, _match) = (new Vector2(width, height), match);
        FitScreen();
    }

    /// <summary>Looks for the main camera again, as is due after a change of scene.</summary>
    public void CheckCamera() => _camera = Camera.Main;

    /// <summary>
    /// A screen point, counted from the bottom left, as a flat camera on the UI sees it: the origin is the screen's top left
    /// and the screen is ten units high.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        new Vector3(pixel.X, pixel.Y - Screen.Height, 0) * (WorldHeight / Screen.Height);

    /// <summary>The object that a touch at a point would reach, in screen pixels from the top left.</summary>
    public UiObject? PickAt(Vector2 point)
    {
        UiObject? hit = PickChild(this, point);
        UiPanel? front = null;
        for (int i = WorldPanels.Count - 1; Touchable && (hit is null || front is not null) && i >= 0; i--)
        {
            UiPanel panel = WorldPanels[i];
            if ((front is null || panel.IsInFrontOf(front)) && panel.PickAt(point) is { } found)
            {
                (hit, front) = (found, panel);
            }
        }

        return hit;
    }

    /// <summary>The root lasts as long as the engine: only its children go.</summary>
    public override void Dispose() => DisposeChildren();

    internal void FitScreen()
    {
        float scale = _match == UiMatch.Height ? Screen.Height / _designSize.Y : Screen.Width / _designSize.X;
        Scale = new Vector2(scale);
        Size = _match == UiMatch.Height
            ? _designSize with { X = Screen.Width / scale }
            : _designSize with { Y = Screen.Height / scale };
    }
}
