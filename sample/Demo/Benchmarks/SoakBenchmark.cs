/*
 * Plays identical rounds and takes a census of objects and a heap figure at the end of each. Play
 * answers only its last round's figures, so Measure calls it twice, for the rounds up to the base
 * and for the rest, and reports the differences. The trips to the world and the battle end back in
 * the city, from where the next visit sets out.
 */
namespace Sample.Demo;

/// <summary>
/// Plays round after round of city, world, battle and mini-game, and compares what the client holds after the last with what
/// it held after the fifth, by when its caches and pools have filled.
/// </summary>
internal sealed class SoakBenchmark : Benchmark
{
    private const int Rounds = 50;
    private const int BaseRound = 5;
    private const float SettleSeconds = 6;
    private const double BytesPerKilobyte = 1 << 10;

    // The managed heap, which the sample's servers share, and the scripts'.
    private static double Heaps =>
        HeapMegabytes() + (Lua<double>("collectgarbage('count')") * BytesPerKilobyte / BytesPerMegabyte);

    protected override void Measure()
    {
        FrameSeconds = 1f / 30f;
        // At least one round must follow the base: a request for 3 becomes 6, or the second Play
        // would never loop and would answer a null dictionary.
        int rounds = Math.Max(Repeats ?? Rounds, BaseRound + 1);
        LogIn();
        (Dictionary<string, int> before, double heapBefore) = Play(1, BaseRound);
        (Dictionary<string, int> after, double heapAfter) = Play(BaseRound + 1, rounds);

        Report("rounds", rounds);
        Report("heap_growth_mb", heapAfter - heapBefore);
        // Kinds that shrank count as zero, so they cannot hide growth elsewhere: +3 and -5 give 3,
        // not -2.
        Report("leaked_objects", after.Sum(kind => Math.Max(kind.Value - before[kind.Key], 0)));
        foreach ((string kind, int count) in after)
            Report($"{kind}_growth", count - before[kind]);
    }

    private (Dictionary<string, int> Counts, double Heap) Play(int firstRound, int lastRound)
    {
        (Dictionary<string, int> Counts, double Heap) held = default;
        for (int round = firstRound; round <= lastRound; round++)
        {
            VisitCity();
            VisitWorld();
            WatchBattle();
            WalkTrail();
            Pass(SettleSeconds);
            held = (Census.Take(), Heaps);
            string counts = string.Join(", ", held.Counts.Select(kind => $"{kind.Value} {kind.Key}"));
            Console.WriteLine($"Round {round}: {held.Heap:0.0} MB, {counts}");
        }

        return held;
    }

    private void VisitCity()
    {
        OpenShowcase();
        LeaveShowcase();
    }

    private void VisitWorld()
    {
        OpenWorld();
        Drag(ScreenCentre, ScreenCentre + new Vector2(400, 150));
        Pass(1);
        ReturnToCity();
    }

    private void WatchBattle()
    {
        ChooseBattle("Rout at Harrow Field");
        WaitForBattlefield();
        // The skip waits for this so that part of the fight is really played before it is cut
        // short.
        WaitUntil("half of the losses are shown", () => Fight.leftHp < 0.5f);
        Click("SlgMain/BtnSkip");
        WaitForResult();
        LeaveBattle();
        WaitForCity();
    }

    private void WalkTrail()
    {
        OpenFirstTrail();
        new TrailPlayer(this).OpenFirstChest();
        LeaveTrail();
    }
}
