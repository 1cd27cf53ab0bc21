namespace Marchlands.Tests;

public sealed class StageTests : RunningClientTest
{
    private const string Entered = "GameStageLoadSceneDone(City) GameStageOnEnter(City)";

    private readonly KeptStage _city = new() { StageType = GameStageType.City };

    public StageTests()
    {
        Machine.SetStage(GameStageType.City, _city);
        foreach (var type in new[] { GameStageType.Battle, GameStageType.Siege, GameStageType.Battlefield })
            Machine.SetStage(type, new GameStageBase { StageType = type });
        Spy("GameStageBegin", "GameStageLoadSceneDone", "GameStageOnEnter", "GameStageOnLeave");
    }

    private static GameStageMachine Machine => GameStageMachine.Instance;

    [Fact]
    public void AKeptSceneIsLoadedOnceAndHiddenBetweenVisits()
    {
        Visit(GameStageType.City);
        Assert.Equal($"GameStageOnLeave(Start) GameStageBegin(City) {Entered}", TakeCalls());
        Assert.Equal("VirtualScene", _city.Scene!.Parent!.Name);

        Visit(GameStageType.Battle);
        Assert.False(_city.Scene.Active);
        Machine.Back();

        Assert.Equal($"GameStageOnLeave(City) GameStageBegin(Battle) GameStageBegin(City) {Entered}", TakeCalls());
        Assert.Equal(1, _city.TimesPrepared);
    }

    [Fact]
    public void ASceneThatArrivesLateStaysHiddenOrIsDiscarded()
    {
        Machine.ChangeStage(GameStageType.City);
        Machine.ChangeStage(GameStageType.Battle);
        Machine.Destroy();
        Pass(1);
        Assert.Null(_city.Scene);
        Assert.Empty(Scenes.FindComponents<ShowFPS>(includeInactive: true));

        Machine.ChangeStage(GameStageType.City);
        Visit(GameStageType.Battle);
        Assert.False(_city.Scene!.Active);
        Assert.DoesNotContain("OnEnter", TakeCalls());

        Machine.ChangeStage(GameStageType.City);
        Assert.EndsWith(Entered, TakeCalls());
    }

    [Fact]
    public void AFailedLoadIsTriedAgainOnTheNextVisit()
    {
        string path = _city.Path;
        _city.Path = "Prefab/Nowhere";
        using (AllowError("owhere"))
            Visit(GameStageType.City);
        Visit(GameStageType.Battle);

        _city.Path = path;
        Visit(GameStageType.City);

        Assert.True(_city.IsLoadSceneDone);
    }

    [Theory]
    [InlineData(GameStageType.None)]
    [InlineData(GameStageType.Eliminate)]
    [InlineData(GameStageType.Start)]
    public void ATypeWithoutAStageChangesNothing(GameStageType type)
    {
        Machine.ChangeStage(type);

        Assert.Equal("", TakeCalls());
        Assert.Equal((GameStageType.Start, GameStageType.Start), (Machine.GetCurStageType, Machine.TryChangeStage));
    }

    [Theory]
    [InlineData(GameStageType.Start, "GameStageOnEnter(Start)")]
    [InlineData(GameStageType.Siege, "GameStageBegin(Siege)")]
    [InlineData(GameStageType.Battlefield, "GameStageBegin(City)")]
    public void BackDependsOnTheLastStage(GameStageType last, string calls)
    {
        Visit(last);
        Visit(GameStageType.Battle);
        TakeCalls();

        Machine.Back();

        Assert.Equal(calls, TakeCalls());
    }

    private void Visit(GameStageType type)
    {
        Machine.ChangeStage(type);
        Pass(1);
    }

    private sealed class KeptStage : DontDestroyStage
    {
        public string Path = "Prefab/Workshop/FrameRate";
        public int TimesPrepared;

        public SceneObject? Scene => _sceneGo;

        protected override string GetScenePath() => Path;

        protected override void InitScene()
        {
            TimesPrepared++;
            LoadSceneResDone();
        }

        protected override void LoadResDone()
        {
        }

        protected override void OnDispose()
        {
        }
    }
}
