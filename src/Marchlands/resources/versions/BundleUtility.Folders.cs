namespace QuickKiln;

// Finds the folders that the client may write to.
public static partial class BundleUtility
{
    private const string PatchFolder = "/Patches";

    private static List<string>? _persistentDataPaths;

    /// <summary>The patch folder, where the hot update keeps what it downloads.</summary>
    public static string LocalAssetBundlePath => persistentDataPath + PatchFolder;

    /// <summary>The bundles that ship inside the package.</summary>
    public static string PackageAssetBundlePath => DevicePaths.Package + "!assets" + PatchFolder;

    /// <summary>The writable folders, best first; found on first use and kept for the run.</summary>
    public static IReadOnlyList<string> persistentDataPaths => _persistentDataPaths ??= FindPersistentDataPaths();

    public static string? persistentDataPath => persistentDataPaths.Count > 0 ? persistentDataPaths[0] : null;

    public static bool IsDirectoryWritable(string path)
    {
        try
        {
            if (!Directory.Exists(path))
                return false;

            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// The folder of these parts under the device's root, made if its parent exists; null unless it is writable.
    /// </summary>
    public static string? GetPersistentDataPath(params string[] components)
    {
        try
        {
            // The device's root is a folder of ours, so a probe never creates anything at the real file system's root.
            var path = Path.Join([DevicePaths.Root, .. components]);
            if (!Directory.Exists(Path.GetDirectoryName(path)))
                return null;

            EnsureDirectory(path);
            if (IsDirectoryWritable(path))
                return path;

            Log.Warn("persistent data path not writable: " + path);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Exception(failure);
        }

        return null;
    }

    /// <summary>The file in the first writable folder that holds it, or null.</summary>
    public static string? GetPersistentFile(string relativePath) =>
        persistentDataPaths.Select(folder => Path.Join(folder, relativePath)).FirstOrDefault(File.Exists);

    public static bool FileExists(string relativePath) => GetPersistentFile(relativePath) is not null;

    /// <summary>Writes a file where it already lies, or else into the first folder that takes it.</summary>
    public static bool SaveData(string relativePath, byte[] bytes)
    {
        if (GetPersistentFile(relativePath) is { } existing && TryWrite(existing, bytes))
            return true;

        if (persistentDataPaths.Any(folder => TryWrite(Path.Join(folder, relativePath), bytes)))
            return true;

        Log.Warn("couldn't save data to any persistent data path");
        return false;
    }

    private static List<string> FindPersistentDataPaths()
    {
        var app = Device.Facts.AppId;
        var inside = GetPersistentDataPath("storage", "emulated", "0", "Android", "data", app, "files")
            ?? GetPersistentDataPath("data", "data", app, "files");
        var card = GetPersistentDataPath("storage", "sdcard0")
            ?? GetPersistentDataPath("storage", "sdcard1")
            ?? GetPersistentDataPath("mnt", "sdcard");
        string?[] found = [inside, card, DevicePaths.Persistent];
        return [.. found.OfType<string>().Where(path => path.Length > 0).Distinct()];
    }

    private static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            EnsureDirectory(Path.GetDirectoryName(path)!);
            // A file of its own, never through a link or a device that stands at the name.
            AtomicFile.Write(path, bytes, ScratchOf(path));
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warn("couldn't save data to: " + path);
            // What a failed write leaves is its scratch file: the file at the name is as it was.
            DeletePartialFile(ScratchOf(path));
            return false;
        }
    }

    private static string ScratchOf(string path) => path + ".new";

    private static void DeletePartialFile(string path)
    {
        try
        {
            DataFolder.Delete(path);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // A folder that refused the write usually refuses this too, and the failure is already logged.
        }
    }

    // Through real folders only: a link, a file or a device in a folder's place fails, and a pipe there gives way.
    private static void EnsureDirectory(string path)
    {
        if (!Directory.Exists(path))
            Log.Info("creating directory: " + path);
        DataFolder.EnsureFolder(path);
    }

    private static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or ArgumentException;
}
