namespace Marchlands.Content;

/// <summary>What to build, and where to.</summary>
/// <param name="Sources">The source folders; a file in a later one replaces the file of the same path in an earlier one.</param>
/// <param name="Output">The folder of the build's own files, and by default of its two results.</param>
public sealed record BuildOptions(IReadOnlyList<string> Sources, string Output)
{
    private const string DefaultSigningKeyName = "signing-key";
    private const string CacheFolderName = "cache";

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

    /// <summary>The results of slow conversions, which the builder keeps for the next build; it deletes all else there.</summary>
    internal string CacheFolder => Path.Combine(Output, CacheFolderName);

    /// <summary>
    /// Refuses folders that cannot be built from or into, before anything is written. Each path is held to the others both as
    /// named and as it leads once its links are followed, since that is where the files are read and written.
    /// </summary>
    /// <exception cref="BuildException">
    /// A path is empty, a source folder is missing, sources and results lie inside one another, so do the publish folder and
    /// the package, a result is a file, the signing key lies in one of them, or a result or the key lies in the builder's cache.
    /// </exception>
    internal void Check()
    {
        var faults = new List<string>();
        (string Name, PathPlace? Place)[] results =
            [("--out", PlaceOf(Output, "--out")), ("the package folder", PlaceOf(PackageFolder, "the package folder")),
                ("--publish", PlaceOf(PublishFolder, "--publish"))];
        if (Sources.Count == 0)
            faults.Add("name at least one source folder");

        // What lies in a source, the package or a publish folder is shipped or served.
        PathPlace? key = PlaceOf(SigningKeyPath, "--signing-key");
        List<PathPlace?> shown = [results[1].Place, results[2].Place];
        List<PathPlace> sources = [];
        bool sourcesHoldResults = false;

        foreach (var source in Sources)
        {
            // The builder reads every file of its sources and deletes stale files in its results, so neither may hold the other.
            if (PlaceOf(source, "a source folder") is not { } sourcePlace)
                continue;
            sources.Add(sourcePlace);
            if (!Directory.Exists(sourcePlace.Named))
                faults.Add($"{source}: there is no such source folder");
            foreach (var (name, result) in results)
            {
                if (result is not null && result.Overlaps(sourcePlace))
                {
                    faults.Add($"{source}: the source folder and {name} ({result.Named}) must not lie inside one another"
                        + LeadsTo(result.Resolved, result.Named));
                    sourcesHoldResults = true;
                    break;
                }
            }
        }

        // A publish folder in the package would ship every version that it serves, with the app; a package in the publish
        // folder could lie in a version folder, which the build empties of all it did not write there.
        if (results[2].Place is { } publish && results[1].Place is { } package)
        {
            if (publish.IsWithin(package) is { } inPackage)
            {
                faults.Add($"{PublishFolder}: --publish must not lie inside the package folder ({package.Named}), which ships "
                    + "with the app" + LeadsTo(inPackage, publish.Named));
            }
            else if (package.IsWithin(publish) is { } inPublish)
            {
                faults.Add($"{PackageFolder}: the package folder must not lie inside --publish ({publish.Named}), whose "
                    + "version folders the build empties" + LeadsTo(inPublish, package.Named));
            }
        }

        // The results are folders; a file in the way would fail the build only once it had begun to write.
        foreach (var (name, result) in results)
        {
            if (result is not null && File.Exists(result.Resolved))
                faults.Add($"{result.Named}: {name} is a file, not a folder" + LeadsTo(result.Resolved, result.Named));
        }

        // A build deletes every file in its cache that it did not use.
        if (results[0].Place is not null)
        {
            var cache = PathPlace.Of(CacheFolder);
            (string Name, string Path, PathPlace? Place)[] held =
                [("the package folder", PackageFolder, results[1].Place), ("--publish", PublishFolder, results[2].Place),
                    ("the signing key", SigningKeyPath, key)];
            foreach (var (name, path, place) in held)
            {
                if (place?.IsWithin(cache) is { } found)
                {
                    faults.Add($"{path}: {name} must not lie in the builder's cache ({cache.Named})"
                        + LeadsTo(found, place.Named));
                }
            }
        }

        // The default key lies in --out, just held to the sources; its file could still be a link into one of them.
        if (SigningKey is not null || !sourcesHoldResults)
            shown.AddRange(sources);
        if (key is not null && shown.OfType<PathPlace>().Select(key.IsWithin).FirstOrDefault(found => found is not null)
            is { } keyFound)
        {
            faults.Add($"{SigningKeyPath}: the signing key must lie outside the sources, the package folder and --publish"
                + LeadsTo(keyFound, key.Named));
        }

        if (faults.Count > 0)
            throw new BuildException(faults);

        PathPlace? PlaceOf(string path, string name)
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                faults.Add($"{name} is an empty path");
                return null;
            }

            try
            {
                return PathPlace.Of(path);
            }
            catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
            {
                faults.Add($"{path}: {error.Message}");
                return null;
            }
        }
    }

    private static string LeadsTo(string found, string named) => found == named ? "" : $" (it leads to {found})";
}
