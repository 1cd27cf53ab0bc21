using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>What the player is doing in this frame. Positions are screen pixels from the bottom left.</summary>
public static class Input
{
    // Screen pixels to one unit of the pointer's axes.
    private const float AxisScale = 0.1f;

    /// <summary>The fingers on the screen, oldest first. A finger is still listed in the frame in which it leaves.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Feed.Touches);

    /// <summary>While false, a finger is ignored if another is already down.</summary>
    public static bool MultiTouch
    {
        get => Feed.MultiTouch;
        set => Feed.MultiTouch = value;
    }

    /// <summary>Where the mouse is, pressed or not.</summary>
    public static Vector2 Pointer => Feed.Pointer;

    /// <summary>The pointer's movement in this frame as the axes "Mouse X" and "Mouse Y": a tenth of its pixels.</summary>
    public static Vector2 PointerAxes => Feed.PointerDelta * AxisScale;

    /// <summary>Whether the first finger came down in this frame.</summary>
    public static bool PointerDown => Feed.TouchOf(0) is { Phase: TouchPhase.Began };

    public static bool PointerHeld => Feed.TouchOf(0) is { IsOver: false };

    /// <summary>Whether the first finger left in this frame.</summary>
    public static bool PointerUp => Feed.TouchOf(0) is { IsOver: true };

    /// <summary>Notches of the wheel in this frame; positive away from the player. It stands in for a pinch.</summary>
    public static float Wheel => Feed.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public static ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(Feed.Typed);

    private static InputFeed Feed => Engine.Service<InputFeed>();

    public static bool IsHeld(Key key) => Feed.HeldKeys.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WentDown(Key key) => Feed.PressedKeys.Contains(key);

    public static bool WentUp(Key key) => Feed.ReleasedKeys.Contains(key);

    /// <summary>Whether the key went down in this frame or repeats because it is held; for editing text.</summary>
    public static bool WasStruck(Key key) => WentDown(key) || Feed.RepeatedKeys.Contains(key);
}
