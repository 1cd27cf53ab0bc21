using Marchlands;

namespace QuickKiln;

// The versions that the start-up check, the hot update and the bundle manager share. They last for the whole run.
public static partial class BundleUpdate
{
    /// <summary>The app version from the start-up configuration.</summary>
    public static string? localAppVer;

    /// <summary>The resource version in use on this device.</summary>
    public static string? localResVer;

    /// <summary>The resource version named by the server information.</summary>
    public static string? serverResVer;

    /// <summary>Whether the version file inside the package has been read.</summary>
    public static bool ExistStreamingVersion;

    public static string StreamingVersionID = "";

    /// <summary>The package's bundles by name.</summary>
    public static Dictionary<string, AssetInfo> StreamingAssetInfos = [];

    /// <summary>The package's bundles by MD5; of two with one MD5, the first.</summary>
    public static Dictionary<string, AssetInfo> StreamingAssetMD5Infos = [];
}
