using QuickKiln;

namespace Marchlands;

/// <summary>
/// A stage that loads a scene and then its template pools behind the scripts' loading bar, with the music off. The scene fills
/// most of the bar, and every further step a tenth.
/// </summary>
public abstract class LoadingBarStage : GameStageBase
{
    private const float SceneShare = 0.8f, StepShare = 0.1f;

    private readonly float _viewSpeed;
    private float _fSceneProgress;
    private float _fOtherProgress;
    private bool _bLoadDone;

    // Keeps the scene's bundle loaded while the stage runs.
    private object? _sceneAB;

    // Not reset between visits: the first update pulls it down to the real progress.
    private float _viewProgress;

    // Tells this visit's scene load from one that outlived its visit.
    private int _visit;

    /// <param name="viewSpeed">The most that the bar grows in a second.</param>
    protected LoadingBarStage(GameStageType type, float viewSpeed)
    {
        (StageType, _viewSpeed) = (type, viewSpeed);
        GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, OnLoad_BattleRes);
    }

    public override void Begin()
    {
        Debugger.LogOpen = true;
        base.Begin();
        (_bLoadDone, _fSceneProgress, _fOtherProgress) = (false, 0f, 0f);
    }

    public override void Update()
    {
        base.Update();
        if (IsDestroy || _bLoadDone)
            return;
        float shown = Scalar.Clamp(_viewProgress + (Clock.Delta * _viewSpeed), 0f, _fSceneProgress + _fOtherProgress);
        if (shown != _viewProgress)
            BattleLua.SlgLoadingProgress(_viewProgress = shown);
        if (shown < 1f)
            return;
        _bLoadDone = true;
        OnLoadFinish();
    }

    public override void End()
    {
        _visit++;
        if (!_bLoadDone)
            RestoreMusicVolume();
        base.End();
        OnLeave();
        _sceneAB = null;
        Debugger.LogOpen = false;
    }

    public void OnLoad_SceneProgress(float progress) => _fSceneProgress = progress * SceneShare;

    public abstract void OnLoad_SceneDone(LoadState loadState);

    /// <summary>The template pools have been filled.</summary>
    public void OnLoad_BattleRes() => CountStep();

    /// <summary>The scripts' screens are ready. A hero fight does not finish loading without it.</summary>
    public void OnLoad_UiDone() => CountStep();

    /// <summary>The bar is full.</summary>
    public virtual void OnLoadFinish()
    {
        OnSceneLoadDone();
        RestoreMusicVolume();
    }

    protected void CountStep() => _fOtherProgress += StepShare;

    /// <summary>Enters the stage in its loaded scene.</summary>
    protected void EnterScene(string name)
    {
        OnEnter();
        ResFunc.AddLifeRef(_sceneAB = new object(), name);
        _fSceneProgress = SceneShare;
    }

    /// <summary>Leads to <see cref="OnLoad_SceneDone"/>. A scene that arrives after its visit is unloaded instead.</summary>
    protected void LoadScene(string name)
    {
        int visit = _visit;
        ResFunc.ReadScene(name, Progress, Done);

        void Progress(float progress)
        {
            if (visit == _visit)
                OnLoad_SceneProgress(progress);
        }

        void Done(LoadState state)
        {
            if (visit == _visit)
                OnLoad_SceneDone(state);
            else if (state == LoadState.Complete && Scenes.Active.Name == name)
                ResMgr.Instance.UnloadScene(Scenes.Active);
        }
    }

    // The property reads the player's setting and writes only what is heard.
    private static void RestoreMusicVolume()
    {
        float stored = SoundMgr.Instance.bgmVolume;
        SoundMgr.Instance.bgmVolume = stored;
    }
}
