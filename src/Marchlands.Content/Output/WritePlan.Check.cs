using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using QuickKiln;

namespace Marchlands.Content;

// Holds every planned path, where it leads, to the sources and the key, and looks for the key in all that ships or is served.
internal sealed partial class WritePlan
{
    // What access() is asked: whether the caller may write.
    private const int MayWrite = 2;

    // What such a thing gives is made when it is read, so the build cannot look at what a server would send.
    private const string NotLookedInto = "this is a pipe, a socket or a device, whose bytes are made only as they are read, so "
        + "whether it serves the signing key cannot be told; take it out";

    private readonly Dictionary<string, bool> _isFolder = new(StringComparer.Ordinal);
    private readonly ConcurrentBag<string> _faults = [];
    private readonly Dictionary<string, List<string>> _found = new(StringComparer.Ordinal);

    // The planned files that stand there already, which the build replaces or deletes.
    private readonly HashSet<string> _standing = new(StringComparer.Ordinal);
    private HashSet<(ulong, ulong)> _sourceFolders = [];
    private DiskEntry _keyFile;

    /// <summary>
    /// Fails the build, naming each fault, if a planned path cannot be written or deleted as planned, or leads into the
    /// sources; or if a file of the package or of the publish tree that this build does not write holds the key, or is it.
    /// Lists what the emptied folders hold that is not kept.
    /// </summary>
    /// <exception cref="BuildException">One of those.</exception>
    public void Check(SigningKey key)
    {
        _sourceFolders = SourceFolders(_options.Sources);
        _keyFile = DiskEntry.At(_options.SigningKeyPath, followLinks: true);
        _isFolder.Clear();
        _faults.Clear();
        _found.Clear();
        _standing.Clear();
        foreach (var path in _writes.Concat(_deletes).Order(StringComparer.Ordinal))
        {
            if (IsFolder(Path.GetDirectoryName(path)!))
                End(path, isWritten: _writes.Contains(path));
        }

        foreach (var (folder, kept) in _emptied.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (IsFolder(folder))
                Walk(folder, folder, kept);
        }

        // Beside the files written where the build empties nothing, scratch files that a killed build left.
        foreach (var written in _writes.GroupBy(path => Path.GetDirectoryName(path)!))
        {
            if (IsEmptied(written.Key) || !IsFolder(written.Key))
                continue;
            HashSet<string> names = [.. written.Select(path => Path.GetFileName(path))];
            foreach (var entry in new DirectoryInfo(written.Key).EnumerateFileSystemInfos("*" + ScratchEnding))
            {
                if (IsScratchOf(entry.Name, names) && DiskEntry.At(entry.FullName).Kind != DiskEntry.Kinds.Folder)
                    Stray(written.Key, entry.FullName);
            }
        }

        RefuseWhatNoBuildMade();
        ThrowIfAny();
        FindKeyIn([_options.PackageFolder, _options.PublishFolder], key);
        ThrowIfAny();
        _strays = new(_found, StringComparer.Ordinal);
        _checkedFor = key;
    }

    /// <summary>
    /// Fails the build where it would delete or replace what no build made, or where a result lies in another build's
    /// folder, by the rule of <see cref="Ownership"/>.
    /// </summary>
    private void RefuseWhatNoBuildMade()
    {
        var ownership = new Ownership(_roots.Select(root => (root.Folder, root.Name, _kinds[root.Folder])), _options, _writes);
        foreach (var fault in ownership.RefusalsOfPlaces()
            .Concat(ownership.Refusals(_found, _standing.Where(path => path != Full(LockPath)))))
            Fault(fault);
    }

    /// <summary>
    /// Whether a folder, or one between it and a folder that it lies in, is the top of a mount: the mark of the folder above
    /// covers no other disk shown below it.
    /// </summary>
    internal static bool IsMountedBelow(string folder, string top)
    {
        for (string? part = folder; part is not null && part != top; part = Path.GetDirectoryName(part))
        {
            if (DiskEntry.At(part).IsMountRoot)
                return true;
        }

        return false;
    }

