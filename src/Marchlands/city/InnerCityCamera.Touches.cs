/*
 * Turns raw touches into taps and drags and reports them to the scripts. Update decides whether
 * the city may have the touch, ProcessEvents filters out multi-finger gestures, and from there
 * Click handles taps and CheckMove handles drags. What was tapped is read from object names, so
 * the names given by InnerCityMgr and InnerCityResMgr must keep matching the marks tested here.
 */
using System.Globalization;
using Kiln.Ui;

namespace Marchlands;

public sealed partial class InnerCityCamera
{
    internal const string PersonMark = "Person_";

    private const string AreaMark = "Area";
    private const string OnClick = "InnerCityLuaMgr_OnClick";
    private const string OnClickArea = "InnerCityLuaMgr_OnClickArea";
    private const string OnClickPerson = "InnerCityLuaMgr_OnClickPerson";
    /// <summary>
    /// Sent to OnClick when a tap hits nothing that can be reported.
    /// </summary>
    private const int Nothing = -1;
    private const float TapPixels = 20f;
    private const float DragPixels = 0.4f;
    private const float RayLength = 50f;

    private Vector2 _lastScreenPos;
    private Vector2 _touchScreenPos;
    private bool _isMoving;
    private float _moveDistance;
    private bool _lockCameraDrag;

    /// <summary>Decides whether this frame's touches are the city's. One that began over the UI stays with the UI.</summary>
    public void Update()
    {
        UiRoot ui = UiRoot.Current;
        if (!ui.Touchable || TouchCamera is null)
            return;

        // Set only when a touch begins or several are down, so a single finger keeps its owner
        // while it moves. A drag that began on the city goes on even across the UI.
        if (InputUtil.IsTouchDown() || Input.Touches.Length > 1)
            TouchCamera.TouchOverUi = ui.IsTouchOnUi;
        if (HeroManager.Instance.IsOpenHeroScence())
            TouchCamera.TouchOverUi = true;
        if (!TouchCamera.TouchOverUi && (!ui.IsTouchOnUi || _isMoving))
            ProcessEvents();
    }

    public void ProcessEvents()
    {
        // Once a second finger is down, the lock holds until no touch is left. Lifting one finger
        // of a pinch therefore neither taps nor drags.
        _lockCameraDrag = InputUtil.HasTouch() && (_lockCameraDrag || Input.Touches.Length > 1);
        if (_lockCameraDrag)
            return;

        if (InputUtil.IsTouchDown())
        {
            _touchScreenPos = Input.Pointer;
            _tweener?.Kill();
            _tweener = null;
        }

        // Measures start to end, not the path: a finger lifted 15 pixels from where it began taps,
        // though it has also dragged. Click then runs before DragEnd.
        if (InputUtil.IsTouchUp() && Vector2.Distance(_touchScreenPos, Input.Pointer) < TapPixels)
            Click();
        CheckMove();
    }

    /// <summary>Reports the start and the end of a drag. So little travel makes one that a touch can be a tap as well.</summary>
    public void CheckMove()
    {
        if (!InputUtil.IsTouch())
        {
            _lastScreenPos = Vector2.Zero;
            if (_isMoving)
            {
                (_isMoving, _moveDistance) = (false, 0f);
                DragEnd();
            }

            return;
        }

        // Zero means that there is no earlier position, so the first frame of a touch adds no
        // travel.
        if (_lastScreenPos != Vector2.Zero)
            _moveDistance += Vector2.Distance(_lastScreenPos, Input.Pointer);
        _lastScreenPos = Input.Pointer;
        if (_moveDistance > DragPixels && !_isMoving)
        {
            _isMoving = true;
            DragStart();
        }
    }

    public void DragStart() => LuaMgr.Instance.CallFunc("InnerCityLuaMgr.DragStart");

    public void DragEnd() => LuaMgr.Instance.CallFunc("InnerCityLuaMgr.DragEnd");

    /// <summary>Reports what lies under the pointer, which is told by its name and its parent's.</summary>
    public void Click()
    {
        if (_cityCamera is null)
            return;

        Ray ray = _cityCamera.ScreenRay(Input.Pointer);
        SceneObject? hit = Picking.FlatRaycast(ray.Origin.XY(), ray.Direction.XY(), RayLength)?.Node;
        if (hit?.Parent is not { } parent || !TryHandleTap(hit, parent))
            LuaMgr.Instance.VoidCallFunc(OnClick, Nothing);
    }

    private static bool TryHandleTap(SceneObject hit, SceneObject parent)
    {
        // A building's or icon's parent is its slot, whose name is the bare index: a hit under
        // slot "7" reports 7.
        if (hit.NameHas(InnerCityMgr.BuildMark) || hit.NameHas(InnerCityMgr.IconMark))
            return TryReport(OnClick, parent.Name);
        // A hit directly under the holder "Area3" reports 3. Under the overlay "Area_3" the rest
        // is "_3", which is no number, so the tap counts as nothing.
        if (parent.NameHas(AreaMark))
            return TryReport(OnClickArea, parent.Name.AsSpan(AreaMark.Length));
        if (hit.NameHas(PersonMark))
            return TryReport(OnClickPerson, hit.Name.AsSpan(PersonMark.Length));
        if (hit.NameHas("icon") && parent.NameHas(PersonMark))
            return TryReport(OnClickPerson, parent.Name.AsSpan(PersonMark.Length));
        if (!hit.NameHas("hitDrillGround") || !int.TryParse(parent.Name, CultureInfo.InvariantCulture, out int slotKey))
            return false;

        GameLuaCaller.PlaySound((int)AudioDefine.ClickCityDrillGround);
        CityDrillGroundMgr.Instance.PlayAtkState(slotKey);
        return true;
    }

    /// <summary>
    /// False when the name holds no plain number; Click then reports Nothing instead.
    /// </summary>
    private static bool TryReport(string function, ReadOnlySpan<char> digits)
    {
        if (!int.TryParse(digits, CultureInfo.InvariantCulture, out int number))
            return false;

        LuaMgr.Instance.VoidCallFunc(function, number);
        return true;
    }
}
