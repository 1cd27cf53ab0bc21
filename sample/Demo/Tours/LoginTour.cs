/*
 * Takes the client from the title screen through a refused password and an unreachable server into
 * the city, then runs the Workshop's network entries and logs in again. The server runs beside the
 * client and is changed directly to bring about each refusal. The player's id is kept from the
 * first login to prove that the second reaches the same account.
 */
using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>From the title screen into the game, past two refusals, and the Workshop's web and cipher entries.</summary>
public sealed class LoginTour : Tour
{
    private const string Player = "Rowena";
    /// <summary>
    /// One hour in milliseconds.
    /// </summary>
    private const long ClockError = 3_600_000;

    protected override void Play()
    {
        Step("the title screen finds the realm");
        OpenLogin();
        WaitForText("Realm: ");
        WaitForTitleScreenWhole();
        Shot("title");

        Step("an account with another password is turned away");
        // The name must be taken before the client tries it, or the login would not meet a
        // different password.
        Server.Run(() => Server.Accounts.Create("Osric", "not the client's"));
        SubmitLogin("Osric");
        WaitForText($"turned you away (code {(int)ResultCode.Refused})");
        Expect(GameMgr.Instance.CurGameState != GameState.InGame, "the game was not entered");

        Step("a server that is down ends in the prompt");
        // Stays set until the prompt is gone; the login that follows needs it cleared.
        Server.RefusesConnects = true;
        SubmitLogin(Player);
        WaitFor("Reconnect");
        Pass(0.5f);
        Shot("no-server");
        Click("Reconnect/BtnCancel");
        WaitUntilGone("Reconnect");
        Server.RefusesConnects = false;

        Step("a new account logs in and reaches the city");
        // Puts the client an hour ahead before the login, so the later agreement within 100 ms
        // must come from synchronising.
        TimeUtil.Instance.SyncTime(Server.NowMilliseconds + ClockError, 0);
        SubmitLogin(Player);
        WaitForCity();
        Expect(IsInGame, "the login is complete");
        ExpectEqual(Player, CacheMgr.Instance.Role.PlayerName, "the player's name");
        var playerId = Server.Run(() => Server.Accounts.Find(Player)!.Id);
        ExpectEqual(playerId, CacheMgr.Instance.Role.PlayerId, "the player's id");

        Step("the clock follows the server's");
        WaitUntil("the clocks agree", () => Math.Abs(GameLuaCaller.GetTime() - Server.NowMilliseconds) < 100, limit: 2);

        Step("web requests and enciphering");
        RunWorkshopEntry("Network", "Web request");
        WaitForText("The northern passes are open");
        Click("Workshop/Web post");
        WaitForText("a letter from the Warden: \"Send more timber.\"");
        Click("Workshop/Cipher");
        WaitForText("Deciphered: Meet me at the old mill.");
        Click("Workshop/Sealed note");
        WaitForText("The server read: Meet me at the old mill.");
        Shot("workshop");

        Step("the next start offers the same account");
        OpenLogin();
        ExpectEqual(Player, TextOf("Login/InputAccount"), "the name offered");
        // No name is typed this time: the one offered is used as it stands.
        Click("Login/BtnEnter");
        WaitUntil("the game is entered", () => IsInGame);
        ExpectEqual(playerId, CacheMgr.Instance.Role.PlayerId, "the player's id");
    }
}
