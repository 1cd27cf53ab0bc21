using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>
/// Looks at the mouse events that wait in the X queue, without taking them. Raylib tells only the state after each poll and
/// the last notch of the wheel, which loses a click that is shorter than a frame.
/// </summary>
internal static unsafe class X11MouseEvents
{
    private const int ButtonPress = 4, ButtonRelease = 5;
    private const uint Left = 1, Right = 3, WheelUp = 4, WheelDown = 5;

    private static readonly List<MouseEvent> Found = [];

    /// <summary>The window's connection to the X server, or 0 on another window system.</summary>
    public static nint FindDisplay() => OperatingSystem.IsLinux() && Environment.Is64BitProcess
        ? ((delegate* unmanaged<nint>)Gl.Find("glXGetCurrentDisplay"))()
        : 0;

    public static ReadOnlySpan<MouseEvent> Peek(nint display)
    {
        Found.Clear();
        if (display != 0)
        {
            XEvent unused;
            XCheckIfEvent(display, &unused, &Note, 0);
        }

        return CollectionsMarshal.AsSpan(Found);
    }

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(
        nint display, XEvent* taken, delegate* unmanaged<nint, XEvent*, nint, int> test, nint state);

    [UnmanagedCallersOnly]
    private static int Note(nint display, XEvent* e, nint state)
    {
        var position = new Vector2(e->X, e->Y);
        if (e->Type is ButtonPress or ButtonRelease && e->Button is Left or Right)
        {
            Found.Add(new MouseEvent(position, e->Button == Left ? MouseButton.Left : MouseButton.Right, e->Type == ButtonPress));
        }
        else if (e->Type == ButtonPress && e->Button is WheelUp or WheelDown)
        {
            Found.Add(new MouseEvent(position, MouseButton.Middle, false, e->Button == WheelUp ? 1 : -1));
        }

        return 0;
    }

    /// <summary>The fields of a button event that matter here, where a 64-bit Xlib has them.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
