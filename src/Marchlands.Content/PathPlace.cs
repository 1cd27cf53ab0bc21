namespace Marchlands.Content;

/// <summary>
/// A path made absolute as the file calls take it, and where it leads once its links are followed, which is where they
/// read and write.
/// </summary>
internal sealed record PathPlace(string Named, string Resolved)
{
    /// <exception cref="ArgumentException">The path is not one.</exception>
    public static PathPlace Of(string path)
    {
        string named = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        return new PathPlace(named, ResolvedOr(named));
    }

    /// <summary>This path where it lies inside the folder or is the folder, as named or as it leads; null when not.</summary>
    public string? IsWithin(PathPlace folder) =>
        Within(Named, folder.Named) ? Named : Within(Resolved, folder.Resolved) ? Resolved : null;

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
