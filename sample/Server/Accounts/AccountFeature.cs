/*
 * Answers four client requests, each tied to its message id in Start. Logging in finds or creates
 * the account by name and attaches it to the connection; the handlers for entering and for story
 * steps then work on that attached account. Entering the game gives each feature its turn before
 * the player's state is sent. Login and the clock are the two requests open to a connection that
 * has not logged in.
 */
using Client2Server;

namespace Sample.Server;

/// <summary>Logging in, entering the game, the clock, and the player's progress through the tutorial.</summary>
public sealed class AccountFeature : Feature
{
    public const int FetchServerTimeId = 21;
    public const int StoryStepChangeId = 121;
    public const int LoginId = 5001;
    public const int EnterGameId = 5002;

    /// <summary>Every player of the sample belongs to this alliance.</summary>
    public const long AllianceId = 1;
    public const string AllianceName = "Wardens of the March";
    public const string AllianceShortName = "WRD";

    private const int MaxNameLength = 16;

    protected internal override void Start()
    {
        Handle<Login>(LoginId, LogIn, needsLogin: false);
        Handle<EnterGame>(EnterGameId, Enter);
        Handle<FetchServerTime>(FetchServerTimeId, TellTime, needsLogin: false);
        Handle<StoryStepChange>(StoryStepChangeId, KeepStoryStep);
    }

    /// <summary>
    /// An unknown name gets a new account with the given password. For a known name, either the
    /// platform feature's word or a matching password is enough, and the slow password check runs
    /// only without the former.
    /// </summary>
    private LoginRt LogIn(Connection connection, Login request)
    {
        var name = request.Account.Trim();
        // Counts code points, not UTF-16 units, so a name of sixteen emoji that take two units
        // each still passes.
        if (name.EnumerateRunes().Count() is 0 or > MaxNameLength || name.Any(char.IsControl))
            throw new RefusalException(ResultCode.BadRequest);

        var account = Server.Accounts.Find(name);
        bool isVouchedFor = Server.Feature<PlatformFeature>().HasIssued(name, request.Password);
        if (account is not null && !isVouchedFor && !account.Password.Matches(request.Password))
            throw new RefusalException();

        account ??= Server.Accounts.Create(name, request.Password);
        // Leaves out this connection, so that logging in twice on it does not kick the player who
        // asks.
        Server.Players.FirstOrDefault(other => other != connection && other.Account == account)?.Kick();
        connection.Account = account;
        return new LoginRt();
    }

    private EnterGameRt Enter(Connection connection, EnterGame request)
    {
        // Runs before the reply is built, so what a feature changes in the account here reaches
        // the client.
        foreach (var feature in Server.Features)
            feature.Entered(connection);

        var account = connection.Account;
        return new EnterGameRt
        {
            PlayerId = account.Id,
            PlayerName = account.Name,
            KingLv = account.LordLevel,
            StoryStep = account.StoryStep,
            ServerInfo = new RealmInfo { ServerId = "1", ServerName = "The Northern March" },
            CityInfo = new CityPlace { X = account.CityX, Y = account.CityY },
            Alliance = new AllianceTag { Id = AllianceId, Name = AllianceName, ShortName = AllianceShortName },
            City = account.City.ToMessage(),
        };
    }

    private FetchServerTimeRt TellTime(Connection connection, FetchServerTime request) => new()
    {
        ReqTime = request.ReqTime,
        Time = Server.NowMilliseconds,
        TimeZoneName = Server.Time.LocalTimeZone.Id,
        TimeZoneValue = (int)Server.Time.GetLocalNow().Offset.TotalSeconds,
    };

    /// <summary>
    /// Until the last step is reached the stored one may also go back: 500 becomes 300 on request,
    /// but 10000 stays.
    /// </summary>
    private StoryStepChangeRt KeepStoryStep(Connection connection, StoryStepChange request)
    {
        if (request.StoryStepId is < 0 or > Account.StoryFinished)
            throw new RefusalException(ResultCode.BadRequest);

        // A player who visits the tutorial again has still finished it.
        if (connection.Account.StoryStep != Account.StoryFinished)
            connection.Account.StoryStep = request.StoryStepId;
        Server.Accounts.Save(connection.Account);
        return new StoryStepChangeRt();
    }
}
