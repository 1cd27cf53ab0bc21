namespace Kiln;

/// <summary>
/// Lets the player drag, fling and pinch the camera on its object; the wheel pinches too. It acts in the late tick, so flags
/// that are set in a frame's ticks already count for that frame's touches.
/// </summary>
public sealed partial class TouchCamera : Component
{
    private const float DragStartPixels = 4;
    private const float TapPixels = 20;
    private const float ZoomPerNotch = 0.9f;
    private const float VelocitySmoothingSeconds = 0.04f;

    private Camera? _camera;
    private Gesture _gesture;
    private Vector2 _pressedAt;
    private Vector2 _held;
    private bool _couldBeTap;
    private Vector2 _velocity;
    private Vector3 _leftAt;
    private bool _touchOverUi;
    private bool _flagIsOfOneTouch;

    /// <summary>Raised when a touch ends where it began, on a flat collider.</summary>
    public event Action<FlatHit>? Tapped;

    private enum Gesture
    {
        None,
        Pressed,
        Dragging,
    }

    /// <summary>Called after every step of a drag, a glide or a zoom.</summary>
    public Action? Moved { get; set; }

    [Authored]
    public GroundPlane Ground { get; set; }

    [Authored]
    public float MinZoom { get; set; } = 2;

    [Authored]
    public float MaxZoom { get; set; } = 60;

    /// <summary>How fast a fling dies away: its speed falls to about a third in one over this many seconds.</summary>
    [Authored]
    public float Damping { get; set; } = 5;

    /// <summary>
    /// With <see cref="TapMessage"/>, lets a scene bind the tap: this object is sent the <see cref="FlatHit"/>.
    /// </summary>
    [Authored]
    public SceneObject? TapReceiver { get; set; }

    [Authored]
    public string TapMessage { get; set; } = "";

    /// <summary>The camera's orthographic size or field of view: less is closer. Setting it is not limited.</summary>
    public float Zoom
    {
        get => Camera.Orthographic ? Camera.OrthographicSize : Camera.FieldOfView;
        set => _ = Camera.Orthographic ? Camera.OrthographicSize = value : Camera.FieldOfView = value;
    }

    /// <summary>While set, the camera neither moves nor zooms. It keeps its value until it is set again.</summary>
    public bool TouchOverUi
    {
        get => _touchOverUi;
        set => (_touchOverUi, _flagIsOfOneTouch) = (value, !Input.Touches.IsEmpty);
    }

    /// <summary>While set, a drag leaves the camera where it is and only calls <see cref="Moved"/>.</summary>
    public bool HoldStill { get; set; }

    public bool IsGliding => _gesture == Gesture.None && _velocity != Vector2.Zero;

    private Camera Camera => _camera ??= Node.GetOrAdd<Camera>();

    protected override void Deactivated() => Halt();

    protected override void LateTick()
    {
        ReadOnlySpan<Touch> touches = Input.Touches;
        if (Input.Wheel != 0 && WheelIsOurs(touches) && !HoldStill)
        {
            ZoomAround(Input.Pointer, Input.Pointer, MathF.Pow(ZoomPerNotch, Input.Wheel));
        }

        if (_touchOverUi)
        {
            Halt();
        }
        else if (touches.Length > 1)
        {
            Pinch(touches[0], touches[1]);
        }
        else if (touches.Length == 1)
        {
            Follow(touches[0]);
        }
        else
        {
            _gesture = Gesture.None;
            Glide();
        }
    }

    // A real pinch would have the flag set anew. The wheel makes no touch, so it looks past what an earlier touch left.
    private bool WheelIsOurs(ReadOnlySpan<Touch> touches) =>
        (!_touchOverUi || (_flagIsOfOneTouch && touches.IsEmpty)) && !Ui.UiRoot.Current.IsTouchOnUi;

