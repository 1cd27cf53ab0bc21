/*
 * Run matches a call by its name and argument types, and either handles it at once or opens a
 * sheet or routine that answers later by message. initSdk names the receiver of those messages, so
 * it has to come before any call that answers. LogIn sets the current user and logout clears it;
 * the account type and the deliveries of the store depend on it. What a guest has bound is kept in
 * the preferences instead, so it outlasts a logout.
 */
using HalvorMsdk;

namespace Sample.Demo;

/// <summary>Stands in for the platform SDK: two accounts, a store that charges nothing, and one advert.</summary>
internal sealed partial class LocalSdk : StandIn
{
    public const string Guest = "Wanderer";
    public const string Member = "Lady Rosalind";

    private const string BoundKey = "localSdk.guestBoundAs";
    private const int AlreadyBound = 800;

    private readonly StandInSheet _sheet = new();
    private string? _user;

    /// <summary>
    /// Only the guest's type can change: it is FAST until Bind stores another. Any other state,
    /// even nobody logged in, counts as GOOGLE.
    /// </summary>
    private int AccountType => _user == Guest ? Preferences.GetInt(BoundKey, LoginType.FAST) : LoginType.GOOGLE;

    /// <summary>For the Workshop: reports an error. Its detail is the one that goes with code 800.</summary>
    public void RaiseError(long code) => Answer("ErrorRt", new { errorCode = code, detail = LoginType.APPLE });

    protected override object? Run(string method, object?[] arguments)
    {
        Note(method, arguments);
        switch (method, arguments)
        {
            case ("initSdk", [string receiver]):
                Receiver = receiver;
                break;
            case ("login", []):
                OfferAccounts();
                break;
            case ("logout", []):
                _user = null;
                break;
            case ("bind", [int channel]):
                Bind(channel);
                break;
            case ("userBindCheck", [string]):
                Answer("UserBindCheckRt", new { rt = StatusCode.SUCCESS, type = AccountType });
                break;
            case ("getPay", []):
                ListWares();
                break;
            case ("pay", [string order]):
                Sell(order);
                break;
            // The call itself returns null at once; whether the advert was watched follows in
            // PlayAdRt.
            case ("playAd", [string id, bool]):
                StartRoutine(PlayAdvert(id));
                break;
            case ("showAd", [string id, _, _]):
                StartRoutine(PlayAdvert(id));
                break;
            case ("openUrl", [string address]):
                OpenPage(address);
                break;
            case ("copyTextToClipboard", [string text]):
                Device.Facts.Clipboard.Text = text;
                break;
            case ("getAliPushToken", []):
                return "local-device";
            // Accepted with any arguments and ignored, as otherwise these calls would end in
            // NoSuchMethod.
            case ("setQQ" or "setWechat" or "setVersion" or "setLanguage" or "appsFlyerTrack" or "faceBookTrack", _):
                break;
            default:
                throw NoSuchMethod(method);
        }

        return null;
    }

    private void OfferAccounts() => _sheet.Show(
        "Sign in",
        "Both accounts exist only on this machine.",
        ("Play as a guest", () => LogIn(Guest)),
        ($"Sign in as {Member}", () => LogIn(Member)),
        ("Not now", () => RaiseError(StatusCode.FACEBOOK_ON_CANCEL)));

    private void LogIn(string uid)
    {
        // Set before the answer is built, because AccountType reads it; the other way round, the
        // message would carry the type of the previous user.
        _user = uid;
        Answer("LoginRt", new { rt = StatusCode.SUCCESS, uid, token = IssueToken(uid), type = AccountType });
    }

    private void Bind(int channel)
    {
        if (channel is not (Channel.BIND_QQ or Channel.BIND_WECHAT))
        {
            Answer("BindRt", new { rt = StatusCode.DATA_ERROR });
        }
        else if (AccountType != LoginType.FAST)
        {
            // Two messages go out: the error, whose detail is the type that the account has
            // already, and then the failed result of the bind itself.
            Answer("ErrorRt", new { errorCode = AlreadyBound, detail = AccountType });
            Answer("BindRt", new { rt = StatusCode.NON_GUEST_CAN_NOT_BIND });
        }
        else
        {
            // Stored first, so that the answer reads the new type: BIND_QQ is answered with QQ. A
            // later bind by the guest then takes the branch above.
            Preferences.SetInt(BoundKey, channel == Channel.BIND_QQ ? LoginType.QQ : LoginType.WE_CHAT);
            Answer("BindRt", new { rt = StatusCode.SUCCESS, type = AccountType });
        }
    }
}
