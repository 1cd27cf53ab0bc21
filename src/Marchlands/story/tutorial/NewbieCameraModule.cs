namespace Marchlands;

/// <summary>
/// Moves the camera over the tutorial's map, by hand or as a step of the tutorial, and plays that map's marches.
/// </summary>
public sealed partial class NewbieCameraModule : BaseModule
{
    private const string CameraRootPath = "NewbieCamera";
    private const string MapPath = "map/NewbieMap/";

    // The map's centre follows a camera on its path in steps of this length.
    private const float FollowDistance = 2f;

    public Camera? MapCamera;

    private SceneObject? _cameraRootTrans;
    private PathMover? _camTweenerManager;

    // The camera root's position less the point that is looked at.
    private Vector3 _camOffset;
    private Vector3 _borderTop;
    private Vector3 _borderRight;
    private Vector3 _borderBottom;
    private Vector3 _borderLeft;

    private static NewbieMapModule Map => ModuleMgr.Instance.NewbieMap;

    private static bool IsInNewbieStage => GameStageMachine.Instance.GetCurStageType == GameStageType.Newbie;

    public static void ShowLog(string text) => Log.Info("[新手小剧情]---------" + text);

    public override void OnInit()
    {
    }

    /// <summary>
    /// Takes the camera, its path and its borders from the tutorial's scene. What is missing there is done without.
    /// </summary>
    public void Init()
    {
        _cameraRootTrans = Scenes.Find(CameraRootPath);
        MapCamera = _cameraRootTrans?.GetInChildren<Camera>(includeInactive: true);
        _camTweenerManager?.PathCompleted -= OnCameraFinish;
        _camTweenerManager = _cameraRootTrans?.Get<PathMover>();
        _camTweenerManager?.PathCompleted += OnCameraFinish;
        _camOffset = new Vector3(0f, 0f, _cameraRootTrans?.Position.Z ?? 0f);
        (_borderTop, _borderBottom) = (Border("Top"), Border("Bottom"));
        (_borderLeft, _borderRight) = (Border("Left"), Border("Right"));
        (_press, _momentum) = (false, Vector3.Zero);
        CentreOnCamera();

        static Vector3 Border(string side) => Scenes.Find($"{MapPath}Border{side}")?.Position ?? Vector3.Zero;
    }

    public override void OnUpdate()
    {
        if (!IsInNewbieStage || GameStageMachine.Instance.GetCurStage() is not { IsLoadSceneDone: true })
            return;

        ReadTouch();
        AutoMove();
        CheckMoveInertia();
    }

    public SceneObject? GetCameraRoot() => _cameraRootTrans;

    public Vector3 Screen2WorldPoint(float x, float y) =>
        MapCamera.OrNull()?.ScreenToWorld(new Vector3(x, y, 0f)) ?? Vector3.Zero;

    /// <summary>Looks at a point, unless it lies outside the borders.</summary>
    public void SwitchLocation(Vector2 point)
    {
        if (!IsInside(point))
            return;

        Map.MapCenterPix = point;
        Map.MapCenterPos = MapUtil.Instance.ChangeWorldPoint2MapPos(point);
        _cameraRootTrans.OrNull()?.Position = new Vector3(point, 0f) + _camOffset;
    }

    /// <summary>Keeps the map's centre near a camera that its path moves.</summary>
    public void AutoMove()
    {
        if (LookedAt() is not { } point || !IsInside(point) || Vector2.Distance(point, Map.MapCenterPix) <= FollowDistance)
            return;

        Vector2 mapPos = MapUtil.Instance.ChangeWorldPoint2MapPos(point);
        if (mapPos != Map.MapCenterPos)
            (Map.MapCenterPos, Map.MapCenterPix) = (mapPos, point);
    }

    /// <summary>A step of the tutorial: the camera flies its path.</summary>
    public void StartAutoMove(string param)
    {
        ShowLog("开始自动移动摄像机");
        if (_camTweenerManager.IsAlive())
            _camTweenerManager.Enabled = true;
        else
            SkipStep("path for its camera");
    }

    public void OnCameraFinish()
    {
        ShowLog("摄像机移动结束");
        _camTweenerManager.OrNull()?.Enabled = false;
        ModuleMgr.Instance.NewbieAuto.StepFinish();
    }

    /// <summary>A step of the tutorial: the camera zooms. The parameter is "seconds,size".</summary>
    public void GlideFar(string? param)
    {
        if (param?.Split(',') is not [var secondsText, var sizeText, ..])
            return;

        var (seconds, size) = (StoryText.ToFloat(secondsText), StoryText.ToFloat(sizeText));
        ShowLog("调整摄像机高度");
        if (MapCamera.OrNull() is not { } camera)
        {
            SkipStep("camera");
            return;
        }

        Tween.Between(camera, camera.OrthographicSize, size, seconds, now => camera.OrthographicSize = (float)now)
            .SetEase(Ease.Linear)
            .OnComplete(OnFarFinish);
    }

    public void OnFarFinish()
    {
        ShowLog("调整摄像机高度-结束");
        ModuleMgr.Instance.NewbieAuto.StepFinish();
    }

    private static void SkipStep(string missing)
    {
        Log.Warn($"The tutorial's scene has no {missing}; the step is left out.");
        ModuleMgr.Instance.NewbieAuto.StepFinish();
    }

    private bool IsInside(Vector2 point) =>
        point.Y <= _borderTop.Y && point.Y >= _borderBottom.Y && point.X >= _borderLeft.X && point.X <= _borderRight.X;

    private Vector2? LookedAt() => _cameraRootTrans.IsAlive() ? (_cameraRootTrans.Position - _camOffset).AsVector2() : null;

    private void CentreOnCamera()
    {
        if (LookedAt() is { } point)
            SwitchLocation(point);
    }
}
