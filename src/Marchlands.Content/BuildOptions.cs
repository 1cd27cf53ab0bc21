namespace Marchlands.Content;

/// <summary>What to build, and where to.</summary>
/// <param name="Sources">The source folders; a file in a later one replaces the file of the same path in an earlier one.</param>
/// <param name="Output">The folder of the build's own files, and by default of its two results.</param>
public sealed record BuildOptions(IReadOnlyList<string> Sources, string Output)
{
    private const string DefaultSigningKeyName = "signing-key";

    /// <summary>What ships with the app. The builder owns the folders of bundles and videos in it.</summary>
    public string PackageFolder { get; init; } = Path.Combine(Output, "package");

    /// <summary>What a content server serves. Each version has a folder of its own in it, so builds may share one.</summary>
    public string PublishFolder { get; init; } = Path.Combine(Output, "publish");

    /// <summary>
    /// The file of the key that signs the published version files. Null for the one in <see cref="Output"/>, which is made
    /// on first use; a key named here must exist.
    /// </summary>
    public string? SigningKey { get; init; }

    /// <summary>Where the signing key is, named or not.</summary>
    public string SigningKeyPath => SigningKey ?? Path.Combine(Output, DefaultSigningKeyName);

    /// <summary>Refuses folders that cannot be built from or into, before anything is written.</summary>
    /// <exception cref="BuildException">
    /// A path is empty, a source folder is missing, sources and results lie inside one another, or the signing key lies in
    /// one of them.
    /// </exception>
    internal void Check()
    {
        var faults = new List<string>();
        (string Name, string? Path)[] results =
            [("--out", FullPath(Output, "--out")), ("the package folder", FullPath(PackageFolder, "the package folder")),
                ("--publish", FullPath(PublishFolder, "--publish"))];
        if (Sources.Count == 0)
            faults.Add("name at least one source folder");

        // What lies in a source, the package or a publish folder is shipped or served.
        string? keyPath = FullPath(SigningKeyPath, "--signing-key");
        List<string?> shown = [results[1].Path, results[2].Path];
        List<string> sourcePaths = [];
        bool sourcesHoldResults = false;

        foreach (var source in Sources)
        {
            // The builder reads every file of its sources and deletes stale files in its results, so neither may hold the other.
            if (FullPath(source, "a source folder") is not { } sourcePath)
                continue;
            sourcePaths.Add(sourcePath);
            if (!Directory.Exists(sourcePath))
                faults.Add($"{source}: there is no such source folder");
            foreach (var (name, resultPath) in results)
            {
                if (resultPath is not null && (IsWithin(resultPath, sourcePath) || IsWithin(sourcePath, resultPath)))
                {
                    faults.Add($"{source}: the source folder and {name} ({resultPath}) must not lie inside one another");
                    sourcesHoldResults = true;
                    break;
                }
            }
        }

        // The default key lies in --out, just held to the sources by name; a link could still lead it into one of them.
        if (SigningKey is not null || !sourcesHoldResults)
            shown.AddRange(sourcePaths);
        if (keyPath is not null && FoundIn(keyPath, shown) is { } found)
        {
            faults.Add($"{SigningKeyPath}: the signing key must lie outside the sources, the package folder and --publish"
                + (found == keyPath ? "" : $" (it leads to {found})"));
        }

        if (faults.Count > 0)
            throw new BuildException(faults);

        string? FullPath(string path, string name)
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                faults.Add($"{name} is an empty path");
                return null;
            }

            try
            {
                return Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            }
            catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
            {
                faults.Add($"{path}: {error.Message}");
                return null;
            }
        }
    }

    /// <summary>
    /// The path at which the key lies inside one of the folders, as named or with the links of both followed; null when it
    /// lies in none of them.
    /// </summary>
    private static string? FoundIn(string keyPath, List<string?> folders)
    {
        string resolved = Resolved(keyPath);
        foreach (var folder in folders)
        {
            if (folder is not null && IsWithin(keyPath, folder))
                return keyPath;
            if (folder is not null && IsWithin(resolved, Resolved(folder)))
                return resolved;
        }

        return null;
    }

    // A path whose links cannot be followed cannot be read through either, which the build then says.
    private static string Resolved(string path)
    {
        try
        {
            return ResolvedPath.Of(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    private static bool IsWithin(string path, string folder)
    {
        string prefix = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        return path == folder || path.StartsWith(prefix, StringComparison.Ordinal);
    }
}
