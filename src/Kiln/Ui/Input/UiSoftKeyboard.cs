namespace Kiln.Ui;

/// <summary>The toolkit's own keyboard: the device's keys edit the text in place, with a caret and the clipboard.</summary>
public sealed class UiSoftKeyboard : IUiKeyboard
{
    public bool done { get; private set; } = true;

    public bool supportsCaret => true;

    public string? GetInput() => null;

    public void Open(
        string text, bool autocorrection, bool multiline, bool secure, bool alert, string? placeholder, int keyboardType,
        bool hideInput) => done = false;

    public void Close() => done = true;
}