    private bool IsEmptied(string folder) => _emptied.Keys.Any(emptied =>
        folder == emptied || folder.StartsWith(emptied + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    private (string Folder, string Name) RootOf(string path) => _roots.First(root =>
        path == root.Folder || path.StartsWith(root.Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    /// <summary>What every folder of the sources is on the disk, so that one mounted or linked elsewhere is known there.</summary>
    private static HashSet<(ulong, ulong)> SourceFolders(IEnumerable<string> sources)
    {
        var everything = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        HashSet<(ulong, ulong)> folders = [];
        foreach (var source in sources.Where(Directory.Exists))
        {
            foreach (var folder in Directory.EnumerateDirectories(source, "*", everything).Prepend(source))
            {
                if (DiskEntry.At(folder, followLinks: true) is { IsKnown: true } entry)
                    folders.Add((entry.Device, entry.Inode));
            }
        }

        return folders;
    }

    /// <summary>
    /// Whether a planned folder is there to hold files; when it is not, whether it can be made. A link or a file on the way
    /// is a fault, and so is a folder of the sources, which a mount or the result's own link may show there.
    /// </summary>
    private bool IsFolder(string folder)
    {
        if (_isFolder.TryGetValue(folder, out bool isFolder))
            return isFolder;

        var (root, name) = RootOf(folder);
        bool isRoot = folder == root;
        if (!isRoot && !IsFolder(Path.GetDirectoryName(folder)!))
            return _isFolder[folder] = false;

        // A result may be a link, which the options were held to.
        var entry = DiskEntry.At(folder, followLinks: isRoot);
        string? fault = entry.Kind switch
        {
            DiskEntry.Kinds.Link => $"{folder}: this is a link, and the build follows none below {name} to write; put a folder here",
            DiskEntry.Kinds.File or DiskEntry.Kinds.Other =>
                $"{folder}: this is in the way of a folder that the build makes there; move it",
            _ when entry.IsKnown && _sourceFolders.Contains((entry.Device, entry.Inode)) =>
                $"{folder}: this is a folder of the sources, mounted or linked here, where the build writes",
            _ when isRoot && WhyNotWritable(folder) is { } reason =>
                $"{folder}: the build cannot write here ({reason}); name a folder that it may write",
            _ => null,
        };
        if (fault is not null)
            Fault(fault);
        return _isFolder[folder] = entry.Kind == DiskEntry.Kinds.Folder && fault is null;
    }

    /// <summary>
    /// Why a result, or the folder that it would be made in, takes no writes (a disk mounted read-only, say), so that such a
    /// result fails the build before the others are marked; null where it may be written.
    /// </summary>
    private static string? WhyNotWritable(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        string? part = folder;
        while (part is not null && DiskEntry.At(part, followLinks: true).Kind == DiskEntry.Kinds.Missing)
            part = Path.GetDirectoryName(part);
        return part is null || access(part, MayWrite) == 0 ? null
            : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
    }

    /// <summary>Checks what lies where a planned file goes, and where its scratch file goes.</summary>
    private void End(string path, bool isWritten)
    {
        var name = RootOf(path).Name;
        var entry = DiskEntry.At(path);
        if (entry.Kind == DiskEntry.Kinds.Folder)
            Fault($"{path}: a folder is in the way of a file of the build; move it");
        else if (isWritten && entry.Kind == DiskEntry.Kinds.Link)
            Fault($"{path}: this is a link where the build writes a file, and it writes through none below {name}; remove it");
        else if (isWritten && entry.Kind == DiskEntry.Kinds.Other)
            Fault($"{path}: this is no regular file, where the build writes one; remove it");
        else if (entry.IsSameAs(_keyFile))
            Fault($"{path}: this is the signing key, where the build writes a file of its own; keep the key elsewhere");
        else if (entry.Kind != DiskEntry.Kinds.Missing)
            _standing.Add(path);
        if (isWritten && DiskEntry.At(ScratchOf(path)).Kind == DiskEntry.Kinds.Folder)
            Fault($"{ScratchOf(path)}: a folder is in the way of the build's scratch file; move it");
    }

    /// <summary>Lists what an emptied folder holds that is not kept, never going through a link or into another mount.</summary>
    private void Walk(string emptied, string folder, HashSet<string> kept)
    {
        foreach (var info in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            string path = info.FullName;
            var entry = DiskEntry.At(path);
            if (entry.Kind != DiskEntry.Kinds.Folder)
            {
                if (!kept.Contains(path) && !_writes.Contains(path))
                    Stray(emptied, path);
            }
            else if (entry.IsMountRoot || (entry.IsKnown && _sourceFolders.Contains((entry.Device, entry.Inode))))
            {
                Fault($"{path}: another folder is mounted here, in a folder that the build empties; take it away");
            }
            else
            {
                Walk(emptied, path, kept);
            }
        }
    }

    private void Stray(string folder, string path)
    {
        if (!_found.TryGetValue(folder, out var strays))
            _found[folder] = strays = [];
        strays.Add(path);
    }

    /// <summary>
    /// Looks at every file of these folders that the build neither writes nor deletes: the key's own file under another
    /// name (a hard link, or a link to it), a copy of the key in it, or a file that cannot be read, ships or is served as it
    /// is.
    /// </summary>
    private void FindKeyIn(IEnumerable<string> folders, SigningKey key)
    {
        var deleted = _found.Values.SelectMany(paths => paths).ToHashSet(StringComparer.Ordinal);
        var files = folders.Where(Directory.Exists).Distinct(StringComparer.Ordinal).SelectMany(FilesBelow).ToList();
        Parallel.ForEach(files, path =>
        {
            if (_writes.Contains(path) || _deletes.Contains(path) || deleted.Contains(path))
            {
                if (DiskEntry.At(path, followLinks: true).IsSameAs(_keyFile))
                    Fault(KeyCopies.FaultOf(path).Message);
            }
            else if (DiskEntry.At(path, followLinks: true) is var entry && entry.IsSameAs(_keyFile))
            {
                Fault(KeyCopies.FaultOf(path).Message);
            }
            else if (entry.Kind == DiskEntry.Kinds.Other)
            {
                Fault($"{path}: {NotLookedInto}");
            }
            else if (key.Copies.FaultIn(path, path) is { } fault)
            {
                Fault(fault.Message);
            }
        });
    }

    private void ThrowIfAny()
    {
        if (!_faults.IsEmpty)
            throw new BuildException([.. _faults.Distinct().Order(StringComparer.Ordinal)]);
    }

    private void Fault(string fault) => _faults.Add(fault);

    // Through links, as a content server or a packer goes; each folder once, however it is mounted or linked, so that a link
    // round in a circle ends. A folder that the build may not list fails it; what else it may not look at is handed on as a
    // file, whose search fails and names it: an entry that it may not look into, a pipe, a socket or a device.
    private IEnumerable<string> FilesBelow(string top)
    {
        HashSet<(ulong, ulong)> seen = [];
        Stack<string> folders = new([Path.GetFullPath(top)]);
        while (folders.TryPop(out var folder))
        {
            if (DiskEntry.At(folder, followLinks: true) is { IsKnown: true } self && !seen.Add((self.Device, self.Inode)))
                continue;
            if (EntriesOf(folder, out var error) is not { } entries)
            {
                // A folder that became a file meanwhile is read as one.
                if (DiskEntry.At(folder, followLinks: true).Kind == DiskEntry.Kinds.File)
                    yield return folder;
                else
                    Fault(KeyCopies.UnreadableFault(folder, error!).Message);
                continue;
            }

            foreach (var info in entries)
            {
                var entry = DiskEntry.At(info.FullName, followLinks: true);
                if (entry.Kind == DiskEntry.Kinds.Folder)
                    folders.Push(info.FullName);
                else if (entry.Kind is DiskEntry.Kinds.File or DiskEntry.Kinds.Missing or DiskEntry.Kinds.Other)
                    yield return info.FullName;
            }
        }
    }

    // A folder of the publish tree, which other builds share, may be taken away meanwhile; what is gone serves nothing.
    // Null for a folder that cannot be listed, with the reason.
    private static IEnumerable<FileSystemInfo>? EntriesOf(string folder, out Exception? error)
    {
        error = null;
        try
        {
            return [.. new DirectoryInfo(folder).EnumerateFileSystemInfos()];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception listing) when (listing is IOException or UnauthorizedAccessException)
        {
            error = listing;
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
