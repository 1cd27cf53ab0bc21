/*
 * Drives AndroidKeyBoard against a JavaRecorder in place of the Java view and compares the
 * recorded calls as one string. Text goes to the view with a blank in front, and the AndroidPlugin
 * component strips one blank from what the view reports. Both sides meet in the static
 * AndroidKeyBoard.inputText, which GetInput reads, so a report needs no reference to the keyboard.
 */
namespace Marchlands.Tests;

public sealed class AndroidKeyBoardTests : ClientTest
{
    private readonly AndroidKeyBoard _keyboard = new();

    [Fact]
    public void ASecondOpenClosesTheFirstViewAndAPasswordIsMasked()
    {
        var java = new JavaRecorder(AndroidKeyBoard.JavaClass);
        Open("one");
        Open("two", secure: true);
        Assert.Equal(".Open( one) .Close() .SetSecure(True) .Open( two)", java.Take());
        Assert.False(_keyboard.done);

        // The second Close reaches no view, so one call is recorded for the two.
        _keyboard.Close();
        _keyboard.Close();
        Assert.Equal((".Close()", true), (java.Take(), _keyboard.done));
    }

    [Fact]
    public void AViewWithOnlyItsThreeCallsStillEditsAPasswordInTheClear()
    {
        // With these names listed, the recorder throws a JavaException for SetSecure. The keyboard
        // must log that and still open the view.
        var java = new JavaRecorder(AndroidKeyBoard.JavaClass, "Open", "SetText", "Close");
        new SceneObject("AndroidPlugin").Add<AndroidPlugin>();
        Open("pw", secure: true);
        _keyboard.SetInputText("p");
        Assert.Equal(".Open( pw) .SetText( p)", java.Take());
        Assert.Contains(LogLines, line => line.Contains("cannot mask", StringComparison.Ordinal));

        // The plugin is addressed by the name of its scene object, so that name must match the one
        // given above.
        JavaBridge.SendMessage("AndroidPlugin", "OnCustomInputAction", " p4ss");
        JavaBridge.SendMessage("AndroidPlugin", "IsDone", "");
        Step();
        Assert.Equal(("p4ss", true), (_keyboard.GetInput(), _keyboard.done));
    }

    /// <summary>
    /// The view is opened with "abc". "abcd" is longer and is neither kept nor sent, "abc" changes
    /// nothing and needs no call, and "xyz" of equal length is kept and sent.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc", "")]
    [InlineData("abcd", "abc", "")]
    [InlineData("xyz", "xyz", ".SetText( xyz)")]
    [InlineData("", "", ".SetText( )")]
    public void OnlyATextThatIsNoLongerIsPushed(string pushed, string kept, string calls)
    {
        var java = new JavaRecorder(AndroidKeyBoard.JavaClass);
        Open("abc");
        java.Take();
        _keyboard.SetInputText(pushed);
        Assert.Equal((kept, calls), (_keyboard.GetInput(), java.Take()));
    }

    /// <summary>
    /// One blank goes at most: "  ab" keeps its second blank, and a text without any stays whole.
    /// </summary>
    [Theory]
    [InlineData("  ab", " ab")]
    [InlineData("ab", "ab")]
    [InlineData("", "")]
    public void AReportedTextLosesOneLeadingBlank(string reported, string kept)
    {
        AndroidKeyBoard.inputText = "before";
        new SceneObject("AndroidPlugin").Add<AndroidPlugin>().OnCustomInputAction(reported);
        Assert.Equal(kept, _keyboard.GetInput());
    }

    [Fact]
    public void AMissingViewFailsAfterTheTextIsTaken()
    {
        // No Java class is registered here, so Open throws; GetInput still gives "abc" because the
        // text is stored before the view is called.
        Assert.Throws<JavaException>(() => Open("abc"));
        Assert.Equal((false, "abc"), (_keyboard.done, _keyboard.GetInput()));
    }

    private void Open(string text, bool secure = false) => _keyboard.Open(text, false, false, secure, false, null, 0, false);
}
