namespace Marchlands;

/// <summary>A place that the client can be in. The base tells the scripts about each step of its life.</summary>
public class GameStageBase
{
    public GameStageType StageType;

    /// <summary>The stage's scene is ready and has been entered.</summary>
    public bool IsLoadSceneDone;

    public bool IsDestroy;

    public virtual void Begin()
    {
        IsLoadSceneDone = false;
        IsDestroy = false;
        TellScripts("GameStageBegin");
    }

    public virtual void Update()
    {
    }

    public virtual void End()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnSceneLoadDone()
    {
        TellScripts("GameStageLoadSceneDone");
        if (GameStageMachine.Instance.LastStageType == GameStageType.Battle)
            LuaMgr.Instance.VoidCallFunc("OnRemoveUI", "HeroLoading");
        GameEventMgr.Instance.TriggerEvent(GameEventType.LoadSceneLoadDone, StageType);
    }

    public virtual void OnEnter()
    {
        IsLoadSceneDone = true;
        TellScripts("GameStageOnEnter");
    }

    public virtual void OnLeave() => TellScripts("GameStageOnLeave");

    /// <summary>The player has logged in again while this stage was current.</summary>
    public virtual void ReLogin() => TellScripts("GameStageOnReLogin");

    public virtual void Destroy() => IsDestroy = true;

    private void TellScripts(string function) => LuaMgr.Instance.VoidCallFunc(function, StageType);
}
