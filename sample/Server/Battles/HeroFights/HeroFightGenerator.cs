/*
 * Plays out a fight between two lists of heroes and records it blow by blow. Enter turns each hero
 * into a Fighter and an entity of the report, then the fighters strike in one shuffled order until
 * a side is gone. The dice depend on the seed alone, so the same seed and heroes give the same
 * fight, and an added or moved draw changes what follows it.
 */
using Client2Server;

namespace Sample.Server;

/// <summary>Writes a fight of heroes who take turns. Only the sample's scripts read its records.</summary>
public static class HeroFightGenerator
{
    private const int FramesPerTurn = 20;

    // Properties of an entity.
    private const int MaxHp = 10;
    private const int ProtoId = 20;
    private const int Side = 24;
    private const int Level = 26;
    private const int Star = 35;
    private const int Awakening = 36;

    // A record's behaviour, and its arguments.
    private const int Attack = 105;
    private const int CostHp = 200;
    private const int IsCritical = 205;

    public static HeroFightReport Generate(
        int seed, IEnumerable<HeroFightHeroInfo> attackers, IEnumerable<HeroFightHeroInfo> defenders)
    {
        var dice = new Random(seed);
        var report = new HeroFightReport();
        // Attackers must come first: ids count up in this order, and the result is read from
        // whoever stands first at the end. A second pass over either Select would enter its heroes
        // again.
        List<Fighter> fighters =
        [
            .. attackers.Select(hero => Enter(report, hero, side: 0)), .. defenders.Select(hero => Enter(report, hero, side: 1)),
        ];
        Fighter[] turns = [.. fighters];
        dice.Shuffle(turns);

        for (int turn = 0; fighters.DistinctBy(fighter => fighter.Side).Count() > 1; turn++)
        {
            Fighter striker = turns[turn % turns.Length];
            // The dead leave fighters but stay in turns, so the order of the others does not
            // shift.
            if (striker.Hp == 0)
                continue;

            Fighter target = fighters.Where(fighter => fighter.Side != striker.Side).MinBy(fighter => fighter.Hp)!;
            bool critical = dice.Next(5) == 0;
            // A striker of level 24 costs 34 times 9 to 13, so 306 to 442, or twice that when
            // critical. The cap stops health at exactly 0, which the tests for the dead rely on.
            int cost = Math.Min(target.Hp, (striker.Level + 10) * dice.Next(9, 14) * (critical ? 2 : 1));
            target.Hp -= cost;
            fighters.RemoveAll(fighter => fighter.Hp == 0);
            report.Records.Add(new FightRecord
            {
                Frame = report.Records.Count * FramesPerTurn,
                SenderId = striker.Id,
                ReceiverId = target.Id,
                Request = new FightRequest
                {
                    BehaviorType = Attack,
                    IntPropertys = { Property(CostHp, cost), Property(IsCritical, critical ? 1 : 0) },
                },
            });
        }

        report.FightResult = fighters is [{ Side: 0 }, ..] ? ReportGenerator.AttackerWon : ReportGenerator.DefenderWon;
        return report;
    }

    private static Fighter Enter(HeroFightReport report, HeroFightHeroInfo hero, int side)
    {
        // The bounds also keep the starting health between 520 and 2500.
        int level = Math.Clamp(hero.Lv, 1, 100);
        var fighter = new Fighter(report.Entitys.Count + 1, side, level) { Hp = 500 + (level * 20) };
        report.Entitys.Add(new FightEntity
        {
            Id = fighter.Id,
            IntPropertys =
            {
                Property(ProtoId, hero.ProtoId), Property(Side, side), Property(Level, level), Property(Star, hero.Star),
                Property(Awakening, hero.Rank), Property(MaxHp, fighter.Hp),
            },
        });
        return fighter;
    }

    private static IntProperty Property(int type, long value) => new() { PropertyType = type, PropertyValue = value };

    private sealed record Fighter(int Id, int Side, int Level)
    {
        public int Hp { get; set; }
    }
}
