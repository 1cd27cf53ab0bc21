using QuickKiln;

namespace Marchlands.Content;

/// <summary>
/// The versions that a publish folder holds whole, as a content server offers them: a device takes the newest, so a version is
/// built only above it.
/// </summary>
internal static class PublishedVersions
{
    /// <summary>
    /// The newest version whose version file and signature are both there, or null. One that a build is still writing has no
    /// version file yet, and a pipe or a device in its place has no length, so neither is offered before it can be fetched.
    /// </summary>
    public static string? NewestWhole(string publishFolder) => !Directory.Exists(publishFolder) ? null
        : new DirectoryInfo(publishFolder).EnumerateDirectories()
            .Select(folder => folder.Name)
            .Where(name => Version.TryParse(name, out _) && IsWhole(publishFolder, name))
            .OrderBy(Version.Parse).ThenBy(name => name, StringComparer.Ordinal)
            .LastOrDefault();

    /// <summary>Whether a device that holds the newest version would take this one: only when it is above.</summary>
    public static bool IsAbove(string version, string newest) => Version.Parse(version) > Version.Parse(newest);

    private static bool IsWhole(string publishFolder, string version) =>
        new[] { BundleUtility.VersionFileName, VersionSignature.FileName }.All(name =>
            new FileInfo(Path.Combine(OutputWriter.PublishedFolder(publishFolder, version), name)) is { Exists: true, Length: > 0 });
}
