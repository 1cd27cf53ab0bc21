using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>A connection to the X server, closed once; none where the system has no X server to reach.</summary>
internal sealed class DisplayConnection(nint display) : IDisposable
{
    // The system's names: MSG_PEEK, MSG_DONTWAIT and EAGAIN.
    private const int Peek = 0x2, WithoutWaiting = 0x40, WouldWait = 11;

    private nint _display = display;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _display, 0) is not 0 and nint open)
        {
            // The X library ends the whole program when it closes a connection that the server has dropped, so such a
            // one is only let go: the server can have gone while the slow work for the window was done.
            if (IsDropped(open))
                close(XConnectionNumber(open));
            else
                XCloseDisplay(open);
        }
    }

    private static bool IsDropped(nint open)
    {
        nint read = recv(XConnectionNumber(open), new byte[1], 1, Peek | WithoutWaiting);
        return read == 0 || (read < 0 && Marshal.GetLastPInvokeError() != WouldWait);
    }

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XConnectionNumber(nint display);

    [DllImport("libc", SetLastError = true)]
    private static extern nint recv(int socket, byte[] buffer, nint length, int flags);

    [DllImport("libc")]
    private static extern int close(int file);
}
