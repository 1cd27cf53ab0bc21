using System.Security.Cryptography;
using System.Text;
using Kiln.Lua;

namespace Marchlands.Content;

/// <summary>
/// Tells whether a build is needed: it is not while the code, the source files and the results are as the last one left them.
/// </summary>
internal sealed class BuildStamp(BuildOptions options, SourceTree sources)
{
    /// <summary>Changes with the code of the builder and of the loaders that it lints with.</summary>
    public static readonly string CodeVersion = string.Concat(
        from type in new[] { typeof(BuildStamp), typeof(Bundle), typeof(LuaState), typeof(ResFunc) }
        select type.Module.ModuleVersionId);

    private readonly string _path = Path.Combine(options.Output, "stamp");

    // Taken before the build, so that a file edited meanwhile makes the next build run.
    private readonly string _inputs = Digest(
        [CodeVersion, .. sources.All.Select(file => file.Path)], sources.All.Select(file => file.Info));

    /// <summary>A digest of some texts and of the places, sizes and times of some files.</summary>
    public static string Digest(IEnumerable<string> texts, IEnumerable<FileInfo> files)
    {
        var lines = texts.Concat(files.Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));
    }

    /// <summary>The version that was built last, if that build still stands.</summary>
    public string? UpToDateVersion() =>
        File.Exists(_path) && File.ReadAllLines(_path) is [var version, var state] && state == StateOf(version) ? version : null;

    public void Save(string version) => File.WriteAllLines(_path, [version, StateOf(version)]);

    private string StateOf(string version)
    {
        var results = new[] { options.PackageFolder, OutputWriter.PublishedFolder(options, version) }
            .Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            .OrderBy(file => file.FullName, StringComparer.Ordinal);
        return Digest([_inputs], results);
    }
}
