namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>
    /// The address of the server information, in place of the "json" of appConfig; empty to leave that in force.
    /// </summary>
    public string ServerInfoUrl { get; set; } = "";

    /// <summary>The seconds of silence after which a request of the version check or the hot update has timed out.</summary>
    public float UpdateStallSeconds { get; set; } = 15;
}
