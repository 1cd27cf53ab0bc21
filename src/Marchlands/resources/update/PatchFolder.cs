using System.Text;

namespace QuickKiln;

/// <summary>
/// The patch folder as the hot update changes it. Two rules let it survive a kill at any moment: the version file is replaced
/// in one step, and only after its bundles have been verified; and from the first change until then the folder is marked
/// unverified, so that a start which finds nothing to update still checks it.
/// </summary>
internal static class PatchFolder
{
    public static string VersionPath => PathOf(BundleUtility.VersionFileName);

    public static bool IsUnverified => File.Exists(UnverifiedMarkPath);

    // Beside the folder, not in it: the verification deletes strangers, and "version.staged" would count as "version".
    private static string UnverifiedMarkPath => BundleUtility.LocalAssetBundlePath + ".unverified";
    private static string StagedVersionPath => BundleUtility.LocalAssetBundlePath + ".staged";

    public static string PathOf(string fileName) => Path.Combine(BundleUtility.LocalAssetBundlePath, fileName);

    /// <summary>
    /// The regular files of the folder. Whatever else is there in a file's place (a pipe, a device, a link to one or to a
    /// folder, a link that leads nowhere), in the folder or where a file kept beside it belongs, is damage that no road may
    /// open: it is removed here, which every check passes. A device is never removed, and a folder where a file belongs
    /// holds what someone may want: both are moved aside instead, under a name beside them, and the file is fetched again.
    /// </summary>
    /// <exception cref="IOException">
    /// The folder cannot be listed or made (a link, a file or a device stands in its place or above it), or such an entry
    /// cannot be removed or moved.
    /// </exception>
    public static HashSet<string> FileNames()
    {
        string folder = DataFolder.EnsureFolder(BundleUtility.LocalAssetBundlePath);
        foreach (string beside in (ReadOnlySpan<string>)[UnverifiedMarkPath, StagedVersionPath, LocalSignatures.SignaturesPath])
            ClearIfInTheWay(new FileInfo(beside), isFilesName: true);

        HashSet<string> names = [];
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            if (!ClearIfInTheWay(entry, IsFilesName(entry.Name)) && entry is FileInfo)
                names.Add(entry.Name);
        }

        return names;
    }

    /// <summary>
    /// A file of the folder, or one kept beside it; only a regular file is read, and only as long as an answer that the
    /// client keeps may be, since each of them was one.
    /// </summary>
    /// <exception cref="IOException">It cannot be read, it is no regular file, or it is longer.</exception>
    public static byte[] Read(string path) =>
        PlainFile.ReadAllBytes(path, HttpSettings.BodyLimit > 0 ? HttpSettings.BodyLimit : long.MaxValue);

    /// <summary>Text as a text file is read: UTF-8 unless a byte-order mark names another encoding.</summary>
    public static string TextOf(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The length of a file of the folder that only the client can have written, so that a download may go on from it; null
    /// for a link, or a file that has another name too, since going on would write to wherever it leads, or to that other
    /// file; null too when nothing is there.
    /// </summary>
    public static long? OwnLength(string fileName) =>
        new FileInfo(PathOf(fileName)) is { Exists: true, LinkTarget: null } file && !PlainFile.MayHaveOtherNames(file.FullName)
            ? file.Length
            : null;

    /// <exception cref="IOException">A file cannot be deleted, or lies through a link.</exception>
    public static void Delete(IEnumerable<string> fileNames)
    {
        foreach (string name in fileNames)
            DataFolder.Delete(PathOf(name));
    }

    /// <summary>The bundle files that the version file of an update under way names: its downloads may have left them.</summary>
    public static IEnumerable<string> StagedBundleFiles() =>
        File.Exists(StagedVersionPath) && VersionFile.TryRead(Read(StagedVersionPath), out var staged, out _)
            ? staged.Table.Values.Select(info => info.MD5)
            : [];

    public static void MarkUnverified() => PlainFile.OpenWrite(UnverifiedMarkPath, FileMode.OpenOrCreate).Dispose();

    /// <summary>
    /// Has the next start verify and repair the folder: a power cut can damage a file after its check. Answers the failure.
    /// </summary>
    public static string? Distrust() => Try(MarkUnverified)?.Reason;

    /// <summary>
    /// Puts the coming version file safely on disk. Done before the downloads: behind them, waiting for the disk would stop
    /// the window until they were all written out too.
    /// </summary>
    public static void Stage(byte[] versionFile, byte[] signature)
    {
        AtomicFile.Write(StagedVersionPath, versionFile);
        LocalSignatures.Stage(signature);
    }

    /// <summary>Declares the folder sound, first making the staged version file the local one if asked.</summary>
    public static void MarkVerified(bool adoptStaged)
    {
        if (adoptStaged)
            File.Move(StagedVersionPath, VersionPath, overwrite: true);
        DataFolder.Delete(UnverifiedMarkPath);
    }

    /// <summary>Removes or moves aside what stands in a file's place; false when nothing had to go.</summary>
    private static bool ClearIfInTheWay(FileSystemInfo entry, bool isFilesName)
    {
        // What was moved aside once stays where it is: it is in no file's way.
        bool isAside = IsMovedAside(entry.Name);
        if (entry.LinkTarget is null && Directory.Exists(entry.FullName))
        {
            if (isAside || !isFilesName)
                return false;
            DataFolder.MoveAside(entry.FullName);
            return true;
        }

        if (!PlainFile.IsStrange(entry))
            return false;

        if (PlainFile.IsDevice(entry.FullName))
        {
            if (!isAside)
                DataFolder.MoveAside(entry.FullName);
            return true;
        }

        Log.Warn($"Removing {entry.FullName}, which is no regular file.");
        DataFolder.Delete(entry.FullName);
        return true;
    }

    /// <summary>
    /// Whether an entry's name is one that something got when it was moved out of a file's way: it is none of the client's
    /// files, though cut before its last '.' its name is that of one.
    /// </summary>
    public static bool IsMovedAside(string name) => name.Contains(DataFolder.AsideMark, StringComparison.Ordinal);

    /// <summary>Whether the client keeps a file of this name in the folder: a bundle, the version file or a mark.</summary>
    private static bool IsFilesName(string name) =>
        BundleUtility.IsMD5(name) || name is BundleUtility.VersionFileName or BundleUtility.InitResVersion
            or BundleUtility.TestMarkFile;

    /// <summary>Does some work on files and answers the storage's failure, or null.</summary>
    public static StorageFault? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            return StorageFault.Of(failure);
        }
    }
}
