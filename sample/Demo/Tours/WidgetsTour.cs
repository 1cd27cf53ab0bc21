/*
 * Works through the widget gallery tab by tab, in one client and one window that stays open from
 * Play's first step to the last. Each method leaves the gallery usable for the next, so their
 * order matters, and ScrollLists has to restore the screen's size before VisitScene. Results are
 * read from what the widgets show, such as status texts, scroll positions and scales.
 */
using Kiln.Ui;

namespace Sample.Demo;

/// <summary>Works every widget of the Workshop's gallery.</summary>
internal sealed class WidgetsTour : Tour
{
    /// <summary>
    /// Accented Latin, Chinese, Cyrillic and Thai share one string, so typing, copying and pasting
    /// are tried beyond ASCII.
    /// </summary>
    private const string Banner = "Sói Xám 灰狼 Волки หมาป่า";

    protected override void Play()
    {
        Step("open the gallery");
        OpenLogin();
        Click("BtnWorkshop");
        Click("Workshop/Interface");
        Click("Workshop/Widget gallery");

        UseControls();
        ReadTexts();
        ScrollLists();
        VisitScene();
    }

    private void UseControls()
    {
        Step("click buttons");
        Click("BtnMarch");
        Click("BtnLocked");
        // The text is still that of BtnMarch, because the click on BtnLocked must not replace it.
        ExpectEqual("March was clicked.", TextOf("TxtStatus"), "the report after a click on a disabled button");
        Click("ChkBanners");
        Expect(!IsShown("GroupTreasury"), "the group hides with the check box");
        Click("ChkBanners");

        Step("drag the slider");
        // The knob is dropped on the slider's centre, hence half of 4000 in the bar.
        Drag(CentreOf(WaitFor("Slider/knob")), CentreOf(WaitFor("Slider")));
        ExpectEqual("2000 / 4000", TextOf("BarHealth"), "the bar that follows the slider");

        Step("type, copy and paste");
        Fill("InputName", Banner);
        // The name is copied before Enter confirms it. In InputOrders below, Enter starts a new
        // line instead.
        Press(Key.Control, Key.A);
        Press(Key.Control, Key.C);
        Press(Key.Enter);
        WaitForText($"Your banner is now called {Banner}.");
        Click("InputOrders");
        Press(Key.End);
        Press(Key.Enter);
        Press(Key.Control, Key.V);
        Expect(TextOf("InputOrders").EndsWith($"falls.\n{Banner}", StringComparison.Ordinal), "the name is pasted on a new line");

        Step("rest on a button with a tooltip");
        Hover(CentreOf(WaitFor("BtnMail")));
        Pass(0.6f);
        Shot("controls");
    }

    private void ReadTexts()
    {
        Step("read five scripts and follow a link");
        Click("TabText");
        Click("TxtLink");
        WaitForText("The link leads to report:17.");
        Expect(ShownUi().OfType<UiText>().All(text => !text.HasMissingGlyphs), "every character has a glyph");
        Pass(3);
        Shot("text");
    }

    private void ScrollLists()
    {
        Step("scroll lists");
        Click("TabLists");
        var troops = (UiList)WaitFor("ListTroops");
        Drag(CentreOf(troops), CentreOf(troops) + new Vector2(0, 120));
        // The list follows the finger by 120, give or take 2. A negative SelectedIndex means that
        // no row took the drag for a click.
        Expect(Math.Abs(troops.Scroll - 120) < 2 && troops.SelectedIndex < 0, "a drag scrolls the list and clicks nothing");
        ClickText("Company 30: Archers");
        // Rows count from 0, so Company 30 has index 29, just as child 8 of the bag below is slot
        // 9.
        ExpectEqual(29, troops.SelectedIndex, "the row that was scrolled to and clicked");
        Click(((UiList)WaitFor("ListBag")).ChildAt(8));
        WaitForText("Slot 9 holds");
        Pass(0.4f);
        Shot("lists");

        Step("resize the window");
        Resize(1920, 900);
        Expect(Vector2.Distance(CentreOf(WaitFor("Widgets")), ScreenCentre) < 1, "the window stays in the middle");
        ClickText("Company 29: Swordsmen");
        WaitForText("Company 29: Swordsmen stands ready.");

        Step("narrow the window while it shows");
        UiObject window = WaitFor("Widgets");
        Resize(1024, 768);
        WaitUntil("the window shrinks to fit", () => window.Scale.X < 1f, RefitLimit);
        // The wait above ends as soon as the scale drops below 1, perhaps at 0.99. This further
        // time lets it settle before the width is measured.
        Pass(RefitLimit);
        // Width does not include the scale, so the two are multiplied to get the width on screen.
        Expect(window.Width * window.Scale.X < UiRoot.Current.Width, "the window fits across the screen");
        Expect(Vector2.Distance(CentreOf(window), ScreenCentre) < 1, "the window stays in the middle");
        Shot("narrow");
        Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        WaitUntil("the window is whole again", () => window.Scale == Vector2.One, RefitLimit);
    }

    private void VisitScene()
    {
        Step("show a scene object and a texture, and play a transition");
        Click("TabScene");
        Expect(WaitFor("ImgKeep") is UiLoader { Texture.AlphaTexture: not null }, "the loader has its texture and alpha twin");
        Click("BtnStrike");
        Pass(0.3f);
        Shot("scene");
        WaitForText("The walls hold.");
        Click("BtnNight");
        WaitFor("BtnDay");

        Step("click a panel in the world");
        Click("BtnVisit");
        Click("TavernSign/BtnRaise");
        // Two signs with the same button stand in the world. The windmill's unchanged level shows
        // that the click reached the tavern alone.
        ExpectEqual("3 / 5", TextOf("TavernSign/Level"), "the tavern's level");
        ExpectEqual("1 / 5", TextOf("WindmillSign/Level"), "the windmill's level");
        Shot("world");
        Click("Hamlet/BtnClose");
        Click("Widgets/BtnClose");
        WaitUntilGone("Widgets");
    }
}
