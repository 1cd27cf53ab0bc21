/*
 * Plays touches, keys and a native keyboard into the interface and checks which objects react.
 * Input goes through InputFeed.Current and takes effect in the next Step; the helpers Type and
 * Strike do both. Listeners write short words into _heard, so a test can compare order and number
 * at the end. Positions are measured from the top, and PointerRouter.FromTop converts them for the
 * feed.
 */
using Kiln.Ui;

namespace Kiln.Tests;

public sealed class UiInputTests : UiTest
{
    private const string Field =
        """ "Main": { "children": [{ "name": "In", "input": "", "size": [200, 30], "maxLength": 6 }] } """;

    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void AClickReachesTheButtonAloneAndOnlyWhereItBegan()
    {
        UiComponent main = Show("""
            "Main": { "size": 300, "controllers": { "C": 2 }, "children": [
              { "name": "Btn", "type": "button", "size": 50, "page": "C:1", "children": [{ "text": "Go" }] } ] }
            """);
        UiButton button = main.Child<UiButton>("Btn")!;
        Action hear = () => _heard.Add("button");
        // Added first, so that the listeners behind it are heard only if its exception is caught.
        button.Clicked.Add(() => throw new InvalidOperationException("a faulty listener"));
        button.Clicked.Add(hear);
        // Adding the same listener twice has no effect: one click is heard once.
        button.Clicked.Add(hear);
        main.Clicked.Add(() => _heard.Add("main"));

        Drag(CentreOf(button), new Vector2(200, 200));
        Click(button);
        Assert.True(Root.IsTouchOnUi);
        // The centre of Main, (150, 150), lies outside the button, which ends at 50.
        Click(main);
        Root.Touchable = false;
        Click(button);

        Assert.False(Root.IsTouchOnUi);
        Assert.Equal(["button", "main"], _heard);
        // The click on the button has also turned the controller to the page named in "C:1".
        Assert.Equal(1, main.Controller("C")!.Page);
        ExpectError("a faulty listener");
    }

    [Fact]
    public void TwoFingersHoldTwoButtonsAndAreReleasedEvenWhenCancelled()
    {
        UiComponent main = Show("""
            "Main": { "layout": "row",
              "children": [{ "name": "A", "type": "button", "size": 50 }, { "name": "B", "type": "button", "size": 50 }] }
            """);
        for (int finger = 0; finger < 2; finger++)
        {
            UiObject button = main.ChildAt(finger);
            button.Pressed.Add(() => _heard.Add($"+{button.Name}"));
            button.Released.Add(() => _heard.Add($"-{button.Name}"));
            button.Clicked.Add(() => _heard.Add("click"));
            InputFeed.Current.Press(PointerRouter.FromTop(CentreOf(button)), finger);
        }

        Step();
        // Cancelling releases both buttons, but no "click" may follow.
        InputFeed.Current.CancelAll();
        Step();
        Assert.Equal(["+A", "+B", "-A", "-B"], _heard);
    }

    [Fact]
    public void ADragScrollsAListInsteadOfClickingAndHiddenItemsTakeNoTouch()
    {
        UiList list = Show("""
            "Item": { "type": "button", "size": 50 }, "Main": { "children": [{ "name": "L", "list": "Item", "size": 100 }] }
            """).Child<UiList>("L")!;
        list.ItemCount = 5;
        list.ItemClicked.Add(context => _heard.Add($"{list.IndexOf((UiObject)context.Data!)}"));

        Drag(new Vector2(50, 90), new Vector2(50, 50), new Vector2(50, 10));
        StepFor(2);
        // Five items of 50 in a view of 100 can scroll by 150. The finger moves only 80; the
        // momentum carries the list on to its end.
        Assert.Equal(150, list.Scroll);
        // The content at 150 + 75 = 225 is item 4.
        Drag(new Vector2(50, 75));
        list.Scroll = 0;
        // Item 2 would lie here, below the visible 100, so the touch must not reach it.
        Drag(new Vector2(50, 125));
        Assert.Equal(["4"], _heard);
    }

