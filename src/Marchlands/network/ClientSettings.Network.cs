namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>The longest frame accepted from the game server. A longer one is malformed and ends the connection.</summary>
    public int MaxFrameBytes { get; set; } = 16 << 20;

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