    private void Halt() => (_gesture, _velocity) = (Gesture.None, Vector2.Zero);

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            _pressedAt = _held = touch.Position;
            (_gesture, _velocity, _couldBeTap) = (Gesture.Pressed, Vector2.Zero, true);
        }

        if (_gesture == Gesture.None)
        {
            return;
        }

        float travel = Vector2.Distance(touch.Position, _pressedAt);
        _couldBeTap &= travel < TapPixels;

        // The frame of the release does not count as a rest, or it would take the speed out of every fling.
        if ((_gesture == Gesture.Dragging || travel >= DragStartPixels) && !(touch.IsOver && touch.Position == _held))
        {
            _gesture = Gesture.Dragging;
            Drag(touch.Position);
        }

        if (touch.IsOver)
        {
            bool ended = touch.Phase == TouchPhase.Ended;
            _gesture = Gesture.None;
            _velocity = ended && !_couldBeTap ? _velocity : Vector2.Zero;
            if (ended && _couldBeTap)
            {
                Tap(touch.Position);
            }
        }
    }

    private void Drag(Vector2 pixel)
    {
        bool moved = pixel != _held;
        Vector2 step = !HoldStill && GroundAt(_held) - GroundAt(pixel) is { } shift ? shift : Vector2.Zero;
        _held = pixel;
        if (Clock.Delta > 0)
        {
            _velocity = Vector2.Lerp(step / Clock.Delta, _velocity, MathF.Exp(-Clock.Delta / VelocitySmoothingSeconds));
        }

        if (moved)
        {
            if (!HoldStill)
            {
                Shift(step);
            }

            Moved?.Invoke();
        }
    }

    private void Glide()
    {
        const float RestSpeed = 0.02f;

        // Whoever else moves the camera, such as a tween, takes it over.
        if (_velocity.Length() < RestSpeed || HoldStill || Node.Position != _leftAt)
        {
            _velocity = Vector2.Zero;
            return;
        }

        Vector3 before = Node.Position;
        Shift(_velocity * Clock.Delta);
        bool blocked = _leftAt == before && Clock.Delta > 0;
        _velocity = blocked ? Vector2.Zero : _velocity * MathF.Exp(-MathF.Max(Damping, 0) * Clock.Delta);
        Moved?.Invoke();
    }

    private void Pinch(Touch a, Touch b)
    {
        // The finger that stays goes on to drag from where it is.
        _held = _pressedAt = a.IsOver ? b.Position : a.Position;
        (_gesture, _velocity, _couldBeTap) = (Gesture.Pressed, Vector2.Zero, false);
        float span = Vector2.Distance(a.Position, b.Position);
        float spanBefore = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        if (!HoldStill && (a.Delta != Vector2.Zero || b.Delta != Vector2.Zero) && span >= 1 && spanBefore >= 1)
        {
            Vector2 middle = (a.Position + b.Position) / 2;
            ZoomAround(middle - (a.Delta + b.Delta) / 2, middle, spanBefore / span);
        }
    }

    /// <summary>Zooms so that the ground under one pixel comes to lie under the other.</summary>
    private void ZoomAround(Vector2 from, Vector2 to, float factor)
    {
        Vector2? grabbed = GroundAt(from);
        Zoom = Scalar.Clamp(Zoom * factor, MinZoom, MaxZoom);
        Shift(grabbed - GroundAt(to) ?? Vector2.Zero);
        Moved?.Invoke();
    }

    private void Shift(Vector2 step) => _leftAt = MoveTo(WithGround(Node.Position, OnGround(Node.Position) + step));

    private Vector3 MoveTo(Vector3 position)
    {
        Node.Position = Clamp(position);
        return Node.Position;
    }

    private void Tap(Vector2 pixel)
    {
        if (GroundAt(pixel) is { } point && Picking.FlatPoint(point) is { } hit)
        {
            Tapped?.Invoke(hit);
            if (TapMessage.Length > 0)
            {
                (TapReceiver ?? Node).Send(TapMessage, hit);
            }
        }
    }
}
