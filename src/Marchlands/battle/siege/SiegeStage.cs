/*
 * Takes the siege from the loading of its scene to the end of its battle. Begin loads the scene or
 * uses the one that is already active, and OnLoad_SceneDone then opens the UI and has SiegeLogic
 * ask the scripts for the roles. OnLoadFinish starts the fight, and End takes it down.
 */
using QuickKiln;

namespace Marchlands;

/// <summary>Loads the siege's scene and its pools behind a progress bar, and then starts the battle.</summary>
public sealed class SiegeStage() : LoadingBarStage(GameStageType.Siege, viewSpeed: 1f)
{
    public const string SiegeSceneName = "siegescene";

    public override void Begin()
    {
        base.Begin();
        bool sceneIsThere = Scenes.Active is { Name: SiegeSceneName, IsUnloading: false };
        if (!sceneIsThere)
            GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);
        Debugger.Log("<color=#72FF00FF>加载攻城战场景</color>  " + Scenes.Active.Name);
        // Called by hand, since without a load nothing would report back.
        if (sceneIsThere)
            OnLoad_SceneDone(LoadState.Complete);
        else
            LoadScene(SiegeSceneName);
        SoundMgr.Instance.bgmVolume = 0f;
    }

    public override void End()
    {
        // After a failed load no SiegeLogic has been created here.
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.OnExit();
        base.End();
    }

    public override void OnLoad_SceneDone(LoadState loadState)
    {
        if (loadState != LoadState.Complete)
        {
            Log.Error($"The scene \"{SiegeSceneName}\" could not be loaded.");
            SiegeLogic.LeaveForCity();
            return;
        }

        EnterScene(SiegeSceneName);
        BattleLua.OnShowUI(BattleLua.SiegeMain);
        // The request must be open before the scripts answer, as Init ignores an answer without
        // one.
        SiegeLogic.CreateInstance().ReqInitData();
        CountStep();
    }

    public override void OnLoadFinish()
    {
        base.OnLoadFinish();
        SoundMgr.Instance.PlaySceneSound(GameStageType.Siege);
        GameLuaCaller.ShowSwitchSceneEffect(false, null);
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.LogicStar();
    }
}
