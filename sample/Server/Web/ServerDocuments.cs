namespace Sample.Server;

/// <summary>The JSON documents that are served as they stand. Null answers 404.</summary>
public sealed class ServerDocuments
{
    public string? Maintenance { get; set; } = """{ "maintain": 0 }""";
    public string? Notice { get; set; } = """{ "visible": false }""";

    /// <summary>"open" 1 with a "testServer" sends marked devices elsewhere; a "key" lets a developer command mark one.</summary>
    public string? TestInfo { get; set; } = """{ "open": 0 }""";
}
