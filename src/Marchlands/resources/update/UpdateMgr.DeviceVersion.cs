using QuickKiln;

namespace Marchlands;

// Works out which resource version the device holds: that of the patch folder, or that of the package.
public sealed partial class UpdateMgr
{
    /// <summary>
    /// Sets <see cref="BundleUpdate.localResVer"/>, or <see cref="_storageFault"/> when the patch folder cannot be changed.
    /// </summary>
    private IEnumerator<Wait> FindDeviceVersion()
    {
        var local = ReadLocalVersion();
        string streamingPath = Path.Combine(DevicePaths.Streaming, "Patches", BundleUtility.VersionFileName);
        LogNative("[CheckUpdate]streamingVersionPath:" + streamingPath);
        // The package's own file, which came with the app: no answer of a server, so held to no limit of one.
        using var request = HttpRequest.Get(streamingPath);
        request.BodyLimit = 0;
        yield return Wait.For(request.Send());
        var streaming = ReadStreamingVersion(request);
        if (local is not null && ManifestBundlesUnlisted(local) is > 0 and int unlisted)
        {
            LogNative($"[CheckUpdate]localVersionID:{local.Id}, damaged: {unlisted} bundles of the manifest are not named.");
            local = null;
        }

        mError = null;
        if (local is { Id.Length: > 0 } && streaming is { Id.Length: > 0 } && !VersionUtils.IsNewVersion(local.Id, streaming.Id))
        {
            LogNative($"[CheckUpdate]Streaming>=Local.Streaming:{streaming.Id}, Local:{local.Id}");
            local = null;
            _storageFault ??= PatchFolder.Try(
                () => PatchFolder.Delete(PatchFolder.FileNames().Except([BundleUtility.TestMarkFile])));
        }

        string version = BundleUtility.UnknownVersion;
        if (local is { ListsContent: true })
        {
            version = local.Id;
            LogNative("[CheckUpdate]localDeviceVersionID = localVersionID:" + version);
            if (MissingBundleFiles(local) is > 0 and int missing)
            {
                LogNative($"[CheckUpdate]localVersionID:{local.Id}, damaged: {missing} listed bundles have no file.");
                _storageFault ??= PatchFolder.Try(PatchFolder.MarkUnverified);
            }
        }
        else
        {
            // The resource manager would go by a local file that we have just counted as absent.
            if (File.Exists(PatchFolder.VersionPath))
                _storageFault ??= PatchFolder.Try(() => DataFolder.Delete(PatchFolder.VersionPath));
            if (streaming is { ListsContent: true })
            {
                version = streaming.Id;
                LogNative("[CheckUpdate]localDeviceVersionID = streamingVersionID:" + version);
            }
        }

        LogNative("[CheckUpdate]localDeviceVersionID:" + version);
        ShowResVersion(version);
        Log.Info($"check res version.localResVer:{version}, serverResVer:{BundleUpdate.serverResVer}");
    }

    private VersionFile? ReadLocalVersion()
    {
        // The listing clears the folder of what is no regular file, before anything in it is opened.
        if ((_storageFault ??= PatchFolder.Try(() => PatchFolder.FileNames())) is not null)
            return null;

        LogNative("[CheckUpdate]localPatchVersionPath:" + PatchFolder.VersionPath);
        VersionFile? local = null;
        if (!File.Exists(PatchFolder.VersionPath))
            LogNative("[CheckUpdate]LocalPatchVersion is not exist.");
        else if (!VersionFile.TryReadLocal(out local, out string? error, out var unreadable))
        {
            // A file that the storage will not give is no reason to fetch it again: the fault is the storage's.
            Log.Error($"[CheckUpdate]ResolveVersionData localPatchVersionPath error:{error}");
            _storageFault ??= unreadable;
        }
        else if (UnlistedBundleFiles(local) is > 0 and int unlisted)
        {
            LogNative($"[CheckUpdate]localVersionID:{local.Id}, damaged: {unlisted} bundle files of the folder are not named.");
            local = null;
        }
        else
            LogNative("[CheckUpdate]localVersionID:" + local.Id);
        return local;
    }

