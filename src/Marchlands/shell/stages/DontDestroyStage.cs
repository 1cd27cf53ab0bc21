namespace Marchlands;

/// <summary>A stage whose scene is a copy of a template, loaded once and only hidden between visits.</summary>
public abstract class DontDestroyStage : GameStageBase
{
    protected SceneObject? _sceneGo;

    /// <summary>The scene has been prepared once.</summary>
    protected bool _isInit;

    /// <summary>The stage is entered and its scene is active.</summary>
    protected bool _isReady;

    protected bool _isLoading;

    // Loads outlive visits: these two tell whether what arrives is still wanted on screen, or at all.
    private bool _isLeft;
    private int _timesDestroyed;

    public override void Begin()
    {
        base.Begin();
        _isReady = false;
        _isLeft = false;
        GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);
        if (_isLoading)
            return;

        if (_sceneGo.IsAlive())
        {
            LoadVirtualSceneDone();
            return;
        }

        LogicHelper.Instance.ShowUIBlackScreen(true, true);
        if (GetSceneTemplate() is { } copy && copy.IsAlive())
            PostLoadSceneTemplate(copy);
        else if (GetScenePath() is { Length: > 0 } path)
            LoadSceneTemplate(path);
        else
            Log.Info("load scene fail.");
    }

    public override void End()
    {
        _isLeft = true;
        SetSceneActive(false);
        base.End();
        OnLeave();
        _isReady = false;
    }

    public override void Destroy()
    {
        base.Destroy();
        _timesDestroyed++;
        OnDispose();
        if (_sceneGo.IsAlive())
            _sceneGo.Destroy();
        _isLoading = _isInit = _isReady = false;
        _sceneGo = null;
    }

    /// <summary>Finishes the entry. <see cref="InitScene"/> calls it when the scene is prepared.</summary>
    public void LoadSceneResDone()
    {
        if (IsDestroy)
            return;

        _isInit = true;
        if (_isLeft)
            return;

        SetSceneActive(true);
        Kiln.Ui.UiRoot.Current.CheckCamera();
        LoadResDone();
        _isReady = true;
        OnSceneLoadDone();
        OnEnter();
    }

    /// <summary>The bundle name of the scene's template.</summary>
    protected abstract string? GetScenePath();

    /// <summary>A copy of the template that is loaded already, if there is one.</summary>
    protected virtual SceneObject? GetSceneTemplate() => null;

    /// <summary>Prepares the scene on the first visit. It must end, then or later, in <see cref="LoadSceneResDone"/>.</summary>
    protected abstract void InitScene();

    /// <summary>Runs on every visit, once the scene is active.</summary>
    protected abstract void LoadResDone();

    /// <summary>Releases the stage's own managers when its scene is destroyed.</summary>
    protected abstract void OnDispose();

    private void LoadSceneTemplate(string path)
    {
        long startTime = TimeUtil.Instance.GetTime();
        int life = _timesDestroyed;
        _isLoading = true;
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, path, null, (copy, _) =>
        {
            if (life != _timesDestroyed)
            {
                copy?.Destroy();
                return;
            }

            Log.Info($"首次加载场景Prefab时间:{TimeUtil.Instance.GetTime() - startTime}");
            if (copy is null)
            {
                GiveUpLoading(path);
                return;
            }

            ResFunc.AddLifeRef(copy, path);
            PostLoadSceneTemplate(copy);
        }, true);
    }

    // The curtain is raised so that the player can go elsewhere; the next visit tries again.
    private void GiveUpLoading(string path)
    {
        _isLoading = false;
        Log.Error($"The scene \"{path}\" of the stage {StageType} could not be loaded.");
        if (!_isLeft)
            LogicHelper.Instance.ShowUIBlackScreen(false, false);
    }

    private void PostLoadSceneTemplate(SceneObject copy)
    {
        _sceneGo = copy;
        _isLoading = false;
        if (Scenes.Find("VirtualScene") is { } parent)
        {
            Log.Info("find VirtualScene.");
            copy.SetParent(parent);
        }
        else
        {
            Log.Error("not find VirtualScene.");
        }

        if (_isLeft)
            SetSceneActive(false);
        else
            LoadVirtualSceneDone();
    }

    private void LoadVirtualSceneDone()
    {
        SetSceneActive(true);
        if (_isInit)
            LoadSceneResDone();
        else
            InitScene();
    }

    private void SetSceneActive(bool active)
    {
        if (_sceneGo.IsAlive())
            _sceneGo.Active = active;
    }
}
