namespace Marchlands.Content;

/// <summary>
/// A path made absolute as the file calls take it, where it leads once its links are followed, which is where they read
/// and write, and what the folders that hold it are, so that a bind mount of a folder counts as that folder.
/// </summary>
internal sealed record PathPlace(string Named, string Resolved)
{
    /// <summary>What the path leads to, if it exists.</summary>
    public DiskEntry Entry { get; private init; }

    /// <summary>The path's nearest part that exists and each folder above it, as they are on the disk.</summary>
    private IReadOnlyList<DiskEntry> Holders { get; init; } = [];

    /// <exception cref="ArgumentException">The path is not one.</exception>
    public static PathPlace Of(string path)
    {
        string named = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        string resolved = ResolvedOr(named);
        List<DiskEntry> holders = [];
        for (string? folder = resolved; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            var entry = DiskEntry.At(folder, followLinks: true);
            if (entry.Kind != DiskEntry.Kinds.Missing)
                holders.Add(entry);
        }

        return new PathPlace(named, resolved)
        {
            Entry = DiskEntry.At(resolved, followLinks: true),
            Holders = holders,
        };
    }

    /// <summary>
    /// This path where it lies inside the folder or is the folder, as named, as it leads, or as the disk holds it (a bind
    /// mount, say); null when not.
    /// </summary>
    public string? IsWithin(PathPlace folder) =>
        Within(Named, folder.Named) ? Named
        : Within(Resolved, folder.Resolved) ? Resolved
        : Holders.Any(holder => holder.IsSameAs(folder.Entry)) ? Resolved
        : null;

    /// <summary>Whether either lies inside the other, or both are one, as named or as they lead.</summary>
    public bool Overlaps(PathPlace other) => IsWithin(other) is not null || other.IsWithin(this) is not null;

    private static bool Within(string path, string folder)
    {
        string prefix = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        return path == folder || path.StartsWith(prefix, StringComparison.Ordinal);
    }

    // A path whose links cannot be followed cannot be read or written through either, which the build then says.
    private static string ResolvedOr(string path)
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
}
