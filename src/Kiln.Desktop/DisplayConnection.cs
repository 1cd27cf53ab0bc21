using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>A connection to the X server, closed once; none where the system has no X server to reach.</summary>
internal sealed class DisplayConnection(nint display) : IDisposable
{
    private nint _display = display;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _display, 0) is not 0 and nint open)
        {
            XCloseDisplay(open);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
