using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

public sealed unsafe partial class DesktopWindow
{
    private const int MinWidth = 480, MinHeight = 270;

    private const string NoDisplay =
        "No display was found: start the game from a desktop session, or set DISPLAY to a running X server.";

    private const string NoOpenGl =
        "The display has no OpenGL 3.3: update the graphics driver, or install Mesa (libgl1, libgl1-mesa-dri).";

    private static string? s_failure;

    private static void Open(WindowOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new DesktopException(NoDisplay);
        }

        s_failure = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (options.Interactive ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(Screen.Width, Screen.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new DesktopException(s_failure ?? NoOpenGl);
        }

        // Escape is the back key.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Interactive)
        {
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            GrowWithDpi();
        }
    }

    /// <summary>Where windows are measured in pixels, a dense screen needs more of them for the same look.</summary>
    private static void GrowWithDpi()
    {
        const float MostOfMonitor = 0.9f;
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Vector2 fits = room * MostOfMonitor / Screen.Size;
        float scale = MathF.Min(Raylib.GetWindowScaleDPI().Y / PixelsPerPoint.Y, MathF.Min(fits.X, fits.Y));
        if (scale > 1)
        {
            Vector2 size = Screen.Size * scale, corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        string text = Marshal.PtrToStringUTF8((nint)format) ?? "";
        if (text.Contains("Failed to initialize GLFW", StringComparison.Ordinal))
        {
            s_failure ??= NoDisplay;
        }
    }
}
