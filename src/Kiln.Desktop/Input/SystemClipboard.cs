/*
 * Reads and writes the clipboard through raylib, with null read as empty text.
 */
using Raylib_cs;

namespace Kiln.Desktop;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
