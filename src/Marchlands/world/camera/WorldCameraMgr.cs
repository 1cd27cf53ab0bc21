using Assets.Script.Module;

namespace Marchlands;

/// <summary>The map's perspective camera: its zoom, its touches, and the map centre that follows from where it stands.</summary>
public sealed partial class WorldCameraMgr : Singleton<WorldCameraMgr>
{
    /// <summary>The window is redrawn each time the camera enters another cell of this many units.</summary>
    private const int RedrawCell = 3;

    private const int NoCell = -1;

    /// <summary>A tile has been selected by a click.</summary>
    public static bool IsClickMap;

    /// <summary>The server second of the last move.</summary>
    public int LastChangeMapPosTime;

    public Camera? BigMapCamera;
    public TouchCamera? TouchCamera;

    private SceneObject? _cameraRootTrans;
    private int _gridX = NoCell, _gridY = NoCell;
    private bool _bDestroy = true;

    // Fields of view, in degrees.
    private float _cameraSizeFarMax, _cameraSizeFarNormal, _cameraSizeNormal, _cameraSizeNearNormal, _cameraSizeNearMin;

    /// <summary>The tile whose panel is still to be opened.</summary>
    public static Vector2 ClickTilePos { get; set; }

    /// <summary>The tile that the click marker is on.</summary>
    public static Vector2 ClickLandEffectPos { get; set; } = MapDefine.NO_SELECT_POS;

    /// <summary>The map's scene is loaded, and the camera can be used.</summary>
    public bool IsReady { get; set; }

    public bool IsElasticChange { get; set; }

    /// <summary>The point where a line meets a plane.</summary>
    public static Vector3 GetIntersectWithLineAndPlane(Vector3 origin, Vector3 direction, Vector3 normal, Vector3 planePoint) =>
        origin + direction.Normalized() * (Vector3.Dot(planePoint - origin, normal) / Vector3.Dot(direction, normal));

    public void Init()
    {
        _cameraRootTrans = WorldMgr.Instance.FindInScene("CameraRoot")
            ?? throw new InvalidOperationException("The world scene has no \"CameraRoot\".");
        BigMapCamera = _cameraRootTrans.GetOrAdd<Camera>();
        TouchCamera = _cameraRootTrans.GetOrAdd<TouchCamera>();
        _cameraRootTrans.LocalPosition = new Vector3(0, 0, MapDefine.CameraPosZ);

        _cameraSizeFarMax = GameUtil.ComputeCameraFOVByWidth(MapDefine.WorldCameraViewWidthFarMax);
        _cameraSizeFarNormal = GameUtil.ComputeCameraFOVByWidth(MapDefine.WorldCameraViewWidthFarNormal);
        _cameraSizeNormal = GameUtil.ComputeCameraFOVByWidth(MapDefine.WorldCameraViewWidthNormal);
        _cameraSizeNearNormal = GameUtil.ComputeCameraFOVByWidth(MapDefine.WorldCameraViewWidthNearNormal);
        _cameraSizeNearMin = GameUtil.ComputeCameraFOVByWidth(MapDefine.WorldCameraViewWidthNearMin);
        (TouchCamera.MinZoom, TouchCamera.MaxZoom) = (_cameraSizeNearMin, _cameraSizeFarMax);
        ResetCameraRegion();
        TouchCamera.Moved = OnDrag;
        _bDestroy = false;
        WorldWeatherMgr.Instance.InitEffect();
    }

    /// <summary>Keeps the camera over the diamond of the current map.</summary>
    public void ResetCameraRegion()
    {
        var last = new Vector2(LoaderHelper.Instance.m_MapMaxX - 1, LoaderHelper.Instance.m_MapMaxY - 1);
        Vector2[] corners = [Vector2.Zero, last with { X = 0 }, last, last with { Y = 0 }];
        TouchCamera?.Region = [.. corners.Select(MapUtil.WorldPointOf)];
    }

    /// <summary>Takes the map's centre from a position of the camera root, and redraws the window when that is due.</summary>
    public void SwitchLocation(Vector3 worldPos, bool forceRedraw)
    {
        var centre = CentreAt(worldPos);
        if (!IsReady || !MapUtil.InMapRange(centre))
            return;

        var map = CacheMgr.Instance.BigMap;
        map.MapCenterPix = worldPos.XY();
        if (centre != map.MapCenterPos)
        {
            WorldResMgr.Instance.SetSwitchPosEff(false, Vector3.Zero);
            map.MapCenterPos = centre;
            WorldActionMgr.Instance.UpdateWorldPos();
        }

        var cell = ((int)worldPos.X / RedrawCell, (int)worldPos.Y / RedrawCell);
        if (forceRedraw || cell != (_gridX, _gridY))
        {
            (_gridX, _gridY) = cell;
            WorldMgr.Instance.DrawViewMap(forceRedraw);
        }

        LastChangeMapPosTime = TimeUtil.Instance.GetTimeSec();
    }

    /// <summary>Where the camera's ray through a pixel meets the map.</summary>
    public Vector3 GetWorldPosByScreenPos(Vector3 screenPos) =>
        BigMapCamera.IsAlive() ? OnTheMap(BigMapCamera.ScreenRay(screenPos.XY())) : Vector3.Zero;

    public Vector3 Screen2WorldPoint(float x, float y) => BigMapCamera?.ScreenToWorld(new Vector3(x, y, 0)) ?? Vector3.Zero;

    public SceneObject? GetCameraRoot() => _cameraRootTrans.OrNull();

    public bool IsWorldCameraEnable() => BigMapCamera.IsAlive() && BigMapCamera.Enabled;

    public void ResetCameraFOV() => BigMapCamera.OrNull()?.FieldOfView = _cameraSizeNormal;

    /// <summary>Has the next move redraw the window.</summary>
    public void ResetSeePos() => _gridX = _gridY = NoCell;

    public void OnDestroy() => (_bDestroy, IsReady) = (true, false);

    /// <summary>Gives an object the camera's pitch, so that it faces the screen.</summary>
    internal void TurnToCamera(SceneObject node) => node.Rotation = GetCameraRoot()?.LocalRotation ?? node.Rotation;

    /// <summary>
    /// Moves the window along when the view would run off it: between two redraws at far zoom, and during a jump's glide.
    /// </summary>
    internal void KeepViewCovered()
    {
        if (!IsReady || !BigMapCamera.IsAlive())
            return;

        for (int corner = 0; corner < 4; corner++)
        {
            if (!WorldMgr.Instance.WindowCovers(OnTheMap(BigMapCamera.ViewportRay(new Vector2(corner & 1, corner >> 1))).XY()))
            {
                WorldMgr.Instance.ShiftWindow(CentreAt(BigMapCamera.Node.Position));
                return;
            }
        }
    }

    private static Vector2 CentreAt(Vector3 rootPos) =>
        MapUtil.Instance.ChangeWorldPoint2MapPos(rootPos.XY()) + MapDefine.CenterPosOffsetMainUI;

    private static Vector3 OnTheMap(Ray ray) =>
        GetIntersectWithLineAndPlane(ray.Origin, ray.Direction, -Vector3.UnitZ, Vector3.Zero);
}
