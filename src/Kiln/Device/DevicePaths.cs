namespace Kiln;

/// <summary>
/// The device's folders. All that can be written lie under the data folder, and are real folders (<see cref="DataFolder"/>).
/// </summary>
public static class DevicePaths
{
    /// <summary>What follows the package's path in the address of a file inside the package.</summary>
    public const string InsidePackage = "!assets/";

    /// <summary>The folder that stands for the root of the phone's file system.</summary>
    public static string Root => DataFolder.EnsureFolder(Path.Combine(DataFolder.Root, "device"));

    /// <summary>The app's own folder for files that outlive a run.</summary>
    /// <exception cref="UnsafePathException">Its place, or that of a folder above it, holds what may not be removed.</exception>
    public static string Persistent =>
        DataFolder.EnsureFolder(Path.Combine(Root, "storage", "emulated", "0", "Android", "data", Device.Facts.AppId, "files"));

    /// <summary>The installed package; a folder here.</summary>
    public static string Package => Path.TrimEndingDirectorySeparator(Path.GetFullPath(
        Engine.Current.Options.PackageFolder ?? throw new InvalidOperationException("The engine was given no package folder.")));

    /// <summary>The package's folder of files that are shipped as they are.</summary>
    public static string Streaming => Path.Combine(Package, "assets");

    /// <summary>
    /// The real path of a file given by a plain path, a "file://" or "jar:file://" address, or the package's path followed by
    /// "!assets/" or "!/assets/".
    /// </summary>
    public static string Resolve(string location)
    {
        foreach (string scheme in (ReadOnlySpan<string>)["jar:", "file://"])
        {
            if (location.StartsWith(scheme, StringComparison.Ordinal))
                location = location[scheme.Length..];
        }

        return location.Replace("!/assets/", "/assets/").Replace(InsidePackage, "/assets/");
    }
}
