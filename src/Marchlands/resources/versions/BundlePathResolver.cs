namespace QuickKiln;

/// <summary>Forms the paths of files inside the package. The one made last is <see cref="instance"/>.</summary>
public class BundlePathResolver
{
    public static BundlePathResolver? instance;

    public BundlePathResolver() => instance = this;

    public virtual string BundleSaveDirName => "_bundleTemp";

    public virtual string GetBundleSourceFile(string path, bool forWWW) => forWWW
        ? $"jar:file://{DevicePaths.Package}!/assets/{BundleSaveDirName}/{path}"
        : $"{DevicePaths.Package}!assets/{BundleSaveDirName}/{path}";
}
