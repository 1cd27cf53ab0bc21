using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Kiln.Desktop;

/// <summary>
/// The running engine's window. Each frame, its driver calls <see cref="Poll"/>, steps the engine, and calls
/// <see cref="Present"/> unless nobody needs to see that frame. Dispose of it before the engine.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    private const int BackgroundFrameRate = 10;
    private const int DefaultFrameRate = 60;

    private readonly bool _interactive;
    private readonly GpuDevice _device;
    private readonly MouseReader _mouse;
    private readonly KeyboardReader _keyboard = new();
    private readonly SoundOutput? _sound;
    private readonly IClipboard _clipboardBefore = Device.Facts.Clipboard;
    private (int Width, int Height) _size;
    private long _frameDue;
    private bool _focused = true;
    private bool _disposed;

    /// <summary>Opens the window. On a display without OpenGL 3.3 it ends the process, with one line saying so.</summary>
    /// <exception cref="DesktopException">There is no display.</exception>
    public DesktopWindow(WindowOptions options)
    {
        _interactive = options.Interactive;
        Open(options);
        _device = new GpuDevice();
        _mouse = new MouseReader();
        Screen.SetResolution(PixelSize.Width, PixelSize.Height);
        _size = (Screen.Width, Screen.Height);
        if (_interactive)
        {
            _sound = SoundOutput.Open();
            Device.Facts.Clipboard = new SystemClipboard();
        }
    }

    /// <summary>Whether the player has asked to close the window.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>While it is, the app is in the background.</summary>
    public bool IsMinimized { get; private set; }

    /// <summary>Above 1 where the system measures windows in points, not pixels.</summary>
    internal static Vector2 PixelsPerPoint => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One;

    private static (int Width, int Height) PixelSize =>
        ((int)(Raylib.GetScreenWidth() * PixelsPerPoint.X), (int)(Raylib.GetScreenHeight() * PixelsPerPoint.Y));

    /// <summary>
    /// Passes input, resizing, focus and minimising on to the engine, and follows a resolution that the game set.
    /// </summary>
    public void Poll()
    {
        InputFeed feed = InputFeed.Current;
        if (_interactive)
        {
            _mouse.ReadQueued(feed);
        }

        Raylib.PollInputEvents();
        CloseRequested |= Raylib.WindowShouldClose();
        MatchSizes();
        if (_interactive)
        {
            _mouse.Read(feed);
            _keyboard.Read(feed);
            ReportState();
        }
    }

    /// <summary>
    /// Shows the frame that was stepped last. An interactive window then waits out the rest of the frame's time.
    /// </summary>
    public void Present()
    {
        if (!IsMinimized)
        {
            FollowScreen();
            Draw();
            Raylib.SwapScreenBuffer();
        }

        if (_interactive)
        {
            KeepPace();
        }
    }

    /// <summary>Shows the frame that was stepped last, and answers its pixels.</summary>
    public SKBitmap Capture()
    {
        FollowScreen();
        Draw();
        (int width, int height) = _size;
        byte[] pixels = _device.ReadPixels(width, height);
        Raylib.SwapScreenBuffer();

        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Span<byte> rows = picture.GetPixelSpan();
        for (int y = 0, stride = width * PixelTexture.BytesPerPixel; y < height; y++)
        {
            pixels.AsSpan((height - 1 - y) * stride, stride).CopyTo(rows[(y * picture.RowBytes)..]);
        }

        return picture;
    }

    /// <summary>Shows the frame that was stepped last, and saves it as a PNG file.</summary>
    public void SaveShot(string path)
    {
        const int QuickCompression = 2;
        using SKBitmap picture = Capture();
        using SKPixmap pixels = picture.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (Engine.IsRunning)
        {
            Device.Facts.Clipboard = _clipboardBefore;
        }

        _sound?.Dispose();
        Raylib.CloseWindow();
    }

    private void Draw() => _device.Submit(RenderService.Current.List, _size.Width, _size.Height);

    private void FollowScreen()
    {
        if ((Screen.Width, Screen.Height) != _size)
        {
            MatchSizes();
        }
    }

    private void MatchSizes()
    {
        if ((Screen.Width, Screen.Height) != _size && !Raylib.IsWindowMaximized())
        {
            Raylib.SetWindowSize((int)(Screen.Width / PixelsPerPoint.X), (int)(Screen.Height / PixelsPerPoint.Y));
            AwaitSize((Screen.Width, Screen.Height));
        }

        // A minimised window may claim to have no size.
        if (PixelSize is ( > 0, > 0) size)
        {
            _size = size;
        }

        Screen.SetResolution(_size.Width, _size.Height);
    }

    /// <summary>The window system resizes when it likes, or not at all, and its buffers follow only with the next swap.</summary>
    private void AwaitSize((int, int) wanted)
    {
        const int Tries = 25, PauseMilliseconds = 10;
        for (int i = 0; i < Tries && (i == 0 || PixelSize != wanted); i++)
        {
            Thread.Sleep(PauseMilliseconds);
            Raylib.PollInputEvents();
        }

        Draw();
        Raylib.SwapScreenBuffer();
    }

    private void ReportState()
    {
        if (_focused != Raylib.IsWindowFocused())
        {
            Device.NotifyFocused(_focused = !_focused);
        }

        if (IsMinimized != Raylib.IsWindowMinimized())
        {
            IsMinimized = !IsMinimized;
            _sound?.SetMuted(IsMinimized);
            Device.NotifyPaused(IsMinimized);
        }
    }

    private void KeepPace()
    {
        int rate = IsMinimized ? BackgroundFrameRate : Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : DefaultFrameRate;
        long now = Stopwatch.GetTimestamp();
        _frameDue = Math.Max(_frameDue + Stopwatch.Frequency / rate, now);
        Thread.Sleep(Stopwatch.GetElapsedTime(now, _frameDue));
    }
}
