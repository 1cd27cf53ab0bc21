namespace Kiln.Ui;

/// <summary>The keyboard that a text input opens while it has the focus.</summary>
public interface IUiKeyboard
{
    /// <summary>Editing has ended.</summary>
    bool done { get; }

    /// <summary>True when the input edits its text itself, from the keys; false when the keyboard holds the text.</summary>
    bool supportsCaret { get; }

    /// <summary>The whole text, from a keyboard that holds it.</summary>
    string? GetInput();

    void Open(
        string text, bool autocorrection, bool multiline, bool secure, bool alert, string? placeholder, int keyboardType,
        bool hideInput);

    void Close();
}
