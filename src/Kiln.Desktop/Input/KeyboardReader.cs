/*
 * Turns raylib's keyboard queues and key states into calls on an InputFeed. Read empties the queue
 * of presses, then that of typed characters, and last goes through _down for keys that were let go
 * or repeat. That list lasts between calls and holds raylib's keys, not the translated ones, since
 * the state is asked for by raylib's key.
 */
using System.Text;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Passes real keys and typed text to the engine.</summary>
internal sealed class KeyboardReader
{
    private readonly List<KeyboardKey> _down = [];

    public void Read(InputFeed feed)
    {
        // Presses come from a queue, so a key that was struck and let go within one frame is not lost.
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
        {
            var key = (KeyboardKey)code;
            if (Translate(key) == Key.None)
            {
                continue;
            }

            // A new press of a key still listed means it was let go in between, so the feed gets
            // that release first.
            if (_down.Remove(key))
            {
                feed.KeyUp(Translate(key));
            }

            _down.Add(key);
            feed.KeyDown(Translate(key));
        }

        // Room for a surrogate pair, which a character above U+FFFF needs. A code that is no valid
        // character is passed on as empty text.
        Span<char> text = stackalloc char[2];
        for (int code; (code = Raylib.GetCharPressed()) != 0;)
        {
            feed.Type(Rune.TryCreate(code, out Rune rune) ? text[..rune.EncodeToUtf16(text)] : []);
        }

        // Goes backwards so that RemoveAt does not shift keys still to be visited. A key struck
        // and let go since the last call is released here, after its press.
        for (int i = _down.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(_down[i]))
            {
                feed.KeyUp(Translate(_down[i]));
                _down.RemoveAt(i);
            }
            else if (Raylib.IsKeyPressedRepeat(_down[i]))
            {
                feed.KeyRepeat(Translate(_down[i]));
            }
        }
    }

    /// <summary>
    /// Letters and digits are mapped by distance, so both enums must keep them in unbroken order.
    /// Keys that give None are ignored by Read.
    /// </summary>
    private static Key Translate(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.LeftShift or KeyboardKey.RightShift => Key.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl => Key.Control,
        KeyboardKey.LeftSuper or KeyboardKey.RightSuper when OperatingSystem.IsMacOS() => Key.Control,
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => Key.Alt,
        _ => Key.None,
    };
}
