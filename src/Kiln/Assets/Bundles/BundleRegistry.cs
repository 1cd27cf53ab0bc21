namespace Kiln;

/// <summary>The bundles that are open in this engine.</summary>
internal sealed class BundleRegistry : EngineService
{
    public List<Bundle> Open { get; } = [];

    /// <summary>The package's resource folder, opened on first use.</summary>
    public Bundle? Resources => field ??= Bundle.Open(Path.Combine(DevicePaths.Package, ResourceFolder.FileName));
}
