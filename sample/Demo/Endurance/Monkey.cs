using Marchlands;

namespace Sample.Demo;

/// <summary>A player who does anything at any time. It counts the errors that the game logs meanwhile, and goes on.</summary>
internal sealed partial class Monkey : GameDriver
{
    private const int DeedsReported = 20;

    private static readonly TimeSpan s_openingOutage = TimeSpan.FromSeconds(40);

    // What the game rightly logs as an error when a connection is broken, or the Workshop shows a failure on purpose.
    private static readonly string[] s_provokedErrors =
        ["socket closed", "no room for its header", "sokoban/nowhere", "talkId6999"];

    private readonly Random _random;
    private readonly List<string> _deeds = [];
    private readonly HashSet<string> _faultsReported = [];
    private readonly DateTimeOffset _began;
    private readonly bool _tellsDeeds;

    public Monkey(int seed, bool tellsDeeds)
    {
        Options = new DriverOptions(Seed: seed);
        (_random, _began, _tellsDeeds) = (new Random(seed), Time.GetUtcNow(), tellsDeeds);
        _haste = _random.NextDouble();
        FrameSeconds = 1f / 30f;
        Log.Written += Judge;
    }

    /// <summary>How many error lines were logged that nothing explains.</summary>
    public int Faults { get; private set; }

    public SortedSet<GameStageType> StagesSeen { get; } = [];

    private double Elapsed => (Time.GetUtcNow() - _began).TotalSeconds;

    // Where the seeds begin, in turn: a random walk would seldom get as far as some of these.
    private Action[] Openings =>
    [
        () => Server.Accounts.FirstStoryStep = 0,
        () => LogIn(),
        GoToWorld,
        () =>
        {
            GoToWorld();
            Click("MapHud/BtnBattlefield");
        },
        () =>
        {
            LogIn();
            RunWorkshopEntry("Story", "Tutorial map");
        },
        () =>
        {
            GoToWorld();
            AttackFoeCastle();
        },
        () =>
        {
            Web.Info.UseSdk = true;
            Server.RefusesConnects = true;
            Server.Run(() => Server.After(s_openingOutage, () => Server.RefusesConnects = false));
            StartClient();
        },
    ];

    /// <summary>Goes to the seed's starting place, and acts at random for some seconds.</summary>
    public void Play(float seconds)
    {
        AllowError("");
        Openings[(uint)Options.Seed % Openings.Length]();
        if (!Engine.IsRunning)
            LogIn();
        for (double end = Elapsed + seconds; Elapsed < end;)
        {
            // The running game keeps this log shut, and its errors with it.
            Debugger.LogOpen = true;
            Act();
            ReopenIfQuit();
            if (GameLuaCaller.GetStageType() is var stage and not GameStageType.None)
                StagesSeen.Add(stage);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.Written -= Judge;
    }

    private void GoToWorld()
    {
        LogIn();
        OpenWorld();
    }

    private void ReopenIfQuit()
    {
        if (!Engine.Current.QuitRequested)
            return;
        Note("open the app again");
        StartClient();
    }

    private void Note(string deed)
    {
        string line = $"{Elapsed,6:0.0} s  {deed}";
        lock (_deeds)
            _deeds.Add(line);
        if (_tellsDeeds)
            Console.WriteLine(line);
    }

    private void Judge(LogLevel level, string text)
    {
        if (level != LogLevel.Error || s_provokedErrors.Any(known => text.Contains(known, StringComparison.OrdinalIgnoreCase)))
            return;
        Faults++;
        if (_faultsReported.Add(text))
            Complain(text);
    }

    private string LatestDeeds()
    {
        lock (_deeds)
            return string.Join("\n  ", _deeds.TakeLast(DeedsReported));
    }

    private void Complain(string problem) =>
        Console.WriteLine($"Seed {Options.Seed}, {Elapsed:0.0} s: {problem}\n  {LatestDeeds()}");
}