    /// <summary>
    /// The bundle files of the folder that a local version file does not name: a file cut short leaves some behind. An update
    /// that was interrupted leaves those of its own version file too, but also the folder marked, and the check that the mark
    /// asks for removes them; so only they are passed over.
    /// </summary>
    private static int UnlistedBundleFiles(VersionFile local)
    {
        HashSet<string> files = [];
        var unreadable = PatchFolder.Try(() =>
        {
            files = PatchFolder.FileNames();
            if (PatchFolder.IsUnverified)
                files.ExceptWith(PatchFolder.StagedBundleFiles());
        });
        if (unreadable is not null)
            return 0;

        files.ExceptWith(local.Table.Values.Select(info => info.MD5));
        return files.Count(BundleUtility.IsMD5);
    }

    /// <summary>
    /// The bundles that a local version file lists and that neither the folder nor the package holds: files lost from the
    /// disk. The check that the mark asks for fetches them again.
    /// </summary>
    private static int MissingBundleFiles(VersionFile local)
    {
        HashSet<string> files = [];
        if (PatchFolder.Try(() => files = PatchFolder.FileNames()) is not null)
            return 0;

        return local.Table.Values.Count(info => Path.GetExtension(info.AssetBundleName) != ".zip"
            && info.AssetBundleName != info.MD5 && !files.Contains(info.MD5)
            && !BundleUpdate.StreamingAssetMD5Infos.ContainsKey(info.MD5));
    }

    /// <summary>
    /// The bundles that the version's manifest names and its local version file does not: a file cut after its last
    /// downloaded bundle leaves no stray file behind, but drops bundles that the manifest names. 0 when it does not open.
    /// </summary>
    private static int ManifestBundlesUnlisted(VersionFile local)
    {
        if (BundleUtility.GetPlatformName() is not { } platform || !local.Table.TryGetValue(platform, out var info))
            return 0;

        bool isDownloaded = PlainFile.IsRegular(PatchFolder.PathOf(info.MD5));
        string path = isDownloaded ? PatchFolder.PathOf(info.MD5)
            : BundleUpdate.StreamingAssetMD5Infos.ContainsKey(info.MD5) ? BundleUtility.PackageAssetBundlePath + "/" + info.MD5
            : "";

        // Held to its MD5 as the resource manager holds it; the manager's own open then names a changed one as damaged.
        string? md5 = isDownloaded && VersionSignature.IsRequired ? info.MD5 : null;
        if (path.Length == 0 || Bundle.Open(path, md5, isDownloaded ? info.Size : long.MaxValue) is not { } bundle)
            return 0;

        try
        {
            var dependencies = bundle.Load<BundleManifest>(ResMgr.BundleManifestName)?.Dependencies ?? [];
            var named = dependencies.Keys.Concat(dependencies.Values.SelectMany(names => names));
            return named.Distinct().Count(name => !local.Table.ContainsKey(name));
        }
        finally
        {
            bundle.Unload(withAssets: true);
        }
    }

    private static VersionFile? ReadStreamingVersion(HttpRequest request)
    {
        if (request.Error is not null)
        {
            LogNative($"[CheckUpdate]read file streamingVersionPath:{request.Url}, error:{request.Error}");
            return null;
        }

        if (!VersionFile.TryRead(request.Bytes, out var streaming, out string? error))
        {
            Log.Error($"[CheckUpdate]ResolveVersionData streamingVersionPath error:{error}");
            return null;
        }

        BundleUpdate.ExistStreamingVersion = true;
        BundleUpdate.StreamingVersionID = streaming.Id;
        BundleUpdate.StreamingAssetInfos = streaming.Table;
        BundleUpdate.StreamingAssetMD5Infos = streaming.Table.Values.DistinctBy(info => info.MD5).ToDictionary(info => info.MD5);
        LogNative("[CheckUpdate]streamingVersionID:" + streaming.Id);
        return streaming;
    }
}
