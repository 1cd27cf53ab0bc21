/*
 * Loads assets from the open bundle and hands them to a callback, either at once or through a
 * coroutine. A read first passes CanRead or CanReadArray, which turn away a closed bundle or
 * missing callback and otherwise revive the item. It then loads by name, or takes the main asset
 * when the name is empty; As checks the kind and Hand makes any copy. The _isReadingAsset flag is
 * shared with Check, which counts the item as in use while it is set.
 */
using Marchlands;

namespace QuickKiln;

// Reading assets out of the open bundle. A template is asked for, and handed over, as a SceneObject.
public partial class ResItem
{
    private const string MissingCallback = "Read<T> onLoadFinished is must.";

    /// <summary>
    /// As an iterator this runs nothing, not even the CanRead check, until it is first advanced.
    /// </summary>
    public IEnumerator<Wait> Read<T>(string? assetName, Action<T?, int>? onLoadFinished, int requestId, bool instantiate)
        where T : EngineObject
    {
        if (!CanRead(onLoadFinished))
            yield break;

        _waitingUsers++;
        if (string.IsNullOrEmpty(assetName))
        {
            // The bundle may be closed during this wait, which is why ReadMainAsset tests it
            // again.
            yield return Wait.EndOfFrame;
            _waitingUsers--;
            onLoadFinished!(Hand(ReadMainAsset<T>(), instantiate), requestId);
            yield break;
        }

        // Without this flag an item with no owners could age towards unloading while its request
        // is pending.
        _isReadingAsset = true;
        var request = LoadAssetAsync<T>(assetName);
        yield return Wait.For(request);
        _isReadingAsset = false;
        _waitingUsers--;
        // Id 0 means that nothing loaded; an asset of the wrong kind comes as null with the real
        // id.
        onLoadFinished!(Hand(As<T>(request.Asset), instantiate), request.Asset is null ? 0 : requestId);
    }

    public int ReadSync<T>(string? assetName, Action<T?, int>? onLoadFinished, int requestId, bool instantiate)
        where T : EngineObject
    {
        if (!CanRead(onLoadFinished))
            return 0;

        var asset = string.IsNullOrEmpty(assetName) ? BundleMainAsset<T>() : As<T>(LoadAsset<T>(assetName));
        // Unlike in Read, a missing asset still comes with requestId here. The 0 above stands for
        // a closed bundle or a missing callback.
        onLoadFinished!(Hand(asset, instantiate), requestId);
        return requestId;
    }

    public IEnumerator<Wait> ReadArray<T>(Action<EngineObject[]?>? onLoadFinished)
        where T : EngineObject
    {
        if (!CanReadArray(onLoadFinished, "ReadArray<T> onLoadFinished is must."))
            yield break;

        _waitingUsers++;
        _isReadingAsset = true;
        var request = _bundle!.LoadAllAsync(StoredKind<T>());
        yield return Wait.For(request);
        _isReadingAsset = false;
        _waitingUsers--;
        onLoadFinished!(request.Asset is null ? null : [.. request.Assets.Select(Unwrap<T>)]);
    }

    public void ReadArraySync<T>(Action<EngineObject[]?>? onLoadFinished)
        where T : EngineObject
    {
        // An empty bundle gives an empty array, not null; HandleObjectArray2GenericityArray later
        // turns both into null.
        if (CanReadArray(onLoadFinished, "ReadArraySync<T> onLoadFinished is must."))
            onLoadFinished!([.. _bundle!.LoadAll(StoredKind<T>()).Select(Unwrap<T>)]);
    }

