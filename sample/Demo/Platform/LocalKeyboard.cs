/*
 * Run opens, fills and closes the bar on the game's orders, while Tick turns key strokes into a
 * new text, shows it and reports it to the receiver. Both directions put one space before the
 * text.
 */
using System.Globalization;
using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

/// <summary>Stands in for Android's text view: a bar that takes the keys. Its calls carry passwords, so it notes none.</summary>
internal sealed class LocalKeyboard : StandIn
{
    private UiComponent? _view;
    /// <summary>
    /// The text as typed, even while the bar shows dots, so that edits work on the real letters.
    /// </summary>
    private string _text = "";
    private bool _isSecure;

    public LocalKeyboard() => Receiver = nameof(AndroidPlugin);

    protected override object? Run(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("SetSecure", [bool secure]):
                // Nothing is redrawn here; the flag takes effect at the next Show.
                _isSecure = secure;
                break;
            // The pattern demands the leading space and drops it: " abc" shows "abc", a lone space
            // empties the bar, and a text without the space ends in NoSuchMethod.
            case ("Open" or "SetText", [string and [' ', .. var text]]):
                _view ??= StandInSheet.Overlay("KeyboardView");
                Show(text);
                break;
            case ("Close", []):
                _view?.Dispose();
                (_view, _text, _isSecure) = (null, "", false);
                break;
            default:
                throw NoSuchMethod(method);
        }

        return null;
    }

    protected override void Tick()
    {
        if (_view is not { IsDisposed: false })
            return;

        if (!Input.TypedText.IsEmpty)
            Report(string.Concat(_text, Input.TypedText));
        // Removes a whole text element, not one char: an "a" followed by an "e" with a combining
        // accent becomes "a". The length check comes first, as an empty text has no last element.
        if (Input.WasStruck(Key.Backspace) && _text.Length > 0)
            Report(_text[..StringInfo.ParseCombiningCharacters(_text)[^1]]);
        if (Input.WasStruck(Key.Enter))
            Answer("IsDone", "");
    }

    private void Report(string text)
    {
        Show(text);
        Answer("OnCustomInputAction", " " + text);
    }

    private void Show(string text)
    {
        _text = text;
        _view!.Child("TxtTyped")!.Text = _isSecure ? new string('•', text.Length) : text;
    }
}
