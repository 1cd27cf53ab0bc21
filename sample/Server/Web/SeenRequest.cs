namespace Sample.Server;

/// <summary>A request that reached the content server: its path, without the query, and its "Range" header.</summary>
public sealed record SeenRequest(string Path, string? Range)
{
    public bool IsForBundle => Path.Contains("/Resources/", StringComparison.Ordinal) && !IsForVersionFile && !IsForSignature;
    public bool IsForVersionFile => Path.EndsWith("/Resources/version", StringComparison.Ordinal);
    public bool IsForSignature => Path.EndsWith("/Resources/version.sig", StringComparison.Ordinal);
}
