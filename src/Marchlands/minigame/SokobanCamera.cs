namespace Marchlands;

/// <summary>Follows the mini-game's role, looking ahead of it, and keeps the view inside the level.</summary>
public class SokobanCamera : Component
{
    [Authored] public float HorizontalLookDistance = 3;
    [Authored] public Vector3 CameraOffset;

    /// <summary>How far the target must move sideways in one frame to start the look-ahead.</summary>
    [Authored] public float LookAheadTrigger = 0.1f;

    [Authored] public float ManualUpDownLookDistance = 3;

    /// <summary>The units a second at which the look-ahead returns to nothing.</summary>
    [Authored] public float ResetSpeed = 0.5f;

    /// <summary>The smoothing time, in seconds.</summary>
    [Authored] public float CameraSpeed = 0.3f;

    [Authored] public bool PixelPerfect;
    [Authored] public int ReferenceVerticalResolution = 768;
    [Authored] public float ReferencePixelsPerUnit = 32;

    /// <summary>The camera keeps the depth that it has from the target at its start, so a scene should name one.</summary>
    [Authored] public SceneObject? Target;

    /// <summary>With no size there are no limits.</summary>
    protected Bounds _levelBounds;

    protected float _xMin, _xMax, _yMin, _yMax;
    protected float _offsetZ;
    protected Vector3 _lastTargetPosition;
    protected Vector3 _currentVelocity;
    protected Vector3 _lookAheadPos;
    protected float _shakeIntensity, _shakeDecay, _shakeDuration;
    protected Camera? _camera;
    protected Vector3 _lookDirectionModifier;

    public bool FollowsPlayer { get; set; }

    private bool IsBounded => _levelBounds.Size != Vector3.Zero;

    public void SetTarget(SceneObject? target) => Target = target;

    public void SetCameraBound(Bounds bounds) => _levelBounds = bounds;

    /// <param name="parameters">Intensity, duration and decay.</param>
    public virtual void Shake(Vector3 parameters) =>
        (_shakeIntensity, _shakeDuration, _shakeDecay) = (parameters.X, parameters.Y, parameters.Z);

    public virtual void LookUp() => _lookDirectionModifier = new Vector3(0, ManualUpDownLookDistance, 0);

    public virtual void LookDown() => _lookDirectionModifier = new Vector3(0, -ManualUpDownLookDistance, 0);

    public virtual void ResetLookUpDown() => _lookDirectionModifier = Vector3.Zero;

    /// <summary>Sizes the view so that a design pixel covers a whole number of screen pixels.</summary>
    public virtual void MakeCameraPixelPerfect()
    {
        int ratio = Math.Max(1, Scalar.Round((float)Screen.Height / ReferenceVerticalResolution));
        Quality.Current.AntiAliasingSamples = 0;
        (_camera ?? Node.Get<Camera>())?.OrthographicSize = Screen.Height / ReferencePixelsPerUnit / 2 / ratio;
    }

    public virtual void FollowPlayer()
    {
        if (!Target.IsAlive())
            return;

        float moved = Target.Position.X - _lastTargetPosition.X;
        _lookAheadPos = MathF.Abs(moved) > LookAheadTrigger
            ? new Vector3(HorizontalLookDistance * (moved < 0 ? -1 : 1), 0, 0)
            : Vectors.MoveTowards(_lookAheadPos, Vector3.Zero, ResetSpeed * Clock.Delta);

        Vector3 position = Vectors.SmoothDamp(Node.Position, AimAt(Target), ref _currentVelocity, CameraSpeed, Clock.Delta);
        if (_shakeDuration > 0)
        {
            position += RandomInUnitSphere() * _shakeIntensity * _shakeDuration;
            _shakeDuration -= _shakeDecay * Clock.Delta;
        }

        if (_camera is { Orthographic: true } && IsBounded)
            (position.X, position.Y) = (Scalar.Clamp(position.X, _xMin, _xMax), Scalar.Clamp(position.Y, _yMin, _yMax));
        Node.Position = position;
        _lastTargetPosition = Target.Position;
    }

    /// <summary>For a subclass that zooms while it follows.</summary>
    public virtual void Zoom()
    {
    }

    /// <summary>Works out how far the camera may go. Where the view is larger than the level, it is centred on it.</summary>
    public virtual void GetLevelBounds()
    {
        if (!IsBounded || (Camera.Main ?? _camera) is not { } camera)
            return;

        Vector2 halfView = new Vector2(camera.Aspect, 1) * camera.OrthographicSize;
        Vector2 room = Vector2.Max(_levelBounds.Extents.XY() - halfView, Vector2.Zero);
        Vector3 centre = _levelBounds.Center;
        (_xMin, _xMax, _yMin, _yMax) = (centre.X - room.X, centre.X + room.X, centre.Y - room.Y, centre.Y + room.Y);
    }

    public virtual void TeleportCameraToTarget()
    {
        if (Target.IsAlive())
            Node.Position = AimAt(Target);
    }

    protected override void Started()
    {
        _camera = Node.Get<Camera>();
        FollowsPlayer = true;
        if (!Target.IsAlive())
            return;

        _lastTargetPosition = Target.Position;
        _offsetZ = Node.Position.Z - Target.Position.Z;
        Node.SetParent(null);
    }

    protected override void LateTick()
    {
        if (!Target.IsAlive())
            return;

        GetLevelBounds();
        if (!FollowsPlayer)
            return;
        if (!PixelPerfect)
            Zoom();
        FollowPlayer();
    }

    private static Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private Vector3 AimAt(SceneObject target) =>
        target.Position + _lookAheadPos + new Vector3(0, 0, _offsetZ) + _lookDirectionModifier + CameraOffset;
}
