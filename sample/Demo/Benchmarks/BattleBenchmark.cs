using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>The largest battle that the formations hold, from the first charge at the wall to the last blow.</summary>
public sealed class BattleBenchmark : Benchmark
{
    protected override void Measure()
    {
        LogIn();
        BattleVo battle = new ReplayRun(BattlePlan.Largest(seed: 1)).NewBattle();

        // The first run warms the code up, and tells how many frames the fight takes.
        Enter(battle);
        int start = Clock.Frame;
        WaitUntil("the battle is over", () => TroopFight.Instance.Over, limit: 600f);
        int frames = Clock.Frame - start;
        GameLuaCaller.ExitLegionWar();
        WaitUntil("the battle's scene has gone", () => !TroopFight.Exists);

        Enter(battle);
        Report("figures", TroopFight.Instance.Units.Sum(unit => unit is EntityTroop troop ? troop.GetAllChild().Count : 1));
        Report("frames", frames);
        Report(MeasureFrames(frames));
    }

    private void Enter(BattleVo battle)
    {
        ModuleMgr.Instance.BatReport.PlaySlgReport(battle);
        WaitUntil("the fight begins", () => TroopFight.Exists && TroopFight.Instance.logicState != TroopFight.LogicState.Stand);
    }
}
