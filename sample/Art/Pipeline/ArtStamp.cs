using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Sample.Art;

/// <summary>
/// Tells whether a drawn folder still stands as the last build left it: made by the same code, with every file that it put
/// there present at the size and time that it had then. This is all a start needs to read, instead of every byte.
/// </summary>
internal sealed class ArtStamp(string folder, string codeVersion)
{
    private readonly string _ledger = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + ".files";
    private readonly string _path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + ".stamp";

    public string Folder => folder;

    /// <summary>The list of the files that the build put in the folder, one relative name a line.</summary>
    public string Ledger => _ledger;

    /// <summary>Changes with the art code, the geography that it draws, and the libraries that both are built against.</summary>
    public static string VersionOf(Assembly assembly) => string.Join(
        ' ',
        new[] { assembly.GetName() }.Concat(assembly.GetReferencedAssemblies())
            .Select(name => Assembly.Load(name).ManifestModule.ModuleVersionId.ToString("N")));

    public bool IsCurrent() => File.Exists(_path) && File.ReadAllText(_path) == State();

    /// <summary>Forgets the last build, before the folder is changed.</summary>
    public void Clear() => File.Delete(_path);

    public void Save() => File.WriteAllText(_path, State());

    private string State()
    {
        var lines = new List<string> { codeVersion, Describe(new FileInfo(_ledger), _ledger) };
        if (File.Exists(_ledger))
        {
            lines.AddRange(File.ReadAllLines(_ledger).Select(name => Describe(new FileInfo(Path.Combine(folder, name)), name)));
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));
    }

    // A removed file reads as absent, whatever its name.
    private static string Describe(FileInfo file, string name) =>
        file.Exists ? $"{name} {file.Length} {file.LastWriteTimeUtc.Ticks}" : $"{name} -";
}
