/*
 * Turns a store channel's text messages into typed calls. A private overload that takes JSON
 * parses it through SdkMessage and hands the resulting user or error to the abstract method of the
 * same name, which a subclass supplies. Messages that carry no user or error reach the subclass
 * directly, with any text unparsed.
 */
namespace Marchlands;

/// <summary>Receives a store channel's messages, each named as its operation. Users and errors arrive as JSON objects.</summary>
public abstract class ChannelSdkListener : Component
{
    public abstract void onInitSuccess();

    public abstract void onInitFailed(ChannelError error);

    public abstract void onLoginSuccess(ChannelUser user);

    public abstract void onSwitchAccountSuccess(ChannelUser user);

    public abstract void onLoginFailed(ChannelError error);

    public abstract void onLogoutSuccess();

    public abstract void onSucceed(string infos);

    public abstract void onFailed(string message);

    public abstract void onPaySuccess(string result);

    public abstract void onPayFailed(string result);

    public abstract void onPayCancel(string result);

    public abstract void onExitSuccess();

    /// <summary>
    /// A missing "msg" gives an empty text, so the failure is still delivered.
    /// </summary>
    private static ChannelError ReadError(string json) => new(SdkMessage.Parse(json).TextOrEmpty("msg"));

    /// <summary>
    /// "uid" and "token" are required: without either, a FormatException ends the message before
    /// the subclass hears of a login.
    /// </summary>
    private static ChannelUser ReadUser(string json)
    {
        var user = SdkMessage.Parse(json);
        return new ChannelUser(user.Text("uid"), user.TextOrEmpty("userName"), user.Text("token"), user.TextOrEmpty("msg"));
    }

    // The messages find these forms by their text argument.
    private void onInitFailed(string json) => onInitFailed(ReadError(json));

    private void onLoginSuccess(string json) => onLoginSuccess(ReadUser(json));

    private void onSwitchAccountSuccess(string json) => onSwitchAccountSuccess(ReadUser(json));

    private void onLoginFailed(string json) => onLoginFailed(ReadError(json));
}
