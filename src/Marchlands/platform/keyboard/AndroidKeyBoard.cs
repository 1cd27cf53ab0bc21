using Kiln.Ui;

namespace Marchlands;

/// <summary>Edits a text input in Android's own text view. Texts cross with one leading blank, so that none is empty.</summary>
public sealed class AndroidKeyBoard : IUiKeyboard
{
    public const string JavaClass = "com.marlowen.keyboard.AndroidKeyboard";

    // Shared, because the Java side reports to one scene object.
    public static bool isDone = true;
    public static string inputText = "";

    private JavaObject? _input;

    public bool done => isDone;

    public bool supportsCaret => false;

    public string GetInput() => inputText;

    /// <summary>
    /// Shows the view. Of the options only <paramref name="secure"/> counts: it makes the view mask its text, where it can.
    /// </summary>
    public void Open(
        string text, bool autocorrection, bool multiline, bool secure, bool alert, string? placeholder, int keyboardType,
        bool hideInput)
    {
        Close();
        (isDone, inputText) = (false, text);
        Log.Info("Open");
        _input = new JavaObject(JavaClass);
        if (secure)
            MaskText(_input);
        _input.Call("Open", " " + text);
    }

    public void Close()
    {
        using JavaObject? view = _input;
        (_input, isDone) = (null, true);
        if (view == null)
            return;
        Log.Info("Close");
        view.Call("Close");
    }

    /// <summary>Pushes a text into the view, unless it is longer than what is there: scripts cut an entry short so.</summary>
    public void SetInputText(string text)
    {
        if (text == inputText || text.Length > inputText.Length)
            return;
        inputText = text;
        _input?.Call("SetText", " " + text);
    }

    // Masking is our view's own addition: a view that has only "Open", "SetText" and "Close" still edits the field.
    private static void MaskText(JavaObject view)
    {
        try
        {
            view.Call("SetSecure", true);
        }
        catch (JavaException)
        {
            Log.Warn("The text view cannot mask a password; it shows it as typed.");
        }
    }
}
