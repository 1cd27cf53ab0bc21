/*
 * Keeps a battle as its plan, not as a report: the report is generated from the plan when a client
 * asks for it. An assault announced by the world feature adds a battle to the account, saves the
 * account and pushes a summary to the player. Listing and fetching read the same sequence, the
 * account's saved battles followed by four built-in ones that are made afresh on each call.
 */
using Client2Server;

namespace Sample.Server;

/// <summary>Keeps each player's past battles, lists them and hands out their reports.</summary>
public sealed class ChronicleFeature : Feature
{
    private const int ReportId = 104;
    private const int ListId = 5201;
    private const int ReportedId = 5202;

    private const int PlayerReport = 1;
    private const int MonsterReport = 2;
    private const int MostKept = 20;

    // The client keeps reports by id for as long as it runs, so no two accounts share one.
    private const long IdsPerAccount = 1_000_000;

    /// <summary>Decides a player's assault on a castle, keeps it and tells the player.</summary>
    public void StormCastle(Connection connection, string owner)
    {
        Account account = connection.Account;
        var plan = new BattlePlan(Server.Random.Next())
        {
            Attacker = Commander.Player(account.Name, account.Id),
            Defender = Commander.Rival(owner),
            Wall = WallFate.Falls,
        };
        // The built-in battles keep Max from meeting an empty sequence. For player 1001 they take
        // ids 1001000001 to 1001000004, so the first assault gets 1001000005.
        var battle = new PastBattle(BattlesOf(account).Max(past => past.Id) + 1, PlayerReport, $"Assault on {owner}", plan);
        // Nineteen old battles and the new one make twenty. Dropping from the old end keeps the
        // highest id in the list, so the next id is still unused.
        account.Battles = [battle, .. account.Battles.Take(MostKept - 1)];
        Server.Accounts.Save(account);
        connection.Push(ReportedId, Summarise(battle));
    }

    protected internal override void Start()
    {
        Server.Feature<WorldFeature>().Assaulted += assault =>
        {
            // An assault on land that has a boss adds nothing to the chronicle.
            if (assault.Land.BossLandInfo is null)
                StormCastle(assault.Connection, assault.DefenderName);
        };
        Handle<ListBattles>(ListId, (connection, _) =>
            new ListBattlesRt { Battles = { BattlesOf(connection.Account).Select(Summarise) } });
        // Searches only the asking player's battles, so the id of another account's battle, or of
        // one already dropped, is refused.
        Handle<GetDetailFightInfo>(ReportId, (connection, request) =>
            BattlesOf(connection.Account).FirstOrDefault(battle => battle.Id == request.ReportId) is { } found
                ? new GetDetailFightInfoRt
                {
                    ReportId = found.Id,
                    ReportType = found.ReportType,
                    SlgReport = ReportGenerator.Generate(found.Plan),
                }
                : throw new RefusalException());
    }

    /// <summary>
    /// Won compares two flags: for a defending player both are false when the attacker loses, so
    /// the battle counts as won.
    /// </summary>
    private static BattleSummary Summarise(PastBattle battle)
    {
        BattlePlan plan = battle.Plan;
        return new BattleSummary
        {
            Id = battle.Id,
            Title = battle.Title,
            Enemy = (plan.Attacker.IsPlayer ? plan.Defender : plan.Attacker).Name,
            Won = plan.Attacker.IsPlayer == plan.AttackerWins,
            HasWall = plan.Wall != WallFate.None,
            LordCaptured = battle.LordCaptured,
        };
    }

    /// <summary>The player's own battles, then those that every chronicle starts with: one for each course.</summary>
    private static IEnumerable<PastBattle> BattlesOf(Account account)
    {
        // The built-in ids are fixed offsets from the account's base and saved battles count on
        // from the highest, so a fifth built-in battle at offset 5 could share its id with a saved
        // one.
        long id = account.Id * IdsPerAccount;
        Commander player = Commander.Player(account.Name, account.Id);
        return
        [
            .. account.Battles,
            new(id + 1, PlayerReport, "The fall of Blackmoor",
                new BattlePlan(11) { Attacker = player, Wall = WallFate.Falls }, LordCaptured: true),
            new(id + 2, PlayerReport, "The gate holds", new BattlePlan(12)
            {
                Attacker = Commander.Rival("Vesna the Bold", Host.Bowmen),
                Defender = player,
                Wall = WallFate.Holds,
                AttackerWins = false,
            }),
            new(id + 3, MonsterReport, "The goblin hunt",
                new BattlePlan(13) { Attacker = player, Defender = Commander.Wild("Goblin Warband") }),
            new(id + 4, PlayerReport, "Rout at Harrow Field", new BattlePlan(14)
            {
                Attacker = player with { Host = Host.Grand },
                Defender = Commander.Rival(host: Host.Grand),
                AttackerWins = false,
            }),
        ];
    }
}
