/*
 * Turns keys, clipboard and keyboard text into edits of the input. BeginEditing opens the keyboard
 * and EndEditing lets go of it; Edit takes a frame's typing in between, and does nothing without a
 * keyboard. Changes to the text go through Replace, which swaps the selection for what was
 * entered, so deleting is replacing with nothing. The caret and the selection's start are shared
 * with the rest of the class.
 */
using System.Text;

namespace Kiln.Ui;

public sealed partial class UiInput
{
    private IUiKeyboard? _keyboard;
    private string? _keyboardText;

    private int SelectionFrom => Math.Min(_caret, _selectionStart);

    private int SelectionTo => Math.Max(_caret, _selectionStart);

    /// <summary>
    /// A password is laid out as one mark per UTF-16 unit, so a surrogate pair in Text is stepped
    /// over as 2 here.
    /// </summary>
    private int NextIndex => Password
        ? _caret + (_caret < Text.Length && char.IsHighSurrogate(Text[_caret]) ? 2 : 1)
        : TextLayout.NextCaret(_caret);

    internal void BeginEditing()
    {
        MoveCaret(Text.Length, select: false);
        _keyboardText = Text;
        _keyboard = UiSettings.Keyboard;
        _keyboard.Open(
            Text, autocorrection: false, !SingleLine, Password, alert: false, Placeholder, keyboardType: 0, hideInput: false);
        Raise(UiEventKind.FocusGained);
    }

    internal void EndEditing()
    {
        IUiKeyboard? keyboard = _keyboard;
        _keyboard = null;
        keyboard?.Close();
        Raise(UiEventKind.FocusLost);
    }

    /// <summary>Takes this frame's typing.</summary>
    internal void Edit()
    {
        if (_keyboard is not { } keyboard)
        {
            return;
        }

        if (keyboard.supportsCaret)
        {
            ReadKeys();
        }
        else if (keyboard.GetInput() is { } text && text != _keyboardText)
        {
            // Text counts only when it differs from the keyboard's last, so an unchanged keyboard
            // does not overwrite text set by code. Selecting everything makes Replace swap the
            // whole text, under the same filter and limit as typing.
            _keyboardText = text;
            (_selectionStart, _caret) = (0, Text.Length);
            Replace(text);
        }

        // Read from the field again, since the typing may have ended the editing and set it to
        // null.
        if (_keyboard is { done: true })
        {
            Submit();
        }
    }

    private void Submit()
    {
        UiRoot.Current.Focus = null;
        Raise(UiEventKind.Submitted);
    }

    private void ReadKeys()
    {
        if (Input.IsHeld(Key.Control) && Input.TypedText.IsEmpty)
        {
            ReadShortcuts();
        }

        ReadMoves(select: Input.IsHeld(Key.Shift));
        if (!Input.TypedText.IsEmpty)
        {
            Replace(Input.TypedText);
        }

        if (Input.WasStruck(Key.Backspace) || Input.WasStruck(Key.Delete))
        {
            if (_caret == _selectionStart)
            {
                // With nothing selected, the character beside the caret is selected first, so that
                // the Replace below removes it.
                MoveCaret(Input.WasStruck(Key.Delete) ? NextIndex : TextLayout.PreviousCaret(_caret), select: true);
            }

            Replace("");
        }

        if (Input.WasStruck(Key.Enter) && SingleLine)
        {
            Submit();
        }
        else if (Input.WasStruck(Key.Enter))
        {
            Replace("\n");
        }
    }

    private void ReadShortcuts()
    {
        IClipboard clipboard = Device.Facts.Clipboard;
        if (Input.WentDown(Key.A))
        {
            (_selectionStart, _caret) = (0, Text.Length);
        }
        else if (Input.WasStruck(Key.V))
        {
            Replace(clipboard.Text);
        }
        else if ((Input.WentDown(Key.C) || Input.WentDown(Key.X)) && _caret != _selectionStart && !Password)
        {
            clipboard.Text = Text[SelectionFrom..SelectionTo];
            if (Input.WentDown(Key.X))
            {
                Replace("");
            }
        }
    }

    private void ReadMoves(bool select)
    {
        // With 2 to 5 selected, Left without Shift goes to 2 and Right to 5, instead of one step
        // from the caret.
        bool collapses = !select && _caret != _selectionStart;
        if (Input.WasStruck(Key.Left))
        {
            MoveCaret(collapses ? SelectionFrom : TextLayout.PreviousCaret(_caret), select);
        }
        else if (Input.WasStruck(Key.Right))
        {
            MoveCaret(collapses ? SelectionTo : NextIndex, select);
        }
        else if (Input.WasStruck(Key.Home) || Input.WasStruck(Key.End))
        {
            MoveCaret(Input.WasStruck(Key.Home) ? 0 : Text.Length, select);
        }
        else if (Input.WasStruck(Key.Up) || Input.WasStruck(Key.Down))
        {
            Rect caret = Arranged().CaretAt(_caret);
            var oneLine = new Vector2(0, Input.WasStruck(Key.Up) ? -caret.Height : caret.Height);
            MoveCaret(TextLayout.IndexAt(caret.Center + oneLine), select);
        }
    }

    /// <summary>Puts as much of a text as is allowed in place of the selection.</summary>
    private void Replace(ReadOnlySpan<char> entered)
    {
        string tail = Text[SelectionTo..];
        var head = new StringBuilder(Text[..SelectionFrom]);

        // Beyond what its layout keeps, the text would be cut and end in an ellipsis that the player never entered.
        int most = MaxLength > 0 ? Math.Min(MaxLength, TextLayout.MostCharacters) : TextLayout.MostCharacters;
        foreach (Rune rune in entered.EnumerateRunes())
        {
            // A pasted line break of CR and LF keeps just its LF, and in a single line neither.
            if (Rune.IsControl(rune) && (SingleLine || rune.Value != '\n'))
            {
                continue;
            }

            // A rune is never split at the limit: with 4 units present and a most of 5, an emoji
            // of 2 is left out, and so is all that follows it.
            if (head.Length + rune.Utf16SequenceLength + tail.Length > most)
            {
                break;
            }

            head.Append(rune.ToString());
        }

        string before = Text;
        Text = head + tail;
        // TextChanged sends the caret to the end, so it is placed behind the entered part only
        // after the text is set.
        MoveCaret(head.Length, select: false);
        if (Text != before)
        {
            Raise(UiEventKind.Changed);
        }
    }
}
