namespace Kiln;

/// <summary>The surface that frames are drawn on, and what the game asks of it.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>In real pixels, also on a high-DPI screen.</summary>
    public static int Width => Current.Width;

    public static int Height => Current.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The frames a second that the game wants; the window keeps to it.</summary>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    /// <summary>Whether the game wants the screen kept from dimming. Only stored.</summary>
    public static bool KeepAwake
    {
        get => Current.KeepAwake;
        set => Current.KeepAwake = value;
    }

    private static State Current => Engine.Service<State>();

    /// <summary>
    /// Changes the size. A window calls this when the player resizes it, and follows it when the game calls it.
    /// </summary>
    public static void SetResolution(int width, int height) =>
        (Current.Width, Current.Height) = (Math.Max(width, 1), Math.Max(height, 1));

    private sealed class State : EngineService
    {
        public int Width = DefaultWidth;
        public int Height = DefaultHeight;
        public int TargetFrameRate = 60;
        public bool KeepAwake;
    }
}