    /// <summary>The first listed asset that loads, model files aside. It is cached, whatever kind is asked for later.</summary>
    public T? BundleMainAsset<T>()
        where T : EngineObject
    {
        // The cached asset outlives an unforced unload. If a texture is cached and a material is
        // asked for, As gives null and no new search starts.
        if (_bundleMainAsset.IsAlive() || _bundle is null)
            return As<T>(_bundleMainAsset);

        _isReadingAsset = true;
        // The query is lazy, so names are loaded in order only until one succeeds. For a T that
        // SoughtKind does not cover, that may be an asset of another kind.
        _bundleMainAsset = _bundle.AssetNames
            .Where(name => !name.EndsWith(".fbx", StringComparison.Ordinal) && !name.EndsWith(".FBX", StringComparison.Ordinal))
            .Select(LoadAsset<T>)
            .FirstOrDefault(asset => asset is not null);
        _isReadingAsset = false;
        return As<T>(_bundleMainAsset);
    }

    /// <summary>The asset of that name; the caller checks it against <typeparamref name="T"/>.</summary>
    public Asset? LoadAsset<T>(string name)
        where T : EngineObject => _bundle?.Load(name, SoughtKind<T>());

    /// <summary>
    /// LoadAsset gives null for a closed bundle, but here the caller needs a request to wait for,
    /// so this throws.
    /// </summary>
    public AssetRequest LoadAssetAsync<T>(string name)
        where T : EngineObject =>
        (_bundle ?? throw new InvalidOperationException($"The bundle '{this}' is not open.")).LoadAsync(name, SoughtKind<T>());

    private static Type StoredKind<T>() => typeof(T) == typeof(SceneObject) ? typeof(Template) : typeof(T);

    // Only these three are searched for by kind; for the rest the first asset of the name answers.
    private static Type? SoughtKind<T>() =>
        typeof(T) == typeof(SceneObject) || typeof(T) == typeof(Material) || typeof(T) == typeof(Texture)
            ? StoredKind<T>()
            : null;

    /// <summary>
    /// A template goes out as its root unless T itself admits a template, as Template or Asset
    /// does.
    /// </summary>
    private static EngineObject Unwrap<T>(Asset asset) => asset is Template template and not T ? template.Root : asset;

    private static T? As<T>(Asset? asset)
        where T : EngineObject => asset.IsAlive() ? Unwrap<T>(asset) as T : null;

    private static T? Hand<T>(T? asset, bool instantiate)
        where T : EngineObject
    {
        // With instantiate off, a scene object is handed over as the template's own root, so
        // changes to it touch the template.
        if (!instantiate || asset is not SceneObject template)
            return asset;

        var copy = template.Copy();
        copy.Name = template.Name;
        return copy as T;
    }

    private T? ReadMainAsset<T>()
        where T : EngineObject
    {
        if (_bundle is null)
        {
            Debugger.LogError($"Read<T> invalid, {this} bundle is nil.");
            return null;
        }

        var asset = BundleMainAsset<T>();
        if (asset is null)
            Debugger.LogWarning($"Read<T> may be invalid, {this} clone is nil.");
        return asset;
    }

    /// <summary>
    /// True means the caller may use the bundle and the callback without further null checks. On a
    /// closed bundle the callback has already run with null and 0, so the caller must not invoke it
    /// again.
    /// </summary>
    private bool CanRead<T>(Action<T?, int>? onLoadFinished)
        where T : EngineObject
    {
        if (_bundle is null)
            onLoadFinished?.Invoke(null, 0);
        else if (onLoadFinished is null)
            Debugger.LogWarning(MissingCallback);
        else
            return Revive();
        return false;
    }

    private bool CanReadArray(Action<EngineObject[]?>? onLoadFinished, string missingCallback)
    {
        if (_bundle is null)
            onLoadFinished?.Invoke(null);
        else if (onLoadFinished is null)
            Debugger.LogWarning(missingCallback);
        else
            return Revive();
        return false;
    }

    /// <summary>
    /// Undoes ageing before a read: an open item in Unused or WillUnload returns to Loaded, and its
    /// protected time starts over.
    /// </summary>
    private bool Revive()
    {
        UnusedResumeLoaded();
        return true;
    }
}
