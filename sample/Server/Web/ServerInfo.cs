namespace Sample.Server;

/// <summary>What the server information tells a client that is starting.</summary>
public sealed class ServerInfo
{
    /// <summary>The resource version that clients are to run.</summary>
    public required string ResVersion { get; set; }

    /// <summary>The app versions that may play: minimum '-' maximum.</summary>
    public string AppRange { get; set; } = "1.0.0-1.99.99";

    public string GameAddress { get; set; } = "127.0.0.1";
    public int GamePort { get; set; }

    /// <summary>Whether the platform SDK logs the player in, rather than the scripts.</summary>
    public bool UseSdk { get; set; }

    /// <summary>0 normally; any other value shows the notice at every start.</summary>
    public int ServerState { get; set; }
}
