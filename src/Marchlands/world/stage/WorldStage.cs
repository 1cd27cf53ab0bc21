/*
 * Runs a visit to the world map as a chain. Begin picks the map type and asks for the scene,
 * LoadSceneDone reads it or reuses the one that was kept, LoadVirtualScene fills and starts the
 * load queue, and BecomeReady, the last task queued, lets Update work. End hides the scene and
 * resets what belongs to one visit, while Destroy gives up the scene and tears down the managers.
 * OnSceneRead and BecomeReady can run after the stage was left, so both test `_isCurrent` first.
 */
namespace Marchlands;

/// <summary>The stage of the world map and of the battlefield. Its scene is kept, hidden, between visits.</summary>
public sealed class WorldStage : GameStageBase
{
    private const string ScenePath = "Prefab/Stage/WorldScene";

    /// <summary>
    /// True from the end of BecomeReady until End or the next Begin; Update does nothing outside
    /// that span.
    /// </summary>
    private bool _isReady;

    /// <summary>The loads that are needed once have been queued.</summary>
    private bool _isInit;

    /// <summary>They have also run; another stage may start the load queue over before that.</summary>
    private bool _hasAtlases;

    private bool _isCurrent;
    /// <summary>
    /// Keeps a second Begin from starting another read while one is under way; the pending callback
    /// then serves the newer visit.
    /// </summary>
    private bool _isReadingScene;
    private SceneObject? _sceneGo;

    public WorldStage() => StageType = GameStageType.World;

    private static bool OnBattlefield => LoaderHelper.Instance.m_LoaderType == LoaderHelper.LoaderType.Battlefield;

    public override void Begin()
    {
        // The scripts are told the type of the last visit here; they learn the new one on entering.
        base.Begin();
        _isCurrent = true;
        _isReady = WorldCameraMgr.Instance.IsReady = false;
        // StageType and the loader type change together, because OnBattlefield goes by the loader
        // type alone. With any other target both keep the values of the visit before.
        var stages = GameStageMachine.Instance;
        if (stages.TryChangeStage == GameStageType.World)
        {
            (StageType, LoaderHelper.Instance.m_LoaderType) = (GameStageType.World, LoaderHelper.LoaderType.BigMap);
        }
        else if (stages.TryChangeStage == GameStageType.Battlefield)
        {
            (StageType, LoaderHelper.Instance.m_LoaderType) = (GameStageType.Battlefield, LoaderHelper.LoaderType.Battlefield);
            WorldBattlefieldMgr.Instance.Init();
        }

        if (stages.LastStageType == GameStageType.Battle)
            LuaMgr.Instance.VoidCallFunc("OnShowUI", "HeroLoading");
        stages.UnloadSceneButThis(GameDefine.StartSceneName);
        LoadSceneDone();
    }

    public override void Update()
    {
        if (IsDestroy || !_isReady)
            return;

        WorldObjsMgr.Instance.OnUpdate();
        WorldBattlefieldMgr.Instance.OnUpdate();
        WorldCameraMgr.Instance.OnUpdate();
        WorldActionMgr.Instance.OnUpdate();
        CommandDispather.Instance.OnWorldUpdate();
    }

    public override void End()
    {
        base.End();
        if (GameStageMachine.Instance.GetCurStageType == GameStageType.Battlefield)
            WorldBattlefieldMgr.Instance.Clear();

        var camera = WorldCameraMgr.Instance;
        _isCurrent = _isReady = camera.IsReady = camera.IsElasticChange = false;
        WorldActionMgr.Instance.CancelMove();
        // Hidden rather than destroyed, so that the next Begin finds it alive and skips the read.
        _sceneGo.OrNull()?.Active = false;
        // A jump target holds for one visit; left in place, it would override the main city as the
        // start of the next one.
        CacheMgr.Instance.BigMap.JumpWorldScenePos = MapDefine.NO_SELECT_POS;
        CacheMgr.Instance.BigMap.JumpWorldScenePosSelect = false;
        WorldObjsMgr.Instance.StopBossHUDTween();
        camera.ResetSeePos();
        WorldMgr.Instance.ClearAllTile();
        WorldMgr.Instance.ClearTileToPool();
        OnLeave();
        WorldObjsMgr.Instance.WorldStateEnd();
    }

