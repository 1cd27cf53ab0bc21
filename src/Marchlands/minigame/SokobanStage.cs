using QuickKiln;

namespace Marchlands;

/// <summary>The stage of the side-view mini-game: loads its scene and the level that the scripts have chosen.</summary>
public sealed class SokobanStage : GameStageBase
{
    public const string SceneName = "sokobanScene";

    public SokobanSceneVo? sceneVo;
    public SceneObject? loadLevel;

    private object? _sceneAB;

    // Stands for the entry whose scene is awaited, and for which the music is off.
    private object? _pendingEntry;

    public SokobanStage() => StageType = GameStageType.Sokoban;

    public override void Begin()
    {
        Debugger.LogOpen = true;
        base.Begin();

        // Unloading takes until the next frame, and would take the new level along with a scene that is used again.
        bool isSceneActive = Scenes.Active is { Name: SceneName, IsUnloading: false };
        if (isSceneActive)
            DropLastPlay();
        else
            GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);
        Debugger.Log("<color=#72FF00FF>加载推箱子场景</color>  " + Scenes.Active.Name);

        if (SoundMgr.Exists)
            SoundMgr.Instance.bgmVolume = 0;
        object entry = _pendingEntry = new object();
        if (isSceneActive)
            OnSceneLoaded(entry, LoadState.Complete);
        else
            ResFunc.ReadScene(SceneName, OnSceneProgress, state => OnSceneLoaded(entry, state), SceneMode.Additive);
    }

    /// <summary>The scene stays until the next stage unloads it.</summary>
    public override void End()
    {
        base.End();
        OnLeave();
        _sceneAB = null;
        Debugger.LogOpen = false;
        if (SokobanMgr.Exists)
            SokobanMgr.Instance.OnExit();
        BattleLua.CloseAllSokobanUI();
        if (_pendingEntry is not null)
            RestoreMusic();
    }

    private static void OnSceneProgress(float progress)
    {
    }

    private void OnSceneLoaded(object entry, LoadState state)
    {
        if (entry != _pendingEntry)
        {
            // The stage was left meanwhile, and its successor has already unloaded what it found.
            if (state == LoadState.Complete)
                ResMgr.Instance.UnloadScene(Scenes.Active);
            return;
        }

        OnEnter();
        _sceneAB = new object();
        ResFunc.AddLifeRef(_sceneAB, SceneName);
        loadLevel = null;
        if (state != LoadState.Complete || !ReadLevel(entry))
            StartPlay();
    }

    private void StartPlay()
    {
        // Also without a level: the panel holds the way out.
        BattleLua.OnShowUI(BattleLua.SokobanMian);
        if (loadLevel is null || sceneVo is null)
            Log.Error($"The mini-game level '{sceneVo?.ScenePrefabPath}' could not be loaded.");
        else
            (SokobanMgr.Exists ? SokobanMgr.Instance : SokobanMgr.CreateInstance()).Init(loadLevel, sceneVo);

        GameLuaCaller.ShowSwitchSceneEffect(false, null);
        RestoreMusic();
        GameLuaCaller.PlaySound(AudioDefine.SokobanBGM);
    }

    /// <summary>False when no read began. It ends later when another request is opening one of the level's bundles.</summary>
    private bool ReadLevel(object entry)
    {
        if (sceneVo?.ScenePrefabPath is not { Length: > 0 } path)
            return false;

        return ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, path, null, OnRead, instantiate: true) != 0;

        void OnRead(SceneObject? level, int requestId)
        {
            if (entry != _pendingEntry)
            {
                level?.DestroyNow();
                return;
            }

            if (level is not null)
            {
                level.LocalPosition = Vector3.Zero;
                ResFunc.AddLifeRef(level, path);
            }

            loadLevel = level;
            StartPlay();
        }
    }

    private void DropLastPlay()
    {
        if (loadLevel.IsAlive())
            loadLevel.DestroyNow();
        if (SokobanMgr.Exists)
            SokobanMgr.Instance.Node.DestroyNow();
    }

    private void RestoreMusic()
    {
        _pendingEntry = null;
        // Reading the volume answers the stored one, which writing it makes live again.
        if (SoundMgr.Exists)
            SoundMgr.Instance.bgmVolume = SoundMgr.Instance.bgmVolume;
    }
}
