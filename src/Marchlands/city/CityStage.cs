/*
 * Queues the city's atlas and material loads with FinishFirstEntry behind them, and passes frames
 * on to InnerCityMgr once the stage is ready. LoadResDone connects the managers to the scene, and
 * OnDispose resets them, so that a later scene is looked up afresh.
 */
namespace Marchlands;

/// <summary>The player's home view. Its scene is kept, with all that stands in it, while other stages are shown.</summary>
public sealed class CityStage : DontDestroyStage
{
    public CityStage() => StageType = GameStageType.City;

    public override void Update()
    {
        if (IsDestroy || !_isReady)
            return;

        base.Update();
        InnerCityMgr.Instance.Update();
    }

    protected override string GetScenePath() => "Prefab/Stage/CityScene";

    protected override SceneObject? GetSceneTemplate() => PreloadMgr.Instance.GetCityObject();

    protected override void InitScene()
    {
        QueueLoadMgr queue = QueueLoadMgr.Instance;
        queue.Init();
        InnerCityResMgr.Instance.AddLoadInnerCityAtlasTasks2Queue();
        queue.AddLoadTask(new LoadTaskSingle(FinishFirstEntry, asyn: false));
        queue.StartLoad();
    }

    /// <summary>
    /// Init comes first because it is what finds the camera; EnableCamera does nothing while there
    /// is none.
    /// </summary>
    protected override void LoadResDone()
    {
        InnerCityMgr.Instance.Init();
        InnerCityCamera.Instance.EnableCamera();
    }

    protected override void OnDispose()
    {
        InnerCityMgr.Instance.OnDestroy();
        InnerCityCamera.Instance.OnDestroy();
        InnerCityResMgr.Instance.OnDestroy();
        CityDrillGroundMgr.Instance.OnDestroy();
    }

    private void FinishFirstEntry()
    {
        // The stage can be destroyed while the queue still runs; its end must then not be
        // announced.
        if (IsDestroy)
            return;

        LoadSceneResDone();
        GameEventMgr.Instance.TriggerEvent(GameEventType.EnterGameInitCityDone);
        LogicHelper.Instance.ShowUIBlackScreen(true, false);
    }
}
