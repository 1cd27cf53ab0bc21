using System.Globalization;
using Google.Protobuf;
using Marchlands;

namespace GameFramework;

// Where the socket's threads meet the main thread. Each item is removed under the lock and handled outside it.
public sealed partial class NetworkManager
{
    private const float ReconnectDelaySeconds = 1.5f;
    private const ushort Success = 1;

    private static readonly Lock _lockObject = new();

    private readonly Queue<Exception?> _queueReConnect = new();
    private readonly Queue<RecvMsgData> _queueSCMassage = new();
    private readonly Queue<(NetworkEventType Type, object? Payload)> _queueNetworkEvents = new();
    private int _pendingClosedCalls;
    private bool _delayConnect;

    // The connect whose login request is being waited for, and until when; NaN while none is, infinite once it is answered.
    private int _loginConnect;
    private double _loginDeadline = double.NaN;

    // The ids asked for on the current connection: only their answers are answers to the login, a push is none.
    private readonly HashSet<int> _askedIds = [];
    private int _askedConnect;

    // Answers handed out by the drain, and those of them that failed; how many had been when the login's wait last began.
    private int _framesDrained;
    private int _failuresDrained;
    private int _framesBeforeLogin;
    private int _failuresBeforeLogin;

    // The connect on which the game was last entered.
    private int _enteredConnect;

    public void AddMessage(ushort msgId, int msgIndex, ushort rt, byte[]? message)
    {
        if (message is null)
        {
            Util.Debugger.LogError("Message Error ->");
            return;
        }

        lock (_lockObject)
            _queueSCMassage.Enqueue(new RecvMsgData(msgId, msgIndex, rt, message));
    }

    public void AddEvent(NetworkEventType id, object? args)
    {
        lock (_lockObject)
            _queueNetworkEvents.Enqueue((id, args));
    }

    /// <summary>Asks for one automatic reconnect step. Dropped in the background and after a kick.</summary>
    public void AddConnectEvent(Exception? ex)
    {
        lock (_lockObject)
        {
            if (!AppBackgrond && !_remoteLogin)
                _queueReConnect.Enqueue(ex);
        }
    }

    public void AddNetworkClosedCall()
    {
        lock (_lockObject)
            _pendingClosedCalls++;
    }

    internal void AddMessages(List<RecvMsgData> messages)
    {
        lock (_lockObject)
        {
            foreach (var message in messages)
                _queueSCMassage.Enqueue(message);
        }
    }

    // A message that fails ends this frame's drain, and the rest waits for the next frame. The engine logs a handler's error;
    // a damaged body gets one line here that names its message.
    protected override void Tick()
    {
        while (TryTake(_queueSCMassage, out var message))
        {
            if (IsAnswer(message.MsgId))
            {
                _framesDrained++;
                if (message.Rt != Success)
                    _failuresDrained++;
            }

            try
            {
                DispatchMessage(message.MsgId, message.MsgIndex, message.Rt, message.MsgBody);
            }
            catch (InvalidProtocolBufferException error)
            {
                Util.Debugger.LogError($"[Network]Message {message.MsgId} is damaged: {error.Message}");
                return;
            }
        }

        while (TryTakeClosedCall())
            LuaMgr.Instance.VoidCallFunc("NetworkClosed");

        while (TryTake(_queueNetworkEvents, out var networkEvent))
            HandleEvent(networkEvent.Type, networkEvent.Payload);

        // After the drain, so that an answer waiting in the queue counts before the limit is looked at.
        WatchLogin();
        if (LoginState == LoginInGame && _enteredConnect != NetSocketClient.Connects)
        {
            _enteredConnect = NetSocketClient.Connects;
            NetSocketClient.RestoreBudget();
        }

        if (!_delayConnect && HasReconnectRequest())
        {
            _delayConnect = true;
            StartRoutine(DelayTryConnect());
        }
    }

