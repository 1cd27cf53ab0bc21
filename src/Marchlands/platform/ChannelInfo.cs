namespace Marchlands;

/// <summary>The one login record of the process, written by whichever SDK logs the player in.</summary>
public sealed class ChannelInfo
{
    public static ChannelInfo Instance { get; } = new();

    public string? uid;

    /// <summary>A credential: it lives in memory only and is never logged.</summary>
    public string? uidToken;

    public string? gameVersion;
    public string? clientVersion;
    public int language;

    /// <summary>A <see cref="HalvorMsdk.LoginType"/> code; 0 until an SDK login stores one.</summary>
    public int loginType;
}
