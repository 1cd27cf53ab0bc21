namespace Marchlands.Content;

/// <summary>The source folders laid over one another. Hidden files and editors' backups are not seen.</summary>
public sealed class SourceTree
{
    private readonly Dictionary<string, SourceFile> _files = new(StringComparer.Ordinal);
    private readonly string[] _folders;

    internal SourceTree(IEnumerable<string> folders)
    {
        _folders = [.. folders];
        var everything = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false };
        foreach (var (layer, folder) in _folders.Select((path, layer) => (layer, new DirectoryInfo(path))))
        {
            foreach (var info in folder.EnumerateFiles("*", everything).Where(info => !info.Name.EndsWith('~')))
            {
                var path = Path.GetRelativePath(folder.FullName, info.FullName).Replace(Path.DirectorySeparatorChar, '/');
                _files[path] = new SourceFile(path, info, layer);
            }
        }

        All = [.. _files.Values.OrderBy(file => file.Path, StringComparer.Ordinal)];
    }

    /// <summary>Every file, private ones too, in ordinal order of path.</summary>
    public IReadOnlyList<SourceFile> All { get; }

    /// <summary>
    /// Fails the build on a pipe, a socket or a device among the files, before any is read: a folder that holds them, the
    /// system's own say, may also hold files that read for hours.
    /// </summary>
    /// <exception cref="BuildException">Naming each.</exception>
    internal void RefuseWhatIsNoPlainFile()
    {
        var faults = new FaultList(this);
        foreach (var file in All.Where(file => DiskEntry.At(file.Info.FullName, followLinks: true).Kind == DiskEntry.Kinds.Other))
            faults.Add(new ContentException(file.Path, null, KeyCopies.NotPlain));
        faults.ThrowIfAny();
    }

    public SourceFile? Find(string path) => _files.GetValueOrDefault(path);

    /// <summary>The folder, as it was given, that the file comes from when that is not the last folder; otherwise null.</summary>
    internal string? FolderBeneathTheLast(string path) =>
        Find(path) is { } file && file.Layer < _folders.Length - 1 ? _folders[file.Layer] : null;

    /// <summary>The files at any depth below a folder, in ordinal order.</summary>
    public IEnumerable<SourceFile> Under(string folder) => All.Where(file => file.IsIn(folder));
}