    /// <summary>
    /// A server that takes the connection but leaves the login unanswered loses it, as a silent socket would. A login may take
    /// several answers, so each one starts the wait again; a refusal ends it, since that leaves the player on the title screen.
    /// Pushes answer nothing, whatever their code.
    /// </summary>
    private void WatchLogin()
    {
        float limit = ClientSettings.Current.LoginTimeoutSeconds;
        if (LoginState != LoginRequested || limit <= 0)
        {
            _loginDeadline = double.NaN;
            return;
        }

        int connect = NetSocketClient.Connects;
        if (double.IsNaN(_loginDeadline) || connect != _loginConnect)
        {
            (_loginConnect, _loginDeadline) = (connect, Clock.RealTime + limit);
            (_framesBeforeLogin, _failuresBeforeLogin) = (_framesDrained, _failuresDrained);
        }
        else if (double.IsPositiveInfinity(_loginDeadline))
        {
            // Refused or given up: nothing more to wait for on this connection.
        }
        else if (_failuresDrained != _failuresBeforeLogin)
        {
            _loginDeadline = double.PositiveInfinity;
        }
        else if (_framesDrained != _framesBeforeLogin)
        {
            (_loginDeadline, _framesBeforeLogin) = (Clock.RealTime + limit, _framesDrained);
        }
        else if (Clock.RealTime >= _loginDeadline)
        {
            _loginDeadline = double.PositiveInfinity;
            NetSocketClient.GiveUpConnection(new TimeoutException(
                $"The server has not answered the login in {limit.ToString(CultureInfo.InvariantCulture)} s."));
        }
    }

    private void NoteAsked(int msgId)
    {
        if (_askedConnect != NetSocketClient.Connects)
        {
            _askedIds.Clear();
            _askedConnect = NetSocketClient.Connects;
        }

        _askedIds.Add(msgId);
    }

    private bool IsAnswer(int msgId) => _askedConnect == NetSocketClient.Connects && _askedIds.Contains(msgId);

    // Real time runs on in the background, where the connection of a login is kept: the wait starts again on return.
    protected override void AppPaused(bool paused)
    {
        if (!paused && double.IsFinite(_loginDeadline))
            _loginDeadline = Clock.RealTime + ClientSettings.Current.LoginTimeoutSeconds;
    }

    private static bool TryTake<T>(Queue<T> queue, out T item)
    {
        lock (_lockObject)
            return queue.TryDequeue(out item!);
    }

    private bool TryTakeClosedCall()
    {
        lock (_lockObject)
        {
            if (_pendingClosedCalls == 0)
                return false;

            _pendingClosedCalls--;
            return true;
        }
    }

    private bool HasReconnectRequest()
    {
        lock (_lockObject)
            return _queueReConnect.Count > 0;
    }

    private void DropReconnects()
    {
        lock (_lockObject)
            _queueReConnect.Clear();
    }

    private void HandleEvent(NetworkEventType type, object? payload)
    {
        switch (type)
        {
            case NetworkEventType.Exception or NetworkEventType.Disconnect:
                LogMgr.Instance.LogNative($"[Network]Disconnect/Exception, eventType:{type} error:{payload}");

                // Stages and scripts still send while a reset takes them down; that must not connect behind the login screen.
                if (GameMgr.IsResetting)
                    break;

                if (type == NetworkEventType.Exception || !IsReachable)
                    GiveUp();
                else if (!AppBackgrond)
                    NetSocketClient.ReConnectServer();
                break;
            case NetworkEventType.Message:
                LogMgr.Instance.LogNative($"[Network]Message error:{payload}");
                break;
            case NetworkEventType.EventTrigger:
                GameEventMgr.Instance.TriggerEvent((GameEventType)payload!);
                break;
        }
    }

    private void GiveUp()
    {
        LoadingMgr.Instance.ShowUILoading(false);
        LuaMgr.Instance.VoidCallFunc("ShowNetworkConfirm", NetMsgBoxDisconnect);
        CancelCalls(nameof(CheckNetworkState));
        GameEventMgr.Instance.TriggerEvent(GameEventType.NetworkConnectFail);
    }

    private IEnumerator<Wait> DelayTryConnect()
    {
        yield return Wait.RealSeconds(ReconnectDelaySeconds);
        _delayConnect = false;
        if (TryTake(_queueReConnect, out var error))
            NetSocketClient.ExecuteReConnect(error);
    }
}
