namespace Kiln;

/// <summary>The assets and scenes built into the package, which are there before any bundle is. Paths have no ending.</summary>
public static class ResourceFolder
{
    /// <summary>The file at the package's root that holds them.</summary>
    public const string FileName = "resources.bundle";

    private static Bundle? Content => Engine.Service<BundleRegistry>().Resources;

    /// <summary>Makes the built-in scenes loadable by name. False when the package has no readable resource folder.</summary>
    public static bool Open() => Content is not null;

    /// <summary>The asset at a path, of a kind or of any; null when there is none.</summary>
    public static Asset? Load(string path, Type? kind = null) => Content?.LoadByPath(path.Replace('\\', '/'), kind);

    public static T? Load<T>(string path)
        where T : Asset => (T?)Load(path, typeof(T));

    public static AssetRequest LoadAsync(string path, Type? kind = null) =>
        new(() => Load(path, kind) is { } asset ? [asset] : []);
}
