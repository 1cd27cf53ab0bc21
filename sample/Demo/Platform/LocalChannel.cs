/*
 * Calls from the client reach Run as a method name with arguments, and a case is picked by both
 * the name and the shape of the arguments. Most answers do not come back as return values but as
 * messages to the receiver that setListener names, so setListener has to come before them. For
 * login and exit the message waits until a button of the sheet is pressed.
 */
namespace Sample.Demo;

/// <summary>Stands in for a store channel's login SDK, with two accounts and an exit dialog.</summary>
internal sealed class LocalChannel : StandIn
{
    public const int ChannelType = 90;

    private readonly StandInSheet _sheet = new();
    private bool _usesSecondAccount;

    public string User => _usesSecondAccount ? "Tamsin" : "Corwin";

    /// <summary>For the Workshop: what a channel's floating menu does when the player picks the other account.</summary>
    public void SwitchAccount()
    {
        // Flipped before the answer, which reads User: from Corwin the message carries Tamsin, and
        // the next switch leads back to Corwin.
        _usesSecondAccount = !_usesSecondAccount;
        AnswerWithUser("onSwitchAccountSuccess");
    }

    protected override object? Run(string method, object?[] arguments)
    {
        Note(method, arguments);
        switch (method, arguments)
        {
            case ("setListener", [string listener]):
                Receiver = listener;
                Answer("onInitSuccess", "");
                break;
            case ("login", []):
                _sheet.Show(
                    "Store channel",
                    "The game asks again for as long as the login fails.",
                    ($"Continue as {User}", () => AnswerWithUser("onLoginSuccess")),
                    ("Let it fail", () => Answer("onLoginFailed", new { msg = "cancelled" })));
                break;
            case ("logout", []):
                Answer("onLogoutSuccess", "");
                break;
            // The content of the answer is the method's own name, so enterGame is answered by
            // onSucceed with "enterGame".
            case ("enterGame" or "updateRole", [string]):
                Answer("onSucceed", method);
                break;
            case ("exit", []):
                _sheet.Show("Store channel", "Leave the game?", ("Leave", () => Answer("onExitSuccess", "")), ("Stay", null));
                break;
            case ("exitGame", []):
                Device.Quit();
                break;
            case ("channelType", []):
                return ChannelType;
            case ("hasExitDialog", []):
                // False until setListener has run, because the Leave button of the exit dialog can
                // only answer to a known receiver.
                return Receiver != null;
            default:
                throw NoSuchMethod(method);
        }

        return null;
    }

    private void AnswerWithUser(string message) =>
        Answer(message, new { uid = User, userName = User, token = IssueToken(User), msg = "local" });
}
