using System.Globalization;

namespace Kiln;

internal sealed partial class PreferenceStore
{
    private const string CopyMark = ".damaged";

    // Each damage keeps its own copy for the player; the oldest give way, so that damage at every start fills no disk.
    private const int MostCopies = 5;

    /// <summary>Keeps a copy of the damaged file as it was read; false, with a warning, where none could be kept.</summary>
    private static bool KeepCopy(string path, byte[] bytes)
    {
        try
        {
            string copy = NextCopyPath(path);
            // Written anew from what was read, never through a link that stands at the copy's path.
            AtomicFile.Write(copy, bytes, modeOf: path);
            Log.Warn($"The preferences as they were are kept as '{copy}'.");
            RemoveTheOldestCopies(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The preferences as they were could not be kept: {error.Message}");
            return false;
        }
    }

    /// <summary>Moves aside a file that is no preferences at all, or cannot be read, so that defaults start afresh.</summary>
    private static void SetAside(string path, string reason)
    {
        try
        {
            string copy = NextCopyPath(path);
            // A folder or a device there is moved aside rather than replaced.
            DataFolder.MakeWayFor(copy);
            File.Move(path, copy);
            Log.Warn($"The preferences could not be read and are set aside as '{copy}': {reason}");
            RemoveTheOldestCopies(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The preferences could not be read ({reason}), nor set aside: {error.Message}");
        }
    }

    /// <summary>A name after every copy kept so far.</summary>
    private static string NextCopyPath(string path)
    {
        SortedList<int, string> kept = CopiesOf(path);
        int next = kept.Count == 0 ? 1 : kept.Keys[^1] + 1;
        return next == 1 ? path + CopyMark : string.Create(CultureInfo.InvariantCulture, $"{path}{CopyMark}.{next}");
    }

    /// <summary>
    /// Removes the oldest copies beyond as many as are kept, once the new one is there: a copy that cannot be kept, as on a
    /// full disk, costs no earlier one.
    /// </summary>
    private static void RemoveTheOldestCopies(string path)
    {
        try
        {
            for (SortedList<int, string> kept = CopiesOf(path); kept.Count > MostCopies; kept.RemoveAt(0))
                DataFolder.DeleteEntry(kept.Values[0]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"An older copy of the preferences could not be removed: {error.Message}");
        }
    }

    /// <summary>The copies kept so far, by number, the oldest first; only files count, never what a link leads to.</summary>
    private static SortedList<int, string> CopiesOf(string path)
    {
        string first = Path.GetFileName(path) + CopyMark;
        var kept = new SortedList<int, string>();
        foreach (string file in Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(path)!, first + "*"))
        {
            if (CopyNumber(Path.GetFileName(file), first) is { } number && PlainFile.EntryKindOf(file) == FileKind.Regular)
                kept[number] = file;
        }

        return kept;
    }

    // The first copy has the plain name, as older builds kept their one copy; the next are numbered from 2.
    private static int? CopyNumber(string name, string first)
    {
        if (name == first)
            return 1;
        return name.StartsWith(first + ".", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(first.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            && number >= 2
                ? number
                : null;
    }
}
