namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>The longest frame accepted from the game server. A longer one is malformed and ends the connection.</summary>
    public int MaxFrameBytes { get; set; } = 16 << 20;

    /// <summary>
    /// How long, in seconds of real time in the foreground, the game server may leave a login unanswered (since the request
    /// or its last answer) before the connection is closed and taken as lost. Generous, so that a slow server is waited for;
    /// 0 or less waits for ever.
    /// </summary>
    public float LoginTimeoutSeconds { get; set; } = 30;
}
