using Marchlands;

namespace Sample.Demo;

/// <summary>
/// Lets a <see cref="Monkey"/> loose on the game, once for each seed. One seed is played again, with all that it does printed,
/// by <c>bench monkey --seed 7 --count 1 --verbose</c>.
/// </summary>
internal sealed class MonkeyBenchmark : Benchmark
{
    private const int Seeds = 20;
    private const float SecondsPerSeed = 300;

    protected override void Measure()
    {
        SampleContent.Build(withUpdate: true);
        int seeds = Repeats ?? Seeds, exceptions = 0, stuck = 0;
        HashSet<string> buttons = [];
        HashSet<GameStageType> stages = [];
        foreach (int seed in Enumerable.Range(Options.Seed, seeds))
        {
            using var monkey = new Monkey(seed, tellsDeeds: Options.Verbose);
            monkey.Play(SecondsPerSeed);
            bool isHome = monkey.GoHome();
            exceptions += monkey.Faults;
            stuck += isHome ? 0 : 1;
            buttons.UnionWith(monkey.ButtonsClicked);
            stages.UnionWith(monkey.StagesSeen);
            Console.WriteLine($"Seed {seed}: {monkey.Faults} exceptions, {(isHome ? "home again" : "STUCK")}; "
                + $"{monkey.ButtonsClicked.Count()} buttons, in {string.Join(", ", monkey.StagesSeen)}.");
        }

        Report("seeds", seeds);
        Report("exceptions", exceptions);
        Report("stuck", stuck);
        Report("buttons_clicked", buttons.Count);
        Report("stages_seen", stages.Count);
    }
}
