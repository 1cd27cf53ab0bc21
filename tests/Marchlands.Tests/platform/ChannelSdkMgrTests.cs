/*
 * Plays the Java side of ChannelSdkMgr: a JavaRecorder notes the calls going out, and Receive
 * sends in the messages a channel would answer with. A login runs from InitSdk through
 * onInitSuccess to login(), and its success fills ChannelInfo and raises LoginSDKRt. The role and
 * exit tests check when a request reaches Java and when it stays in the client.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class ChannelSdkMgrTests : RunningClientTest
{
    /// <summary>
    /// The braces and partyId are left out on purpose: wrapped in braces alone it is an incomplete
    /// role, and with partyId added a complete one.
    /// </summary>
    private const string Role = """
        "gameRoleID":7,"gameRoleLevel":5,"gameRoleName":"Ida","partyName":"p","serverID":1,"serverName":"s","vipLevel":0,
        "roleCreateTime":9,"gameRolePower":3
        """;

    private readonly JavaRecorder _java;

    /// <summary>
    /// Methods with a result here are answered without being noted, so they are missing from the
    /// expected call strings. The 12 comes back as loginType.
    /// </summary>
    public ChannelSdkMgrTests() =>
        _java = new JavaRecorder(ChannelSdk.JavaClass) { Results = { ["channelType"] = 12, ["hasExitDialog"] = false } };

    private static ChannelSdkMgr Manager => ChannelSdkMgr.Instance;

    [Fact]
    public void AFailedLoginIsRetriedUntilOneSucceeds()
    {
        int connects = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.LoginSDKRt, () => connects++);
        Spy("GameReqLogin");
        Manager.InitSdk();
        Receive("onInitSuccess", "");
        Receive("onLoginFailed", """{"msg":"no"}""");
        Receive("onLoginSuccess", """{"uid":"u","userName":"Ida","token":"hush","msg":"ok"}""");
        Manager.Login();
        // The two logins come from onInitSuccess and onLoginFailed; the Login made after the
        // success adds none.
        Assert.Equal("setListener(ChannelSdkMgr) login() login()", _java.Take());
        Assert.Equal((1, "hush", 12), (connects, ChannelInfo.Instance.uidToken, ChannelInfo.Instance.loginType));
        Assert.Contains("[Channel]onLoginSuccess uid: u ,username: Ida, msg: ok, channelType: 12", LogLines);

        // A second InitSdk does not set the listener again and goes straight to login().
        Manager.InitSdk();
        Assert.Equal("login()", _java.Take());
        ExpectLog("not implemented", () => Receive("onPaySuccess", ""));
    }

    [Fact]
    public void OnlyACompleteRoleIsReported()
    {
        ExpectLog("partyId", () => Manager.EnterGameRoleInfo($"{{{Role}}}"));
        ExpectLog("not a JSON object", () => Manager.UpdateRoleInfo("{"));
        Assert.Equal("", _java.Take());
        Manager.UpdateRoleInfo($"{{{Role},\"partyId\":2}}");
        // The numbers arrive in Java as strings: 7 becomes "7".
        Assert.Matches("""^updateRole\(\{"gameRoleID":"7",.*"partyId":"2"\}\)$""", _java.Take());
    }

    [Fact]
    public void TheExitGoesThroughTheChannelOnlyWhenItCan()
    {
        Spy("AndroidQuit");
        Manager.Exit();
        Assert.Equal("AndroidQuit()", TakeCalls());
        // Before InitSdk the exit quits the engine without a Java call; after it, the same method
        // calls exit() and leaves the rest to the channel.
        Manager.RealExit();
        Assert.Equal((true, ""), (Engine.Current.QuitRequested, _java.Take()));

        Manager.InitSdk();
        Manager.RealExit();
        Assert.EndsWith(" exit()", _java.Take());
    }

    /// <summary>
    /// Delivers a message as Java does, by the manager's object name, then lets frames pass so that
    /// its effects can be checked.
    /// </summary>
    private void Receive(string message, string text)
    {
        JavaBridge.SendMessage(nameof(ChannelSdkMgr), message, text);
        Frames();
    }
}
