namespace Marchlands;

// Jumps: at once, by one short glide, or by gliding out of this view and into that of a far target.
public sealed partial class WorldActionMgr
{
    // How much of the screen a single glide may cross.
    private const float NearWidth = 0.6f;
    private const float NearHeight = 0.47f;

    private const int PixelsPerHalfUnit = 200;

    private readonly float _camerMoveTime = 0.3f;
    private bool _forceRefreshMap;
    private bool _needSelectPoint = true;
    private Vector3 _moveStartPos;
    private Vector3 _moveEndPos;
    private Action? _cbAction;
    private bool _isMoving;
    private Tween? _glide;

    private static SceneObject? CameraRoot => WorldCameraMgr.Instance.GetCameraRoot();

    /// <summary>Jumps to a tile. Off the map, on another stage or during a glide it is dropped, callback and all.</summary>
    public void SwitchPosition(Vector2 mapPos, bool needTween, bool needSelect, bool forceRefresh, long walkOnlyId, Action? done)
    {
        if (_isMoving || !CanJumpTo(mapPos) || CameraRoot is not { Position: var start })
            return;

        var map = CacheMgr.Instance.BigMap;
        (map.MapCenterPos, map.MapCenterPix) = (mapPos, MapUtil.Instance.ChangeMapPos2WorldPoint(mapPos));
        SwitchPos(start, map.MapCenterPix.WithZ(start.Z), needTween, needSelect, forceRefresh, walkOnlyId, done);
    }

    /// <summary>Moves the camera root so that it looks at <paramref name="end"/>. A forced refresh never glides.</summary>
    public void SwitchPos(
        Vector3 start, Vector3 end, bool needTween, bool needSelect, bool forceRefresh, long walkOnlyId, Action? done)
    {
        if (_isMoving || CameraRoot is null)
            return;

        (_moveStartPos, _moveEndPos) = (start, end + MapDefine.EndPosOffset);
        (_forceRefreshMap, _needSelectPoint, _cbAction) = (forceRefresh, needSelect, done);
        WalkLineOnlyId = walkOnlyId;
        _isMoving = needTween && !forceRefresh;
        if (!_isMoving)
            MoveEnd();
        else if (IsOneScreen(start, end))
            Glide(start, _moveEndPos, MoveEnd);
        else
            MoveStep1();
    }

    /// <summary>Stops a glide where it is; its callback is never called.</summary>
    public void CancelMove()
    {
        _glide?.Kill();
        (_glide, _cbAction, _isMoving) = (null, null, false);
    }

    /// <summary>Whether two points of the map are close enough on the screen for one glide.</summary>
    public bool IsOneScreen(Vector3 a, Vector3 b)
    {
        var camera = WorldCameraMgr.Instance.BigMapCamera!;
        var apart = Vector3.Abs(camera.WorldToScreen(a with { Z = 0 }) - camera.WorldToScreen(b with { Z = 0 }));
        return apart.Y <= NearHeight * Screen.Height && apart.X <= NearWidth * Screen.Width;
    }

    internal static bool IsOnMapStage() =>
        GameStageMachine.Instance.GetCurStageType is GameStageType.World or GameStageType.Battlefield;

    internal static bool CanJumpTo(Vector2 mapPos) => MapUtil.InMapRange(mapPos) && IsOnMapStage();

    /// <summary>Where the jump leaves the view at its start, or enters that at its end; null when it does not.</summary>
    private Vector2? GetLinkPoint(bool atStart)
    {
        Vector2 start = _moveStartPos.XY(), end = _moveEndPos.XY(), centre = atStart ? start : end;
        var (halfWidth, halfHeight) = (_screenW / PixelsPerHalfUnit, _screenH / PixelsPerHalfUnit);
        var points = MathUtil.IsInView(
            start.X, start.Y, end.X, end.Y,
            centre.X - halfWidth, centre.Y + halfHeight, centre.X + halfWidth, centre.Y - halfHeight, true);
        if (points is not [var first, var second])
            return null;
        var link = first.Near(start) || first.Near(end) ? second : first;
        return (int)link.X == 0 && (int)link.Y == 0 ? null : link;
    }

    private void MoveStep1()
    {
        if (GetLinkPoint(true) is not { } exit)
        {
            MoveEnd();
            return;
        }

        Glide(_moveStartPos, exit.WithZ(_moveStartPos.Z), MoveStep3);
        GameLuaCaller.PlaySound(WorldSounds.FlyOver);
    }

    private void MoveStep3()
    {
        try
        {
            WorldCameraMgr.Instance.SwitchLocation(_moveEndPos, false);
            WorldMgr.Instance.DrawViewMap(false);
        }
        finally
        {
            MoveStep4();
        }
    }

    private void MoveStep4()
    {
        if (GetLinkPoint(false) is { } entry)
            Glide(entry.WithZ(_moveEndPos.Z), _moveEndPos, MoveEnd);
        else
            MoveEnd();
    }

    private void Glide(Vector3 from, Vector3 to, Action done)
    {
        var root = CameraRoot!;
        root.Position = from;
        WorldCameraMgr.Instance.KeepViewCovered();
        _glide = root.TweenPosition(to, _camerMoveTime).SetEase(Ease.Linear)
            .OnUpdate(WorldCameraMgr.Instance.KeepViewCovered).OnComplete(done);
    }

    private void MoveEnd()
    {
        // First of all, so that a failing script cannot leave every later jump blocked.
        var done = _cbAction;
        CancelMove();

        CameraRoot?.Position = _moveEndPos;
        WorldCameraMgr.Instance.SwitchLocation(_moveEndPos, _forceRefreshMap);
        WorldCameraMgr.Instance.KeepViewCovered();
        if (_needSelectPoint)
            SelectCentre(CacheMgr.Instance.BigMap);
        UpdateWorldPos();
        done?.Invoke();
    }

    private static void SelectCentre(BigMapCache map)
    {
        var centre = map.MapCenterPos;
        bool mustWait = map.IsReqMapData;
        WorldMgr.Instance.AddClickLandEffect(centre);
        WorldResMgr.Instance.SetSwitchPosEff(true, MapUtil.WorldPointOf(centre));

        // Showing the marker has dropped the selection that waits for the lands.
        if (mustWait)
            map.Jump2PosSelect = centre;
        map.JumpWorldScenePosSelect = false;
    }
}
