using Client2Server;
using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>How one generated report is watched.</summary>
public sealed record ReplayRun(
    BattlePlan Plan, int FramesPerSecond = 60, float Speed = 1f, bool CatchLord = false, int ViewSide = 0)
{
    /// <summary>Any 24 seeds in a row cover every wall and winner at both frame rates and both speeds.</summary>
    public static ReplayRun Varied(int seed) =>
        new(BattlePlan.Varied(seed), seed / 6 % 2 == 0 ? 30 : 60, 1 + (seed / 12 % 2), seed % 5 == 0, seed % 7 == 0 ? 1 : 0);

    public BattleVo NewBattle(SlgReport? report = null) => new()
    {
        SceneVo = ConfigManager.Instance.DicScene[BattleDef.c_iSlgSceneId],
        BType = BattleReportModule.BattleType.Slg,
        ReportType = GameDefine.FightPlayerReport,
        Report = report ?? ReportGenerator.Generate(Plan),
        catchKing = CatchLord,
        ViewSide = ViewSide,
    };

    public override string ToString() =>
        $"seed {Plan.Seed}, {Plan.Attacker.Host} against {Plan.Defender.Host}, " +
        $"wall {Plan.Wall}, {FramesPerSecond} fps, speed {Speed}";
}
