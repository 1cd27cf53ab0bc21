using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>A button going down or up, or a notch of the wheel, at a place measured from the window's top left.</summary>
internal readonly record struct MouseEvent(Vector2 Position, MouseButton Button, bool Down, int Notches = 0);
