using Marchlands;
using static QuickKiln.ResItem;

namespace QuickKiln;

/// <summary>
/// Owns every bundle that the client opens. A bundle stays loaded while one of its owners lives and is released by the
/// sweep some seconds after the last is gone. The rest of the client comes here through <see cref="ResFunc"/>.
/// </summary>
public partial class ResMgr : ComponentSingleton<ResMgr>
{
    public const string NAME = "ResMgr";
    public const string BundleManifestName = "AssetBundleManifest";

    private const string CommonShaderBundle = "shader/common_shader";
    private const string CommonShaderVariants = "CommonShaderVariant";

    // The binding layer's own scripts are asked for like any other, but no bundle holds them.
    private const string BindingScriptBundle = "lua/kiln";

    /// <summary>Whether assets come from bundles; true from the moment a manager is made.</summary>
    public static bool IS_AB_MODE;

    /// <summary>Whether version files are enciphered.</summary>
    public static bool Encrypt;

    private readonly ResVersionBase _resVersion = new ResVersionABMode();
    private readonly OrderedDictionary<string, ResItem> _resItems = [];
    private readonly Dictionary<string, string[]> _bundlesManifestCache = [];
    private BundleManifest? _bundlesManifest;
    private int _requestSeedIndex;

    public ResMgr() => IS_AB_MODE = true;

    /// <summary>The next request id. It is never 0, which stands for a read that did not start.</summary>
    public int RequestIndex => _requestSeedIndex = _requestSeedIndex == int.MaxValue ? 1 : _requestSeedIndex + 1;

    /// <summary>
    /// Reads the version table and the manifest. After false no read would ever answer, so start-up has to stop.
    /// </summary>
    public bool InitMgr()
    {
        if (!IS_AB_MODE)
            return true;
        if (!_resVersion.ReadSync())
            return false;

        ResetID();
        foreach (var item in _resItems.Values)
            item.UnloadBundleOnly(force: false);
        _resItems.Clear();
        InitBundleManifest();
        return _bundlesManifest is not null;
    }

    public void InitBundleManifest()
    {
        var platform = BundleUtility.GetPlatformName() ?? "";
        if (GetResItem(this, platform) is not { } item)
        {
            LogMgr.Instance.LogNative($"InitBundleManifest for {platform}, resItem must not be nil");
            return;
        }

        item.LoadSync(_ =>
        {
            item.ReadSync<BundleManifest>(
                BundleManifestName, (manifest, _) => _bundlesManifest = manifest, 0, instantiate: false);
            item.UnloadBundleOnly(force: false);
        });
    }

    /// <summary>The item of a bundle, revived and touched; null for a name that the version table lacks.</summary>
    public ResItem? GetResItem(object? owner, string bundleName)
    {
        if (!_resItems.TryGetValue(bundleName, out var item))
        {
            if (!_resVersion.TryGetValue(bundleName, out var data))
            {
                LogMgr.Instance.LogNative($"GetResItem {bundleName}, resData must not be nil");
                return null;
            }

            _resItems.Add(bundleName, item = new ResItem(data));
        }

        if (owner is not null)
            item.AddLifeRef(owner);
        item.UnusedResumeLoaded();
        return item;
    }

    /// <summary>
    /// A queue of the bundle's dependencies, last first, and then the bundle. The owner is tied to the dependencies.
    /// </summary>
    public ResLoadQueue? GetDependsResLoadQueue(object? owner, string bundleName)
    {
        if (_bundlesManifest is null)
            return null;

        var dependencies = DependenciesOf(bundleName);

        var queue = ResLoadQueuePool.Get();
        for (var i = dependencies.Length - 1; i >= 0; i--)
            Enqueue(queue, GetResItem(owner, dependencies[i]));
        return Enqueue(queue, GetResItem(null, bundleName)) ? queue : null;
    }

    /// <summary>Ties the owner to a bundle and its dependencies without loading anything.</summary>
    public void AddLifeRef(object? owner, string bundleName)
    {
        if (owner is null)
        {
            Debugger.LogError($"AddLifeRef {bundleName}, lifeRef must not be nil");
            return;
        }

        GetResItem(owner, bundleName);
        ResLoadQueuePool.Recover(GetDependsResLoadQueue(owner, bundleName));
    }

    public void UnloadBundleOnly(string bundleName, bool force) => GetResItem(null, bundleName)?.UnloadBundleOnly(force);

    /// <summary>Whether a request is still loading the bundle or reading from it.</summary>
    public bool IsBusy(string bundleName) => _resItems.TryGetValue(bundleName, out var item) && item.IsBusy;

    public string AssetBundleName2FilePath(string bundleName)
    {
        if (_resVersion.TryGetValue(bundleName, out var data))
            return data.ResFullPath;

        if (bundleName != BindingScriptBundle)
            Log.Error("AssetBundleName2FilePath, bundle not found:" + bundleName);
        return "";
    }

    public string GetResHashName(string bundleName)
    {
        var name = bundleName.ToLowerInvariant();
        if (_resVersion.TryGetValue(name, out var data))
            return name.StartsWith("video/", StringComparison.Ordinal) ? data.ResHash + ".mp4" : data.ResHash;

        Debugger.LogWarningFormat("GetResHashName {0}, resData must not be nil", name);
        return "";
    }

    public Dictionary<string, ResItemData> GetLocalVersionInfo() => _resVersion.DataMap;

    public void ShaderPreloadWarmup()
    {
        if (IS_AB_MODE)
            ReadBundle(this, CommonShaderBundle, WarmUp, sync: true);
    }

    public string ShowDebugInfoCureResItems() => string.Concat(_resItems.Values.Select(item => item.DebugInfo()));

    public void ChangeState_EditorOnly(object? owner, string bundleName, ResItemState state) =>
        GetResItem(owner, bundleName)?.ChangeState_EditorOnly(state);

    private string[] DependenciesOf(string bundleName)
    {
        if (!_bundlesManifestCache.TryGetValue(bundleName, out var dependencies))
            _bundlesManifestCache[bundleName] = dependencies = _bundlesManifest!.AllDependenciesOf(bundleName);
        return dependencies;
    }

    private static bool Enqueue(ResLoadQueue queue, ResItem? item)
    {
        if (item is null)
            return false;

        item.MarkID();
        queue.AddJob(item);
        return true;
    }

    private static void WarmUp(Bundle? bundle)
    {
        if (bundle is null)
            return;

        var shaders = bundle.LoadAll<Shader>();
        Log.Info($"ShaderPreloadWarmup,shader count:{shaders.Length}");
        ShaderMgr.BuildCache(shaders);
        bundle.Load<ShaderSet>(CommonShaderVariants)?.WarmUp();
    }
}
