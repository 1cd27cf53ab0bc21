namespace Marchlands.Content;

/// <summary>What to build, and where to.</summary>
/// <param name="Sources">The source folders; a file in a later one replaces the file of the same path in an earlier one.</param>
/// <param name="Output">The folder of the build's own files, and by default of its two results.</param>
public sealed record BuildOptions(IReadOnlyList<string> Sources, string Output)
{
    /// <summary>What ships with the app. The builder owns the folders of bundles and videos in it.</summary>
    public string PackageFolder { get; init; } = Path.Combine(Output, "package");

    /// <summary>What a content server serves. Each version has a folder of its own in it, so builds may share one.</summary>
    public string PublishFolder { get; init; } = Path.Combine(Output, "publish");
}
