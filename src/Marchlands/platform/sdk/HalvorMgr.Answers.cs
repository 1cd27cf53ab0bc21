/*
 * Handles the answers that the SDK sends as JSON text. A successful login is stored in ChannelInfo
 * and continues through ContinueLogin, and a bind answer updates the login type there. Payment and
 * ad answers pass to the scripts unread, while errors become a message, a box or a new login type,
 * depending on their code.
 */
using Marchlands;

namespace HalvorMsdk;

// The Java side calls these by name. Each reads all that it needs before it writes, so a malformed text changes nothing.
public sealed partial class HalvorMgr
{
    // Two codes that the SDK sends without having a name for them.
    private const int UnnamedLoginError = 760;
    private const int AlreadyBound = 800;

    public void LoginRt(string? json)
    {
        var answer = SdkMessage.Parse(json);
        // Any other code is ignored, and the login record stays as it was.
        switch (answer.Int("rt"))
        {
            case StatusCode.POLICIES_DISAGREE:
                Device.Quit();
                break;
            case StatusCode.SUCCESS:
                ChannelInfo login = ChannelInfo.Instance;
                (string uid, string token, int type) = (answer.Text("uid"), answer.Text("token"), answer.Int("type"));
                (login.uid, login.uidToken, login.loginType) = (uid, token, type);
                // Must follow the store above, since the steps it starts read the uid and login
                // type from ChannelInfo.
                ContinueLogin();
                break;
        }
    }

    public void BindRt(string? json)
    {
        // Runs first, so the scripts are called with the login type already updated, and not at
        // all if the text is malformed.
        UserBindCheckRt(json);
        LuaMgr.Instance.VoidCallFunc("BindRt", json);
    }

    public void UserBindCheckRt(string? json)
    {
        var answer = SdkMessage.Parse(json);
        // "type" is read only on success, so a failure answer may lack it.
        if (answer.Int("rt") == StatusCode.SUCCESS)
            ChannelInfo.Instance.loginType = answer.Int("type");
    }

    public void OnGetPayItemRt(string? json) => LuaMgr.Instance.VoidCallFunc("GetPayItemRt", json);

    public void PlayAdRt(string? json) => LuaMgr.Instance.VoidCallFunc("PlayAdRt", json);

    public void ShowTextRt(string text) => GameUtil.ShowSystemMsg(text);

    public void ErrorRt(string? json)
    {
        var error = SdkMessage.Parse(json);
        int code = error.Int("errorCode");
        switch (code)
        {
            case StatusCode.GOOGLE_SIGN_IN_API_EXCEPTION or StatusCode.FACEBOOK_ON_CANCEL:
            case StatusCode.FACEBOOK_ON_ERROR or UnnamedLoginError:
                // The code becomes part of the message name: 760 gives "halvor_error_760".
                GameUtil.ShowSystemMsg($"halvor_error_{code}");
                break;
            case AlreadyBound:
                TakeLoginType(error);
                break;
            case StatusCode.POLICIES_DISAGREE or StatusCode.SERVER_ERROR:
                InitLang texts = InitLang.Instance;
                MessageBoxPanel.Open(texts.Lang("NetError"), $"Network Error:{code}", texts.Lang("Ok"), "", Device.Quit, null);
                break;
        }
    }

    private static void TakeLoginType(SdkMessage error)
    {
        try
        {
            // A "detail" of 3 is stored as login type 3, while 0 or less changes nothing. One that
            // is missing or unreadable is logged below and not thrown to the caller.
            if (error.Int("detail") is > 0 and var type)
                ChannelInfo.Instance.loginType = type;
        }
        catch (FormatException)
        {
            Log.Error("ErrorRt 800 error");
        }
    }
}
