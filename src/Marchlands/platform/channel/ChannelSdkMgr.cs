/*
 * Drives the login of a store channel from start to restart. InitSdk registers this component as
 * listener, the channel answers with onInitSuccess, and that asks for a login. A successful login
 * fills ChannelInfo and then tells GameMgr, while a failed one is asked for again. A logout or an
 * account switch restarts the game. Role reports and exits go the other way, from the game to the
 * channel.
 */
namespace Marchlands;

/// <summary>Logs in through a store channel, reports the role to it, and restarts the game when its account changes.</summary>
public sealed class ChannelSdkMgr : ChannelSdkListener
{
    private const string LogTag = "[Channel]";

    private static ChannelSdkMgr? _instance;

    /// <summary>
    /// True once the listener is set, which is before the channel has answered; a later
    /// onInitFailed does not clear it.
    /// </summary>
    private bool _init;
    /// <summary>
    /// While true, Login does nothing; only InitSdk clears it.
    /// </summary>
    private bool _loginSuccess;

    /// <exception cref="InvalidOperationException">No manager has started.</exception>
    public static ChannelSdkMgr Instance => StartedManager.Require(_instance);

    private static ChannelSdk Sdk => ChannelSdk.Instance;

    public bool IsInit() => _init;

    /// <summary>The first call makes this the channel's listener, which leads to a login; later calls log in again.</summary>
    public void InitSdk()
    {
        // This has to come before Login below, which would otherwise skip a repeated login after
        // an earlier success.
        _loginSuccess = false;
        if (_init)
        {
            Login();
            return;
        }

        Note("init");
        Sdk.SetListener(this);
        // Set last, so an exception from SetListener leaves it false and the next InitSdk
        // registers again.
        _init = true;
    }

    public void Login()
    {
        if (!_loginSuccess)
            Sdk.Login();
    }

    public void Logout() => Sdk.Logout();

    public void EnterGameRoleInfo(string? json)
    {
        // A role that cannot be read has been logged by ReadRole, and nothing is sent.
        if (ReadRole(json) is { } role)
            Sdk.EnterGame(role);
    }

    public void UpdateRoleInfo(string? json)
    {
        if (ReadRole(json) is { } role)
            Sdk.UpdateRole(role);
    }

    /// <summary>Asks the player whether to leave: in the channel's dialog if it has one, else in the scripts'.</summary>
    public void Exit()
    {
        Note("Exit");
        if (Sdk.HasExitDialog)
            Sdk.Exit();
        else
            LuaMgr.Instance.VoidCallFunc("AndroidQuit");
    }

    public void RealExit()
    {
        // With no listener registered, no onExitSuccess could arrive to finish the exit, so the
        // app quits directly.
        if (!_init)
        {
            Device.Quit();
            return;
        }

        Note("RealExit");
        Sdk.Exit();
    }

    public override void onInitSuccess()
    {
        Note("onInitSuccess");
        Login();
    }

    public override void onInitFailed(ChannelError error) => Note("onInitFailed  + msg: " + error.msg);

    public override void onLoginSuccess(ChannelUser user)
    {
        _loginSuccess = true;
        // This is 0 when the channel's answer is not an integer.
        int channelType = Sdk.ChannelType;
        Note($"onLoginSuccess {Describe(user)}, channelType: {channelType}");
        ChannelInfo login = ChannelInfo.Instance;
        (login.uid, login.uidToken, login.loginType) = (user.uid, user.token, channelType);
        GameMgr.Instance.OnSdkLoginRt();
    }

    public override void onSwitchAccountSuccess(ChannelUser user)
    {
        Note("onSwitchAccountSuccess " + Describe(user));
        GameMgr.Instance.RestartGame("channel account switch");
    }

    public override void onLoginFailed(ChannelError error)
    {
        Note("onLoginFailed msg: " + error.msg);
        // Asks again at once, unless an earlier login has already succeeded; then Login ignores
        // the call.
        Login();
    }

    public override void onLogoutSuccess()
    {
        Note("onLogoutSuccess");
        GameMgr.Instance.RestartGame("channel logout");
    }

    public override void onSucceed(string infos) => Note("onSucceed " + infos);

    public override void onFailed(string message) => Note("onFailed msg: " + message);

    public override void onPaySuccess(string result) => throw NoPayments();

    public override void onPayFailed(string result) => throw NoPayments();

    public override void onPayCancel(string result) => throw NoPayments();

    public override void onExitSuccess()
    {
        Note("onExitSuccess");
        Sdk.ExitGame();
    }

    protected override void Started() => StartedManager.Register(ref _instance, this);

    private static void Note(string text) => Log.Info(LogTag + text);

    /// <summary>
    /// Leaves out the token, because the result goes to the log.
    /// </summary>
    private static string Describe(ChannelUser user) => $"uid: {user.uid} ,username: {user.userName}, msg: {user.msg}";

    private static NotSupportedException NoPayments() => new("Payments through the channel are not implemented.");

    /// <summary>
    /// All ten members must be present and not null. If just "partyId" is missing, Text throws, the
    /// error is logged and the caller gets null instead of a partly filled role.
    /// </summary>
    private static ChannelRole? ReadRole(string? json)
    {
        try
        {
            var role = SdkMessage.Parse(json);
            return new ChannelRole(
                role.Text("gameRoleID"), role.Text("gameRoleLevel"), role.Text("gameRoleName"), role.Text("partyName"),
                role.Text("serverID"), role.Text("serverName"), role.Text("vipLevel"), role.Text("roleCreateTime"),
                role.Text("gameRolePower"), role.Text("partyId"));
        }
        catch (FormatException error)
        {
            Log.Exception(error);
            return null;
        }
    }
}
