using System.Globalization;
using Marchlands;

namespace GameFramework;

// The wait for the server's answers to a login: a server that takes the connection and leaves the login unanswered loses it.
public sealed partial class NetworkManager
{
    // Where the wait stands, the connect that it is for, and until when it runs.
    private LoginWait _loginWait;
    private int _loginConnect;
    private double _loginDeadline;

    // The ids that the login itself has asked for on one connect. Only their answers bear on the wait: a push answers
    // nothing, and neither does the answer to a request of the stage or the scripts that happens to go out meanwhile.
    private readonly HashSet<int> _loginIds = [];
    private int _loginIdsConnect;

    // True while the login's own road runs: the login event, and the dispatch of an answer to one of its requests, from
    // which a login of several steps asks for the next.
    private bool _onLoginRoad;

    /// <summary>
    /// A server that takes the connection but leaves the login unanswered loses it, as a silent socket would. A login may take
    /// several answers, so each one starts the wait again; a refusal ends it, since that leaves the player on the title screen.
    /// </summary>
    private void WatchLogin()
    {
        float limit = ClientSettings.Current.LoginTimeoutSeconds;
        int connect = NetSocketClient.Connects;
        if (LoginState != LoginRequested || limit <= 0)
        {
            _loginWait = LoginWait.None;
        }
        else if (_loginWait == LoginWait.None || _loginConnect != connect)
        {
            (_loginWait, _loginConnect, _loginDeadline) = (LoginWait.Waiting, connect, Clock.RealTime + limit);
        }
        else if (_loginWait == LoginWait.Waiting && _drainBegan >= _loginDeadline)
        {
            _loginWait = LoginWait.GivenUp;
            NetSocketClient.GiveUpConnection(new TimeoutException(
                $"The server has not answered the login in {limit.ToString(CultureInfo.InvariantCulture)} s."));
        }
    }

    private void NoteLoginAnswer(ushort rt)
    {
        if (_loginWait != LoginWait.Waiting || _loginConnect != NetSocketClient.Connects)
            return;

        if (rt != Success)
            _loginWait = LoginWait.Refused;
        else
            _loginDeadline = Clock.RealTime + ClientSettings.Current.LoginTimeoutSeconds;
    }

    private void NoteLoginRequest(int msgId)
    {
        if (!_onLoginRoad)
            return;

        if (_loginIdsConnect != NetSocketClient.Connects)
        {
            _loginIds.Clear();
            _loginIdsConnect = NetSocketClient.Connects;
        }

        _loginIds.Add(msgId);
    }

    // A request and its answer share one id. The answer's index is the server's to set, so only the id ties them.
    private bool IsLoginAnswer(int msgId) => _loginIdsConnect == NetSocketClient.Connects && _loginIds.Contains(msgId);

    // Real time runs on in the background, where the connection of a login is kept: the wait starts again on return.
    protected override void AppPaused(bool paused)
    {
        if (!paused && _loginWait == LoginWait.Waiting)
            _loginDeadline = Clock.RealTime + ClientSettings.Current.LoginTimeoutSeconds;
    }
}
