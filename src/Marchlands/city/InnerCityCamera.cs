using Kiln.Lua;

namespace Marchlands;

/// <summary>The city's camera: its zoom and bounds, the moves that scripts ask for, and what touches mean.</summary>
public sealed partial class InnerCityCamera : Singleton<InnerCityCamera>
{
    /// <summary>The design pixels across the screen at the farthest, the nearest and the starting zoom.</summary>
    public const float CameraViewWidthFar = 2600f, CameraViewWidthNear = 1300f, CameraViewWidthNorma = 2000f;

    private const float WideAspect = 1.7777f;
    private const float NarrowingPerAspect = 10f;
    private const float MoveSpeed = 5f;
    private const float LongestMoveSeconds = 1f;

    public Camera? _cityCamera;
    public TouchCamera? TouchCamera;

    private Tween? _tweener;
    private float _cameraSizeInit;
    private float _cameraSizeFar;
    private float _cameraSizeNear;

    /// <summary>Runs once for each scene object, so a narrow screen's bounds are drawn in only once.</summary>
    public void Init()
    {
        SceneObject? node = Scenes.Find(CityUtil.CityPath + "/CityCamera");
        _cityCamera = node?.Get<Camera>();
        TouchCamera = node?.Get<TouchCamera>();
        if (TouchCamera is null)
        {
            Log.Error("The city's scene has no \"CityCamera\" with a TouchCamera.");
            return;
        }

        _cameraSizeInit = GameUtil.ComputeCameraSizeByWidth(CameraViewWidthNorma);
        _cameraSizeFar = GameUtil.ComputeCameraSizeByWidth(CameraViewWidthFar);
        _cameraSizeNear = GameUtil.ComputeCameraSizeByWidth(CameraViewWidthNear);
        TouchCamera.Zoom = _cameraSizeInit;
        TouchCamera.MinZoom = _cameraSizeNear;
        TouchCamera.MaxZoom = _cameraSizeFar;
        if (Screen.Aspect < WideAspect)
        {
            var inset = new Vector2((WideAspect - Screen.Aspect) * NarrowingPerAspect, 0f);
            TouchCamera.BoundaryMin += inset;
            TouchCamera.BoundaryMax -= inset;
            TouchCamera.ApplyLimits();
        }
    }

    /// <summary>The nearest place, in the space of the camera's parent, from which the view stays inside the bounds.</summary>
    public Vector3 LimitCameraPosition(Vector3 pos)
    {
        if (TouchCamera is null || _cityCamera is null)
            return pos;

        Matrix4x4 toLocal = _cityCamera.Node.Parent?.WorldToLocal ?? Matrix4x4.Identity;
        Vector3 low = Vector3.Transform(TouchCamera.BoundaryMin.WithZ(), toLocal);
        Vector3 high = Vector3.Transform(TouchCamera.BoundaryMax.WithZ(), toLocal);
        float halfHeight = (Camera.Main ?? _cityCamera).OrthographicSize;
        float halfWidth = halfHeight * Screen.Width / Screen.Height;
        return new Vector3(
            Scalar.Clamp(pos.X, low.X + halfWidth, high.X - halfWidth),
            Scalar.Clamp(pos.Y, low.Y + halfHeight, high.Y - halfHeight),
            pos.Z);
    }

    /// <summary>Glides to a place. A touch stops the move, and then the function is never called.</summary>
    public void ChangeMainCameraPosition(Vector3 pos, LuaFunction? onMoveTargetPointFinshed)
    {
        if (TouchCamera is not { } controller)
        {
            Log.Error("The city's camera cannot be moved before the city has been entered.");
            return;
        }

        EnableCamera();
        SceneObject node = controller.Node;
        Vector3 end = LimitCameraPosition(pos);
        float duration = MathF.Min(LongestMoveSeconds, Vector3.Distance(end, node.LocalPosition) / MoveSpeed);
        _tweener = node.TweenLocalPosition(end, duration)
            .SetTarget(this)
            .OnUpdate(() => node.Position = controller.Clamp(node.Position))
            .OnComplete(() => onMoveTargetPointFinshed?.Call());
    }

    public void SetTouchCameraEnable(bool enabled) => TouchCamera?.Enabled = enabled;

    public bool IsCameraEnable() => _cityCamera.IsAlive() && _cityCamera.Enabled;

    public void OnDestroy()
    {
        Tween.KillAll(this);
        _tweener = null;
        _cityCamera = null;
        TouchCamera = null;
    }

    internal void EnableCamera()
    {
        if (_cityCamera.IsAlive())
            _cityCamera.Enabled = true;
    }
}
