using QuickKiln;

namespace Marchlands;

// Checks the patch folder against a version file, and downloads what is missing or damaged again.
public sealed partial class UpdateMgr
{
    private const int MostRepairPasses = 3;
    private const int EntriesPerFrame = 6;

    private readonly Dictionary<string, AssetInfo> errorAssetBundleInfos = [];
    private int retryCnt;
    private bool _checkLocalAssets = true;

    /// <summary>Ends with the folder verified or with <see cref="hasError"/> set and a box open.</summary>
    /// <param name="server">The version to check against and, when all is well, to adopt; null for the local one.</param>
    private IEnumerator<Wait> CheckAndRepair(VersionFile? server)
    {
        if (FailsOnFiles(PatchFolder.MarkUnverified))
            yield break;

        while (true)
        {
            yield return Wait.For(Verify(server, checkMD5: true, ShowVerified));
            if (FailsOnError())
                yield break;

            if (_checkLocalAssets)
            {
                FailsOnFiles(() => PatchFolder.MarkVerified(adoptStaged: server is not null));
                yield break;
            }

            if (retryCnt >= MostRepairPasses || hasError)
            {
                ShowFailure(TextOf(LangStr.ResUpdateFail), TextOf(LangStr.ErrorRetry));
                yield break;
            }

            mCallback.OnMessage(Format(TextOf(LangStr.StartRepair), errorAssetBundleInfos.Count), true);
            retryCnt++;
            yield return Wait.For(DownloadAgain(errorAssetBundleInfos));
            if (hasError)
                yield break;
        }
    }

    private void ShowVerified(int count, int entries)
    {
        mCallback.OnMessage($"{TextOf(LangStr.CheckRes)}:{count}/{entries}", false);
        mCallback.OnProgress(count / (float)entries);
    }

    /// <summary>
    /// Sets <see cref="_checkLocalAssets"/>, or <see cref="_storageFault"/> when the folder cannot be read or tidied.
    /// </summary>
    private IEnumerator<Wait> Verify(VersionFile? version, bool checkMD5, Action<int, int>? progress)
    {
        errorAssetBundleInfos.Clear();
        _checkLocalAssets = true;

        // Listed first: that removes a pipe or a device where the version file belongs, which would otherwise be read.
        HashSet<string> files = [];
        if ((_storageFault ??= PatchFolder.Try(() => files = PatchFolder.FileNames())) is not null)
            yield break;

        if (version is null && !File.Exists(PatchFolder.VersionPath))
        {
            LogNative($"File dosen't exist: {BundleUtility.VersionFileName}");
            yield break;
        }

        if (version is null && !VersionFile.TryReadLocal(out version, out string? error, out var unreadable))
        {
            _storageFault ??= unreadable;
            LogNative($"resolve local version file failed: {error}");
            _checkLocalAssets = false;
            yield break;
        }

        var entries = version.Table.Values.Where(info => Path.GetExtension(info.AssetBundleName) != ".zip").ToList();
        HashSet<string> keep = [BundleUtility.VersionFileName, BundleUtility.InitResVersion, BundleUtility.TestMarkFile];
        keep.UnionWith(entries.Where(IsNamedByItsMD5).Select(info => info.MD5));
        entries.RemoveAll(IsNamedByItsMD5);

        var hashes = checkMD5 ? new BundleHashes(entries) : null;
        HashSet<string> judged = [];
        for (int count = 1; count <= entries.Count; count++)
        {
            var info = entries[count - 1];
            while (hashes?.IsReady(info.MD5) == false)
                yield return Wait.NextFrame;

            if (judged.Add(info.MD5))
            {
                bool hasFile = files.Contains(info.MD5);
                if (IsSound(info, hasFile, hashes))
                {
                    keep.Add(info.MD5);
                }
                else
                {
                    errorAssetBundleInfos.Add(info.AssetBundleName, info);

                    // A file short of its listed size is what a broken transfer left: the repair goes on from its bytes.
                    if (hasFile && PatchFolder.OwnLength(info.MD5) < info.Size)
                        keep.Add(info.MD5);
                }
            }

            progress?.Invoke(count, version.Table.Count);
            if (count % EntriesPerFrame == 1)
                yield return Wait.EndOfFrame;
        }

        _storageFault ??= PatchFolder.Try(() => PatchFolder.Delete(files.Except(keep)));
        _checkLocalAssets = errorAssetBundleInfos.Count == 0;
    }

    private static bool IsNamedByItsMD5(AssetInfo info) => info.AssetBundleName == info.MD5;

    private static bool IsSound(AssetInfo info, bool hasFile, BundleHashes? hashes)
    {
        bool isPackaged = BundleUpdate.StreamingAssetMD5Infos.ContainsKey(info.MD5);
        if (hasFile ? hashes is null || hashes.Of(info) == info.MD5 : isPackaged)
            return true;

        Debugger.LogWarning(hasFile
            ? $"不匹配 {PatchFolder.PathOf(info.MD5)}---------{info.AssetBundleName}"
            : $"不匹配---------{info.MD5}--{info.AssetBundleName}");
        return false;
    }
}
