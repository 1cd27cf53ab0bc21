namespace Kiln.Desktop;

public sealed partial class DesktopWindow
{
    /// <summary>
    /// Connects to the display now, so that a missing one is told at once rather than after the slow work done for a window.
    /// Dispose of the answer once the window is open: until then it keeps up a display that restarts when its last client leaves.
    /// </summary>
    /// <exception cref="DesktopException">There is no display, or no library to reach one.</exception>
    public static IDisposable ReachDisplay() => new DisplayConnection(OperatingSystem.IsLinux() ? ConnectToX() : 0);
}
