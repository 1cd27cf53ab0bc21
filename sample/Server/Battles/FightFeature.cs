/*
 * Registers a handler for each of five fight requests and answers with a whole fight, written
 * before the reply leaves. Troop fights go through Fight, which draws a seed and lets
 * ReportGenerator write the report. Hero fights take their parties from the request instead, so
 * these are checked before HeroFightGenerator sees them.
 */
using Client2Server;

namespace Sample.Server;

/// <summary>The fights that are decided on request: test and practice, arena, instance, boss and hero fights.</summary>
public sealed class FightFeature : Feature
{
    private const int HeroFightId = 105;
    private const int TestFightId = 114;
    private const int ArenaFightId = 720;
    private const int InstanceFightId = 1790;
    private const int BossFightId = 1811;

    private const int MostHeroes = 5;
    private const int ArenaStake = 25;

    protected internal override void Start()
    {
        // The request is empty. A practice fight keeps its units from one reply to the next, so the hosts never change.
        Handle<TestFight>(TestFightId, (connection, _) => new TestFightRt
        {
            SlgReport = Fight(connection, Commander.Rival("Drill Sergeant"), Server.Random.Next(3) > 0),
        });
        Handle<SlgInstanceFight>(InstanceFightId, (connection, request) => new SlgInstanceFightRt
        {
            SlgReport = Fight(connection, Commander.Wild("Goblin Warband"), wins: true),
        });
        Handle<SlgInstanceAttackBossMonster>(BossFightId, (connection, _) => new SlgInstanceAttackBossMonsterRt
        {
            SlgReport = Fight(connection, Commander.Wild("Grull the Ogre", Host.Lair), wins: true),
        });
        Handle<JjcFight>(ArenaFightId, (connection, _) => FightInArena(connection));
        Handle<GetHeroFightReport>(HeroFightId, (_, request) => FightHeroes(request));
    }

    /// <summary>
    /// The plan names no wall, so wins alone settles the result. The host is the player's only; the
    /// enemy brings its own.
    /// </summary>
    private SlgReport Fight(Connection connection, Commander enemy, bool wins, Host host = Host.Army) =>
        ReportGenerator.Generate(new BattlePlan(Server.Random.Next())
        {
            Attacker = Commander.Player(connection.Account.Name, connection.Account.Id, host),
            Defender = enemy,
            AttackerWins = wins,
        });

    private JjcFightRt FightInArena(Connection connection)
    {
        // Drawn once and kept, because the report's result and the sign of the score change must
        // agree: a win gives AttackerWon and 25, a loss DefenderWon and -25.
        bool wins = Server.Random.Next(2) == 0;
        SlgReport report = Fight(connection, Commander.Rival("Vesna the Bold", Host.Levy), wins, Host.Levy);
        return new JjcFightRt { SlgReport = report, FightResult = report.Result, ScoreChange = wins ? ArenaStake : -ArenaStake };
    }

    private GetHeroFightReportRt FightHeroes(GetHeroFightReport request)
    {
        static bool IsParty(ICollection<HeroFightHeroInfo> heroes) => heroes.Count is > 0 and <= MostHeroes;
        // Up to five defending parties pass, each of one to five heroes; a sixth party or an empty
        // one refuses the whole request. No defending party at all passes too, and gets a reply
        // without reports.
        if (!IsParty(request.AtkHeros) || request.DefHerosInOnceFight.Count > MostHeroes
            || !request.DefHerosInOnceFight.All(party => IsParty(party.Heros)))
            throw new RefusalException(ResultCode.BadRequest);

        return new GetHeroFightReportRt
        {
            Report =
            {
                request.DefHerosInOnceFight.Select(
                    party => HeroFightGenerator.Generate(Server.Random.Next(), request.AtkHeros, party.Heros)),
            },
        };
    }
}
