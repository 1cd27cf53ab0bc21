using System.Diagnostics;
using Kiln.Desktop;
using Marchlands.App;

namespace Sample.Demo;

public partial class GameDriver
{
    // The stepped clock runs far faster than a window can draw, so most frames are not shown.
    private static readonly TimeSpan s_presentGap = TimeSpan.FromMilliseconds(120);

    private DesktopWindow? _window;
    private long _lastPresent;
    private int _shotCount;

    /// <summary>The window; there is one only while a client runs that is not headless.</summary>
    public DesktopWindow Window => _window ?? throw new DriverException("There is no window.");

    /// <summary>What the names of the shots begin with.</summary>
    private protected virtual string ShotPrefix => "shot";

    /// <summary>
    /// Runs a frame and, if shots are wanted, saves it. The frame also runs headless, so that both ways play alike.
    /// </summary>
    public void Shot(string name)
    {
        Frames();
        if (Options.ShotFolder != null)
            SaveShot($"{++_shotCount:00}-{name}");
    }

    private protected void SaveShot(string name)
    {
        if (Options.ShotFolder is { } folder)
            _window?.SaveShot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{ShotPrefix}-{name}.png"));
    }

    private void OpenWindow()
    {
        if (Options.InWindow)
            _window = new DesktopWindow(new WindowOptions { Title = WindowLoop.Title, Interactive = false });
    }

    private void CloseWindow()
    {
        _window?.Dispose();
        _window = null;
    }

    private void Present()
    {
        _window?.Poll();
        _window?.Present();
        _lastPresent = Stopwatch.GetTimestamp();
    }

    private void PresentNowAndThen()
    {
        if (_window != null && Stopwatch.GetElapsedTime(_lastPresent) > s_presentGap)
            Present();
    }
}
