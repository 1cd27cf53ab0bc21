using System.Globalization;
using System.Runtime.InteropServices;

namespace Marchlands.Content;

/// <summary>
/// Every path that a build writes, deletes or empties, listed and checked before the first byte goes out, and the one way in
/// which the builder writes or deletes. Its results (--out, the package, --publish and the cache) may be links, which
/// <see cref="BuildOptions.Check"/> holds to the sources and the key; below them it follows no link and empties no other
/// mount: a link on the way to a planned file fails the build, naming it, and one in a folder that it empties is deleted as a
/// link. The scratch files of the package lie in --out, where nothing ships, unless the package is on another disk; others
/// lie beside their files; what a killed build left of them is deleted.
/// </summary>
internal sealed partial class WritePlan
{
    private const string ScratchEnding = ".new";
    private const int AcrossDisks = 18;

    private readonly BuildOptions _options;
    private readonly (string Folder, string Name)[] _roots;
    private readonly HashSet<string> _writes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _deletes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> _emptied = new(StringComparer.Ordinal);
    private readonly string _package;
    private readonly string _output;
    private readonly Dictionary<string, BuildMark.Kinds> _kinds = new(StringComparer.Ordinal);
    private readonly List<(string Path, BuildMark.Kinds Kind)> _marks;
    private readonly string? _ignoreFile;

    // What the last check found to delete, by the folder that it lies in: the files of an emptied folder that are not kept,
    // and the scratch files that a killed build left beside the files that this one writes.
    private Dictionary<string, List<string>> _strays = [];
    private SigningKey? _checkedFor;
    private int _scratchFiles;

    public WritePlan(BuildOptions options)
    {
        _options = options;
        (string Path, string Name, BuildMark.Kinds Kind)[] roots =
        [
            (options.CacheFolder, "the builder's cache", BuildMark.Kinds.Cache),
            (options.PackageFolder, "the package folder", BuildMark.Kinds.Package),
            (options.PublishFolder, "--publish", BuildMark.Kinds.Publish), (options.Output, "--out", BuildMark.Kinds.Output),
        ];

        // The deepest first, so that a file is held to the result that it lies in (the package lies in --out by default).
        _roots = [.. roots.Select(root => (Full(root.Path), root.Name)).OrderByDescending(root => root.Item1.Length)];
        foreach (var (path, _, kind) in roots)
            _kinds.TryAdd(Full(path), kind);
        _package = Full(options.PackageFolder) + Path.DirectorySeparatorChar;
        Writes(LockPath);
        Empties(ScratchFolder, []);

        // --out bears the mark, and so does each result that lies outside it, where a link leads elsewhere say, or on a disk
        // of its own mounted in it; as does the scratch folder on a disk of its own.
        _output = PathPlace.Of(options.Output).Resolved;
        _marks = [(Path.Combine(Full(options.Output), BuildMark.FileName), BuildMark.Kinds.Output)];
        foreach (var (folder, _) in _roots)
        {
            string place = PathPlace.Of(folder).Resolved;
            if (!Lies(place, _output) || IsMountedBelow(place, _output))
                _marks.Add((Path.Combine(folder, BuildMark.FileName), _kinds[folder]));
        }

        if (IsMountedBelow(ScratchFolder, Full(options.Output)))
            _marks.Add((Path.Combine(ScratchFolder, BuildMark.FileName), BuildMark.Kinds.Scratch));

        // Version control is told to leave --out alone wherever nothing there tells it otherwise: a build killed before it
        // wrote the file left the folder marked without it.
        string ignoreFile = Path.Combine(Full(options.Output), BuildMark.IgnoreFileName);
        if (DiskEntry.At(ignoreFile).Kind == DiskEntry.Kinds.Missing)
            _ignoreFile = ignoreFile;
        foreach (var (path, _) in _marks)
            Writes(path);
        if (_ignoreFile is not null)
            Writes(_ignoreFile);
    }

    private string LockPath => Path.Combine(_options.Output, OutputLock.FileName);

    private string ScratchFolder => Full(_options.ScratchFolder);

    /// <summary>Plans a file that the build writes.</summary>
    public void Writes(string path) => _writes.Add(Full(path));

    /// <summary>Plans a file that the build deletes if it is there.</summary>
    public void Deletes(string path) => _deletes.Add(Full(path));

    /// <summary>Plans a folder of which the build deletes every file at any depth that is not kept.</summary>
    public void Empties(string folder, IEnumerable<string> kept) => _emptied[Full(folder)] = [.. kept.Select(Full)];

