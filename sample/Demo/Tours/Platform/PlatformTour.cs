using HalvorMsdk;
using Kiln.Ui;
using Marchlands;
using LoginType = HalvorMsdk.LoginType;

namespace Sample.Demo;

/// <summary>The platform SDK, the store channel, the regional check and the native keyboard, on their local stand-ins.</summary>
internal sealed partial class PlatformTour : Tour
{
    /// <summary>
    /// Typed as a password in TypeNatively, and a secret from the start, so a log line that holds
    /// it fails the last step.
    /// </summary>
    private const string Watchword = "swordfish-9";

    /// <summary>
    /// Grows during the tour as logins and pages bring new tokens. Being a set, it takes the same
    /// token twice without harm.
    /// </summary>
    private readonly HashSet<string> _secrets = [Watchword];

    private static ChannelInfo Login => ChannelInfo.Instance;

    /// <summary>
    /// Looked up in the scene at each use and not kept, since the tour starts the client more than
    /// once.
    /// </summary>
    private static LocalSdk Sdk => Scenes.FindComponent<LocalSdk>()!;

    private static long Gold => Lua<long>("require('UIModule.City.Purse').Amount('coin')");

    protected override void Play()
    {
        SignInAsGuest();
        GoShopping();
        LinkTheAccount();
        SendMalformedAnswers();
        TypeNatively();
        RaiseErrors();
        UseTheChannel();
        PassTheRegionalCheck();

        Step("No secret was logged");
        // The search comes last, when the parts above have added their secrets. It finds a secret
        // inside a longer line too.
        _secrets.Add(Web.AccountService.Suffix);
        Expect(!LogLines.Any(line => _secrets.Any(line.Contains)), "no log line holds a token, a password or the shared suffix");
    }

    private void SignInAsGuest()
    {
        Step("Without the SDK the market is closed, and offers the SDK login");
        LogIn();
        _secrets.Add(ClientSettings.Current.AccountLoginPassword);
        Click("CityHud/BtnMarket");
        Pass(0.4f);
        Shot("closed");
        Click("Shop/BtnUseSdk");

        Step("A cancelled sign-in is tried again with a tap");
        WaitFor("Sheet/Not now");
        Shot("sign-in");
        Click("Sheet/Not now");
        WaitForText("The sign-in was cancelled");
        Pass(1);
        Click("StartPanel/CompBg");

        Step("A guest reaches the city");
        EnterAs("Play as a guest", LocalSdk.Guest);
        // Each recorded call is cut at its first "(", which leaves the name. The names must match
        // in full and in order, and "login" stands twice: for the cancelled sign-in and for the
        // one after it.
        ExpectEqual(
            "initSdk setQQ setWechat setVersion setLanguage login login userBindCheck getPay",
            string.Join(' ', Sdk.Calls.Select(call => call.Split('(')[0])),
            "what the SDK was asked");
    }

    private void GoShopping()
    {
        Step("The market lists the SDK's wares, and one is bought");
        Lua<object>("require('UIModule.Story.Cast').Choose(2)"); // as if the guest had chosen Maren in the opening
        Click("CityHud/BtnMarket");
        WaitForText("Chest of Gold");
        Pass(3);
        Shot("market");
        // Taken before the purchase as the base for both sums below: 6000 more after the chest,
        // and 6250 more after the advert.
        long gold = Gold;
        Click("Shop/chest/BtnBuy");
        Shot("checkout");
        Click("Sheet/Take it for free");
        WaitForText("no money has moved");
        WaitUntil("the gold arrives", () => Gold == gold + 6000);
        ExpectCall("appsFlyerTrack(", "chest");
        ExpectCall("faceBookTrack(", "chest");

        Step("An advert pays only when it is watched to its end");
        Click("Shop/BtnAdvert");
        Click("Sheet/Skip");
        WaitForText("The crier leaves");
        Click("Shop/BtnAdvert");
        Pass(2.7f);
        Shot("advert");
        WaitForText("You receive 250.");
        // The chest gave 6000 and one advert 250. Had the skipped advert paid as well, the
        // difference would be 6500.
        ExpectEqual(gold + 6250, Gold, "the gold");
    }

    private void LinkTheAccount()
    {
        Step("The guest links an account, once");
        Click("Shop/TabAccount");
        ExpectEqual("A guest", TextOf("Shop/TxtKind"), "the kind of account");
        ExpectEqual("Image/Portrait/lady", ((UiLoader)Find("Shop/Portrait")!).Url, "the account's portrait, that of its heir");
        Click("Shop/BtnLinkWechat");
        WaitForText("Linked to WeChat");
        Pass(3);
        Shot("account");
        // The account is no longer a guest's after the first link, so this one must be refused and
        // leave the login type at WE_CHAT.
        Click("Shop/BtnLinkQQ");
        WaitForText("Only a guest's realm");
        ExpectEqual(LoginType.WE_CHAT, Login.loginType, "the login type");
        Click("Shop/BtnCopy");
        ExpectEqual($"{CacheMgr.Instance.Role.PlayerId}", Facts.Clipboard.Text, "the clipboard");

        Step("Signing out leads to the other account");
        Click("Shop/BtnSignOut");
        ExpectCall("logout(");
        EnterAs($"Sign in as {LocalSdk.Member}", LocalSdk.Member);
    }

