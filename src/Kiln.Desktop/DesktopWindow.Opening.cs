using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

public sealed unsafe partial class DesktopWindow
{
    private const int MinWidth = 480, MinHeight = 270;

    // A display that resets when its last client leaves refuses the next one for a moment, as when the game opens its window anew.
    private static readonly TimeSpan DisplayReturnWait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan DisplayRetryPause = TimeSpan.FromMilliseconds(50);

    private const string NoDisplay =
        "No display was found: start the game from a desktop session, or set DISPLAY to a running X server.";

    private const string NoOpenGl =
        "The display has no OpenGL 3.3: update the graphics driver, or install Mesa (libgl1, libgl1-mesa-dri).";

    private const string NoX11 =
        "The X11 libraries are missing: install libx11-6, libxcursor1, libxi6, libxinerama1 and libxrandr2.";

    // The numbers say that there is no OpenGL, not that version of it, or no usable pixel format.
    private static readonly string[] FatalWarnings =
        ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    private static void Open(WindowOptions options)
    {
        // The trial connection stays open meanwhile: a server whose last client leaves starts afresh and refuses the next.
        nint trial = OperatingSystem.IsLinux() ? ConnectToX() : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (options.Interactive ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(Screen.Width, Screen.Height, options.Title);

        // From here on no warning is fatal: the same numbers also come from, say, an empty clipboard.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        if (trial != 0)
        {
            XCloseDisplay(trial);
        }

        // Escape is the back key.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Interactive)
        {
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            GrowWithDpi();
        }
    }

    // Whether a window of this process has reached a display: only then is one that is missing waited for.
    private static bool s_hadDisplay;

    private static nint ConnectToX()
    {
        long waitUntil = s_hadDisplay ? Environment.TickCount64 + (long)DisplayReturnWait.TotalMilliseconds : 0;
        try
        {
            while (true)
            {
                if (XOpenDisplay(0) is not 0 and nint display)
                {
                    s_hadDisplay = true;
                    return display;
                }

                if (Environment.TickCount64 >= waitUntil)
                    throw new DesktopException(NoDisplay);
                Thread.Sleep(DisplayRetryPause);
            }
        }
        catch (DllNotFoundException)
        {
            throw new DesktopException(NoX11);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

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
        string text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Array.Exists(FatalWarnings, warning => text.StartsWith(warning, StringComparison.Ordinal)))
        {
            // Raylib would go on to use the context that it failed to get, and no exception can pass through it.
            Console.Error.WriteLine(text.EndsWith("GLFW", StringComparison.Ordinal) ? NoDisplay : NoOpenGl);
            Environment.Exit(1);
        }
    }
}
