/*
 * Drives the client's network manager through lost, failed, refused and deliberately closed
 * connections, and checks when it tries again, prompts or stays closed. Tests act as the server
 * through the peer socket, move the game on with Step, StepFor and RunReconnectStep, and use Await
 * for what socket work finishes in its own time. Results are read from the log, the recorded
 * script calls and two event counters. Connection state is partly static on NetworkManager, so
 * several tests set LoginState by hand to stand for a stage of the login.
 */
using System.Net.Sockets;
using GameFramework;
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class ReconnectTests : NetworkTest
{
    /// <summary>
    /// The logged line ends in the number of attempts left, counting 3, 2, 1, so tests read its
    /// last character.
    /// </summary>
    private const string Attempt = "[Network]AutoConnect Time->";

    private int _logins;
    private int _failures;

    /// <summary>
    /// The handlers are in place before a test connects, so the first login is counted too. xUnit
    /// builds a new instance for each case, which starts both counters at zero.
    /// </summary>
    public ReconnectTests()
    {
        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, () => _logins++);
        GameEventMgr.Instance.AddEvent(GameEventType.NetworkConnectFail, () => _failures++);
    }

    [Theory]
    [InlineData(false, "server close.", "closed")]
    [InlineData(true, "exception:", "closed")]
    public void A_lost_connection_is_noticed_without_a_send_and_logs_in_again(bool reset, string logged, string calls)
    {
        State.DoString("closes = true");
        var peer = Connect();
        // Closing with a zero timeout resets the connection, which the client logs as an
        // exception. A shutdown ends the stream in good order and is logged as a server close.
        if (reset)
            peer.Close(timeout: 0);
        else
            peer.Shutdown(SocketShutdown.Both);
        Await(() => Client.Traffic is null);

        // The first attempt falls between 1.4 and 1.6 seconds of game time after the loss. Until
        // then IsConnect still answers true, although the traffic is gone.
        StepFor(1.4f);
        Assert.Equal((0, true), (CountLog(Attempt), NetworkManager.IsConnect));
        StepFor(0.2f);
        Accept();
        Step();
        // Two logins are expected: one from the first connection and one from the reconnect.
        Assert.Equal((1, 1, 2), (CountLog("socket closed, " + logged), CountLog(Attempt + 3), _logins));
        Assert.Equal(calls, TakeCalls());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_failed_attempts_end_in_one_prompt(bool addressIsKnown)
    {
        var port = Port;
        StopListening();
        if (addressIsKnown)
            Manager.SendConnect("127.0.0.1", port);
        else
            Manager.ClientReconnect();
        Await(() => !Engine.Current.HasWorkInFlight);

        // Eight rounds are more than three attempts need, so a fourth attempt or a second prompt
        // would show up in the checks below.
        for (var i = 0; i < 8; i++)
            RunReconnectStep();
        Assert.Equal("321", string.Concat(LogLines.Where(line => line.Contains(Attempt)).Select(line => line[^1])));
        Assert.Equal(("prompt 0", 1), (TakeCalls(), _failures));
    }

    [Fact]
    public void Entering_the_game_gives_the_next_loss_the_full_budget_again()
    {
        var peer = Connect();
        // Each round loses the connection, reconnects and enters the game. The second loss must
        // log 3 again, giving "33"; a budget carried over would give "32".
        for (var loss = 0; loss < 2; loss++)
        {
            peer.Shutdown(SocketShutdown.Both);
            Await(() => Client.Traffic is null);
            RunReconnectStep();
            peer = Accept();
            Deliver(peer, Frame(2000));
            NetworkManager.LoginState = NetworkManager.LoginInGame;
            Step();
        }

        Assert.Equal("33", string.Concat(LogLines.Where(line => line.Contains(Attempt)).Select(line => line[^1])));
    }

    [Fact]
    public void A_request_to_reconnect_leaves_a_live_connection_alone()
    {
        var peer = Connect();
        Manager.AddConnectEvent(null);
        RunReconnectStep();

        Deliver(peer, Frame(2000));
        Assert.Equal(0, Manager.SendBytes(2000, [1]));
        Step();
        // The peer gets 11 bytes: a ten-byte header and the one byte of body. That the message
        // arrives and the send goes out on the same socket shows it was not replaced.
        Assert.Equal(("message 2000 0 1 ''", 0, 11), (TakeCalls(), CountLog(Attempt), peer.Receive(new byte[20])));
    }

    [Fact]
    public void Connecting_over_an_open_socket_still_logs_in()
    {
        // The first connection is not closed before the second is made, and each must raise its
        // own login event.
        Connect();
        Step();
        Connect();
        Step();
        Assert.Equal(2, _logins);
    }

    [Fact]
    public void Our_own_close_is_final_whatever_was_under_way()
    {
        Connect();
        // The peer never reads these 32 MiB, so the send is still unfinished when the socket is
        // closed. A reconnect request is queued on top of it.
        Manager.SendBytes(2000, new byte[32 << 20]);
        Manager.AddConnectEvent(null);
        Step();
        Manager.CloseSocket();

        // The second close comes straight after the connect call. Waiting for the work in flight
        // lets a late result arrive before the checks, where it must neither connect nor count as
        // a loss.
        Manager.SendConnect("localhost", Port);
        Manager.CloseSocket();
        Await(() => !Engine.Current.HasWorkInFlight);

        RunReconnectStep();
        RunReconnectStep();
        Assert.Equal((0, 0, false), (CountLog(Attempt), CountLog("socket closed"), NetworkManager.IsConnect));
    }

    [Fact]
    public void A_refused_send_reconnects_when_there_is_a_network_and_prompts_when_there_is_none()
    {
        Connect();
        Manager.CloseSocket();
        // With no network the refused send must end in a prompt, with no connection being tried.
        Device.Facts.Reachability = Reachability.None;
        Assert.False(Manager.Send(112, []));
        Step();
        Manager.CheckNetworkState();
        Assert.Equal(("prompt 0", 1, false), (TakeCalls(), _failures, NetworkManager.Connecting));

        Device.Facts.Reachability = Reachability.Carrier;
        Assert.Equal(-1, Manager.SendBytes(112, []));
        Step();
        Accept();
        // One line for each of the two refused sends. The Accept before it takes the connection
        // that the second send brought about.
        Assert.Equal(2, CountLog("eventType:Disconnect error:SendProtoBufMessage->Network Disconnect!"));
    }

    [Fact]
    public void After_a_kick_nothing_reconnects_until_that_is_switched_on_again()
    {
        var peer = Connect();
        Manager.AddConnectEvent(null);
        Step();
        // The loss that follows must bring "prompt 1" and no attempt, even over two reconnect
        // rounds.
        Manager.SetRemoteLogin(true);
        peer.Shutdown(SocketShutdown.Both);
        Await(() => Client.Traffic is null);
        RunReconnectStep();
        RunReconnectStep();
        Assert.Equal(("prompt 1", 0), (TakeCalls(), CountLog(Attempt)));

        Manager.SetAutoConnect(true);
        Manager.SendBytes(2000, []);
        Manager.AddConnectEvent(null);
        RunReconnectStep();
        // Accept is the check here: there is a connection to take only if the client reconnects
        // once automatic connecting is on again.
        Accept();
    }

    [Fact]
    public void The_background_closes_only_an_entered_game_and_a_send_does_not_open_it()
    {
        void Switch(bool inBackground) => GameEventMgr.Instance.TriggerEvent(GameEventType.BackgroundSwitch, inBackground);

        Connect();
        NetworkManager.LoginState = NetworkManager.LoginRequested;
        // The same switch is tried in two login states: a login only requested keeps its
        // connection, while an entered game is closed.
        Switch(true);
        Assert.True(NetworkManager.IsConnect);

        NetworkManager.LoginState = NetworkManager.LoginInGame;
        Switch(true);
        // The send is refused, and the reconnect round after it must not start connecting while
        // the game is in the background. Only the return does that.
        Assert.False(Manager.Send(112, []));
        RunReconnectStep();
        Assert.Equal((false, false), (NetworkManager.IsConnect, NetworkManager.Connecting));

        Switch(false);
        Accept();
        Assert.Equal(("unprompt", false), (TakeCalls(), NetworkManager.AppBackgrond));
    }

    [Fact]
    public void A_return_while_a_login_is_under_way_leaves_it_alone_and_lets_a_later_loss_reconnect()
    {
        Connect();
        NetworkManager.LoginState = NetworkManager.LoginInGame;
        GameEventMgr.Instance.TriggerEvent(GameEventType.BackgroundSwitch, true);
        Assert.True(NetworkManager.AppBackgrond);

        // This login begins while the game still counts as in the background. The return must
        // clear that flag without touching the login state or calling the scripts.
        var peer = Connect();
        GameEventMgr.Instance.TriggerEvent(GameEventType.BackgroundSwitch, false);
        Assert.Equal(("", false, NetworkManager.LoginConnecting), (TakeCalls(), NetworkManager.AppBackgrond, NetworkManager.LoginState));

        peer.Shutdown(SocketShutdown.Both);
        Await(() => Client.Traffic is null);
        RunReconnectStep();
        Accept();
        // Just one attempt is logged, for the loss after the return; the return itself started
        // none.
        Assert.Equal(1, CountLog(Attempt));
    }
}
