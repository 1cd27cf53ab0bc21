/*
 * Logs in once, then lets a single inspector watch one varied run for each index from 0, printing
 * every outcome as it comes. The figures are drawn from the collected list after the last run.
 */
using System.Diagnostics;

namespace Sample.Demo;

/// <summary>Watches many generated reports to their end, and counts those that stall or break an invariant.</summary>
public sealed class ReplaysBenchmark : Benchmark
{
    private const int DefaultCount = 200;

    // MARCHLANDS_REPLAYS=24 gives a quicker look.
    private static int Count =>
        int.TryParse(Environment.GetEnvironmentVariable("MARCHLANDS_REPLAYS"), out int count) && count > 0 ? count : DefaultCount;

    protected override void Measure()
    {
        LogIn();
        var inspector = new ReplayInspector(this);
        var watch = Stopwatch.StartNew();
        List<ReplayOutcome> outcomes = [];
        foreach (ReplayRun run in Enumerable.Range(0, Count).Select(ReplayRun.Varied))
        {
            ReplayOutcome outcome = inspector.Watch(run);
            outcomes.Add(outcome);
            Console.WriteLine($"{run}: {outcome.Seconds:0} s {string.Join("; ", outcome.Faults)}");
        }

        Report("replays", outcomes.Count);
        Report("stalled", outcomes.Count(outcome => outcome.Stalled));
        // A stalled replay is left out here even if it has faults, so that the two counts never
        // overlap and can be added.
        Report("broken", outcomes.Count(outcome => !outcome.Stalled && outcome.Faults.Count > 0));
        // Average and Max throw on an empty list, but Count is at least 1.
        Report("battle_seconds_mean", outcomes.Average(outcome => outcome.Seconds));
        Report("battle_seconds_max", outcomes.Max(outcome => outcome.Seconds));
        Report("real_seconds", watch.Elapsed.TotalSeconds);
    }
}
