using Client2Server;

namespace Sample.Server;

/// <summary>
/// Writes a troop battle that the client can play to its end. The losses are settled first and then dealt out blow by blow, so
/// the records always add up to the armies' totals and nobody strikes or is struck after his death.
/// </summary>
public sealed partial class ReportGenerator
{
    public const int DefenderWon = 1;
    public const int AttackerWon = 2;

    private const int FirstAttackerId = 101;
    private const int FirstDefenderId = 201;
    private const int FirstTrapId = 301;
    private const int FirstTrapPlace = 10;
    private const int WallHp = 24_000;
    private const int WallBlowsPerTroop = 4;
    private const int FewestBlows = 8;
    private const int MostBlows = 12;

    // A winner who lost as many men as the loser would see his own bar empty first, which ends the replay.
    private const double WinnersMostLosses = 0.7;

    private readonly BattlePlan _plan;
    private readonly Random _dice;
    private readonly Troop[] _attackers;
    private readonly Troop[] _defenders;
    private readonly Troop[] _traps;
    private readonly SlgReport _report = new();
    private Queue<int> _wallLosses = [];
    private int _wallLeft;

    private ReportGenerator(BattlePlan plan)
    {
        _plan = plan;
        _dice = new Random(plan.Seed);
        _attackers = Muster(plan.Attacker, FirstAttackerId);
        _defenders = Muster(plan.Defender, FirstDefenderId);
        _wallLeft = HasWall ? WallHp : 0;

        // Traps reach the whole field, so every blow from behind a standing wall has someone to show it.
        int traps = !HasWall ? 0 : plan.Defender.Host switch { Host.Levy => 1, Host.Grand => 4, _ => 3 };
        SoldierKind trap = SoldierKind.Ballista;
        _traps =
            [.. Enumerable.Range(0, traps).Select(i => new Troop(FirstTrapId + i, FirstTrapPlace + i, trap, null, trap.Men))];
    }

    private bool HasWall => _plan.Wall != WallFate.None;

    private bool AttackerWins => _plan.AttackerWins && _plan.Wall != WallFate.Holds;

    /// <summary>The army that the wall answers to in the records.</summary>
    private Troop WallKeeper => _defenders.First(troop => troop.Hero is { IsLord: true });

    public static SlgReport Generate(BattlePlan plan) => new ReportGenerator(plan).Write();

    private SlgReport Write()
    {
        SettleLosses();
        Fight();
        _report.LeftPlayer = ToPlayer(_plan.Attacker, _attackers);
        _report.RightPlayer = ToPlayer(_plan.Defender, [.. _defenders, .. _traps]);
        _report.Result = AttackerWins ? AttackerWon : DefenderWon;
        if (HasWall)
        {
            SlgArmy keeper = _report.RightPlayer.Armys.First(army => army.ObjId == WallKeeper.ObjId);
            (keeper.WallBeforeHp, keeper.WallAfterHp, _report.IsAtkCity) = (WallHp, _wallLeft, 1);
        }

        return _report;
    }

    private Troop[] Muster(Commander commander, int firstId) =>
    [
        .. Formations.Of(commander).Select((slot, i) =>
            new Troop(firstId + i, slot.Place, slot.Soldier, slot.Hero, (int)(slot.Soldier.Men * Between(0.85, 1.15)))),
    ];

    private SlgPlayer ToPlayer(Commander commander, Troop[] troops) => new()
    {
        PlayerName = commander.Name,
        AllianceName = commander.Alliance,
        PlayerId = commander.PlayerId,
        FormationId = Formations.Id,
        Armys = { troops.Select(troop => troop.ToArmy(_dice)) },
    };

    private void SettleLosses()
    {
        (Troop[] winners, Troop[] losers) = AttackerWins ? (_attackers, _defenders) : (_defenders, _attackers);
        bool wipedOut = _dice.Next(3) == 0;
        foreach (Troop troop in losers)
            Condemn(troop, wipedOut || _dice.Next(2) == 0 ? 1 : Between(0.55, 0.9));

        if (HasWall)
        {
            double share = _plan.Wall == WallFate.Falls ? 1 : Between(0.4, 0.8);
            _wallLosses = Split((int)(WallHp * share), WallBlowsPerTroop * _attackers.Length, dodges: false);
        }

        if (_plan.Wall == WallFate.Holds)
            return;

        double[] shares = [.. winners.Select(troop => troop.Hero == null && _dice.Next(4) == 0 ? 1 : Between(0.25, 0.65))];
        double planned = winners.Zip(shares, (troop, share) => troop.Men * share).Sum();
        double scale = Math.Min(1, WinnersMostLosses * losers.Sum(troop => troop.Losses.Sum()) / planned);
        for (int i = 0; i < winners.Length; i++)
            Condemn(winners[i], shares[i] * scale);
    }

    private void Condemn(Troop troop, double share) =>
        troop.Losses = Split((int)(troop.Men * share), _dice.Next(FewestBlows, MostBlows + 1), dodges: true);

    /// <summary>Uneven parts of a total. The last is never 0, so that no blow follows the one that kills.</summary>
    private Queue<int> Split(int total, int count, bool dodges)
    {
        double[] weights =
            [.. Enumerable.Range(0, count).Select(i => dodges && i < count - 1 && _dice.Next(14) == 0 ? 0 : Between(0.6, 1.4))];
        double sum = weights.Sum();
        var parts = new Queue<int>(weights[..^1].Select(weight => (int)(total * weight / sum)));
        parts.Enqueue(total - parts.Sum());
        return parts;
    }

    private double Between(double least, double most) => least + (_dice.NextDouble() * (most - least));
}
