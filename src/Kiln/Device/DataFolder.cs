namespace Kiln;

/// <summary>
/// The data folder: the one root of all that the game writes, resolved once. A link at the root or above it is the player's
/// choice (a folder moved to another disk) and is followed. Below it every folder is a real one, and every delete of the game
/// passes here: nothing is deleted through a link, outside the root, nor is a device or a folder ever removed.
/// </summary>
public static class DataFolder
{
    /// <summary>What the name of a folder or a device moved out of a file's way ends with, before its number.</summary>
    public const string AsideMark = ".aside";

    private const int MostAsideNames = 100;

    // Kept for the engine whose options it was resolved from; writers on workers (a content build) read it too.
    private static Resolved? s_resolved;

    /// <summary>The data folder's full path, resolved once for the running engine.</summary>
    public static string Root
    {
        get
        {
            EngineOptions options = Engine.Current.Options;
            Resolved? resolved = s_resolved;
            if (resolved?.Options != options)
            {
                string given = options.DataFolder ?? throw new InvalidOperationException("The engine was given no data folder.");
                s_resolved = resolved = new Resolved(options, Path.TrimEndingDirectorySeparator(Path.GetFullPath(given)));
            }

            return resolved.Root;
        }
    }

    /// <summary>Whether the path lies below the data folder of a running engine.</summary>
    public static bool Holds(string path) =>
        Engine.IsRunning && Engine.Current.Options.DataFolder is not null && IsBelow(Path.GetFullPath(path), Root);

    /// <summary>
    /// Makes a real folder at a path below the data folder, and every folder above it up to the root. A pipe or a socket in
    /// a folder's place is removed, since that loses nothing; anything else there (a file, a device, a link) is refused.
    /// </summary>
    /// <returns>The folder's full path.</returns>
    /// <exception cref="UnsafePathException">The path lies outside, or a folder's place holds what may not be removed.</exception>
    public static string EnsureFolder(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)), root = Root;
        if (full != root && !IsBelow(full, root))
            throw new UnsafePathException($"The folder {full} lies outside the data folder {root}.");

        // The root itself is followed wherever it leads, as the player set it.
        Directory.CreateDirectory(root);
        foreach (string at in FoldersDownTo(full))
        {
            switch (PlainFile.EntryKindOf(at))
            {
                case FileKind.Folder:
                    break;
                case FileKind.Missing:
                    Directory.CreateDirectory(at);
                    break;
                case FileKind.Pipe:
                    Log.Warn($"Removing {at}, a pipe where a folder belongs.");
                    File.Delete(at);
                    Directory.CreateDirectory(at);
                    break;
                case var kind:
                    throw new UnsafePathException($"Where the folder {at} belongs stands {Describe(kind)}, which is not used.");
            }
        }

        return full;
    }

    /// <summary>
    /// Deletes a file, a pipe or a link (the link itself) below the data folder; nothing when nothing is there.
    /// </summary>
    /// <exception cref="UnsafePathException">
    /// It lies outside the data folder or through a link below it, or it is a device or a folder.
    /// </exception>
    public static void Delete(string path)
    {
        string full = Path.GetFullPath(path);
        if (!IsBelow(full, Root))
            throw new UnsafePathException($"{full} lies outside the data folder, and is not deleted.");
        if (IsThroughRealFolders(Path.GetDirectoryName(full)!))
            DeleteEntry(full, PlainFile.EntryKindOf(full));
    }

    /// <summary>
    /// Moves a folder or a device that stands where a file belongs to the first free name beside it that ends with
    /// <see cref="AsideMark"/>, keeping what it holds.
    /// </summary>
    /// <returns>The name that it now has.</returns>
    /// <exception cref="UnsafePathException">It lies outside the data folder or through a link below it.</exception>
    public static string MoveAside(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (!IsBelow(full, Root) || !IsThroughRealFolders(Path.GetDirectoryName(full)!))
            throw new UnsafePathException($"{full} lies outside the data folder, and is not moved.");

        for (int number = 1; number <= MostAsideNames; number++)
        {
            string aside = full + AsideMark + (number == 1 ? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (PlainFile.EntryKindOf(aside) != FileKind.Missing)
                continue;

            Log.Warn($"Moving {full}, which stands where a file belongs, aside to {aside}.");
            if (PlainFile.EntryKindOf(full) == FileKind.Folder)
                Directory.Move(full, aside);
            else
                File.Move(full, aside);
            return aside;
        }

        throw new IOException($"{full} is in a file's way, and every name beside it for moving it aside is taken.");
    }

    /// <summary>
    /// Clears the path for a file that a writer makes or puts in place there. Below the data folder a folder or a device there
    /// is moved aside, since it may hold what someone wants and would otherwise stop every write; anything else goes as
    /// <see cref="DeleteEntry(string)"/> has it.
    /// </summary>
    internal static void MakeWayFor(string path)
    {
        if (!MoveAsideIfInTheWay(path))
            DeleteEntry(path);
    }

    /// <summary>Moves a folder or a device below the data folder out of a file's way; false when none stands there.</summary>
    internal static bool MoveAsideIfInTheWay(string path)
    {
        if (!Holds(path) || PlainFile.EntryKindOf(path) is not (FileKind.Folder or FileKind.Device))
            return false;
        MoveAside(path);
        return true;
    }

    /// <summary>
    /// The delete of a file that a writer replaces. Below the data folder it is <see cref="Delete"/>; elsewhere (a tree that a
    /// tool writes) only the entry itself is judged: a link is removed, a device or a folder is not.
    /// </summary>
    internal static void DeleteEntry(string path)
    {
        if (Holds(path))
            Delete(path);
        else
            DeleteEntry(path, PlainFile.EntryKindOf(path));
    }

    private static void DeleteEntry(string full, FileKind kind)
    {
        switch (kind)
        {
            case FileKind.Missing:
                return;
            case FileKind.Regular or FileKind.Pipe or FileKind.Link:
                File.Delete(full);
                return;
            default:
                throw new UnsafePathException($"{full} is {Describe(kind)}, and is not deleted.");
        }
    }

    /// <summary>Whether every folder from the root down to this one is a real folder; false when one is missing.</summary>
    private static bool IsThroughRealFolders(string folder)
    {
        foreach (string at in FoldersDownTo(folder))
        {
            switch (PlainFile.EntryKindOf(at))
            {
                case FileKind.Folder:
                    break;
                case FileKind.Missing:
                    return false;
                case var kind:
                    throw new UnsafePathException($"The way to {folder} passes {at}, which is {Describe(kind)}, no folder.");
            }
        }

        return true;
    }

    // Each folder below the root on the way to a folder at or below it, from the top down.
    private static IEnumerable<string> FoldersDownTo(string folder)
    {
        string at = Root;
        foreach (string part in folder[at.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            at = Path.Join(at, part);
            yield return at;
        }
    }

    private static bool IsBelow(string full, string root) =>
        full.Length > root.Length + 1 && full.StartsWith(root, StringComparison.Ordinal)
        && full[root.Length] == Path.DirectorySeparatorChar;

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a pipe",
        FileKind.Device => "a device",
        FileKind.Link => "a link",
        _ => "nothing",
    };

    private sealed record Resolved(EngineOptions Options, string Root);
}
