using System.Diagnostics.CodeAnalysis;
using Marchlands;
using static QuickKiln.ResItem;

namespace QuickKiln;

/// <summary>The table that says in which file each bundle of the current resource version lies.</summary>
public class ResVersionBase
{
    public readonly Dictionary<string, ResItemData> DataMap = [];

    /// <summary>Rebuilds the table from the local version file or, without one, from the package's.</summary>
    public bool ReadSync()
    {
        LogMgr.Instance.LogNative("ReadSync Init AssetBundle Config.");
        DataMap.Clear();

        var versionFile = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName);
        if (File.Exists(versionFile))
            return ReadLocal(versionFile);

        if (!BundleUpdate.ExistStreamingVersion)
        {
            Log.Error("[ReadSync]BundleUpdate.ExistStreamingVersion is not exist.");
            return false;
        }

        foreach (var info in BundleUpdate.StreamingAssetInfos.Values)
            Add(AssetBundleLocation.Streaming, info);
        return true;
    }

    public bool TryGetValue(string resName, [NotNullWhen(true)] out ResItemData? data)
    {
        if (!DataMap.TryGetValue(resName, out data))
            return false;

        if (string.IsNullOrEmpty(data.ResFullPath))
            data.ResFullPath = ResName2FullPath(resName, data.ResHash, data.Location);
        return true;
    }

    public virtual string ResName2FullPath(string resName, string resHash, AssetBundleLocation location) =>
        location == AssetBundleLocation.Local
            ? Path.Combine(BundleUtility.LocalAssetBundlePath, resHash)
            : BundleUtility.PackageAssetBundlePath + "/" + resHash;

    private bool ReadLocal(string versionFile)
    {
        try
        {
            // The update has held this file to the publisher's signature, but it is read again here, and the MD5s that it
            // gives are those that the downloaded bundles are held to.
            byte[] bytes = PatchFolder.Read(versionFile);
            if (!LocalSignatures.Vouch(bytes, out string? error))
            {
                Log.Error("[ReadSync]" + error);
                return false;
            }

            var downloaded = Directory.EnumerateFiles(BundleUtility.LocalAssetBundlePath)
                .Where(path => !PatchFolder.IsMovedAside(Path.GetFileName(path))).Select(BundleUtility.PatchFileKey).ToHashSet();
            foreach (var line in BundleUtility.SplitLines(bytes))
            {
                if (BundleUtility.ReadEntry(line) is not { } listed)
                    continue;

                // A packaged file keeps the listed name: the package may know the same bytes under another.
                if (downloaded.Contains(listed.MD5))
                    Add(AssetBundleLocation.Local, listed);
                else if (BundleUpdate.StreamingAssetMD5Infos.TryGetValue(listed.MD5, out var packaged))
                    Add(AssetBundleLocation.Streaming, listed with { Size = packaged.Size });
            }

            return true;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            Log.Error($"[ReadSync]The version file cannot be read: {failure.Message}");
            DataMap.Clear();
            return false;
        }
    }

    private void Add(AssetBundleLocation location, AssetInfo info) => DataMap.TryAdd(
        info.AssetBundleName,
        new ResItemData { Location = location, ResName = info.AssetBundleName, ResHash = info.MD5, ResSize = info.Size });
}
