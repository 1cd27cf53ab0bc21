using System.Globalization;

namespace Marchlands.Content;

/// <summary>What to build, and where to.</summary>
/// <param name="Sources">The source folders; a file in a later one replaces the file of the same path in an earlier one.</param>
/// <param name="Output">The folder of the build's own files, and by default of its two results.</param>
public sealed record BuildOptions(IReadOnlyList<string> Sources, string Output)
{
    private const string DefaultSigningKeyName = "signing-key";
    private const string CacheFolderName = "cache";
    private const string ScratchFolderName = "scratch";

    // The art and guides that a copy of the sample's content is built with do not exist until the checkout has drawn them.
    private const string FirstDrawing = "in a checkout, ./run.sh content draws the sample's art and guides into artifacts/";
    private const string DrawnFolder = "artifacts";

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

    /// <summary>Where the package's files are written before they take their names; the builder empties it.</summary>
    internal string ScratchFolder => Path.Combine(Output, ScratchFolderName);

    /// <summary>
    /// Refuses folders that cannot be built from or into, before anything is written. Each path is held to the others as
    /// named, as it leads once its links are followed, and as the disk holds it (a bind mount is the folder that it shows),
    /// since that is where the files are read and written. What lies below the results is held by <see cref="WritePlan"/>.
    /// </summary>
    /// <exception cref="BuildException">
    /// A path is empty, a source folder is missing, sources and results lie inside one another, so do the publish folder and
    /// the package, a result is a file, the signing key lies in one of them or where git would take it, or a result or the key
    /// lies in the builder's cache or scratch folder.
    /// </exception>
    internal void Check()
    {
        var faults = new List<string>();
        if (Sources.Count == 0)
            faults.Add("name at least one source folder");
        PathPlace? output = PlaceOf(Output, "--out"), package = PlaceOf(PackageFolder, "the package folder");
        PathPlace? publish = PlaceOf(PublishFolder, "--publish"), key = PlaceOf(SigningKeyPath, "--signing-key");
        PathPlace? cache = output is null ? null : PathPlace.Of(CacheFolder);
        PathPlace? scratch = output is null ? null : PathPlace.Of(ScratchFolder);
        (string Name, PathPlace? Place)[] results =
            [("--out", output), ("the package folder", package), ("--publish", publish), ("the builder's cache", cache)];

        // What each place must not lie in, in the order in which they are told; of a group only the first fault is.
        List<PlaceRule> table = [];
        foreach (var (i, named) in Sources.Index())
        {
            // The builder reads every file of its sources and deletes stale files in its results, so neither may hold the
            // other. The default key lies in --out: a fault of --out tells of it too.
            if (PlaceOf(named, "a source folder") is not { } source)
                continue;
            if (!Directory.Exists(source.Named))
                faults.Add($"{named}: there is no such source folder; {NextStepForMissing(source.Named)}");
            string group = $"source {i.ToString(CultureInfo.InvariantCulture)}";
            foreach (var (name, result) in results)
            {
                table.Add(new(group, result, source, EitherWay: true, _ =>
                    $"{named}: the source folder and {name} ({result!.Named}) must not lie inside one another"
                    + LeadsTo(result.Resolved, result.Named)));
            }

            table.Add(new(SigningKey is null ? group : "key", key, source, EitherWay: false, KeyShown));
        }

        // A publish folder in the package would ship every version that it serves, with the app; a package in the publish
        // folder could lie in a version folder, which the build empties of all it did not write there.
        table.Add(new("publish and package", publish, package, EitherWay: false, found =>
            $"{PublishFolder}: --publish must not lie inside the package folder ({package!.Named}), which ships with the app"
            + LeadsTo(found, publish!.Named)));
        table.Add(new("publish and package", package, publish, EitherWay: false, found =>
            $"{PackageFolder}: the package folder must not lie inside --publish ({publish!.Named}), whose version folders the "
            + "build empties" + LeadsTo(found, package!.Named)));

        // A build deletes every file in its cache that it did not use, and every file in its scratch folder.
        (string Name, string Path, PathPlace? Place)[] kept =
            [("the package folder", PackageFolder, package), ("--publish", PublishFolder, publish),
                ("the signing key", SigningKeyPath, key)];
        (string Name, PathPlace? Place)[] emptiedFolders =
            [("the builder's cache", cache), ("the builder's scratch folder", scratch)];
        foreach (var (emptiedName, emptied) in emptiedFolders)
        {
            foreach (var (name, path, place) in kept)
            {
                table.Add(new($"{name} in {emptiedName}", place, emptied, EitherWay: false, found =>
                    $"{path}: {name} must not lie in {emptiedName} ({emptied!.Named})" + LeadsTo(found, place!.Named)));
            }
        }

        // What lies in a source, the package or a publish folder is shipped or served.
        table.Add(new("key", key, package, EitherWay: false, KeyShown));
        table.Add(new("key", key, publish, EitherWay: false, KeyShown));

        HashSet<string> faulted = [];
        foreach (var rule in table)
        {
            if (!faulted.Contains(rule.Group) && rule.IsBroken() is { } found)
            {
                faults.Add(rule.Fault(found));
                faulted.Add(rule.Group);
            }
        }

        // A key that git would take is shared with every copy of the repository, as one in the sources is.
        if (SigningKey is not null && !faulted.Contains("key") && key?.Entry.Kind == DiskEntry.Kinds.File
            && GitWorkTree.FaultOf(SigningKeyPath, key) is { } taken)
            faults.Add(taken);

        // The results are folders; a file in the way would fail the build only once it had begun to write. A link round in a
        // circle leads to nothing, which is told below.
        foreach (var (name, result) in results[..3])
        {
            if (result is not null
                && DiskEntry.At(result.Resolved, followLinks: true).Kind is DiskEntry.Kinds.File or DiskEntry.Kinds.Other)
                faults.Add($"{result.Named}: {name} is a file, not a folder" + LeadsTo(result.Resolved, result.Named));
        }

        // Each result is made where its path leads: a link that leads nowhere, or a file on the way, would fail the build only
        // once it had begun to write. A link or a file that several results lie below is told once.
        HashSet<string> unreachable = new(StringComparer.Ordinal);
        foreach (var (name, result) in results)
        {
            if (result is not null && Unreachable(result.Named, name) is var (part, fault) && unreachable.Add(part))
                faults.Add(fault);
        }

        if (faults.Count > 0)
            throw new BuildException(faults);

        string KeyShown(string found) =>
            $"{SigningKeyPath}: the signing key must lie outside the sources, the package folder and --publish"
            + LeadsTo(found, key!.Named);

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

    /// <summary>The nearest part of a path that is there, when it is a link that leads nowhere, or a file above the path.</summary>
    private static (string Part, string Fault)? Unreachable(string named, string name)
    {
        for (string? part = named; part is not null; part = Path.GetDirectoryName(part))
        {
            var entry = DiskEntry.At(part);
            if (entry.Kind == DiskEntry.Kinds.Missing)
                continue;
            var leadsTo = DiskEntry.At(part, followLinks: true).Kind;
            if (entry.Kind == DiskEntry.Kinds.Link && leadsTo == DiskEntry.Kinds.Missing)
            {
                return (part, $"{part}: this link, on the way to {name} ({named}), leads to {new FileInfo(part).LinkTarget}, "
                    + "which is not there; make that folder, or name another");
            }

            return part != named && leadsTo != DiskEntry.Kinds.Folder
                ? (part, $"{part}: this is a file, in the way of {name} ({named}); move it, or name another")
                : null;
        }

        return null;
    }

    private static string LeadsTo(string found, string named) => found == named ? "" : $" (it leads to {found})";

    // Only a folder that the checkout draws is made by a command; any other missing one is more likely misspelt.
    private static string NextStepForMissing(string folder) =>
        string.Equals(Path.GetFileName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)))),
            DrawnFolder, StringComparison.Ordinal)
            ? $"make it first ({FirstDrawing})"
            : "check its name, or make it first";
}
