namespace GameFramework;

/// <summary>What a queued network event says.</summary>
public enum NetworkEventType
{
    /// <summary>A text for the log.</summary>
    Message = 0,

    /// <summary>The automatic reconnects are used up.</summary>
    Exception = 1,

    /// <summary>Something was sent while there was no connection.</summary>
    Disconnect = 2,

    /// <summary>A game event to raise on the main thread.</summary>
    EventTrigger = 3,
}
