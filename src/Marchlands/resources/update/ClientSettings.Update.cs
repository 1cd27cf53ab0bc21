namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>
    /// The address of the server information, in place of the "json" of appConfig; empty to leave that in force.
    /// </summary>
    public string ServerInfoUrl { get; set; } = "";

    /// <summary>
    /// The seconds after which a request of the version check or the hot update has timed out when nothing has come in them,
    /// or less than a kilobyte of its body.
    /// </summary>
    public float UpdateStallSeconds { get; set; } = 15;

    /// <summary>
    /// The seconds that a document which the start waits on may take in all, however steadily it comes: the server
    /// information, the version file, its signature, and the maintenance and notice documents together.
    /// </summary>
    public float UpdateDocumentSeconds { get; set; } = 60;
}
