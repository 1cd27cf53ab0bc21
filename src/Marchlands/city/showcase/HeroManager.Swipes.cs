/*
 * Turns horizontal swipes into page changes. OnUpdate decides whether the touch belongs to the
 * showcase and calls Press, which notes the pointer on true and measures the swipe on false. The
 * camera then snaps to the page, and _cameraLock keeps touches out until that time is over.
 */
using Kiln.Ui;

namespace Marchlands;

public sealed partial class HeroManager
{
    private const float SnapSeconds = 0.5f;

    /// <summary>
    /// Set by a second finger and held until none is down, so the finger left over starts no swipe.
    /// </summary>
    private bool _lockCameraDrag;
    private Vector2 _touchScreenPos;
    private bool _cameraLock;
    private bool _isPress;

    public void OnUpdate()
    {
        if (TouchCamera is null)
            return;

        bool isMultiTouch = Input.Touches.Length > 1;
        // Checked only at these moments, so a drag begun beside the UI may pass over it.
        if (InputUtil.IsTouchDown() || isMultiTouch)
            TouchCamera.TouchOverUi = UiRoot.Current.IsTouchOnUi;
        if (!InputUtil.HasTouch())
            _lockCameraDrag = false;

        // Fingers that are still down when their snap ends neither release again nor move the view.
        if (_cameraLock || _lockCameraDrag)
            TouchCamera.TouchOverUi = true;
        if (TouchCamera.TouchOverUi)
            return;

        if (isMultiTouch)
        {
            _lockCameraDrag = true;

            // Two fingers that land together have swiped nothing.
            if (!_isPress)
                Press(true);
            Press(false);
        }
        else if (InputUtil.IsTouchDown())
        {
            Press(true);
        }
        else if (InputUtil.IsTouchUp()
            || (InputUtil.IsPress() && _isPress && (Input.Pointer.X <= 0 || Input.Pointer.X >= Screen.Width)))
        {
            Press(false);
        }
    }

    private void Press(bool isDrag)
    {
        _isPress = isDrag;
        if (!_scenceGo.IsAlive())
            return;

        if (isDrag)
        {
            _touchScreenPos = Input.Pointer;
            return;
        }

        float swipe = Input.Pointer.X - _touchScreenPos.X;
        if (MathF.Abs(swipe) > RefreshDistance)
        {
            // A swipe to the right goes back a page; on page 0 the clamp keeps 0.
            _page = Math.Clamp(swipe > 0 ? _page - 1 : _page + 1, 0, _heroInfos.Count - 1);
            Refresh(_page);
        }

        // Short swipes snap back too. Refresh may have closed the showcase through a listener.
        if (IsOpenHeroScence())
            SnapToPage();
    }

    private void SnapToPage()
    {
        _cameraLock = true;
        MoveCamera(CameraZ, SnapSeconds);

        // Timed apart from the move, which the detail UI may replace with its own.
        Tween.Timer(this, SnapSeconds).SetGroup(TweenGroup.Light).OnComplete(() => _cameraLock = false);
    }
}
