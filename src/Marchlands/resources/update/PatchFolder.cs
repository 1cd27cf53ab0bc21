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

    public static HashSet<string> FileNames() =>
        [.. Directory.CreateDirectory(BundleUtility.LocalAssetBundlePath).EnumerateFiles().Select(file => file.Name)];

    public static void Delete(IEnumerable<string> fileNames)
    {
        foreach (string name in fileNames)
            File.Delete(PathOf(name));
    }

    /// <summary>The bundle files that the version file of an update under way names: its downloads may have left them.</summary>
    public static IEnumerable<string> StagedBundleFiles() =>
        File.Exists(StagedVersionPath) && VersionFile.TryRead(File.ReadAllBytes(StagedVersionPath), out var staged, out _)
            ? staged.Table.Values.Select(info => info.MD5)
            : [];

    public static void MarkUnverified() => File.Open(UnverifiedMarkPath, FileMode.OpenOrCreate).Dispose();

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
        File.Delete(UnverifiedMarkPath);
    }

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
