using System.Net.Sockets;
using GameFramework;
using GameFramework.EventSystem;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A login against a server that never lets it through: three attempts, then the player is asked, once.</summary>
public sealed class UnansweringServerTests : NetworkTest
{
    private const string Attempt = "[Network]AutoConnect Time->";
    private const float LoginLimit = 5;
    private const float LongAfterAllAttempts = 30;

    // A march-line push, which the server sends unasked.
    private const int PushId = 3140;

    private int _failures;

    public UnansweringServerTests()
    {
        ClientSettings.Current.LoginTimeoutSeconds = LoginLimit;

        // What the shell does once the connection is up.
        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, () =>
        {
            Manager.SendBytes(AccountFeature.LoginId, [1]);
            NetworkManager.LoginState = NetworkManager.LoginRequested;
        });
        GameEventMgr.Instance.AddEvent(GameEventType.NetworkConnectFail, () => _failures++);
    }

    [Theory]
    [InlineData(ServerManner.DropsAtOnce, 0)]
    [InlineData(ServerManner.NeverAnswers, 4)]
    [InlineData(ServerManner.RefusesAndDrops, 0)]
    public void Three_attempts_and_then_one_prompt(ServerManner manner, int timeouts)
    {
        using var server = new UnansweringServer(manner);
        Manager.SendConnect("127.0.0.1", server.Port);
        if (manner == ServerManner.NeverAnswers)
        {
            Run(LoginLimit - 0.5f);
            Assert.Equal((1, 0, ""), (server.Accepted, CountLog("has not answered"), Attempts()));
        }

        StepUntil(() => _failures > 0, limitSeconds: 4 * (LoginLimit + ReconnectDelay) + 2);
        Run(LongAfterAllAttempts);

        Assert.Equal(("prompt 0", 1), (Prompts(), _failures));
        Assert.Equal(("321", 4), (Attempts(), server.Accepted));
        Assert.Equal(timeouts, CountLog("[Network]socket closed, exception:The server has not answered the login in 5 s."));
    }

    // The world map asks for its land while the login is under way, and a server that wants the login first refuses that.
    // Only the login's own answers bear on the wait, so the silent login still times out, and each given-up connection closes.
    [Fact]
    public void A_refused_answer_to_another_request_leaves_a_silent_login_to_time_out()
    {
        using var server = new UnansweringServer(ServerManner.RefusesAllButTheLogin);
        Manager.SendConnect("127.0.0.1", server.Port);
        int askedOn = 0;
        StepUntil(() =>
        {
            if (NetworkManager.LoginState == NetworkManager.LoginRequested && askedOn != Client.Connects)
            {
                askedOn = Client.Connects;
                Manager.Send(MsgId.C2SNewShowNearMap, []);
            }

            return _failures > 0;
        }, limitSeconds: 4 * (LoginLimit + ReconnectDelay) + 2);

        // The map still asks on the connection given up: that is lost with it, and asks the player nothing more.
        Manager.Send(MsgId.C2SNewShowNearMap, []);
        Run(LongAfterAllAttempts);

        Assert.Equal(("prompt 0", 1), (Prompts(), _failures));
        Assert.Equal(("321", 4, 4), (Attempts(), server.Accepted, server.Refused));
        Assert.Equal((4, 4), (CountLog("socket closed, exception:The server has not answered the login"), server.ClosedByClient));
    }

    [Fact]
    public void A_login_given_up_is_closed_at_once()
    {
        var peer = Connect();
        StepUntil(() => CountLog("has not answered") > 0, LoginLimit + 1);

        // The game's clock stands still from here, so no reconnect comes to close it.
        Assert.True(SeesTheEnd(peer), "The connection was still open.");
    }

    [Fact]
    public void A_login_that_the_player_starts_again_after_the_prompt_has_its_three_attempts_again()
    {
        using var server = new UnansweringServer(ServerManner.DropsAtOnce);
        Manager.SendConnect("127.0.0.1", server.Port);
        StepUntil(() => _failures > 0, limitSeconds: 4 * ReconnectDelay + 2);

        Manager.SendConnect("127.0.0.1", server.Port);
        StepUntil(() => _failures > 1, limitSeconds: 4 * ReconnectDelay + 2);

        Assert.Equal(("321321", 8), (Attempts(), server.Accepted));
    }

    // A push answers no request, whatever its code: it neither ends nor prolongs the wait.
    [Theory]
    [InlineData(AccountFeature.LoginId, ResultCode.Success, LoginLimit - 1)]
    [InlineData(PushId, ResultCode.Refused, 0)]
    [InlineData(PushId, ResultCode.Success, 0)]
    public void A_login_is_waited_for_from_its_last_answer(int id, ResultCode code, float prolonged)
    {
        var peer = Connect();
        Step();
        Step();
        Run(LoginLimit - 1);
        Deliver(peer, Frames.Reply(id, 0, code, []));
        Run(prolonged);
        Assert.Equal(0, CountLog("has not answered"));

        Run(2);
        Assert.Equal(1, CountLog("has not answered"));
    }

    // A login of two steps asks for the second from the answer to the first, so that request is the login's too.
    [Fact]
    public void The_refusal_of_a_logins_second_step_ends_the_wait()
    {
        State.DoString($"function HandleRecvNetworkMsg(id) if id == {AccountFeature.LoginId} then " +
            $"ComLuaCaller.SendMsg({AccountFeature.EnterGameId}, '') end end");
        var peer = Connect();
        Step();
        Step();
        Deliver(peer, Frames.Reply(AccountFeature.LoginId, 0, ResultCode.Success, []));
        Step();
        Deliver(peer, Frames.Reply(AccountFeature.EnterGameId, 1, ResultCode.Refused, []));
        Run(2 * LoginLimit);

        Assert.Equal((0, 0, true), (CountLog("has not answered"), CountLog(Attempt), Client.Traffic is not null));
    }

    [Fact]
    public void A_refused_login_is_left_on_its_connection_past_the_limit()
    {
        using var server = new UnansweringServer(ServerManner.RefusesAndHolds);
        Manager.SendConnect("127.0.0.1", server.Port);
        Run(3 * LoginLimit);

        Assert.Equal((1, 0, "", 0), (server.Accepted, CountLog("has not answered"), Attempts(), _failures));
        Assert.Equal((NetworkManager.LoginRequested, true), (NetworkManager.LoginState, Client.Traffic is not null));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Time_away_or_a_stall_over_a_waiting_answer_does_not_time_the_login_out(bool inBackground, bool answered)
    {
        var peer = Connect();
        Step();
        Step();
        Assert.Equal(NetworkManager.LoginRequested, NetworkManager.LoginState);
        if (answered)
            Deliver(peer, Frames.Reply(AccountFeature.LoginId, 0, ResultCode.Refused, []));

        if (inBackground)
            Device.NotifyPaused(true);
        Time.Advance(2 * LoginLimit);
        if (inBackground)
            Device.NotifyPaused(false);
        Run(LoginLimit - 1);

        Assert.Equal((0, 0, true), (CountLog("has not answered"), CountLog(Attempt), Client.Traffic is not null));
    }

    [Fact]
    public void A_login_given_up_is_lost_once_even_when_the_server_then_resets_it()
    {
        var peer = Connect();
        Run(LoginLimit + 1);
        Assert.Equal(1, CountLog("has not answered"));

        peer.Close(timeout: 0);
        SpinWait.SpinUntil(() => CountLog("socket closed") > 1, TimeSpan.FromSeconds(1));
        Run(3 * ReconnectDelay);
        Assert.Equal((1, "3"), (CountLog("socket closed"), Attempts()));
    }

    /// <summary>Whether the client's end closes within a moment of real time; what it sent before is read past.</summary>
    private static bool SeesTheEnd(Socket peer)
    {
        peer.ReceiveTimeout = 2000;
        var buffer = new byte[256];
        try
        {
            while (peer.Receive(buffer) > 0)
            {
            }

            return true;
        }
        catch (SocketException error)
        {
            return error.SocketErrorCode != SocketError.TimedOut;
        }
    }

    /// <summary>Lets game time pass, giving the socket threads real time to keep up.</summary>
    private void Run(float seconds)
    {
        int frames = (int)(seconds / FrameSeconds);
        StepUntil(() => frames-- <= 0, seconds + 1);
    }

    private static string Prompts() => string.Join("; ", TakeCalls().Split("; ").Where(call => call.StartsWith("prompt", StringComparison.Ordinal)));

    private string Attempts() => string.Concat(LogLines.Where(line => line.Contains(Attempt)).Select(line => line[^1]));
}
