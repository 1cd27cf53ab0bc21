using Marchlands;

namespace GameFramework;

// Whoever closes a connection, the scripts hear of it after every frame that it brought, and nothing of the next one comes
// before that: a connect waits for it.
public sealed partial class NetworkManager
{
    // Each close that the scripts have yet to hear of, as the count of frames received before it: they hear of it only once
    // every frame that its connection brought has been handed on, whoever closed it.
    private readonly Queue<long> _closedCallsAt = new();

    // A connect that waits for the scripts to hear of a close.
    private (string Host, int Port)? _connectAfterClose;

    /// <summary>Has the scripts hear of a close once the frames received before it have been handed on.</summary>
    public void AddNetworkClosedCall()
    {
        lock (_lockObject)
            _closedCallsAt.Enqueue(_framesTaken + _queueSCMassage.Count);
    }

    /// <summary>Tells the scripts of a close: at once when nothing that came before it waits, or else in its turn.</summary>
    internal void TellClosed()
    {
        AddNetworkClosedCall();
        TellClosesDue();
    }

    /// <summary>Whether the scripts have yet to hear of a close. A connect waits for that, so that nothing of it comes first.</summary>
    internal bool HasClosesUnheard
    {
        get
        {
            lock (_lockObject)
                return _closedCallsAt.Count > 0;
        }
    }

    // The closes whose connections' frames have all been handed on. The one road by which the scripts hear of a close, so that a
    // handler that fails costs only its own call, never the reconnect that closed.
    private void TellClosesDue()
    {
        while (TryTakeClosedCallDue())
            Log.Guard(() => LuaMgr.Instance.VoidCallFunc("NetworkClosed"));
    }

    /// <summary>
    /// Lets go of every frame that waits, unhandled, and tells the scripts of the closes behind them. For a restart, which takes
    /// the scripts down: what the closed connection brought was for the game that it ends, and no frame of it may reach the
    /// game after it.
    /// </summary>
    private void DropReceived()
    {
        int dropped;
        lock (_lockObject)
        {
            dropped = _queueSCMassage.Count;
            _framesTaken += dropped;
            _queueSCMassage.Clear();
            _queuedBytes = 0;
            _drainFrames = 0;
            MakeRoom();
        }

        if (dropped > 0)
            LogMgr.Instance.LogNative($"[Network]{dropped} frames of the closed connection are not handed on.");
        TellClosesDue();
    }

    private bool TryTakeClosedCallDue()
    {
        lock (_lockObject)
            return _closedCallsAt.TryPeek(out var at) && at <= _framesTaken && _closedCallsAt.TryDequeue(out _);
    }

    /// <summary>
    /// Holds a connect back while the scripts have yet to hear of a close, and answers whether it did. The latest connect
    /// asked for starts once they have; a close calls it off.
    /// </summary>
    internal bool DefersConnect(string host, int port)
    {
        TellClosesDue();
        if (!HasClosesUnheard)
            return false;

        bool isWaiting = _connectAfterClose is not null;
        _connectAfterClose = (host, port);
        if (!isWaiting)
            StartRoutine(ConnectOnceClosesAreHeard());
        return true;
    }

    internal void CancelDeferredConnect() => _connectAfterClose = null;

    private IEnumerator<Wait> ConnectOnceClosesAreHeard()
    {
        while (_connectAfterClose is not null && HasClosesUnheard)
            yield return Wait.NextFrame;

        if (_connectAfterClose is { } target)
        {
            _connectAfterClose = null;
            NetSocketClient.ConnectNow(target.Host, target.Port);
        }
    }
}
