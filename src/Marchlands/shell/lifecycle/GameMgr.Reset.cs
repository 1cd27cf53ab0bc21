using GameFramework;
using Kiln.Ui;
using QuickKiln;

namespace Marchlands;

public sealed partial class GameMgr
{
    private const string NewResourcesReason = "res";
    private const string NewLanguageReason = "lang";

    private bool _isResetting;
    private bool _wantsNewResources;
    private bool _wantsNewLanguage;

    internal static bool IsResetting => Exists && Instance._isResetting;

    /// <summary>How many resets have begun. What was asked before the last one is of no use to the present round.</summary>
    internal int Resets { get; private set; }

    public void RestartGame(string? reason) => StartRoutine(ResetGame(reason));

    /// <summary>
    /// Tears the game down to the start panel and begins again at the version check. The managers, caches, modules, timers
    /// and the VM stay. A request made while a reset runs only adds the effect of its reason to that one.
    /// </summary>
    public IEnumerator<Wait> ResetGame(string? reason)
    {
        _wantsNewResources |= reason == NewResourcesReason;
        _wantsNewLanguage |= reason == NewLanguageReason;
        if (_isResetting)
        {
            LogMgr.Instance.LogNative("ResetGame is running already,reason:" + reason);
            yield break;
        }

        _isResetting = true;
        Resets++;
        _initRoutine?.Stop();
        LogMgr.Instance.LogNative("Start ResetGame,reason:" + reason);
        UiRoot.Current.Touchable = false;
        yield return Wait.Seconds(0.2f);

        // What the connection brought and the game has not yet handled is let go with it: it was for the game that ends here.
        Log.Guard(() => NetworkManager.Instance.CloseSocket());
        yield return Wait.Seconds(0.2f);

        TearDown();
        yield return Wait.Seconds(1);

        LaunchGameType = LaunchType.Normal;
        Log.Guard(ShowStartPanelAnew);
        yield return Wait.EndOfFrame;

        Log.Guard(LuaLoaderMgr.Instance.OnDestroy);
        Log.Guard(() => ResMgr.Instance.OnDestroy());
        yield return Wait.Seconds(1);

        Log.Guard(() => PreloadMgr.Instance.OnDestroy());
        if (_wantsNewResources || _wantsNewLanguage)
            Log.Guard(ShowStartPanelAnew);
        _initd = false;
        _isResetting = false;
        GameResMgr.Instance.StartCheckVersion();
    }

    private static void TearDown() => RunEach(
        () => SwitchSceneEffController.Instance.OnDestroy(),
        LoadingMgr.Instance.OnDestroy,

        // In this order, or the end of the talk would start the tutorial's next step.
        () => ModuleMgr.Instance.NewbieAuto.Abandon(),
        () => ModuleMgr.Instance.NormalStory.QuitTalk(),
        () => LuaMgr.Instance.CallFunc("Game.Reset"),
        LuaMgr.Instance.OnDestroy,
        () => SoundMgr.Instance.OnDestroy(),
        () => GameStageMachine.Instance.ChangeStage(GameStageType.Start),
        GameStageMachine.Instance.Destroy,
        () => GameStageMachine.Instance.UnloadSceneButThis(GameDefine.StartSceneName),
        ModuleMgr.Instance.OnDestroy,
        ClearUiToolkit,
        () => UiRoot.Current.Touchable = true,
        UIMgr.Instance.OnDestroy,
        ConfigManager.Instance.OnDestroy);

    private static void ClearUiToolkit()
    {
        UiPackage.RemoveAll();
        Fonts.Clear();
        UiFactory.Clear();
        Tween.KillGroup(TweenGroup.Ui);
    }

    private void ShowStartPanelAnew()
    {
        if (_wantsNewResources)
            LaunchGameType = LaunchType.UpdateVersion;
        if (_wantsNewLanguage)
            InitLang.Instance.Init();
        _wantsNewResources = _wantsNewLanguage = false;
        UIMgr.Instance.ShowUI(UIName.StartPanel);
    }

    // A reset that stopped half way would leave the touches blocked for good, so a failing step is only logged.
    private static void RunEach(params ReadOnlySpan<Action> steps)
    {
        foreach (var step in steps)
            Log.Guard(step);
    }
}