    [Fact]
    public void EditingKeepsCharactersWholeAndHonoursTheLimit()
    {
        UiInput input = Show(Field).Child<UiInput>("In")!;
        input.Submitted.Add(() => _heard.Add(input.Text));
        Click(input);
        Type("a😀b");
        Strike(Key.Left);
        // The caret stands before b, and one backspace removes both halves of the emoji.
        Strike(Key.Backspace);
        // The line break is dropped. With "ab" in the field four UTF-16 units are free: x, y and z
        // fit, but the emoji needs two and is left out whole.
        Device.Facts.Clipboard.Text = "x\nyz😀";
        Strike(Key.Control, Key.V);
        Strike(Key.Enter);
        // There is still room for one character, so its absence shows that Enter has ended the
        // editing.
        Type("!");
        Assert.Equal(["axyzb"], _heard);
        Assert.Equal("axyzb", input.Text);
    }

    // A text is laid out only so far and then ends in an ellipsis: a field took a longer paste, and so held a character
    // that the player never entered, in place of what they had.
    [Fact]
    public void AFieldWithoutALimitTakesNoMoreThanItsTextLaysOut()
    {
        UiInput input = Show(""" "Main": { "children": [{ "name": "In", "input": "", "size": [200, 30] }] } """)
            .Child<UiInput>("In")!;
        // Four UTF-16 units in each repetition make this four times as long as the limit.
        string pasted = string.Concat(Enumerable.Repeat("ab😀", TextLayout.MostCharacters));
        Click(input);
        Device.Facts.Clipboard.Text = pasted;
        Strike(Key.Control, Key.V);
        Type("!");
        Assert.Equal(pasted[..TextLayout.MostCharacters], input.Text);
    }

    [Fact]
    public void AListenerMayKeepTheFocusThatItsInputIsLosing()
    {
        UiInput input = Show(Field).Child<UiInput>("In")!;
        // The listener sets the focus while it is being taken away; finishing the loss must not
        // overwrite that.
        input.FocusLost.Add(() => Root.Focus = input);
        Click(input);
        Drag(new Vector2(500, 500));
        Assert.True(input.HasFocus);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        UiInput input = Show(Field).Child<UiInput>("In")!;
        (input.Password, input.Text, Root.Focus) = (true, "abc", input);
        Strike(Key.Control, Key.A);
        Strike(Key.Control, Key.C);
        // Only the layout gets the bullets, one for each character.
        Assert.Equal(("•••", ""), (input.TextLayout.Text, Device.Facts.Clipboard.Text));
    }

    [Fact]
    public void AKeyboardThatHoldsTheTextFeedsTheInputUntilItIsDone()
    {
        var keyboard = new NativeKeyboard();
        // Set before the click, because gaining the focus is what opens the keyboard.
        UiSettings.Keyboard = keyboard;
        UiInput input = Show(Field).Child<UiInput>("In")!;
        input.Submitted.Add(() => _heard.Add(input.Text));
        Click(input);
        (keyboard.Text, keyboard.done) = ("from outside", true);
        Step();
        // Text from the keyboard is held to the field's limit of 6 as well.
        Assert.Equal(["from o"], _heard);
        Assert.True(keyboard.WasClosed);
        Assert.Null(Root.Focus);
    }

    private void Type(string text)
    {
        InputFeed.Current.Type(text);
        Step();
    }

    private void Strike(params Key[] keys)
    {
        // All keys go down before any goes up, so Control is still held when V arrives.
        Array.ForEach(keys, InputFeed.Current.KeyDown);
        Array.ForEach(keys, InputFeed.Current.KeyUp);
        Step(2);
    }

    /// <summary>
    /// Stands in for a device keyboard that owns the text: the test sets Text and done, and the
    /// input reads them in the next frame.
    /// </summary>
    private sealed class NativeKeyboard : IUiKeyboard
    {
        public string Text { get; set; } = "";

        public bool WasClosed { get; private set; }

        public bool done { get; set; }

        public bool supportsCaret => false;

        public string GetInput() => Text;

        public void Open(
            string text, bool autocorrection, bool multiline, bool secure, bool alert, string? placeholder, int keyboardType,
            bool hideInput) => Text = text;

        public void Close() => WasClosed = true;
    }
}
