using QuickKiln;

namespace Marchlands;

/// <summary>Owns one object for each stage, switches between them and drives the current one.</summary>
public sealed class GameStageMachine : Singleton<GameStageMachine>
{
    private readonly Dictionary<GameStageType, GameStageBase> _stages = [];
    private GameStageBase? _curStage;
    private GameStageType _lastStageType;
    private GameStageType _curType;
    private GameStageType _tryChangeStage;

    public GameStageMachine()
    {
        SetStage(GameStageType.Start, new StartStage());
        SetStage(GameStageType.City, new CityStage());
        var world = new WorldStage();
        SetStage(GameStageType.World, world);
        SetStage(GameStageType.Battlefield, world);
        SetStage(GameStageType.Battle, new BattleStage());
        SetStage(GameStageType.Newbie, new NewbieStage());
        SetStage(GameStageType.Dungeno, new DungeoStage());
        SetStage(GameStageType.Siege, new SiegeStage());
        SetStage(GameStageType.Sokoban, new SokobanStage());
    }

    /// <summary>The current stage's type. While that stage ends it is still the one being left.</summary>
    public GameStageType GetCurStageType => _curType;

    public GameStageType LastStageType => _lastStageType;

    /// <summary>The target of the last change, known already while the old stage ends.</summary>
    public GameStageType TryChangeStage => _tryChangeStage;

    public GameStageType BackStageType => _lastStageType == GameStageType.World ? GameStageType.World : GameStageType.City;

    public GameStageBase? GetCurStage() => _curStage;

    public GameStageBase? GetStage(GameStageType type) => _stages.GetValueOrDefault(type);

    /// <summary>The world map or the battlefield is current and has been entered.</summary>
    public bool IsWorldStage() =>
        _curType is GameStageType.World or GameStageType.Battlefield && _curStage is { IsLoadSceneDone: true };

    public bool IsWorldCaChe() => _curType == GameStageType.World;

    public void ChangeStage(GameStageType target) => DoChangeStage(target);

    public void SwitchFirstStage() => DoChangeStage(GameStageType.City);

    /// <summary>Ends the current stage and begins the target's. A type that has no stage is refused.</summary>
    public void DoChangeStage(GameStageType target)
    {
        if (target == _curType)
            return;

        if (GetStage(target) is not { } stage)
        {
            Log.Warn($"There is no stage for {target}; staying in {_curType}.");
            return;
        }

        _tryChangeStage = target;
        _curStage?.End();
        _lastStageType = _curType;
        _curStage = stage;
        _curType = target;
        stage.Begin();
        if (SoundMgr.Exists)
            SoundMgr.Instance.PlaySceneSound(target);
    }

    /// <summary>Returns to the previous stage; when that is none to return to, to the city, but not in the tutorial.</summary>
    public void Back()
    {
        switch (_lastStageType)
        {
            case GameStageType.Start:
                BackToStart();
                break;
            case GameStageType.World:
                var centre = CacheMgr.Instance.BigMap.MapCenterPos;
                GameLuaCaller.SetWorldSceneShowPos((int)centre.X, (int)centre.Y, false);
                DoChangeStage(GameStageType.World);
                break;
            case GameStageType.Dungeno or GameStageType.Siege:
                DoChangeStage(_lastStageType);
                break;
            default:
                if (!GameLuaCaller.IsLoadedNewbieScene())
                    DoChangeStage(GameStageType.City);
                break;
        }
    }

    public void Update()
    {
        _curStage?.Update();
        QueueLoadMgr.Instance.Update();
        ModuleMgr.Instance.OnUpdate();
    }

    public void LateUpdate() => _curStage?.LateUpdate();

    /// <summary>Drops the scenes that stages keep between visits.</summary>
    public void Destroy()
    {
        GetStage(GameStageType.City)?.Destroy();
        GetStage(GameStageType.World)?.Destroy();
        GetStage(GameStageType.Dungeno)?.Destroy();
    }

    public void UnloadSceneButThis(string name)
    {
        foreach (var scene in Scenes.Loaded.ToArray())
        {
            bool isTutorials = scene.Name == NewbieStage.SNewbieSceneName && GameLuaCaller.IsLoadedNewbieScene();
            if (scene.Name != name && !isTutorials)
                ResMgr.Instance.UnloadScene(scene);
        }
    }

    public void Init()
    {
    }

    public void OnLogout()
    {
    }

    internal void SetStage(GameStageType type, GameStageBase stage) => _stages[type] = stage;

    // The start screen is entered again without Begin and without a change of music.
    private void BackToStart()
    {
        if (_curStage is not null)
        {
            _curStage.End();
            UnloadSceneButThis(GameDefine.StartSceneName);
        }

        _lastStageType = _curType;
        _curStage = _stages[GameStageType.Start];
        _curStage.OnEnter();
        _curType = GameStageType.Start;
    }
}
