namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>The scheme and host of the regional edition's account service.</summary>
    public string AccountServiceUrl { get; set; } = "";

    /// <summary>The text that the account service shares, which is hashed after a user's id. Never log it.</summary>
    public string AccountServiceSuffix { get; set; } = "";
}
