/*
 * Goes through the Workshop's "Shell" and "Device" entries from the login screen, without logging
 * in. Each step runs an entry by its page and title, lets some time pass for the effect to show,
 * and checks a text, a number or a log line. Pages with a close button are closed before the next
 * entry, so that they don't cover it.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>The Workshop's pages "Shell" and "Device".</summary>
internal sealed class ShellWorkshopTour : Tour
{
    protected override void Play()
    {
        OpenLogin();
        ShellPage();
        DevicePage();
    }

    private void ShellPage()
    {
        Step("The transition closes, then opens from its own callback");
        RunWorkshopEntry("Shell", "Transition");
        Pass(0.1f);
        Shot("transition");
        WaitForText("The clouds have parted.");

        Step("Overlays");
        string[] overlays = ["Frame rate", "Touch path"];
        Array.ForEach(overlays, entry => RunWorkshopEntry("Shell", entry));
        Pass(1);
        Press(Key.C);
        // Looks for the overlay's own title in the clipboard after the C key, so the key must have
        // copied its text.
        Expect(Facts.Clipboard.Text.Contains("Touch path", StringComparison.Ordinal), "the path was copied");
        // Rounding lets a measured rate such as 59.7 pass as 60.
        ExpectEqual(60, MathF.Round(Scenes.FindComponent<ShowFPS>()!.fps), "the frame rate");
        Shot("overlays");
        foreach (string entry in overlays.Concat(["Console button", "Console button", "Swords", "Herald"]))
            RunWorkshopEntry("Shell", entry);

        Step("Emoji, loose pictures, element texts and a font");
        RunWorkshopEntry("Shell", "Gallery");
        ExpectEqual("Welcome to the Marchlands!", TextOf("Gallery/TxtById"), "the translated element");
        Pass(0.5f);
        Shot("gallery");
        Click("Gallery/BtnFont");
        ExpectEqual("Chronicle", Fonts.Default, "the default font");
        Click("Gallery/BtnClose");

        Step("Number fonts");
        RunWorkshopEntry("Shell", "Number fonts");
        Pass(2);
        Press(Key.Q);
        Pass(0.55f);
        Shot("numbers");
        Pass(1);
        // Three numbers of 7, 5 and 7 digits make 19 objects named TxtNum. Distinct keeps an
        // object that is listed twice from counting twice.
        ExpectEqual(7 + 5 + 7, ShownUi().Distinct().Count(ui => ui.Name == "TxtNum"), "the number of digits shown");
        Click("NumberFonts/BtnClose");

        Step("A shake and a letterbox");
        RunWorkshopEntry("Shell", "Camera tricks");
        // A null on the way to X matches neither side of the pattern, so the wait also covers the
        // time before the component and its camera exist. A shake to either side ends it.
        WaitUntil("the camera shakes", () => Scenes.FindComponent<ShakeCamera>()?.cam?.Viewport.X is > 0 or < 0);
        Click("CameraTricks/BtnBars");
        Pass(0.3f);
        Shot("letterbox");
        Click("CameraTricks/BtnClose");
    }

    private void DevicePage()
    {
        Step("The background, and low memory");
        ExpectLog("BackToGame.", () => RunWorkshopEntry("Device", "Background"));
        RunWorkshopEntry("Device", "Low memory");
        Pass(5);

        Step("A field keeps above the soft keyboard");
        RunWorkshopEntry("Device", "Soft keyboard");
        Pass(0.5f);
        // Y grows downwards, so the raised bar has the smaller value: 400 while lifted and 680
        // afterwards would give the 280 expected below.
        float lifted = WaitFor("Keyboard/Bar").Y;
        Shot("keyboard");
        Click("Keyboard/BtnKeys");
        ExpectEqual(280, MathF.Round(WaitFor("Keyboard/Bar").Y - lifted), "the way back down");
        Click("Keyboard/BtnClose");
    }
}