    public override void Destroy()
    {
        base.Destroy();
        // The managers are torn down only if the one-time loads were queued. The flag falls at the
        // end, so a second call stops here.
        if (!_isInit)
            return;

        WorldActionMgr.Instance.CancelMove();
        WorldCameraMgr.Instance.OnDestroy();
        WorldResMgr.Instance.OnDestroy();
        LoaderHelper.Instance.OnDestroy();
        WonderHelper.Instance.OnDestroy();
        WorldMgr.Instance.OnDestroy();
        _sceneGo.OrNull()?.DestroyNow();
        _sceneGo = null;
        _isInit = _hasAtlases = false;
    }

    private void LoadSceneDone()
    {
        if (_sceneGo.IsAlive())
        {
            LoadVirtualScene();
        }
        else if (!_isReadingScene)
        {
            // Set before the read is requested, so that a callback that ran at once would still
            // leave it false.
            _isReadingScene = true;
            ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, ScenePath, null, OnSceneRead, instantiate: true);
        }
    }

    private void OnSceneRead(SceneObject? scene, int requestId)
    {
        _isReadingScene = false;
        if (scene is null)
        {
            Log.Error($"The world scene \"{ScenePath}\" cannot be read.");
            // `_sceneGo` stays null and the stage not ready; the next Begin tries the read again.
            return;
        }

        // The stage was left during the read. This copy is dropped, and the next visit reads a new
        // one.
        if (!_isCurrent)
        {
            scene.DestroyNow();
            return;
        }

        _sceneGo = scene;
        ResFunc.AddLifeRef(scene, ScenePath);
        if (Scenes.Find("VirtualScene") is { } parent)
            scene.SetParent(parent);
        // Must come before LoadVirtualScene, because InitScene hangs the map's root under this
        // scene.
        WorldMgr.Instance.TransWorldScene = scene;
        LoadVirtualScene();
    }

    private void LoadVirtualScene()
    {
        WorldMgr.Instance.InitScene();
        // InitScene activates the scene only when it builds the root; on a return visit this line
        // shows it again.
        _sceneGo.OrNull()?.Active = true;

        var queue = QueueLoadMgr.Instance;
        queue.Init();
        var maps = LoaderHelper.Instance;
        MapLoader loader = OnBattlefield ? ConfigManager.Instance.Battlefield : ConfigManager.Instance.BigMap;
        // The type is marked as read when its loader is queued, not when the loader has run, so
        // HasAnswer is tested too: a marked map without an answer is queued again.
        if (!maps.IsRead(maps.m_LoaderType) || !loader.HasAnswer)
        {
            queue.AddLoadTask(loader);
            maps.SetRead(maps.m_LoaderType);
        }

        if (OnBattlefield)
            GameEventMgr.Instance.TriggerEvent(GameEventType.EnterGameInitCityDone);
        if (!_hasAtlases)
        {
            _isInit = true;
            queue.AddLoadTask(new LoadTaskSingle(() => _ = ConfigManager.Instance.DicMapModel, asyn: false));
            WorldResMgr.Instance.AddLoadMapAtlasTasks2Queue();
        }

        WonderHelper.Instance.InitConfig();
        // Queued after the loads that it relies on.
        queue.AddLoadTask(new LoadTaskSingle(BecomeReady, asyn: false));
        queue.StartLoad();
    }

    private void BecomeReady()
    {
        if (!_isCurrent)
            return;

        _hasAtlases = true;
        WorldCameraMgr.Instance.BigMapCamera.OrNull()?.Enabled = true;
        WorldCameraMgr.Instance.IsReady = true;
        // The battlefield starts at the player's castle. The big map starts at the jump target, or
        // at the main city when the target equals NO_SELECT_POS, that is, when their difference is
        // zero.
        var start = CacheMgr.Instance.BigMap.JumpWorldScenePos;
        if (OnBattlefield)
            start = WorldBattlefieldMgr.Instance.TransToMyCastle();
        else if (MathUtil.IsZeroVector(start - MapDefine.NO_SELECT_POS))
            start = CacheMgr.Instance.Role.MainCityPos;

        WorldObjsMgr.Instance.ResetMap((int)start.X, (int)start.Y);
        WorldBattlefieldMgr.Instance.StartCache();
        OnEnter();
        // Raised only after the map has been placed and OnEnter has run, so that Update does not
        // work on a half-entered stage.
        _isReady = true;
        OnSceneLoadDone();
    }
}
