/*
 * Follows HalvorMgr through initialisation, login, binding and the regional check, with a
 * JavaRecorder for the SDK and spies for the script functions. InitSdk opens the way for Login,
 * and LoginRt takes the SDK's JSON answer, stores the user and raises LoginSDKRt, which the tests
 * count in _connects. With IsVietnam set, a web check comes between the answer and that event, and
 * checkIdWeb is true while it lasts. Java calls are read with Take and script calls with
 * TakeCalls, and both are emptied by reading.
 */
using GameFramework.EventSystem;
using HalvorMsdk;

namespace Marchlands.Tests;

public sealed class HalvorMgrTests : RunningClientTest
{
    private readonly JavaRecorder _java;
    private int _connects;

    public HalvorMgrTests()
    {
        _java = new JavaRecorder(AndroidSDK.JavaClass);
        GameEventMgr.Instance.AddEvent(GameEventType.LoginSDKRt, () => _connects++);
        Spy("GameReqLogin", "BindRt", "AndroidBack");
    }

    private static HalvorMgr Manager => HalvorMgr.Instance;

    [Fact]
    public void LoginPassesOnceASecondBetweenAnInitAndASuccess()
    {
        // This Login comes before InitSdk and has to leave no trace in the calls below.
        Manager.Login();
        Manager.InitSdk("ignored");
        Assert.Equal("initSdk(HalvorMgr) setQQ() setWechat() setVersion(1.0.0.0,1.0.0) setLanguage(2)", _java.Take());
        Assert.Null(ChannelInfo.Instance.gameVersion);

        // The waits add up from the last login that passed: 0.4 s is too early, and 0.4 + 0.6 = 1
        // s is enough. The refused try in between does not restart the second.
        foreach ((float wait, string expected) in new[] { (0f, "login()"), (0.4f, ""), (0.6f, "login()") })
        {
            Pass(wait);
            Manager.Login();
            Assert.Equal(expected, _java.Take());
        }

        Manager.LoginRt(LoginAnswer("Ida", HalvorMsdk.LoginType.FACEBOOK));
        // Two seconds rule out the one-second limit, so it is the success that stops this Login.
        Pass(2);
        Manager.Login();
        Assert.Equal("getPay()", _java.Take());

        // Another InitSdk allows a login again, but does not repeat the listener, setQQ and
        // setWechat.
        Manager.InitSdk("");
        Manager.Login();
        Assert.Equal("setVersion(1.0.0.0,1.0.0) setLanguage(2) login()", _java.Take());
    }

    [Fact]
    public void AnswersChangeTheLoginOnlyWhenTheySucceed()
    {
        Initialise();
        Manager.LoginRt("""{"rt":0}""");
        // The type is no number, so LoginRt throws; the uid must still be null afterwards, as
        // nothing of a bad answer may be kept.
        Assert.Throws<FormatException>(() => Manager.LoginRt("""{"rt":1,"uid":"Ida","token":"t","type":"x"}"""));
        Assert.Equal((null, 0), (ChannelInfo.Instance.uid, _connects));

        // The SDK's fields may be strings or numbers: rt "1" counts as 1, and uid 77 is passed on
        // as text.
        Manager.LoginRt("""{"rt":"1","uid":77,"token":"t","type":1}""");
        Assert.Equal("userBindCheck(77) getPay()", _java.Take());
        WaitUntil("the login is requested", () => TakeCalls() == "GameReqLogin(77,t)");

        // A failed bind is still reported to the scripts, but its type 6 is not taken over:
        // GetLoginType gives FAST below.
        Manager.BindRt("""{"rt":0,"type":6}""");
        Assert.Equal("""BindRt({"rt":0,"type":6})""", TakeCalls());
        Manager.ErrorRt("""{"errorCode":800,"detail":0}""");
        Manager.ErrorRt("""{"errorCode":600,"detail":3}""");
        ExpectLog("ErrorRt 800 error", () => Manager.ErrorRt("""{"errorCode":800,"detail":"x"}"""));
        Assert.Equal(HalvorMsdk.LoginType.FAST, GameLuaCaller.GetLoginType());

        // Code 805 quits the game without showing a message box.
        Manager.LoginRt("""{"rt":805}""");
        Assert.True(Engine.Current.QuitRequested);
        Assert.False(IsShown("MessageBoxPanel"));
    }

    [Fact]
    public void TheRegionalCheckEscapesTheUserAndHoldsTheBackKey()
    {
        // Each special character tests the escaping: the quote becomes %22, & becomes %26, the
        // blank %20, and é its two UTF-8 bytes %C3%A9. Unescaped, the & would end the user_name
        // parameter.
        const string User = "a\"b&c é";
        ClientSettings.Current.IsVietnam = true;
        Initialise();
        Manager.LoginRt(LoginAnswer(User, HalvorMsdk.LoginType.GOOGLE));
        string opened = "";
        WaitUntil("the page opens", () => (opened = _java.Take()) != "");
        Assert.Matches(@"^\.openUrl\(http://[^/]+/v1/profile/zeb\?user_name=a%22b%26c%20%C3%A9&hash=[0-9a-f]{32}\)$", opened);
        // While the check is open, the back key must not reach the script function AndroidBack.
        Press(Key.Escape);
        Assert.Equal("", TakeCalls());

        // The second return comes while the first one's check is still under way.
        Web.AccountService.CompleteProfile(User);
        Manager.BackToGame();
        Manager.BackToGame();
        WaitUntil("the game connects", () => _connects > 0);
        // The extra second lets a second connect show itself, and a return after the check has
        // ended must not start another.
        Pass(1);
        Manager.BackToGame();
        Assert.Equal((1, false), (_connects, Manager.checkIdWeb));
    }

    [Fact]
    public void ARefusedRegionalCheckEndsWithoutALogin()
    {
        (ClientSettings.Current.IsVietnam, ClientSettings.Current.AccountServiceSuffix) = (true, "another");
        Initialise();
        Manager.LoginRt(LoginAnswer("Ida", HalvorMsdk.LoginType.GOOGLE));
        // LoginRt raises the flag before it returns, so the wait below cannot end before the check
        // has begun.
        Assert.True(Manager.checkIdWeb);
        WaitUntil("the check ends", () => !Manager.checkIdWeb);
        Assert.Equal((0, ""), (_connects, _java.Take()));
    }

    /// <summary>
    /// Goes through the serializer so that a quote in the uid still gives valid JSON.
    /// </summary>
    private static string LoginAnswer(string uid, int type) =>
        System.Text.Json.JsonSerializer.Serialize(new { rt = 1, uid, token = "t", type });

    /// <summary>
    /// Empties the recorder after InitSdk, so that the next Take shows just what the test itself
    /// caused.
    /// </summary>
    private void Initialise()
    {
        Manager.InitSdk("");
        _java.Take();
    }
}
