namespace Kiln;

/// <summary>
/// An open bundle file. Assets load on demand, and a repeated load gives the same object. References into other bundles resolve
/// while those are open. A scene bundle lists no assets; its scene loads by name while it is open.
/// </summary>
public sealed class Bundle : IAssetLookup
{
    private readonly IReadOnlyList<string> _dependencies;
    private readonly List<AssetSlot> _slots = [];
    private readonly List<SceneSource> _scenes = [];

    // By full name, path and short name.
    private readonly Dictionary<string, List<AssetSlot>> _named = new(StringComparer.OrdinalIgnoreCase);

    internal Bundle(BundleFile file)
    {
        Name = file.Name;
        _dependencies = file.Dependencies;
        foreach (BundleEntry entry in file.Entries)
        {
            if (entry.Ending == SceneKind.Ending)
                _scenes.Add(new SceneSource(entry.ShortName, () => SceneKind.Build(new AssetSource(entry, this))));
            else
                Add(new AssetSlot(entry, this));
        }

        AssetNames = [.. _slots.Select(slot => slot.Entry.Name)];
        _scenes.ForEach(Scenes.Register);
        Registry.Open.Add(this);
    }

    /// <summary>How many bundles are open, for finding those that leak.</summary>
    public static int OpenCount => Registry.Open.Count;

    /// <summary>The lower-case name under which the bundle was built.</summary>
    public string Name { get; }

    /// <summary>The full lower-case names of the assets, the main asset first.</summary>
    public IReadOnlyList<string> AssetNames { get; private set; }

    /// <summary>False once unloaded; every load then gives nothing.</summary>
    public bool IsOpen { get; private set; } = true;

    bool IAssetLookup.IsLinting => false;

    private static BundleRegistry Registry => Engine.Service<BundleRegistry>();

    /// <summary>
    /// Opens a bundle by its path, which may lead into the package; null when it is missing or damaged, when an MD5 is given
    /// and the file's bytes have another, or when the file is longer than <paramref name="mostBytes"/>.
    /// </summary>
    public static Bundle? Open(string path, string? md5 = null, long mostBytes = long.MaxValue) =>
        BundleFile.Read(DevicePaths.Resolve(path), md5, mostBytes) is { } file ? new Bundle(file) : null;

    /// <inheritdoc cref="Open"/>
    public static BundleRequest OpenAsync(string path, string? md5 = null, long mostBytes = long.MaxValue) =>
        new(DevicePaths.Resolve(path), md5, mostBytes);

    /// <summary>Lets go of the loaded assets of open bundles that nothing else refers to. Runs a full collection.</summary>
    public static void ReleaseUnusedAssets()
    {
        AssetSlot[] slots = [.. Registry.Open.SelectMany(bundle => bundle._slots)];
        Array.ForEach(slots, slot => slot.Loosen());
        GC.Collect();
        Array.ForEach(slots, slot => slot.Tighten());
    }

    /// <summary>
    /// The first asset of a full name, or of a path or short name without ending, in any case; null when there is none.
    /// </summary>
    public Asset? Load(string name, Type? kind = null) => LoadFrom(Named(name), kind).FirstOrDefault();

    /// <inheritdoc cref="Load"/>
    public T? Load<T>(string name)
        where T : Asset => (T?)Load(name, typeof(T));

    /// <summary>Every asset of a kind in stored order, parts (the sprites of a texture) included.</summary>
    public Asset[] LoadAll(Type? kind = null) => [.. LoadFrom(_slots, kind)];

    /// <inheritdoc cref="LoadAll"/>
    public T[] LoadAll<T>()
        where T : Asset => [.. LoadFrom(_slots, typeof(T)).Cast<T>()];

    public AssetRequest LoadAsync(string name, Type? kind = null) => new(() => Load(name, kind) is { } asset ? [asset] : []);

    public AssetRequest LoadAllAsync(Type? kind = null) => new(() => LoadAll(kind));

    /// <summary>
    /// Closes the bundle. Its loaded assets are destroyed, or else stay fully usable; copies of templates always stay.
    /// </summary>
    public void Unload(bool withAssets)
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        if (withAssets)
            _slots.ForEach(slot => slot.DestroyAssets());
        _scenes.ForEach(Scenes.Unregister);
        _slots.Clear();
        _named.Clear();
        AssetNames = [];
        Registry.Open.Remove(this);
    }

    public override string ToString() => Name;

    AssetSlot? IAssetLookup.Find(string path, Type kind) => Registry.Open
        .Where(bundle => _dependencies.Contains(bundle.Name))
        .Prepend(this)
        .SelectMany(bundle => bundle.AtPath(path))
        .FirstOrDefault(slot => slot.Offers(kind));

    internal Asset? LoadByPath(string path, Type? kind) => LoadFrom(AtPath(path), kind).FirstOrDefault();

    private static IEnumerable<Asset> LoadFrom(IEnumerable<AssetSlot> slots, Type? kind) => slots.SelectMany(slot =>
    {
        try
        {
            return slot.Load(kind);
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return [];
        }
    });

    private List<AssetSlot> Named(string name) => _named.GetValueOrDefault(name) ?? [];

    private IEnumerable<AssetSlot> AtPath(string path) =>
        Named(path).Where(slot => slot.Entry.Path.Equals(path, StringComparison.OrdinalIgnoreCase));

    private void Add(AssetSlot slot)
    {
        _slots.Add(slot);
        foreach (string name in (ReadOnlySpan<string>)[slot.Entry.Name, slot.Entry.Path, slot.Entry.ShortName])
        {
            if (!_named.TryGetValue(name, out List<AssetSlot>? slots))
                _named[name] = slots = [];
            if (!slots.Contains(slot))
                slots.Add(slot);
        }
    }
}
