namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>The longest frame accepted from the game server. A longer one is malformed and ends the connection.</summary>
    public int MaxFrameBytes { get; set; } = 16 << 20;

    /// <summary>
    /// How many received frames may wait for the main thread. Beyond that the connection is not read until the game has
    /// handled enough of them, so that a server that sends faster than the game handles is slowed by the connection itself.
    /// </summary>
    public int ReceiveQueueFrames { get; set; } = 8192;

    /// <summary>The same, for the bytes of the bodies that wait. A single frame larger than this still gets through.</summary>
    public int ReceiveQueueBytes { get; set; } = 32 << 20;

    /// <summary>
    /// The milliseconds of real time that a frame spends at most on received messages; the rest waits for the next frame.
    /// </summary>
    public float ReceiveMillisecondsPerFrame { get; set; } = 4;

    /// <summary>
    /// The most bytes of an answer that the client keeps in memory: the server information, the version file, the notices,
    /// the account check and the scripts' requests. A longer one fails as a failed fetch does. Bundles go to disk and are
    /// held to their listed size instead. 0 for no limit.
    /// </summary>
    public long HttpBodyLimit { get; set; } = HttpSettings.DefaultBodyLimit;

    /// <summary>
    /// How long, in seconds of real time in the foreground, the game server may leave a login unanswered (since the request
    /// or its last answer) before the connection is closed and taken as lost. Generous, so that a slow server is waited for;
    /// 0 or less waits for ever.
    /// </summary>
    public float LoginTimeoutSeconds { get; set; } = 30;
}
