/*
 * Calls GameLuaCaller from Lua, as the game's scripts do, and checks what each call does with and
 * without the Java SDK. Call runs one line of script in the shared State, and AssertFails expects
 * the C# failure to come back as a LuaException with a given text. The SDK calls need a started
 * HalvorMgr, which StartManager supplies, while direct calls such as PlayAd go to the Java class
 * without one.
 */
using HalvorMsdk;
using Kiln.Lua;

namespace Marchlands.Tests;

public sealed class PlatformFacadeTests : ScriptedTest
{
    public PlatformFacadeTests() => StartScripts();

    [Fact]
    public void OneManagerMustHaveStarted()
    {
        AssertFails("GetPay()", "HalvorMgr not init!!!!!");
        HalvorMgr first = StartManager();
        // The second manager logs an error and does not replace the first as Instance.
        StartManager();
        ExpectError("HalvorMgr Init twice!!!!!");
        Assert.Same(first, HalvorMgr.Instance);
    }

    [Fact]
    public void WithoutAnSdkNothingReportsSuccess()
    {
        StartManager();
        Call("GetPay()");
        foreach (string call in new[] { "Pay('{}')", "BindChannel(2001)", "LogoutChannel()" })
            AssertFails(call, "not implemented");
        // No JavaRecorder is registered in this test, so these calls find no class and have to
        // fail in the script instead of passing silently.
        foreach (string call in new[] { "GetFireBaseToken()", "PlayAd('a', true)", "ShowAd('a')", "Copy('a')" })
            AssertFails(call, "no Java class");
        Assert.Contains(LogLines, line => line.Contains(AndroidSDK.JavaClass, StringComparison.Ordinal));

        // The browser is replaced by one that fails the test, which proves that a file address is
        // refused before it gets that far.
        Device.Facts.Browser = _ => Assert.Fail("It was opened.");
        HalvorMgr.Instance.OpenUrl("file:///bin/sh");
        ExpectError("only http and https");
    }

    /// <summary>
    /// Values are logged in the order of the JSON, b before a. The second case gives eventValues as
    /// a string that holds JSON, which is unpacked the same way; an empty object logs the heading
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("AppsFlyerTrack", """{"b":2,"a":"x"}""", "b:2", "a:x")]
    [InlineData("FaceBookTrack", """ "{\"b\":2}" """, "b:2")]
    [InlineData("AppsFlyerTrack", "{}")]
    public void WithoutAnSdkTrackingIsLogged(string tracker, string values, params string[] entries)
    {
        StartManager();
        int before = LogLines.Count;
        // With $$ just the doubled braces are filled in, so the JSON keeps its single ones. Lua's
        // [[ ]] takes the text as it is, including the backslashes of the second case.
        Call($$"""{{tracker}}([[{"eventName":"buy","eventValues":{{values}} }]])""");
        Assert.Equal([$"{tracker} eventName:buy eventValues:", .. entries], LogLines.Skip(before));
    }

    [Fact]
    public void DirectCallsPassOnlyTheirOwnArguments()
    {
        var java = new JavaRecorder(AndroidSDK.JavaClass) { Results = { ["getAliPushToken"] = "push" } };
        Call("PlayAd('a', true, 'user', 'custom')");
        Call("ShowAd('b', 'user', 'custom')");
        // PlayAd drops the user and custom arguments, whereas ShowAd passes them on. The token
        // call is absent because it has a result.
        Assert.Equal("playAd(a,True) showAd(b,user,custom)", java.Take());
        Assert.Equal(["PlayAd：a", "ShowAd：b"], LogLines.TakeLast(2));
        Assert.Equal("push", Lua<string>("GameLuaCaller.GetFireBaseToken()"));
    }

    [Fact]
    public void NilIsHarmlessToSettingsAndToTheEmptyOperations()
    {
        Call("SetPlayerPrefs(nil, 'x')");
        Call("SetPlayerPrefs('a', 'y')");
        // Key b was never set and reads as an empty text, not nil, which Lua could not join: "y" +
        // "|" + "" gives "y|".
        Assert.Equal("y|", Lua<string>("GameLuaCaller.GetPlayerPrefs('a') .. '|' .. GameLuaCaller.GetPlayerPrefs('b')"));
        Call("NotificationMessage()");
        Call("AppsFlyerStageOf1stPurchase(1, nil, 3, 4)");
    }

    private static void Call(string call) => State.DoString("GameLuaCaller." + call);

    private static void AssertFails(string call, string text) =>
        Assert.Contains(text, Assert.Throws<LuaException>(() => Call(call)).Message);

    private HalvorMgr StartManager()
    {
        // The step lets the new component start, before which Instance cannot be relied on.
        var manager = new SceneObject("Sdk").Add<HalvorMgr>();
        Step();
        return manager;
    }
}
