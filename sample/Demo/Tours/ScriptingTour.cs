/*
 * Works through the script-made screens by clicks and keys, from the login panel to the quit,
 * without entering the game. The parts share one client and rely on their order: ChangeSettings
 * closes its panels again, RunWorkshopEntries opens the Workshop and leaves it open, and
 * PressBackKey begins by closing it. Run clicks a Workshop entry and waits for its answer.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>
/// The script base at work on the title screen: panels, the back key, settings, and the Workshop's scripting page.
/// </summary>
public sealed class ScriptingTour : Tour
{
    private const float Settle = 0.4f;
    /// <summary>
    /// Has to be longer than the time in which two presses of Back count as a pair, so that the
    /// press that closes the Workshop is not taken for the first of two.
    /// </summary>
    private const float PastDoublePress = 1.2f;

    protected override void Play()
    {
        Step("The title screen finds the realm, and refuses an empty name");
        OpenLogin();
        WaitForText("Realm: The Marches");
        Pass(1);
        Shot("title");
        ExpectLabelsApart("Login");
        // A lone space has a length of 1, yet must be refused like an empty name.
        Fill("InputAccount", " ");
        Click("BtnEnter");
        WaitForText("A name has 1 to 16 letters.");
        WaitUntilGone("Toast");

        ChangeSettings();
        RunWorkshopEntries();
        PressBackKey();
    }

    private void ChangeSettings()
    {
        Step("A volume is kept when the settings close");
        Click("BtnSettings");
        Pass(Settle);
        Click("Settings/SldMusic");
        Shot("settings");
        ExpectLabelsApart("Settings");
        Click("Settings/RU");
        Pass(Settle);
        Shot("confirm");
        ExpectLabelsApart("Confirm");
        Click("Confirm/BtnCancel");
        WaitUntilGone("Confirm");
        Click("Settings/BtnClose");
        WaitUntilGone("Settings");
        // Read from the stored preferences once the panel has closed. The click on the slider
        // should give about 0.5; 0.46 passes, 0.56 does not.
        Expect(Math.Abs(Preferences.GetFloat(SoundMgr.BgmKey) - 0.5f) < 0.05f, "the music is stored at half volume");
    }

    private void RunWorkshopEntries()
    {
        Step("The Workshop runs what only scripts use");
        Click("BtnWorkshop");
        Click("Workshop/Scripting");
        Run("Tweens", "The treasury holds 1,234,567 coins.");
        Run("Timers", "Fired: next tick, component, component, model, script, wait.");
        Run("Clock", "Today began");
        Run("Tables", "the music now playing is row 1003");
        Run("Whereabouts", "Platform Android");
        Run("Text length", "'March' is 5 wide, and '行军' 4.");
        Run("Stored text", "visit number 1.");
        // Run a second time to show that the number was stored: it goes from 1 to 2.
        Run("Stored text", "visit number 2.");
        Run("Scene camera", "Neither the city nor the map");
        ExpectEqual(102, ServerConfig.Instance.GetBasicProto().atkAllWeight, "the total weight of the scripts' cooldowns");
        Run("Messages", """{"num":300,"protoId":7}""");
        Shot("workshop");
        ExpectLabelsApart("Workshop");
        Run("Toasts", "Your masons found 120 coins.");
        WaitUntilGone("Toast");
        Run("Darken", "dark and deaf");

        Step("Overlays cover it and go again");
        Click("Workshop/Loading indicator");
        WaitFor("Loading/Spinner");
        Shot("indicator");
        WaitUntilGone("Loading");
        Click("Workshop/Loading screen");
        Pass(Settle);
        Shot("loading");
        WaitUntilGone("HeroLoading");
        Run("Film", "The film has ended.");
    }

    private void PressBackKey()
    {
        Step("Back closes the top panel; twice on the bare screen, it asks before quitting");
        Press(Key.Escape);
        WaitUntilGone("Workshop");
        Pass(PastDoublePress);
        Press(Key.Escape);
        WaitForText("Press Back again");
        // Must follow while the hint still counts, so no pause stands between the two presses.
        Press(Key.Escape);
        Click("Confirm/BtnOk");
        WaitUntil("the game quits", () => Engine.Current.QuitRequested);
    }

    private void Run(string entry, string answer)
    {
        Click($"Workshop/{entry}");
        WaitForText(answer);
    }
}
