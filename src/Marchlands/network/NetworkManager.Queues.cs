using System.Diagnostics;
using Google.Protobuf;
using Marchlands;

namespace GameFramework;

// Where the socket's threads meet the main thread. Each item is removed under the lock and handled outside it.
public sealed partial class NetworkManager
{
    private const float ReconnectDelaySeconds = 1.5f;
    private const ushort Success = 1;
    private const double MillisecondsPerSecond = 1000;

    // However slow the machine, a frame takes a few, so that a pause of the machine never splits a small burst.
    private const int MessagesPerFrameAtLeast = 8;

    private static readonly Lock _lockObject = new();

    private readonly Queue<Exception?> _queueReConnect = new();
    private readonly Queue<RecvMsgData> _queueSCMassage = new();
    private readonly Queue<(NetworkEventType Type, object? Payload)> _queueNetworkEvents = new();

    private bool _delayConnect;

    // The bytes of the bodies in the receive queue, and what the socket threads wait on while it is full.
    private long _queuedBytes;
    private TaskCompletionSource? _room;

    // How many received frames have been taken from the queue, ever.
    private long _framesTaken;

    // What is left of a drain that the end of a frame's time cut short, and when it began. It is finished before anything
    // newer is looked at, so that the events in it come as soon as the frames before them, however fast more arrive.
    private int _drainFrames;
    private int _drainEvents;
    private double _drainBegan;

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
            Enqueue(new RecvMsgData(msgId, msgIndex, rt, message));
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

    internal void AddMessages(List<RecvMsgData> messages)
    {
        lock (_lockObject)
        {
            foreach (var message in messages)
                Enqueue(message);
        }
    }

    /// <summary>
    /// Completes at once while the receive queue has room, and otherwise as soon as the main thread has made some. The socket
    /// threads read no further until then, so that the connection's own flow control slows the server to the game's pace.
    /// </summary>
    internal Task RoomToReceive()
    {
        lock (_lockObject)
        {
            if (!IsReceiveQueueFull())
                return Task.CompletedTask;

            _room ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return _room.Task;
        }
    }

    /// <summary>How many received frames wait for the main thread.</summary>
    internal int WaitingFrames
    {
        get
        {
            lock (_lockObject)
                return _queueSCMassage.Count;
        }
    }

