using GameFramework;
using HalvorMsdk;
using Kiln.Lua;

namespace Marchlands;

public sealed partial class GameMgr
{
    private const string FirstLoginKey = "first_login";

    private LoginType _loginType;
    private string _userAccount = "";

    /// <summary>Called when nothing holds the start any longer; the start panel answers with <see cref="OnStartGame"/>.</summary>
    public void StartLogin()
    {
        GameEventMgr.Instance.TriggerEvent(GameEventType.GameInitComplete);
        GameEventMgr.Instance.TriggerEvent(GameEventType.CompleteVerUpdate);
    }

    /// <summary>Hands the login to the platform SDK, or to the scripts' own login screen.</summary>
    public void OnStartGame()
    {
        // An answer about the notice that was still on its way must not start the scripts that a reset is taking down.
        if (_isResetting)
            return;

        LogMgr.Instance.LogNative("OnStartGame SDK Start.");
        if (IsSDK)
        {
            _loginType = LoginType.SDK;
            HalvorMgr.Instance.InitSdk("");
            HalvorMgr.Instance.Login();
            return;
        }

        LuaMgr.Instance.CallFunc("Game.Start");
        UIMgr.Instance.CloseStartPanels();
    }

    public void OnClickLoginGame(string ip, int port, string account)
    {
        _userAccount = account;
        _loginType = LoginType.UserAccount;
        NetworkManager.Instance.SendConnect(ip, port);
    }

    /// <summary>An SDK has logged the player in and stored the user's id and token.</summary>
    public void OnSdkLoginRt()
    {
        LogMgr.Instance.LogNative("OnStartGame SDK End.");
        _loginType = LoginType.SDK;
        if (Preferences.GetInt(FirstLoginKey) == 0)
        {
            Log.Info("Kiln_first_login");
            GameEventMgr.Instance.TriggerEvent(GameEventType.Registration);
            Preferences.SetInt(FirstLoginKey, 1);
        }

        LoadingMgr.Instance.ShowUILoading(false);
        GameEventMgr.Instance.TriggerEvent(GameEventType.LoginSDKRt);
        NetworkManager.Instance.SendConnect(ServerAddress, ServerPort);
    }

    /// <summary>The connection for a login is up: the scripts are asked to send the request.</summary>
    public void OnStartGameLogin()
    {
        switch (_loginType)
        {
            case LoginType.SDK:
                RequestLogin(ChannelInfo.Instance.uid, ChannelInfo.Instance.uidToken);
                break;
            case LoginType.UserAccount:
                RequestLogin(_userAccount, ClientSettings.Current.AccountLoginPassword);
                break;
            case LoginType.None:
                Log.Error("GameMgr.OnStartGameLogin _loginType == LoginType.None");
                break;
        }
    }

    /// <summary>The scripts report the server's enter-game answer; only one with <paramref name="reload"/> is read.</summary>
    public void OnEnterGameRt(LuaTable? answer, bool reload)
    {
        NetworkManager.LoginState = NetworkManager.LoginInGame;
        if (reload)
        {
            CacheMgr.Instance.Role.EnterGameRt = answer;
            GameEventMgr.Instance.TriggerEvent(GameEventType.EnterGameRt);
            DoEnterGame();
        }
        else if (ModuleMgr.Instance.NewbieAuto.reqFinishStory)
        {
            // The request, or its reply, was lost with the connection.
            ModuleMgr.Instance.NewbieAuto.FinishAll();
        }

        GameEventMgr.Instance.TriggerEvent(GameEventType.AnyEnterGameRt);
    }

    /// <summary>Enters the first stage, or after a reconnect logs the current one in again.</summary>
    public void DoEnterGame()
    {
        CurGameState = GameState.InGame;
        var stages = GameStageMachine.Instance;
        if (Scenes.Active.Name != GameDefine.StartSceneName)
        {
            Debugger.LogFormat("{0}断线重新登陆", Clock.LocalNow);
            stages.GetCurStage()?.ReLogin();
            return;
        }

        var answer = CacheMgr.Instance.Role.EnterGameRt ?? throw new InvalidOperationException("There is no enter-game answer.");
        int step = answer.Get<int>("storyStep");
        if (step < NewbieAutoModule.FINISH_STORY_ID)
        {
            StartStage.ShowInitCamera();
            LuaMgr.Instance.VoidCallFunc("OnRemoveUI", "Login");
            var tutorial = ModuleMgr.Instance.NewbieAuto;
            tutorial.SetStep(step);
            if (tutorial.Finished)
                tutorial.InitConfig();
        }
        else if (stages.GetCurStageType is GameStageType.City or GameStageType.World or GameStageType.Eliminate)
        {
            stages.GetCurStage()?.ReLogin();
            if (stages.IsWorldCaChe())
                WorldObjsMgr.Instance.DoReqShowNearMap(CacheMgr.Instance.BigMap.MapCenterPos, true);
        }
        else
        {
            stages.ChangeStage(GameStageType.City);
        }
    }

    private static void RequestLogin(string? user, string? secret)
    {
        LuaMgr.Instance.ObjectCallFunc("GameReqLogin", user, secret);
        NetworkManager.LoginState = NetworkManager.LoginRequested;
    }
}
