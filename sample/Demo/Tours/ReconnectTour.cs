/*
 * Breaks the connection from the Workshop or from the device's side and checks how the client
 * comes back. Break sets off a fault and waits until the game is left; WaitForLogin then waits for
 * the return, and Count reads the number of automatic attempts from the log. A fault needs a
 * logged-in player, so the step before it has to end with one.
 */
using GameFramework;

namespace Sample.Demo;

/// <summary>Every way of losing the connection ends logged in again, or at the right prompt.</summary>
public sealed class ReconnectTour : Tour
{
    private const string Attempt = "[Network]AutoConnect Time->";
    /// <summary>
    /// Waited out where no attempt may come, so that a late one would still show.
    /// </summary>
    private const float LongerThanAllAttempts = 7;

    protected override void Play()
    {
        Step("log in");
        LogIn();

        Step("a clean close");
        Break("Close", "socket closed, server close.");
        WaitForLogin();

        Step("a reset");
        Break("Reset", "socket closed, exception:");
        WaitForLogin();

        Step("a malformed frame");
        Break("Bad frame", "no room for its header");
        WaitForLogin();

        Step("refused connects: three attempts, then the prompt");
        // Earlier breaks may have logged attempts too, so only the difference counts: from 4, the
        // outage must lead to 7.
        var attempts = Count(Attempt);
        Break("Outage", "socket closed, server close.");
        WaitForText("Connection lost");
        ExpectEqual(attempts + 3, Count(Attempt), "the number of attempts");
        Pass(0.5f);
        Shot("lost");

        Step("without a network the prompt stays");
        Facts.Reachability = Reachability.None;
        Click("Reconnect/BtnOk");
        WaitForText("This device has no network.");
        Expect(IsShown("Reconnect"), "the prompt is still there");
        Facts.Reachability = Reachability.LocalNetwork;
        // The outage must be over before the second tap, or that connect would be refused as well.
        WaitUntil("the server is back", () => !Server.RefusesConnects);
        Click("Reconnect/BtnOk");
        WaitForLogin();

        Step("a kick: no attempt, even when the socket closes");
        Kick();

        Step("the background closes the connection, and the return opens it");
        Device.NotifyFocused(false);
        Pass(0.5f);
        Expect(IsInGame, "losing the focus alone changes nothing");
        Device.NotifyPaused(true);
        WaitUntil("the connection is closed", () => !NetworkManager.IsConnect);
        Pass(LongerThanAllAttempts);
        Expect(!NetworkManager.IsConnect && !IsShown("Reconnect"), "nothing happens in the background");
        Device.NotifyPaused(false);
        Device.NotifyFocused(true);
        WaitForLogin();

        Step("automatic reconnecting still works");
        Break("Close", "socket closed, server close.");
        WaitForLogin();
    }

    private void Kick()
    {
        // Fetched before the kick, while the player is sure to be listed. Single throws unless
        // there is exactly one.
        var connection = Server.Run(() => Server.Players.Single());
        RunWorkshopEntry("Network", "Kick");
        WaitForText("You were logged out");
        Server.Run(connection.Close);
        var attempts = Count(Attempt);
        Pass(LongerThanAllAttempts);
        ExpectEqual(attempts, Count(Attempt), "the number of attempts");
        Shot("kicked");
        Click("Reconnect/BtnOk");
        WaitForLogin();
    }

    /// <summary>
    /// Waiting until the game is left matters: otherwise WaitForLogin could be satisfied by the old
    /// login, before it is lost.
    /// </summary>
    private void Break(string entry, string logged)
    {
        ExpectLog(logged, () => RunWorkshopEntry("Network", entry));
        WaitUntil("the connection is given up", () => !IsInGame, limit: 3);
    }

    private void WaitForLogin()
    {
        // Client and server must agree. A count of exactly one also holds the wait while an old
        // connection is still listed beside the new one.
        WaitUntil("the player is logged in again", () => IsInGame && Server.Run(() => Server.Players.Count()) == 1, limit: 10);
        WaitUntilGone("Reconnect");
    }

    private int Count(string text) => LogLines.Count(line => line.Contains(text, StringComparison.Ordinal));
}