    // Each drain handles, in order, what was queued when it began and no more, for at most a few milliseconds a frame: a
    // server that sends faster than the game handles must not stop the frames. The end of the time ends this frame's part of
    // the drain, and the next frame goes on with it. The reconnect check waits for its end.
    protected override void Tick()
    {
        if (!Drain())
            return;

        // After the whole drain, and against the time that it began, so that every answer that had come by then counts
        // before the limit is looked at, even behind a backlog of several frames.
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
    /// Received frames, each close after the frames that came before it, then events, of what was queued when the drain began.
    /// Answers whether it came to its end, rather than to the end of the frame's time. A message that fails costs only its
    /// own handling and its error line, so that what cannot be parsed holds up nothing behind it.
    /// </summary>
    private bool Drain()
    {
        if (_drainFrames == 0 && _drainEvents == 0)
        {
            (_drainFrames, _drainEvents) = CountQueued();
            _drainBegan = Clock.RealTime;
        }

        long start = Stopwatch.GetTimestamp();
        long budget = (long)(ClientSettings.Current.ReceiveMillisecondsPerFrame * Stopwatch.Frequency / MillisecondsPerSecond);
        int handled = 0;
        for (; _drainFrames > 0; handled++)
        {
            if (handled >= MessagesPerFrameAtLeast && Stopwatch.GetTimestamp() - start > budget)
                return false;

            TellClosesDue();
            _drainFrames--;
            if (!TryTakeMessage(out var message))
            {
                _drainFrames = 0;
                break;
            }

            Hand(message);
        }

        TellClosesDue();

        // A server can send frames with no id as fast as any other, and each of them becomes an event.
        for (; _drainEvents > 0; handled++)
        {
            if (handled >= MessagesPerFrameAtLeast && Stopwatch.GetTimestamp() - start > budget)
                return false;

            _drainEvents--;
            if (TryTakeEvent(out var networkEvent))
                HandleEvent(networkEvent.Type, networkEvent.Payload);
        }

        return true;
    }

    private void Hand(RecvMsgData message)
    {
        _onLoginRoad = IsLoginAnswer(message.MsgId);
        if (_onLoginRoad)
            NoteLoginAnswer(message.Rt);

        try
        {
            DispatchMessage(message.MsgId, message.MsgIndex, message.Rt, message.MsgBody);
        }
        catch (InvalidProtocolBufferException error)
        {
            Util.Debugger.LogError($"[Network]Message {message.MsgId} is damaged: {error.Message}");
        }
        catch (Exception error)
        {
            // As the engine would have logged it, had it ended the frame's drain.
            Log.Exception(error);
        }
        finally
        {
            _onLoginRoad = false;
        }
    }

    // Under the queue lock.
    private void Enqueue(RecvMsgData message)
    {
        _queueSCMassage.Enqueue(message);
        _queuedBytes += message.MsgBody.Length;
    }

    // Events count as frames: a frame with no id becomes one.
    private bool IsReceiveQueueFull()
    {
        var settings = ClientSettings.Current;
        return _queueSCMassage.Count + _queueNetworkEvents.Count > settings.ReceiveQueueFrames
               || _queuedBytes > settings.ReceiveQueueBytes;
    }

    private (int Frames, int Events) CountQueued()
    {
        lock (_lockObject)
            return (_queueSCMassage.Count, _queueNetworkEvents.Count);
    }

    private bool TryTakeMessage(out RecvMsgData message)
    {
        lock (_lockObject)
        {
            if (!_queueSCMassage.TryDequeue(out message))
                return false;

            _queuedBytes -= message.MsgBody.Length;
            _framesTaken++;
            MakeRoom();
            return true;
        }
    }

    private bool TryTakeEvent(out (NetworkEventType Type, object? Payload) networkEvent)
    {
        lock (_lockObject)
        {
            if (!_queueNetworkEvents.TryDequeue(out networkEvent))
                return false;

            MakeRoom();
            return true;
        }
    }

    // Under the queue lock.
    private void MakeRoom()
    {
        if (_room is not null && !IsReceiveQueueFull())
        {
            _room.SetResult();
            _room = null;
        }
    }

    private static bool TryTake<T>(Queue<T> queue, out T item)
    {
        lock (_lockObject)
            return queue.TryDequeue(out item!);
    }

    private long FramesReceived()
    {
        lock (_lockObject)
            return _framesTaken + _queueSCMassage.Count;
    }

    private long FramesTaken()
    {
        lock (_lockObject)
            return _framesTaken;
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
                else if (!AppBackgrond && !IsConnectOnItsWay)
                    NetSocketClient.ReConnectServer();
                break;
            case NetworkEventType.Message:
                LogMgr.Instance.LogNative($"[Network]Message error:{payload}");
                break;
            case NetworkEventType.EventTrigger:
                var gameEvent = (GameEventType)payload!;
                _onLoginRoad = gameEvent == GameEventType.StartGameLogin;
                try
                {
                    GameEventMgr.Instance.TriggerEvent(gameEvent);
                }
                finally
                {
                    _onLoginRoad = false;
                }

                break;
        }
    }

    // A refused send restarts nothing that is already on its way: a held connect, one under way or a failed one's automatic
    // attempt, or a connection that came up since; else a send every frame would cut every connect slower than a frame.
    private bool IsConnectOnItsWay => _connectAfterClose is not null || Connecting || IsConnect;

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

        // The attempt closes the connection, which the scripts hear of; what it brought before must reach them first.
        long received = FramesReceived();
        while (FramesTaken() < received)
            yield return Wait.NextFrame;

        _delayConnect = false;
        if (TryTake(_queueReConnect, out var error))
            NetSocketClient.ExecuteReConnect(error);
    }
}
