using Kiln.Ui;

namespace Marchlands;

/// <summary>Small services around the UI toolkit, for the scripts.</summary>
public static class UiKitUtil
{
    private const float Darkening = -0.2f;

    // Owns the default font's bundle, which keeps it loaded for the whole run.
    private static readonly object _objFontRef = new();

    public static void CompDark(UiObject target, bool bDark, bool bCanClick)
    {
        target.Touchable = bCanClick;
        target.Filter?.Reset();
        if (bDark)
            (target.Filter ??= new UiColorFilter()).AdjustBrightness(Darkening);
    }

    /// <summary>Loads "Fonts/" + the name and makes it the font of every text that names none.</summary>
    public static void SetDefaultFont(string fontName)
    {
        Fonts.Default = fontName;
        ResFunc.ReadSimpleResSync<Font>(_objFontRef, ResExtType.Font, "Fonts/" + fontName, null, (font, _) =>
        {
            if (font is null)
            {
                Log.Error($"The font Fonts/{fontName} could not be loaded.");
                return;
            }

            Fonts.Unregister(fontName);
            Fonts.Register(fontName, font);
        });
    }

    /// <summary>Installs the toolkit's own soft keyboard, or else Android's, unless that kind is installed already.</summary>
    public static void SetKeyBoard(bool isdefault)
    {
        if (isdefault && UiSettings.Keyboard is not UiSoftKeyboard)
            UiSettings.Keyboard = new UiSoftKeyboard();
        else if (!isdefault && UiSettings.Keyboard is not AndroidKeyBoard)
            UiSettings.Keyboard = new AndroidKeyBoard();
    }
}
