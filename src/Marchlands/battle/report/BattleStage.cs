using Kiln.Lua;
using QuickKiln;

namespace Marchlands;

/// <summary>
/// The stage of a battle: loads its scene behind a loading screen and runs a troop battle in it. A hero fight gets the scene and
/// the progress only; the scripts play it.
/// </summary>
public sealed class BattleStage : GameStageBase
{
    private const float SceneShare = 0.8f, StepShare = 0.1f;
    private const float ViewSpeed = 0.4f;

    private BattleVo? _pVo;
    private float _fSceneProgress;
    private float _fOtherProgress;
    private bool _bLoadDone;
    private bool _failed;

    // Keeps the scene's bundle loaded while the stage runs.
    private object? _sceneAB;

    // Not reset between battles: the first update pulls it down to the real progress.
    private float _viewProgress;

    // Tells this visit's scene load from one that outlived its visit.
    private int _visit;

    public BattleStage()
    {
        StageType = GameStageType.Battle;
        GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, OnLoad_BattleRes);
    }

    private bool IsTroopBattle => _pVo?.BType == BattleReportModule.BattleType.Slg;

    public override void Begin()
    {
        Debugger.LogOpen = true;
        base.Begin();
        GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName);
        (_bLoadDone, _failed, _fSceneProgress, _fOtherProgress) = (false, false, 0f, 0f);
        _pVo = ModuleMgr.Instance.BatReport.GetPlayingVO();
        if (_pVo == null)
        {
            Fail("there is no battle to play");
            return;
        }

        Debugger.Log("<color=#72FF00FF>加载战斗场景</color>  " + Scenes.Active.Name);
        if (Scenes.Active.Name != _pVo.SceneVo.scene)
            LoadScene(_pVo.SceneVo.scene, _visit);
        else
            OnLoad_SceneDone(LoadState.Complete);
        if (IsTroopBattle)
            ShowLoadingScreen(_pVo);
        SoundMgr.Instance.bgmVolume = 0f;
    }

    public override void Update()
    {
        base.Update();
        if (IsDestroy || _bLoadDone)
            return;
        if (_failed)
        {
            GameStageMachine.Instance.Back();
            _failed = false;
            return;
        }

        float shown = Scalar.Clamp(_viewProgress + (Clock.Delta * ViewSpeed), 0f, _fSceneProgress + _fOtherProgress);
        if (shown != _viewProgress)
            BattleLua.SlgLoadingProgress(_viewProgress = shown);
        if (_viewProgress < 1f)
            return;
        _bLoadDone = true;
        OnLoadFinish();
    }

    public override void End()
    {
        _visit++;
        if (IsTroopBattle && !(TroopFight.Exists && TroopFight.Instance.IsRevealed))
            BattleLua.CloseUI(_pVo!.bPractice ? BattleLua.FormationFight : BattleLua.SlgLoading);
        if (TroopFight.Exists)
            TroopFight.Instance.OnExit(true);
        if (!_bLoadDone)
            RestoreMusicVolume();
        base.End();
        OnLeave();
        _sceneAB = null;
        ModuleMgr.Instance.BatReport.InPractice = false;
        Debugger.LogOpen = false;
    }

    public void OnLoad_SceneProgress(float progress) => _fSceneProgress = progress * SceneShare;

    public void OnLoad_SceneDone(LoadState loadState)
    {
        if (loadState == LoadState.Error)
        {
            Fail($"the scene '{_pVo?.SceneVo.scene}' did not load");
            return;
        }

        OnEnter();
        ResFunc.AddLifeRef(_sceneAB = new object(), _pVo!.SceneVo.scene);
        _fSceneProgress = SceneShare;
        try
        {
            if (IsTroopBattle)
                TroopFight.CreateInstance().InitServer(_pVo);
        }
        catch (Exception error)
        {
            Fail(error.ToString());
        }

        _fOtherProgress += StepShare;
    }

    /// <summary>The template pools have been filled.</summary>
    public void OnLoad_BattleRes() => _fOtherProgress += StepShare;

    /// <summary>The scripts' screens are ready. A hero fight does not finish loading without it.</summary>
    public void OnLoad_UiDone() => _fOtherProgress += StepShare;

    public void OnLoadFinish()
    {
        OnSceneLoadDone();
        RestoreMusicVolume();
        SoundMgr.Instance.PlaySound(_pVo!.SceneVo.music);
        if (IsTroopBattle && TroopFight.Exists)
            TroopFight.Instance.AllLoadFinish();
    }

    // The property reads the player's setting and writes the source.
    private static void RestoreMusicVolume()
    {
        float stored = SoundMgr.Instance.bgmVolume;
        SoundMgr.Instance.bgmVolume = stored;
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

    private void LoadScene(string name, int visit)
    {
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
}
