namespace QuickKiln;

/// <summary>One entry of a version file. <paramref name="MD5"/> is also the name of the bundle's file.</summary>
public readonly record struct AssetInfo(string AssetBundleName, string MD5, int Size);
