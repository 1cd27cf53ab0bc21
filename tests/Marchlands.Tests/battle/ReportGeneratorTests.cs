/*
 * Generates 600 reports from seeded plans and checks each without playing it. One test replays the
 * records as plain arithmetic, taking every blow off running totals of hit points, men and wall,
 * and compares what is left with the final numbers in the report. The other compares the result,
 * losses and survivors with the plan.
 */
using Client2Server;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The sample's reports keep the rules without which a replay stalls or ends early.</summary>
public class ReportGeneratorTests
{
    /// <summary>
    /// The army type that may strike but is never struck, and that does not count as a survivor of
    /// the winning side.
    /// </summary>
    private const int Trap = 2005;

    /// <summary>
    /// Every fiftieth seed, twelve in all, gives a plan of the largest size. The sequence is lazy,
    /// so each test generates the reports anew.
    /// </summary>
    public static IEnumerable<(BattlePlan Plan, SlgReport Report)> Reports => Enumerable.Range(0, 600)
        .Select(seed => seed % 50 == 0 ? BattlePlan.Largest(seed) : BattlePlan.Varied(seed))
        .Select(plan => (plan, ReportGenerator.Generate(plan)));

    [Fact]
    public void TheRecordsAddUpAndTheDeadNeitherStrikeNorAreStruck() => Assert.All(Reports, entry =>
    {
        // An ObjId must be unique across both sides, or ToDictionary throws.
        Dictionary<int, SlgArmy> armies =
            entry.Report.LeftPlayer.Armys.Concat(entry.Report.RightPlayer.Armys).ToDictionary(army => army.ObjId);
        Dictionary<int, (long Hp, int Men)> left =
            armies.ToDictionary(army => army.Key, army => (army.Value.Units[0].BeforeHp, army.Value.Units[0].BeforeNum));
        long wall = armies.Values.Sum(army => army.WallBeforeHp);
        var effects = new Dictionary<int, SlgLaunchSkillEffectRecord>();
        void Strike(int from, int to, long hp, int men, long wallHp)
        {
            Assert.True(left[from].Hp > 0 && left[to].Hp > 0);
            Assert.NotEqual(Trap, armies[to].Units[0].ProtoId);
            // Judged before this blow's own wall damage is taken off, so even the blow that brings
            // the wall down may not hurt a defender.
            Assert.False(wall > 0 && hp > 0 && entry.Report.RightPlayer.Armys.Contains(armies[to]),
                "the garrison is hurt behind its wall");
            left[to] = (left[to].Hp - hp, left[to].Men - men);
            wall -= wallHp;
        }

        foreach (SlgRecord record in entry.Report.Records)
        {
            if (record.NormalAttackRecord is { } blow)
                Strike(blow.SendObjId, blow.RecObjId, blow.SubArmyHp, blow.SubArmyNum, blow.SubWallHp);
            // A take-effect record names only an id, so the effect with striker and target must
            // come earlier in the list. An id used twice throws here, and an unknown one throws
            // below.
            if (record.LaunchSkillEffectRecord is { } made)
                effects.Add(made.TakeEffectId, made);
            if (record.TakeEffectRecord is { HurtRecord: { } hurt, TakeEffectId: var id })
                Strike(effects[id].SendObjId, effects[id].RecObjId, hurt.SubArmyHp, hurt.SubArmyNum, hurt.SubWallHp);
        }

        Assert.All(armies.Values, army => Assert.Equal((army.Units[0].AfterHp, army.Units[0].AfterNum), left[army.ObjId]));
        Assert.Equal(armies.Values.Sum(army => army.WallAfterHp), wall);
    });

    [Fact]
    public void TheOutcomeIsThePlannedOneAndTheWinnerLosesLess() => Assert.All(Reports, entry =>
    {
        (BattlePlan plan, SlgReport report) = entry;
        // A wall that holds overrules the plan: the defender then wins even if AttackerWins is
        // set.
        bool attackerWins = plan.AttackerWins && plan.Wall != WallFate.Holds;
        (SlgPlayer winner, SlgPlayer loser) =
            attackerWins ? (report.LeftPlayer, report.RightPlayer) : (report.RightPlayer, report.LeftPlayer);
        static int Losses(SlgPlayer side) => side.Armys.Sum(army => army.Units[0].BeforeNum - army.Units[0].AfterNum);

        Assert.Equal(attackerWins, report.Result == ReportGenerator.AttackerWon);
        // Strictly less: if the loser loses 50 men, the winner may lose at most 49.
        Assert.InRange(Losses(winner), 0, Losses(loser) - 1);
        Assert.Contains(winner.Armys, army => army.Units[0] is { ProtoId: not Trap, AfterNum: > 0 });
        Assert.Contains(loser.Armys, army => army.Hero?.IsLord == 1);
        Assert.Equal(plan.Wall == WallFate.Holds, report.RightPlayer.Armys.Any(army => army.WallAfterHp > 0));
        // The same plan must yield an equal report again, so the generator may depend on nothing
        // but the plan.
        Assert.Equal(report, ReportGenerator.Generate(plan));
    });
}
