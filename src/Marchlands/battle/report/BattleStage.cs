/*
 * Takes the playing battle from the report module when the stage begins, loads its scene, and
 * counts the steps that fill the loading bar of the base class. Once the scene is there, a troop
 * battle gets its TroopFight, which is told to start when the bar is full and to exit when the
 * stage ends. A failure on the way only sets a flag, and the next update goes back to the former
 * stage.
 */
using Kiln.Lua;
using QuickKiln;

namespace Marchlands;

/// <summary>
/// The stage of a battle: loads its scene behind a loading screen and runs a troop battle in it. A hero fight gets the scene and
/// the progress only; the scripts play it.
/// </summary>
public sealed class BattleStage() : LoadingBarStage(GameStageType.Battle, viewSpeed: 0.4f)
{
    private BattleVo? _pVo;
    private bool _failed;

    /// <summary>
    /// False also when there is no battle, so code behind this test may use _pVo without a null
    /// check.
    /// </summary>
    private bool IsTroopBattle => _pVo?.BType == BattleReportModule.BattleType.Slg;

    public override void Begin()
    {
        // Resets the bar, so it must come before the direct call of OnLoad_SceneDone below, which
        // already adds to it.
        base.Begin();
        GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);
        _failed = false;
        _pVo = ModuleMgr.Instance.BatReport.GetPlayingVO();
        if (_pVo == null)
        {
            Fail("there is no battle to play");
            return;
        }

        Debugger.Log("<color=#72FF00FF>加载战斗场景</color>  " + Scenes.Active.Name);
        // A scene that is already active is not loaded again; its arrival is reported at once.
        if (Scenes.Active.Name != _pVo.SceneVo.scene)
            LoadScene(_pVo.SceneVo.scene);
        else
            OnLoad_SceneDone(LoadState.Complete);
        if (IsTroopBattle)
            ShowLoadingScreen(_pVo);
        SoundMgr.Instance.bgmVolume = 0f;
    }

    public override void Update()
    {
        // Returning before base.Update keeps the bar still, so OnLoadFinish, which needs a battle,
        // cannot run after a failure.
        if (_failed && !IsDestroy)
        {
            GameStageMachine.Instance.Back();
            _failed = false;
            return;
        }

        base.Update();
    }

    public override void End()
    {
        // An unrevealed fight still has its loading screen open. The choice of screen must match
        // ShowLoadingScreen, and the question is put before OnExit is called.
        if (IsTroopBattle && !(TroopFight.Exists && TroopFight.Instance.IsRevealed))
            BattleLua.CloseUI(_pVo!.bPractice ? BattleLua.FormationFight : BattleLua.SlgLoading);
        if (TroopFight.Exists)
            TroopFight.Instance.OnExit(true);
        base.End();
        ModuleMgr.Instance.BatReport.InPractice = false;
    }

    public override void OnLoad_SceneDone(LoadState loadState)
    {
        if (loadState == LoadState.Error)
        {
            Fail($"the scene '{_pVo?.SceneVo.scene}' did not load");
            return;
        }

        EnterScene(_pVo!.SceneVo.scene);
        try
        {
            if (IsTroopBattle)
                TroopFight.CreateInstance().InitServer(_pVo);
        }
        catch (Exception error)
        {
            Fail(error.ToString());
        }

        // The scene's 0.8 and this 0.1 make 0.9, so at least one more step, from the pools or the
        // scripts' screens, is needed to fill the bar.
        CountStep();
    }

    public override void OnLoadFinish()
    {
        base.OnLoadFinish();
        SoundMgr.Instance.PlaySound(_pVo!.SceneVo.music);
        if (IsTroopBattle && TroopFight.Exists)
            TroopFight.Instance.AllLoadFinish();
    }

    private static void ShowLoadingScreen(BattleVo battle)
    {
        if (battle.bPractice)
        {
            LuaTable? data = LuaMgr.Instance.CreateLuaTable();
            data?.Set("enterFormationId", battle.IntFormationId);
            BattleLua.OnShowUI(BattleLua.FormationFight, data);
            return;
        }

        BattleLua.OnShowUI(BattleLua.SlgLoading);
        BattleLua.InitSlgLoading(battle);
    }

    // The stage is left at its next update, as this may be inside the stage machine's own change.
    private void Fail(string reason)
    {
        Log.Error($"The battle cannot be shown: {reason}.");
        _failed = true;
    }
}
