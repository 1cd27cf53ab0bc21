namespace Kiln.Ui;

/// <summary>Reveals a text field one character at a time. The caller sets the pace, usually with a timer.</summary>
public sealed class UiTyping(UiText field)
{
    private readonly TextLayout _layout = field.TextLayout;

    /// <summary>Hides the whole text, which keeps its layout.</summary>
    public void Start() => _layout.VisibleCharacters = 0;

    /// <summary>Shows one more character; false when none was left.</summary>
    public bool Print()
    {
        if (_layout.VisibleCharacters < 0 || _layout.VisibleCharacters >= _layout.CharacterCount)
        {
            Cancel();
            return false;
        }

        _layout.VisibleCharacters++;
        return true;
    }

    /// <summary>Shows the whole text.</summary>
    public void Cancel() => _layout.VisibleCharacters = -1;
}
