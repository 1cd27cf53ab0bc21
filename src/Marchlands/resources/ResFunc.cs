using Kiln.Lua;
using QuickKiln;

namespace Marchlands;

/// <summary>
/// Loads assets for native code and scripts. The owner of a read is the object that uses the asset: its bundle stays loaded
/// while that object lives, and callers never unload it themselves. Without an owner it is safe for three seconds.
/// </summary>
[Publish]
public static partial class ResFunc
{
    private const string AlphaMark = "!a";

    private static readonly Dictionary<string, string> _bundleNameCaches = [];

    public delegate void LoadPrefabDoneHandler(SceneObject? copy, int requestId);

    public delegate void LoadTextAssetDoneHandler(TextAsset? text, int requestId);

    public delegate void LoadProgressHandler(float progress);

    public delegate void LoadSceneCompleteHandler(LoadState state);

    public static ResMgr resMgr => ResMgr.Instance;

    /// <summary>The bundle of a resource. A texture's alpha twin, named with "!a", lies in the texture's bundle.</summary>
    public static string GetBundleName(ResExtType kind, string name, string? assetName)
    {
        if (!ResMgr.IS_AB_MODE && GetResExtension(kind) is { Length: > 0 } extension)
            return $"{BundleUtility.AssetsRoot}/{name}{extension}";

        var isAlphaTwin = kind == ResExtType.Texture && name.EndsWith(AlphaMark, StringComparison.Ordinal);
        return GetBundleNameLowerCache(isAlphaTwin ? name.Replace(AlphaMark, "") : name);
    }

    public static string GetResExtension(ResExtType kind) => kind switch
    {
        ResExtType.Prefab => ".prefab",
        ResExtType.Texture => ".png",
        ResExtType.Matrial => ".mat",
        ResExtType.Scriptable => ".asset",
        ResExtType.Shader => ".shader",
        ResExtType.LightMap => ".exr",
        ResExtType.Text => ".txt",
        ResExtType.Xml => ".xml",
        ResExtType.Bytes => ".bytes",
        ResExtType.AnimationClip => ".anim",
        ResExtType.Font => ".ttf",
        ResExtType.VideoClip => ".mp4",
        ResExtType.AudioClip => ".mp3",
        ResExtType.AudioClipOgg => ".ogg",
        ResExtType.AudioClipWav => ".wav",
        _ => "",
    };

    public static string GetBundleNameLowerCache(string name)
    {
        if (!_bundleNameCaches.TryGetValue(name, out var lower))
            _bundleNameCaches[name] = lower = name.ToLowerInvariant();
        return lower;
    }

    public static int ReadAsset<T>(
        object? owner, string bundleName, string? assetName, Action<T?, int>? callback, bool instantiate)
        where T : EngineObject => resMgr.Read(owner, bundleName, assetName, callback, instantiate);

    public static int ReadAssetSync<T>(
        object? owner, string bundleName, string? assetName, Action<T?, int>? callback, bool instantiate)
        where T : EngineObject => resMgr.ReadSync(owner, bundleName, assetName, callback, instantiate);

    /// <summary>Reads an asset; the callback runs later. Without a callback it is a preload. Returns the request id.</summary>
    public static int ReadSimpleRes<T>(
        object? owner, ResExtType kind, string name, string? assetName, Action<T?, int>? callback, bool instantiate = false)
        where T : EngineObject =>
        ReadAsset(owner, GetBundleName(kind, name, assetName), assetName, callback ?? (static (_, _) => { }), instantiate);

    /// <summary>
    /// Reads an asset at once, unless another request is loading a bundle of its chain: then the callback waits for that.
    /// Data and text need their file no longer, so it is released afterwards.
    /// </summary>
    public static int ReadSimpleResSync<T>(
        object? owner, ResExtType kind, string name, string? assetName, Action<T?, int>? callback, bool instantiate = false)
        where T : EngineObject
    {
        var bundleName = GetBundleName(kind, name, assetName);
        var id = ReadAssetSync(owner, bundleName, assetName, callback, instantiate);
        if (kind is ResExtType.Scriptable or ResExtType.Text or ResExtType.Bytes && !resMgr.IsBusy(bundleName))
            resMgr.UnloadBundleOnly(bundleName, force: false);
        return id;
    }

    /// <summary>
    /// For callers that cannot go on without the asset. A synchronous read answers late while another request is loading a
    /// bundle of its chain, so those loads are ended first.
    /// </summary>
    internal static T? ReadNow<T>(
        object? owner, ResExtType kind, string name, string? assetName = null, bool instantiate = false)
        where T : EngineObject
    {
        resMgr.FinishLoads(GetBundleName(kind, name, assetName));
        T? asset = null;
        ReadSimpleResSync<T>(owner, kind, name, assetName, (read, _) => asset = read, instantiate);
        return asset;
    }

    public static void ReadAssetArray<T>(object? owner, string bundleName, Action<T[]?>? callback)
        where T : EngineObject =>
        resMgr.ReadArray<T>(owner, bundleName, assets => HandleObjectArray2GenericityArray(assets, callback));

    public static void ReadAssetArraySync<T>(object? owner, string bundleName, Action<T[]?>? callback)
        where T : EngineObject =>
        resMgr.ReadArraySync<T>(owner, bundleName, assets => HandleObjectArray2GenericityArray(assets, callback));

    /// <summary>Hands over null for no objects; an object of another kind leaves a null entry.</summary>
    public static void HandleObjectArray2GenericityArray<T>(EngineObject[]? objects, Action<T[]?>? callback)
        where T : EngineObject => callback?.Invoke(objects is [_, ..] ? Array.ConvertAll(objects, item => (item as T)!) : null);

    public static void ReadBundle(object? owner, string bundleName, Action<Bundle?>? callback, bool sync) =>
        resMgr.ReadBundle(owner, bundleName, callback, sync);

    /// <summary>Reads every sprite of a bundle in stored order; the callback gets null when there is none.</summary>
    public static void ReadSprites(object? owner, string bundleName, Action<Sprite[]?>? callback, bool sync = false)
    {
        if (sync)
            ReadAssetArraySync(owner, GetBundleNameLowerCache(bundleName), callback);
        else
            ReadAssetArray(owner, GetBundleNameLowerCache(bundleName), callback);
    }

    public static void ReadScene(
        string sceneName,
        LoadProgressHandler? onProgress = null,
        LoadSceneCompleteHandler? onComplete = null,
        SceneMode mode = SceneMode.Additive) => resMgr.ReadScene(sceneName, onProgress, onComplete, mode);

    public static void AddLifeRef(object? owner, string bundleName) =>
        resMgr.AddLifeRef(owner, GetBundleNameLowerCache(bundleName));

    public static string AssetBundleName2FilePath(string bundleName) => resMgr.AssetBundleName2FilePath(bundleName);

    public static void UnloadBundleOnly(string bundleName, bool force = false) =>
        resMgr.UnloadBundleOnly(GetBundleNameLowerCache(bundleName), force);

    /// <summary>Releases one loaded asset; the next read loads it again.</summary>
    public static void UnloadAsset(EngineObject? asset) => (asset as Asset)?.DestroyNow();

    public static void UnloadUnUseResources() => resMgr.ImmediatelyUnload();
}
