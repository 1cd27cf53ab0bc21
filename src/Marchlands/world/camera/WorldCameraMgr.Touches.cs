using Kiln.Ui;

namespace Marchlands;

// Clicks, pinches, and the drag of a fortress's marker. The camera's own drag is the controller's business.
public sealed partial class WorldCameraMgr
{
    private const float RayLength = 150;
    private const float HideMainUiSeconds = 1;
    private const string MarkerTag = "FogState";

    /// <summary>Degrees of field of view for each squared pixel that a pinch changes by.</summary>
    public float CameraDragScaleParam = 0.000002f;

    /// <summary>A pinch zooms only in a frame in which its squared span changes by this much.</summary>
    public float IgnoreTouch = 10000;

    /// <summary>Degrees a second at which the zoom springs back into its comfortable band.</summary>
    private readonly float _elasticChangeSpeed = 10;

    /// <summary>A touch that moves fewer pixels than this is a click.</summary>
    private float _ignoreClick = 20;

    private Vector2 _downScreenPos, _lastTouchPos1, _lastTouchPos2;
    private bool _lockCameraDrag;
    private bool _hidingMainUI;
    private double _startHidTime;
    private bool _bTouchStronghold;

    private static Vector2 Pointer => Input.Touches.IsEmpty ? Input.Pointer : Input.Touches[0].Position;

    private Vector2 PointerOnMap => GetWorldPosByScreenPos(Pointer.WithZ()).XY();

    public void Set_IgnoreTouch(float value) => IgnoreTouch = value;

    public void Set_IgnoreClick(float value) => _ignoreClick = value;

    public void OnUpdate()
    {
        if (_bDestroy || !UiRoot.Current.Touchable || !GameStageMachine.Instance.IsWorldStage())
            return;

        bool isPinching = Input.Touches.Length > 1;
        if (InputUtil.IsTouchDown() || isPinching)
            TouchCamera!.TouchOverUi = UiRoot.Current.IsTouchOnUi;
        if (HeroManager.Instance.IsOpenHeroScence())
            TouchCamera!.TouchOverUi = true;
        if (!isPinching)
            CheckCameraElastic();
        CheckHideMainUI();
        if (TouchCamera!.TouchOverUi)
            return;

        // The marker is let go here too, since a touch that turns into a pinch or is cancelled has no release.
        if (!InputUtil.HasTouch())
            _lockCameraDrag = _bTouchStronghold = TouchCamera.HoldStill = false;
        if (isPinching)
        {
            OnMultiTouch(Input.Touches[0], Input.Touches[1]);
            WorldActionMgr.Instance.SetWalkLookAt(0);
            _lockCameraDrag = true;
        }
        else if (!_lockCameraDrag)
        {
            OnSingleTouch();
        }

        CheckAndroidBack();
    }

    /// <summary>The controller has moved the camera, or would have if it were not held still for the marker.</summary>
    public void OnDrag()
    {
        if (_bTouchStronghold)
        {
            WorldObjsMgr.Instance.SetWaitBuildStrongholdPos(PointerOnMap);
            return;
        }

        SwitchLocation(TouchCamera!.Node.Position, false);
        KeepViewCovered();
    }

    internal static void ShowMainUi(bool show) =>
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.MoveMapShowMainUI, show ? "1" : "0");

    private static void CheckAndroidBack()
    {
        if (Input.WentDown(Key.Escape))
            Log.Info("安卓关闭游戏<<<<<<<<<<<<<<<<<<<<<<<<<<000");
    }

    private void OnSingleTouch()
    {
        if (InputUtil.IsTouchDown())
        {
            Press(true);
        }
        else if (InputUtil.IsTouchUp())
        {
            Press(false);
            if (_bTouchStronghold)
            {
                var marked = CacheMgr.Instance.BigMap.GetWaitBuildStrongholdPos();
                GameLuaCaller.SwitchPos((int)marked.X, (int)marked.Y, true, false, null, null, true);
            }

            // Still held for this frame, or the release would fling the camera after the marker.
            _bTouchStronghold = false;
        }

        if (InputUtil.IsTouch())
            _startHidTime = Clock.Time;
    }

    private void Press(bool down)
    {
        if (down)
        {
            _bTouchStronghold = TouchCamera!.HoldStill = CheckTouchIsStronghold() is not null;
            _downScreenPos = Pointer;
            WorldMgr.Instance.RemoveTileInfoPanel();
            WorldActionMgr.Instance.SetWalkLookAt(0);
        }
        else if (Vector2.Distance(Pointer, _downScreenPos) < _ignoreClick)
        {
            Click();
        }
        else
        {
            _startHidTime = Clock.Time;
            if (!_hidingMainUI)
                ShowMainUi(false);
            _hidingMainUI = true;
        }
    }

    private void Click()
    {
        var mapPos = MapUtil.Instance.ChangeWorldPoint2MapPos(PointerOnMap);
        WorldMgr.SnapToLargeObject(ref mapPos);
        var actions = WorldActionMgr.Instance;
        if (Pick() is not { } hit)
            actions.SwitchPosition(mapPos, true, true, false, 0, () => WorldMgr.Instance.AddTileInfoPanel(mapPos, true));
        else if (hit.Tag == MarchControl.TroopTag)
            actions.SetWalkLookAt(hit);
    }

    private SceneObject? CheckTouchIsStronghold() =>
        WorldObjsMgr.Instance.IsWaitBuildStronghold() && Pick() is { Tag: MarkerTag } marker ? marker : null;

    private SceneObject? Pick() =>
        Picking.Raycast(BigMapCamera!.ScreenRay(Pointer), RayLength, 1 << WorldMapLayer.TouchLayer)?.Node;

    private void OnMultiTouch(Touch first, Touch second)
    {
        bool moved = first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved;
        float change = moved ? GetDistance(first.Position, second.Position) : 0;
        (_lastTouchPos1, _lastTouchPos2) = moved ? (first.Position, second.Position) : default;
        if (MathF.Abs(change) < IgnoreTouch)
            return;

        float zoomed = BigMapCamera!.FieldOfView - change * CameraDragScaleParam;
        BigMapCamera.FieldOfView = Scalar.Clamp(zoomed, _cameraSizeNearMin, _cameraSizeFarMax);
    }

    /// <summary>How much the square of the fingers' span has grown since they were last remembered.</summary>
    private float GetDistance(Vector2 first, Vector2 second) => _lastTouchPos1 == Vector2.Zero && _lastTouchPos2 == Vector2.Zero
        ? 0
        : Vector2.DistanceSquared(first, second) - Vector2.DistanceSquared(_lastTouchPos1, _lastTouchPos2);

    private void CheckCameraElastic()
    {
        if (BigMapCamera!.FieldOfView > _cameraSizeFarNormal)
            BigMapCamera.FieldOfView -= _elasticChangeSpeed * Clock.Delta;
        else if (BigMapCamera.FieldOfView < _cameraSizeNearNormal)
            BigMapCamera.FieldOfView += _elasticChangeSpeed * Clock.Delta;
    }

    private void CheckHideMainUI()
    {
        if (!_hidingMainUI || Clock.Time - _startHidTime <= HideMainUiSeconds || WorldObjsMgr.Instance.IsWaitBuildStronghold())
            return;
        (_hidingMainUI, _startHidTime) = (false, 0);
        ShowMainUi(true);
    }
}
