using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>
/// Turns the mouse into fingers. The left button is the first finger. The right button is a two-finger pinch: one finger
/// follows the mouse, and the other is held beside the place where the button went down.
/// </summary>
internal sealed class MouseReader
{
    private const int HeldFinger = 1;
    private const float HeldFingerDistance = 0.25f;

    private readonly nint _display = X11MouseEvents.FindDisplay();
    private Vector2 _position = new(float.NaN);
    private bool _left, _right, _sawWheel;

    /// <summary>Passes on the clicks that the coming poll would hide.</summary>
    public void ReadQueued(InputFeed feed)
    {
        _sawWheel = false;
        foreach (MouseEvent e in X11MouseEvents.Peek(_display))
        {
            MoveTo(feed, e.Position);
            if (e.Notches != 0)
            {
                _sawWheel = true;
                feed.Scroll(e.Notches);
            }
            else
            {
                SetButton(feed, e.Button, e.Down);
            }
        }
    }

    /// <summary>Passes on the state after a poll.</summary>
    public void Read(InputFeed feed)
    {
        MoveTo(feed, Raylib.GetMousePosition());
        SetButton(feed, MouseButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        SetButton(feed, MouseButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        if (!_sawWheel && Raylib.GetMouseWheelMoveV().Y is not 0 and float notches)
        {
            feed.Scroll(notches);
        }
    }

    private void MoveTo(InputFeed feed, Vector2 inWindow)
    {
        Vector2 pixel = inWindow * DesktopWindow.PixelsPerPoint;
        pixel.Y = Screen.Height - pixel.Y;
        if (pixel != _position)
        {
            feed.Move(_position = pixel);
        }
    }

    private void SetButton(InputFeed feed, MouseButton button, bool down)
    {
        ref bool state = ref button == MouseButton.Left ? ref _left : ref _right;
        if (state == down)
        {
            return;
        }

        bool otherIsDown = button == MouseButton.Left ? _right : _left;
        state = down;
        if (down && !otherIsDown)
        {
            feed.Press(_position);
        }
        else if (!otherIsDown)
        {
            feed.Release();
        }

        if (button == MouseButton.Right && down)
        {
            feed.Press(_position - new Vector2(Screen.Height * HeldFingerDistance, 0), HeldFinger);
        }
        else if (button == MouseButton.Right)
        {
            feed.Release(HeldFinger);
        }
    }
}
