namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>The longest frame accepted from the game server. A longer one is malformed and ends the connection.</summary>
    public int MaxFrameBytes { get; set; } = 16 << 20;
}
