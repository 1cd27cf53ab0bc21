using Kiln.Ui;

namespace Marchlands;

public sealed partial class NewbieCameraModule
{
    private const float MomentumBlend = 0.67f;
    private const float HeldDamping = 15f;
    private const float GlideDamping = 9f;
    private const float GlidePixelsPerUnit = 20f;

    // A release within this many pixels of the press is a click.
    private readonly float _ignoreClick = 20f;

    // The percentage of a drag step that goes into the momentum.
    private readonly float _momentumAmount = 35f;

    private bool _press;
    private Vector2 _downScreenPos;
    private Vector3 _lastScreenPos;
    private Vector3 _momentum;

    // World units for each pixel.
    private Vector2 _screen2WorldParam;

    private static Vector3 Pointer => new(Input.Pointer, 0f);

    public void Press(bool pressed)
    {
        _press = pressed;
        if (pressed)
            (_downScreenPos, _lastScreenPos, _momentum) = (Input.Pointer, Pointer, Vector3.Zero);
        else if (Vector2.Distance(Input.Pointer, _downScreenPos) < _ignoreClick)
            Click();
    }

    public void Drag()
    {
        Vector3 delta = Pointer - _lastScreenPos;
        _lastScreenPos = Pointer;
        _momentum = Vector3.Lerp(_momentum, _momentum + (delta * (_momentumAmount * 0.01f)), MomentumBlend);
        SwitchLocation(Map.MapCenterPix - (delta.AsVector2() * _screen2WorldParam));
    }

    /// <summary>The map position under the pointer. Nothing on this map answers a click.</summary>
    public Vector2 Click() =>
        MapUtil.Instance.ChangeWorldPoint2MapPos(Screen2WorldPoint(Input.Pointer.X, Input.Pointer.Y).AsVector2());

    public void CheckMoveInertia()
    {
        if (_press)
        {
            MapUtil.SpringDampen(ref _momentum, HeldDamping, Clock.Delta);
        }
        else if (_momentum.Length() > 1f)
        {
            Vector3 glide = MapUtil.SpringDampen(ref _momentum, GlideDamping, Clock.Delta);
            SwitchLocation(Map.MapCenterPix - (glide.AsVector2() / GlidePixelsPerUnit));
        }
        else
        {
            _momentum = Vector3.Zero;
        }
    }

    private void ReadTouch()
    {
        if (!MapCamera.IsAlive())
            return;

        _screen2WorldParam = new Vector2(2f * MapCamera.OrthographicSize / Screen.Height);
        if (InputUtil.IsTouchDown() && !UiRoot.Current.IsTouchOnUi && _camTweenerManager is not { IsPlaying: true })
        {
            // After a flight the centre lags behind the camera, which would jump back to it.
            CentreOnCamera();
            Press(true);
        }
        else if (_press && InputUtil.IsTouch())
        {
            Drag();
        }
        else if (_press)
        {
            Press(false);
        }
    }
}
