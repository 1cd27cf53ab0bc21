using Assets.Script.Load;
using GameFramework.EventSystem;

namespace Marchlands;

/// <summary>
/// The tutorial's own map. Only the scripts enter it: the tutorial after a first login runs in the start stage.
/// </summary>
public sealed class NewbieStage : GameStageBase
{
    public const string SNewbieSceneName = "newbie";

    /// <summary>Keeps the scene's bundle loaded until the tutorial is finished.</summary>
    public static object? ObjRefScene = new();

    public bool loadComplete;
    public bool isSendLoadDone;

    private int _timesLeft;

    public NewbieStage() => StageType = GameStageType.Newbie;

    public override void Begin()
    {
        base.Begin();
        loadComplete = isSendLoadDone = false;
        GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);

        // A tutorial that is under way keeps its scene through other stages.
        if (Scenes.Get(SNewbieSceneName) is { IsUnloading: false } kept)
        {
            Scenes.Active = kept;
            LoadSceneDone(QuickKiln.LoadState.Complete);
            return;
        }

        int visit = _timesLeft;
        ResFunc.ReadScene(SNewbieSceneName, null, state =>
        {
            // The load queue belongs to another stage by now.
            if (visit == _timesLeft)
                LoadSceneDone(state);
        });
    }

    /// <summary>The tutorial goes on even without its scene, so the state is not examined.</summary>
    public void LoadSceneDone(QuickKiln.LoadState state)
    {
        ResFunc.AddLifeRef(ObjRefScene ??= new object(), SNewbieSceneName);
        int visit = _timesLeft;
        var queue = QueueLoadMgr.Instance;
        queue.Init();
        queue.AddLoadTask(new LoadTaskSingle(static () => LuaMgr.Instance.VoidCallFunc("OnRemoveUI", "Login"), false));
        queue.AddLoadTask(new LoadTaskSingle(() =>
        {
            if (visit != _timesLeft)
                return;

            base.OnEnter();
            loadComplete = true;
        }, false));
        queue.StartLoad();
    }

    public override void Update()
    {
        base.Update();
        if (IsDestroy || !loadComplete || isSendLoadDone)
            return;

        isSendLoadDone = true;
        ModuleMgr.Instance.NewbieCamera.Init();
        ModuleMgr.Instance.NewbieMap.InitMap();
        OnSceneLoadDone();
    }

    public override void End()
    {
        _timesLeft++;
        ModuleMgr.Instance.NewbieCamera.EndMarches();
        base.End();
        OnLeave();
        GameEventMgr.Instance.TriggerEvent(GameEventType.EnterGameInitCityDone);
    }

    /// <summary>The stage is entered from its load queue instead.</summary>
    public override void OnEnter()
    {
    }
}
