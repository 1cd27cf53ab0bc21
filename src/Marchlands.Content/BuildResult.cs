namespace Marchlands.Content;

/// <summary>A build that succeeded.</summary>
/// <param name="Version">The resource version id.</param>
/// <param name="WasUpToDate">Whether nothing had changed since the last build.</param>
public sealed record BuildResult(string PackageFolder, string PublishFolder, string Version, bool WasUpToDate);
