namespace Marchlands.Content;

/// <summary>The source folders laid over one another. Hidden files and editors' backups are not seen.</summary>
public sealed class SourceTree
{
    private readonly Dictionary<string, SourceFile> _files = new(StringComparer.Ordinal);

    internal SourceTree(IEnumerable<string> folders)
    {
        var everything = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false };
        foreach (var folder in folders.Select(path => new DirectoryInfo(path)))
        {
            foreach (var info in folder.EnumerateFiles("*", everything).Where(info => !info.Name.EndsWith('~')))
            {
                var path = Path.GetRelativePath(folder.FullName, info.FullName).Replace(Path.DirectorySeparatorChar, '/');
                _files[path] = new SourceFile(path, info);
            }
        }

        All = [.. _files.Values.OrderBy(file => file.Path, StringComparer.Ordinal)];
    }

    /// <summary>Every file, private ones too, in ordinal order of path.</summary>
    public IReadOnlyList<SourceFile> All { get; }

    public SourceFile? Find(string path) => _files.GetValueOrDefault(path);

    /// <summary>The files at any depth below a folder, in ordinal order.</summary>
    public IEnumerable<SourceFile> Under(string folder) => All.Where(file => file.IsIn(folder));
}
