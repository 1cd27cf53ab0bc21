using System.Globalization;
using GameFramework.Network;
using Marchlands;

namespace GameFramework;

/// <summary>The game's one road to the game server: connecting, sending, and the rules for when to reconnect.</summary>
public sealed partial class NetworkManager : ComponentSingleton<NetworkManager>
{
    // The values of LoginState.
    public const int LoginClosed = 0;
    public const int LoginConnecting = 1;
    public const int LoginRequested = 2;
    public const int LoginInGame = 3;

    // The prompts of the script function "ShowNetworkConfirm".
    public const int NetMsgBoxDisconnect = 0;
    public const int NetMsgBoxKicked = 1;

    private const string SendRefused = "SendProtoBufMessage->Network Disconnect!";

    public static volatile int LoginState;

    /// <summary>The connection came up. It stays true after a loss, until the socket is closed.</summary>
    public static volatile bool IsConnect;

    /// <summary>A connect was started. It stays true after a failure, until the socket is closed.</summary>
    public static volatile bool Connecting;

    /// <summary>The connection was closed because the app went to the background, and the app is not back yet.</summary>
    public static volatile bool AppBackgrond;

    /// <summary>The server has put the player offline, or the scripts have switched automatic reconnecting off.</summary>
    private static volatile bool _remoteLogin;

    private SocketClient? _socket;

    public SocketClient NetSocketClient
    {
        get
        {
            if (_socket is null)
            {
                LoginState = LoginClosed;
                IsConnect = false;
                _remoteLogin = false;
                _socket = new SocketClient(this);
            }

            return _socket;
        }
    }

    private static bool IsReachable => Device.Facts.Reachability != Reachability.None;

    public void SendConnect(string ip, int port)
    {
        GameMain.Instance.ServerAddress = ip;
        GameMain.Instance.ServerPort = port.ToString(CultureInfo.InvariantCulture);
        GameEventMgr.Instance.TriggerEvent(GameEventType.ConnectToServer);
        NetSocketClient.RestoreBudget();
        NetSocketClient.SendConnect();
    }

    /// <summary>Sends a request from native code; false when there is no connection.</summary>
    public bool Send(int msgId, byte[]? msgData) => TrySend(msgId, msgData, SendRefused, out _);

    /// <summary>Sends a request from the scripts, and answers its message index, or -1 when nothing was written.</summary>
    public int SendBytes(int msgId, byte[]? msgBytes)
    {
        TrySend(msgId, msgBytes, SendRefused, out var index);
        return index;
    }

    public void SendByteMessage(int msgId, byte[]? buffer) =>
        TrySend(msgId, buffer, "SendByteMessage->Network Disconnect!", out _);

    public void ClientReconnect() => NetSocketClient.ReConnectServer();

    /// <summary>
    /// Closes the connection for good: no reconnect that was waiting follows, and no frame that it brought is handed on, so
    /// that a restart ends at once however much waits.
    /// </summary>
    public void CloseSocket()
    {
        try
        {
            NetSocketClient.Close();
        }
        finally
        {
            DropReconnects();
            DropReceived();
        }
    }

    /// <summary>Closes the prompt and reconnects, provided that the device has a network.</summary>
    public void CheckNetworkState()
    {
        if (!IsReachable)
            return;

        LuaMgr.Instance.CallFunc("CloseNetworkConfirm");
        NetSocketClient.ReConnectServer();
        CancelCalls(nameof(CheckNetworkState));
    }

    /// <summary>An in-game connection is dropped in the background; on return a fresh one runs through the login again.</summary>
    public void OnBackgrondSwitch(bool inBackground)
    {
        if (inBackground)
        {
            if (LoginState >= LoginInGame && NetSocketClient.Connected())
            {
                AppBackgrond = true;
                NetSocketClient.Close();
            }

            return;
        }

        AppBackgrond = false;
        if (_remoteLogin || LoginState != LoginClosed)
            return;

        var main = GameMain.Instance;
        if (!string.IsNullOrEmpty(main.ServerAddress) && !string.IsNullOrEmpty(main.ServerPort) && !NetSocketClient.Connected())
            CheckNetworkState();
    }

    /// <summary>Shows the kicked prompt, whatever the argument. The socket is left for the server to close.</summary>
    public void SetRemoteLogin(bool login)
    {
        SetAutoConnect(!login);
        LuaMgr.Instance.VoidCallFunc("ShowNetworkConfirm", NetMsgBoxKicked);
    }

    public void SetAutoConnect(bool autoConnect)
    {
        _remoteLogin = !autoConnect;
        if (_remoteLogin)
            DropReconnects();
        LoadingMgr.Instance.ShowUILoading(false);
    }

    public void Unload() => LuaMgr.Instance.CallFunc("NetworkUnload");

    protected override void Created() => NetSocketClient.OnRegister();

    protected override void Destroyed()
    {
        NetSocketClient.OnRemove();
        Util.Debugger.Log("~NetworkManager is destroy!!");
    }

    private bool TrySend(int msgId, byte[]? body, string refusal, out int index)
    {
        index = -1;
        if (!IsConnect || !NetSocketClient.IsLive)
        {
            AddEvent(NetworkEventType.Disconnect, refusal);
            return false;
        }

        if (body is not null)
        {
            NotificationLuaMsgCount(msgId, 1);
            index = NetSocketClient.WriteMessage(msgId, body);
            NoteLoginRequest(msgId);
        }

        return true;
    }
}