    /// <summary>
    /// Takes the output folder's turn, making the folder and its lock if they are not there yet, as a first build does once
    /// its plan is checked: another build may have written meanwhile, so the plan is checked again.
    /// </summary>
    /// <exception cref="BuildException">The plan no longer holds.</exception>
    public IDisposable TakeTurn()
    {
        Planned(_writes.Contains, LockPath);
        var turn = OutputLock.Take(_options.Output);
        try
        {
            if (_checkedFor is { } key)
                Check(key);
            return turn;
        }
        catch
        {
            turn.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Marks the folders of the results as a build's own, before the first file of the build goes in; version control is told
    /// to leave --out alone first, so that a kill leaves no marked folder that it would take.
    /// </summary>
    public void Mark()
    {
        if (_ignoreFile is not null)
            Write(_ignoreFile, BuildMark.IgnoreText);
        foreach (var (path, kind) in _marks)
            Write(path, BuildMark.TextOf(kind));
    }

    /// <summary>Saves a key that this build made.</summary>
    public void SaveKey(SigningKey key)
    {
        // Its scratch file is named as the others are, which the check held to what lies in the way.
        string path = Planned(_writes.Contains, _options.SigningKeyPath);
        key.Save(path, ScratchOf(path));
    }

    /// <summary>
    /// Writes a planned file, unless it holds the bytes already. The new file takes the old one's name, so that a hard link
    /// there is never written through.
    /// </summary>
    /// <param name="durable">
    /// Whether the file is served: then its bytes are on the disk before it takes its name, so that a power cut leaves the
    /// old file or the new one, never a part of one that clients would fetch (about half a second for a whole version). The
    /// package is served to no one, and the next build rewrites a torn file in it.
    /// </param>
    public void Write(string path, byte[] bytes, bool durable = false)
    {
        string full = Planned(_writes.Contains, path);
        var file = new FileInfo(full);
        if (file.Exists && file.Length == bytes.Length && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
            return;

        // Only on Linux is a scratch file's move seen to fail across disks, rather than turned into a copy.
        if (full.StartsWith(_package, StringComparison.Ordinal) && !durable && OperatingSystem.IsLinux())
        {
            string inOutput = Path.Combine(ScratchFolder, ScratchOf(Interlocked.Increment(ref _scratchFiles).ToString(
                CultureInfo.InvariantCulture)));
            if (WriteByScratch(inOutput, full, bytes, durable, IsMoved))
                return;
        }

        WriteByScratch(ScratchOf(full), full, bytes, durable, (from, to) =>
        {
            File.Move(from, to, overwrite: true);
            return true;
        });
    }

    /// <summary>Writes the bytes to a scratch file that then takes the path's name; false, and no scratch, when it cannot.</summary>
    private static bool WriteByScratch(string scratch, string path, byte[] bytes, bool durable, Func<string, string, bool> move)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(scratch)!);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(scratch);
            using (var stream = PlainFile.OpenWrite(scratch, FileMode.CreateNew))
            {
                stream.Write(bytes);
                if (durable)
                    stream.Flush(flushToDisk: true);
            }

            if (move(scratch, path))
                return true;
            File.Delete(scratch);
            return false;
        }
        catch
        {
            // A disk that filled up leaves no part of a file behind, where it could ship.
            TryDelete(scratch);
            throw;
        }
    }

    /// <summary>Whether the file took the other's name; false when they lie on different disks.</summary>
    /// <exception cref="IOException">It could not, for another reason.</exception>
    private static bool IsMoved(string from, string to)
    {
        if (rename(from, to) == 0)
            return true;
        int error = Marshal.GetLastPInvokeError();
        return error == AcrossDisks ? false : throw new IOException($"{to}: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    public void Delete(string path) => File.Delete(Planned(_deletes.Contains, path));

    /// <summary>Deletes what the check found in an emptied folder that is not kept; a link goes as a link.</summary>
    public void Empty(string folder) => DeleteStrays(Planned(_emptied.ContainsKey, folder));

    /// <summary>Deletes the scratch files that a killed build left.</summary>
    public void DeleteLeftovers()
    {
        foreach (var folder in _strays.Keys.Where(folder => !_emptied.ContainsKey(folder)).ToList())
            DeleteStrays(folder);
        Empty(ScratchFolder);
    }

    private void DeleteStrays(string folder)
    {
        if (_checkedFor is null)
            throw new InvalidOperationException("the plan is written before it is checked");
        foreach (var path in _strays.GetValueOrDefault(folder) ?? [])
            File.Delete(path);
        _strays.Remove(folder);
    }

    private static string Planned(Func<string, bool> isPlanned, string path)
    {
        string full = Full(path);
        return isPlanned(full)
            ? full
            : throw new InvalidOperationException($"{full}: the build writes here without having planned and checked it");
    }

    // Named by process, since builds into other output folders may share a publish folder.
    private static string ScratchOf(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}{ScratchEnding}";

    /// <summary>Whether a name is that of a scratch file of one of these names: the name, a process id, the ending.</summary>
    private static bool IsScratchOf(string name, IReadOnlySet<string> names) => ScratchStem(name) is { } stem && names.Contains(stem);

    /// <summary>The name whose scratch file this is, as the build names them; null for any other name.</summary>
    internal static string? ScratchStem(string name)
    {
        if (!name.EndsWith(ScratchEnding, StringComparison.Ordinal))
            return null;
        string stem = name[..^ScratchEnding.Length];
        int dot = stem.LastIndexOf('.');
        return dot > 0 && stem[(dot + 1)..] is { Length: > 0 } id && id.All(char.IsAsciiDigit) ? stem[..dot] : null;
    }

    internal static bool Lies(string path, string folder) =>
        path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    internal static string Full(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next build deletes what is left.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
