using System.IO.Enumeration;
using System.Security.Cryptography;
using System.Text;
using Kiln.Lua;

namespace Marchlands.Content;

/// <summary>
/// Tells whether a build is needed: it is not while the code, the source files and the results are as the last one left them.
/// </summary>
internal sealed class BuildStamp(BuildOptions options, SourceTree sources, string signer)
{
    /// <summary>Changes with the code of the builder and of the loaders that it lints with.</summary>
    public static readonly string CodeVersion = string.Concat(
        from type in new[] { typeof(BuildStamp), typeof(Bundle), typeof(LuaState), typeof(ResFunc) }
        select type.Module.ModuleVersionId);

    public const string FileName = "stamp";

    // A version and a digest, each on a line of its own.
    private const int MostStampBytes = 1024;

    /// <summary>Where the stamp is kept.</summary>
    public string FilePath { get; } = Path.Combine(options.Output, FileName);

    // Taken before the build, so that a file edited meanwhile makes the next build run.
    private readonly string _inputs = Digest([CodeVersion, signer], ReadAll(sources.All));

    /// <summary>
    /// A digest of some texts and of the paths and bytes of some source files, so that an edit which keeps a file's size and
    /// time still counts.
    /// </summary>
    public static string Digest(IEnumerable<string> texts, IEnumerable<SourceFile> files) =>
        Hash(texts.Concat(files.Select(file => $"{file.Path} {file.ContentDigest}")));

    private static string Hash(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));

    // The files are read side by side, which is most of the time an up-to-date build takes.
    private static IReadOnlyList<SourceFile> ReadAll(IReadOnlyList<SourceFile> files)
    {
        Parallel.ForEach(files, file => _ = file.ContentDigest);
        return files;
    }

    /// <summary>The version that was built last, if that build still stands.</summary>
    /// <remarks>
    /// Only a file of its own is read: a pipe there would never end, nor a link to a device. The build's plan then names it.
    /// </remarks>
    public string? UpToDateVersion() =>
        DiskEntry.At(FilePath).Kind == DiskEntry.Kinds.File && File.ReadAllLines(FilePath) is [var version, var state]
        && state == StateOf() ? version : null;

    /// <summary>Whether a file is a stamp that a build wrote: a version, then a digest.</summary>
    public static bool IsStampAt(string path) =>
        DiskEntry.At(path).Kind == DiskEntry.Kinds.File && new FileInfo(path).Length <= MostStampBytes
        && File.ReadAllLines(path) is [{ Length: > 0 }, var state]
        && state.Length == SHA256.HashSizeInBytes * 2 && state.All(char.IsAsciiHexDigitLower);

    public void Save(WritePlan writes, string version) =>
        writes.Write(FilePath, Encoding.UTF8.GetBytes($"{version}\n{StateOf()}\n"));

    private string StateOf()
    {
        // The results are the builder's own, so their places, sizes and times are enough to see that they were touched. All of
        // the publish folder counts, since all that it serves is looked at for the key.
        var results = new[] { options.PackageFolder, options.PublishFolder }
            .Where(Directory.Exists)
            .SelectMany(EntriesBelow)
            .Order(StringComparer.Ordinal);
        return Hash([_inputs, .. results]);
    }

    /// <summary>
    /// The place, size and time of every file below a folder, and of every link, which is not followed: one could lead round
    /// in a circle or across the disk.
    /// </summary>
    private static FileSystemEnumerable<string> EntriesBelow(string folder) =>
        new(folder, (ref entry) => $"{entry.ToFullPath()} {entry.Length} {entry.LastWriteTimeUtc.UtcTicks}",
            new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory || IsLink(entry),
            ShouldRecursePredicate = (ref entry) => !IsLink(entry),
        };

    private static bool IsLink(in FileSystemEntry entry) => (entry.Attributes & FileAttributes.ReparsePoint) != 0;
}
