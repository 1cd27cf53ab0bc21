namespace Sample.Demo;

// Positions are screen pixels from the bottom left.
public partial class GameDriver
{
    /// <summary>How long an open panel may take to refit after a resize: it looks a few times a second.</summary>
    public const float RefitLimit = 1f;

    public static Vector2 ScreenCentre => Screen.Size / 2;

    private static InputFeed Feed => InputFeed.Current;

    /// <summary>Moves the mouse without pressing it.</summary>
    public void Hover(Vector2 position)
    {
        Feed.Move(position);
        Frames();
    }

    /// <summary>Puts a finger down and leaves it there.</summary>
    public void Touch(Vector2 position, int finger = 0)
    {
        Feed.Move(position, finger);
        Frames();
        Feed.Press(position, finger);
        Frames(2);
    }

    public void Lift(int finger = 0)
    {
        Feed.Release(finger);
        Frames(2);
    }

    public void Tap(Vector2 position)
    {
        Touch(position);
        Lift();
    }

    /// <summary>Taps a point of the world, as a camera (by default the main one) sees it.</summary>
    public void TapWorld(Vector3 point, Camera? camera = null)
    {
        Camera seen = camera ?? Camera.Main ?? throw new DriverException("There is no main camera.");
        Vector2 position = seen.WorldToScreen(point).XY();
        Expect(
            new Rect(0, 0, Screen.Width, Screen.Height).Contains(position), $"{point} is on the screen, but it is at {position}");
        Tap(position);
    }

    /// <param name="fling">Whether the finger leaves while it moves; otherwise it rests first, so that nothing glides on.</param>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, bool fling = false)
    {
        Touch(from);
        int steps = Math.Max((int)(seconds / FrameSeconds), 1);
        for (int i = 1; i <= steps; i++)
            Hover(Vector2.Lerp(from, to, (float)i / steps));
        if (!fling)
            Pass(0.2f);
        Lift();
    }

    /// <summary>Turns the wheel a notch a frame where the mouse is; positive zooms in or scrolls up.</summary>
    public void Scroll(int notches)
    {
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Feed.Scroll(Math.Sign(notches));
            Frames(2);
        }
    }

    /// <summary>Presses keys together and lets them go.</summary>
    public void Press(params ReadOnlySpan<Key> keys)
    {
        foreach (Key key in keys)
            Feed.KeyDown(key);
        Frames();
        foreach (Key key in keys)
            Feed.KeyUp(key);
        Frames();
    }

    public void Type(string text)
    {
        Feed.Type(text);
        Frames(2);
    }

    /// <summary>Minimises the window (true) or brings it back.</summary>
    public void SetBackground(bool inBackground)
    {
        Device.NotifyFocused(!inBackground);
        Device.NotifyPaused(inBackground);
        Frames();
    }

    public void Resize(int width, int height)
    {
        Screen.SetResolution(width, height);
        Present();
        Frames(2);
    }
}
