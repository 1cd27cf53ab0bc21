using QuickKiln;

namespace Marchlands;

/// <summary>Loads the siege's scene and its pools behind a progress bar, and then starts the battle.</summary>
public sealed class SiegeStage : GameStageBase
{
    public const string SiegeSceneName = "siegescene";

    private const float SceneShare = 0.8f;
    private const float StepShare = 0.1f;

    private readonly float _viewSpeed = 1f;
    private float _fSceneProgress;
    private float _fOtherProgress;
    private float _viewProgress;
    private bool _bLoadDone;

    // The scene's bundle stays open while this lives.
    private object? _sceneAB;

    public SiegeStage()
    {
        StageType = GameStageType.Siege;
        GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, OnLoad_BattleRes);
    }

    public override void Begin()
    {
        Debugger.LogOpen = true;
        base.Begin();
        bool sceneIsThere = Scenes.Active.Name == SiegeSceneName;
        if (!sceneIsThere)
            GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);
        (_bLoadDone, _fSceneProgress, _fOtherProgress) = (false, 0f, 0f);
        Debugger.Log("<color=#72FF00FF>加载攻城战场景</color>  " + Scenes.Active.Name);

        // Before the load, whose failure brings the music back.
        SoundMgr.Instance.bgmVolume = 0f;
        if (sceneIsThere)
            OnLoad_SceneDone(LoadState.Complete);
        else
            ResFunc.ReadScene(SiegeSceneName, OnLoad_SceneProgress, OnLoad_SceneDone);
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
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.OnExit();
        if (!_bLoadDone)
            RestoreMusic();
        base.End();
        OnLeave();
        _sceneAB = null;
        Debugger.LogOpen = false;
    }

    public void OnLoad_SceneProgress(float progress) => _fSceneProgress = progress * SceneShare;

    public void OnLoad_SceneDone(LoadState loadState)
    {
        GameStageMachine stages = GameStageMachine.Instance;
        if (stages.GetCurStage() != this)
        {
            // The stage was left during the load, and the scene would lie over the next one.
            if (Scenes.Get(SiegeSceneName) is { } late)
                Scenes.UnloadAsync(late);
            return;
        }

        if (loadState != LoadState.Complete)
        {
            Log.Error($"The scene \"{SiegeSceneName}\" could not be loaded.");
            SiegeLogic.LeaveForCity();
            return;
        }

        OnEnter();
        _sceneAB = new object();
        ResFunc.AddLifeRef(_sceneAB, SiegeSceneName);
        _fSceneProgress = SceneShare;
        BattleLua.OnShowUI(BattleLua.SiegeMain);
        SiegeLogic.CreateInstance().ReqInitData();
        _fOtherProgress += StepShare;
    }

    public void OnLoad_UiDone() => _fOtherProgress += StepShare;

    public void OnLoad_BattleRes() => _fOtherProgress += StepShare;

    public void OnLoadFinish()
    {
        OnSceneLoadDone();
        RestoreMusic();
        SoundMgr.Instance.PlaySceneSound(GameStageType.Siege);
        GameLuaCaller.ShowSwitchSceneEffect(false, null);
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.LogicStar();
    }

    // Reading the volume gives the player's setting; writing it changes only what is heard.
    private static void RestoreMusic() => SoundMgr.Instance.bgmVolume = SoundMgr.Instance.bgmVolume;
}
