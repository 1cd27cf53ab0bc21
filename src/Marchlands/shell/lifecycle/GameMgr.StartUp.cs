/*
 * Brings the client from the start scene to the game notice in two routines, with the version
 * check between them. StartUp creates the managers, shows the start panel and hands over to
 * GameResMgr. When the hot update has succeeded, StartGameInit runs DoStartGameInit, which
 * prepares resources, scripts, configs, modules and sound while reporting progress from 0 to 1.
 * Near its end it sets _initd, which lets OnUpdate and OnLateUpdate do their work. ResetGame
 * clears that flag and goes back to the version check, so the second routine can run many times in
 * a process.
 */
using GameFramework;
using QuickKiln;

namespace Marchlands;

public sealed partial class GameMgr
{
    private const int FrameEndsBeforeVersionCheck = 4;
    private const float TablesProgressStart = 0.52f;
    private const float TablesProgressSpan = 0.27f;

    /// <summary>
    /// Kept so that ResetGame can stop a sequence that is still loading; null until the first
    /// StartGameInit.
    /// </summary>
    private Routine? _initRoutine;

    /// <summary>Creates the managers, shows the start panel and begins the version check. Runs once in a process.</summary>
    public IEnumerator<Wait> StartUp()
    {
        yield return Wait.Seconds(1);

        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, OnStartGameLogin);
        CurGameState = GameState.StartUp;
        yield return Wait.EndOfFrame;

        VideoManager.Instance.ClearVideo();
        CreateManagers();
        InitLang.Instance.Init();
        UIMgr.Instance.Init();
        UIMgr.Instance.ShowUI(UIName.StartPanel);
        yield return Wait.EndOfFrame;

        // These Init calls belong to the one run per process; the InitRes calls in DoStartGameInit
        // are the part that each round repeats.
        CacheMgr.Instance.Init();
        ModuleMgr.Instance.Init();
        NetworkManager.Instance.Init();
        SoundMgr.Instance.Init();
        EntityMessageDispatcher.Instance.Init(TimeModel.Others);
        HudMgr.Instance.Init();
        for (int i = 0; i < FrameEndsBeforeVersionCheck; i++)
            yield return Wait.EndOfFrame;

        GameResMgr.Instance.StartCheckVersion();
    }

    /// <summary>Starts the initialisation sequence; the version check calls it when the hot update has succeeded.</summary>
    public void StartGameInit()
    {
        // The running reset ends in a version check of its own, which comes back here.
        if (_isResetting)
            return;

        CurGameState = GameState.Init;
        GameResMgr.Instance.OnMessage(InitLang.Instance.Lang(LangStr.InitGameModule));
        _initRoutine = StartGuard.Start(this, DoStartGameInit());
    }

    private static void CreateManagers()
    {
        Create<GameResMgr>();
        Create<ResMgr>();
        Create<NetworkManager>();
        Create<LuaTimerMgr>();
        Create<SoundMgr>();
        Create<TimeScaleMgr>();
        Create<ModelTimerMgr>();
        Create<RoutineRunner>();
        Create<SwitchSceneEffController>();

        // Needs GameMain.GoManagerRoot as the parent, which GameMain.Started has filled before it
        // starts the logo and, through it, this routine.
        static void Create<T>() where T : Component, new() =>
            ComponentSingleton<T>.CreateInstance(false, GameMain.Instance.GoManagerRoot, typeof(T).Name);
    }

    private IEnumerator<Wait> DoStartGameInit()
    {
        GameResMgr.Instance.OnProgress(0);
        if (ResMgr.Exists)
        {
            if (!ResMgr.Instance.InitMgr())
            {
                PatchFolder.Distrust();

                // A downloaded bundle that failed its check has named the fault already.
                if (!DamagedInstall.IsShown)
                    ShowResourceFailure();
                // _initd is still false here, so the frame passes go on returning early after a
                // failed load.
                yield break;
            }

            yield return Progress(0.1f);

            ResMgr.Instance.ShaderPreloadWarmup();
            yield return Progress(0.2f);
        }

        UIMgr.Instance.RegisterLoaderExtension();
        // Must come before the table list is asked for below, since that call and each preload run
        // in the scripts.
        LuaMgr.Instance.Init();
        yield return Progress(0.3f);

        ConfigManager.Instance.Init();
        yield return Progress(0.35f);

        CacheMgr.Instance.InitRes();
        yield return Progress(0.4f);

        ModuleMgr.Instance.InitRes();
        yield return Progress(0.5f);

        // An empty list is one empty name, and the scripts are asked to preload that.
        string[] tables = (LuaMgr.Instance.StringCallFunc("GetPreloadLuaConfigTabList", "") ?? "").Split(':');
        for (int i = 0; i < tables.Length; i++)
        {
            LuaMgr.Instance.VoidCallFunc("PreloadLuaConfigTab", tables[i]);
            // Each table gets an equal share of the span, counted from its start: three tables
            // report 0.52, 0.61 and 0.70, so the bar stays below the 0.8 that follows. Split
            // returns at least one element, so the division never meets a zero length.
            yield return Progress(TablesProgressSpan / tables.Length * i + TablesProgressStart);
        }

        PreloadMgr.Instance.StartLoad();
        yield return Progress(0.8f);

        SoundMgr.Instance.InitRes();
        yield return Progress(0.9f);

        SoundMgr.Instance.PlayLoginBg();
        yield return Progress(1);

        _initd = true;
        LogMgr.Instance.LogNative("init module done.");
        GameExtendMgr.Instance.ShowGameNoticeUI();
    }

    private static void ShowResourceFailure()
    {
        var texts = InitLang.Instance;
        MessageBoxPanel.Open(
            texts.Lang(LangStr.UpdateFail), texts.Lang(LangStr.AnylaseConfigFail), texts.Lang(LangStr.Ok), onOk: Device.Quit);
    }

    /// <summary>
    /// Reports at once and hands back the wait; the caller has to yield it, or no frame ends
    /// between two steps and the bar is not redrawn.
    /// </summary>
    private static Wait Progress(float value)
    {
        GameResMgr.Instance.OnProgress(value);
        return Wait.EndOfFrame;
    }
}
