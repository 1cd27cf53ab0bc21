namespace Marchlands;

/// <summary>Carries the client from its start to the first stage, drives the frame passes, and starts over on a reset.</summary>
public sealed partial class GameMgr : ComponentSingleton<GameMgr>
{
    private bool _initd;

    public GameState CurGameState = GameState.None;

    /// <summary>The kind of the next launch; a reset sets it.</summary>
    public LaunchType LaunchGameType;

    // What the version check has read from the server information.
    public bool IsSDK;
    public string ServerListUrl = "";
    public string ServerAddress = "";
    public int ServerPort;
    public int ServerState;
    public string NoticeUrl = "";
    public string MaintainURL = "";

    public bool IsDevelopment() => ClientSettings.Current.IsDevelopment;

    public bool IsDisableKilnLog() => ClientSettings.Current.IsDisableKilnLog;

    public bool IsVietnam() => ClientSettings.Current.IsVietnam;

    public void OnUpdate()
    {
        if (!_initd)
            return;

        GameStageMachine.Instance.Update();
        ModelTimerMgr.Instance.UpTimer(Clock.Delta);
        BattleEntityFactory.Instance.OnUpdate(Clock.Delta);
        EntityMessageDispatcher.Instance.OnUpdate(Clock.Delta);
        SpEffectMgr.Instance.OnUpdate(Clock.Delta);
        LoadingMgr.Instance.OnUpdate(Clock.Delta);
    }

    public void OnLateUpdate()
    {
        if (!_initd)
            return;

        GameStageMachine.Instance.LateUpdate();
        HudMgr.Instance.LateUpdate();
    }
}
