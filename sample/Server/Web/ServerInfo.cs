using System.Text.Json.Nodes;

namespace Sample.Server;

/// <summary>What the server information tells a client that is starting.</summary>
public sealed class ServerInfo
{
    /// <summary>The resource version that clients are to run, unless the server offers the newest.</summary>
    public required string ResVersion { get; set; }

    /// <summary>The app versions that may play: minimum '-' maximum.</summary>
    public string AppRange { get; set; } = "1.0.0-1.99.99";

    public string GameAddress { get; set; } = "127.0.0.1";
    public int GamePort { get; set; }

    /// <summary>The name of the game server in the server list, which the login screen shows.</summary>
    public string RealmName { get; set; } = "The Marches";

    /// <summary>Whether the platform SDK logs the player in, rather than the scripts.</summary>
    public bool UseSdk { get; set; }

    /// <summary>0 normally; any other value shows the notice at every start.</summary>
    public int ServerState { get; set; }

    /// <summary>The entry of the server information, with the addresses of a server.</summary>
    public JsonObject ToEntry(ContentServer server) => new()
    {
        ["appRange"] = AppRange,
        ["download"] = server.Url(DocumentEndpoints.DownloadPath),
        ["sdk"] = UseSdk ? "1" : "0",
        ["serverList"] = server.Url(DocumentEndpoints.ServerListPath),
        ["serverAddress"] = GameAddress,
        ["serverPort"] = GamePort,
        ["resVer"] = server.OfferedVersion,
        ["patch"] = server.PatchUrl,
        ["maintain"] = server.Url(DocumentEndpoints.MaintenancePath),
        ["serverState"] = ServerState,
        ["noticeUrl"] = server.Url(DocumentEndpoints.NoticePath),
    };
}