    private void SendMalformedAnswers()
    {
        Step("Malformed answers are logged and change nothing");
        // Made a secret as well, so that the final search also covers the log lines that report
        // the malformed answers.
        _secrets.Add("stray-token");
        // Login and gold are kept as one tuple, so that a single comparison after the answers
        // shows whether any of them changed.
        var before = (Login.uid, Login.uidToken, Login.loginType, Gold);
        (string, string)[] answers =
        [
            ("LoginRt", """{"rt":1,"uid":"Mallory","token":"stray-token"}"""), ("LoginRt", """{"rt":1,"token":"stray-token"""),
            ("BindRt", """{"rt":1}"""), ("UserBindCheckRt", "[]"), ("ErrorRt", "{}"), ("OnGetPayItemRt", "?"), ("PlayAdRt", ""),
        ];
        // Each answer is sent to HalvorMgr by method name, and has to bring a log line of its own
        // with "SDK" in it before the next one goes out.
        foreach ((string message, string text) in answers)
            ExpectLog("SDK", () => JavaBridge.SendMessage(nameof(HalvorMgr), message, text), limit: 1);
        Expect(before == (Login.uid, Login.uidToken, Login.loginType, Gold), "the login and the purse are as they were");
        // The unreadable list of pay items must not have emptied or altered the wares already
        // loaded.
        ExpectEqual(4, Lua<int>("#require('UIModule.Platform.Store').wares"), "the number of wares");
    }

    private void TypeNatively()
    {
        Step("Text goes through the native view, which a script cuts short");
        RunWorkshopEntry("Platform", "Native keyboard");
        Click("NativeInput/Motto");
        Type("Onward, ever onward");
        // Of the 19 characters typed, the view is to keep the first 12. Backspace then takes one
        // more, which is why the motto ends in "eve".
        WaitUntil("the view shows the cut text", () => TextOf("KeyboardView/TxtTyped") == "Onward, ever", limit: 1);
        Press(Key.Backspace);
        Press(Key.Enter);
        WaitForText("Your motto is \"Onward, eve\".");
        Expect(!IsShown("KeyboardView"), "the view has closed");

        Step("A password is masked in the view");
        Click("NativeInput/Watchword");
        Type(Watchword);
        Pass(3);
        Shot("keyboard");
        ExpectEqual(Watchword, TextOf("NativeInput/Watchword"), "the field");
        // The view shows one dot for each character, here 11, while the field itself holds the
        // real text.
        ExpectEqual(new string('•', Watchword.Length), TextOf("KeyboardView/TxtTyped"), "what the view shows");
        Click("NativeInput/BtnClose");
        WaitUntilGone("KeyboardView");
    }

    private void RaiseErrors()
    {
        Step("The Workshop's other calls reach the SDK");
        RunWorkshopEntry("Platform", "Device facts");
        WaitForText("push address \"local-device\"");
        RunWorkshopEntry("Platform", "Show an advert");
        Click("Sheet/Skip");
        ExpectCall("showAd(town_crier,workshop,)");

        Step("Each error code gets its reaction");
        (int, string)[] tips =
            [(700, "has failed. Tap"), (701, "cancelled. Tap"), (702, "reported an error"), (760, "used here")];
        foreach ((int code, string tip) in tips)
        {
            RunWorkshopEntry("Platform", $"Error {code}");
            WaitForText(tip);
        }

        RunWorkshopEntry("Platform", "Error 999");
        RunWorkshopEntry("Platform", "Error 800");
        ExpectEqual(LoginType.APPLE, Login.loginType, "the login type");
        QuitOver(StatusCode.SERVER_ERROR);

        // QuitOver leaves a game that has asked to quit, so the second code needs a new client.
        StartClient();
        EnterAs("Play as a guest", LocalSdk.Guest);
        // The guest was linked to WeChat in LinkTheAccount, and this shows that the link outlasts
        // the session.
        ExpectEqual(LoginType.WE_CHAT, Login.loginType, "the guest's login type after a new start");
        QuitOver(StatusCode.POLICIES_DISAGREE);
    }

    /// <summary>
    /// Needs a client from which the Workshop can be opened. That no quit is requested is checked
    /// before the click, so the quit seen afterwards comes from the button.
    /// </summary>
    private void QuitOver(int code)
    {
        RunWorkshopEntry("Platform", $"Error {code}");
        WaitForText($"Network Error:{code}");
        Expect(!IsShown("MessageBoxPanel/BtnCancel") && !Engine.Current.QuitRequested, "the box waits, with one button");
        Click("MessageBoxPanel/BtnOK");
        Expect(Engine.Current.QuitRequested, "the game quits");
    }

    private void EnterAs(string choice, string player)
    {
        Click($"Sheet/{choice}");
        ReachCityAs(player);
    }

    /// <summary>
    /// Adds the token of the login that led here to _secrets, so sign-ins that end in this method
    /// are covered by the log search.
    /// </summary>
    private void ReachCityAs(string player)
    {
        WaitForCity();
        ExpectEqual(player, CacheMgr.Instance.Role.PlayerName, "the player");
        Expect(!IsShown("StartPanel") && !IsShown("Sheet"), "nothing covers the city");
        _secrets.Add(Login.uidToken!);
    }

    private static void ExpectCall(string start, string holding = "", StandIn? standIn = null) => Expect(
        (standIn ?? Sdk).Calls.Any(call => call.StartsWith(start, StringComparison.Ordinal) && call.Contains(holding)),
        $"the stand-in got {start}{holding}");
}
