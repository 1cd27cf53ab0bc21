using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>A stored asset, loaded on first use and again after it has been destroyed.</summary>
public sealed class AssetSlot(BundleEntry entry, IAssetLookup lookup)
{
    // While a slot holds its load only weakly, each asset that is still referred to keeps the whole load alive.
    private static readonly ConditionalWeakTable<Asset, Loaded> s_loadOf = [];

    private Loaded? _loaded;
    private WeakReference<Loaded>? _loosened;
    private bool _isLoading;

    public BundleEntry Entry => entry;

    private AssetKind? Kind => field ??= AssetKinds.OfEnding(entry.Ending);

    /// <summary>Whether the asset or its parts can be of this kind; nothing is loaded to find out.</summary>
    public bool Offers(Type? kind) => kind is null || IsRelated(Kind?.AssetType, kind) || IsRelated(Kind?.PartType, kind);

    /// <summary>The asset and then its parts, as far as they are of the kind.</summary>
    /// <exception cref="ContentException">The stored data is faulty.</exception>
    public IEnumerable<Asset> Load(Type? kind)
    {
        if (!Offers(kind))
            return [];

        Loaded loaded = Refresh();
        return loaded.Parts.Prepend(loaded.Main).Where(asset => kind?.IsInstanceOfType(asset) ?? true);
    }

    /// <summary>Destroys whatever has been loaded.</summary>
    public void DestroyAssets()
    {
        foreach (Asset asset in _loaded?.All ?? [])
            asset.DestroyNow();
        _loaded = null;
    }

    /// <summary>Lets the next collection take the load, unless something else refers to one of its assets.</summary>
    internal void Loosen()
    {
        foreach (Asset asset in _loaded?.All ?? [])
            s_loadOf.AddOrUpdate(asset, _loaded!);
        _loosened = _loaded is null ? null : new WeakReference<Loaded>(_loaded);
        _loaded = null;
    }

    internal void Tighten()
    {
        _loosened?.TryGetTarget(out _loaded);
        _loosened = null;
    }

    private static bool IsRelated(Type? stored, Type wanted) =>
        stored is not null && (stored.IsAssignableTo(wanted) || wanted.IsAssignableTo(stored));

    private Loaded Refresh()
    {
        if (_loaded is null || !_loaded.Main.IsAlive())
        {
            DestroyAssets();
            _loaded = Read();
        }

        for (int i = 0; i < _loaded.Parts.Length; i++)
        {
            if (!_loaded.Parts[i].IsAlive())
                _loaded.Parts[i] = _loaded.Source.PartMakers[i]();
        }

        return _loaded;
    }

    private Loaded Read()
    {
        var source = new AssetSource(entry, lookup);
        if (_isLoading)
            throw source.Error("it refers, through other assets or directly, to itself");

        _isLoading = true;
        try
        {
            Asset main = (Kind ?? throw source.Error("no kind of asset has this ending")).Load(source);
            if (main.Name.Length == 0)
                main.Name = entry.ShortName;
            return new Loaded(source, main, [.. source.PartMakers.Select(make => make())]);
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw source.Error(error.GetBaseException().Message);
        }
        finally
        {
            _isLoading = false;
        }
    }

    private sealed record Loaded(AssetSource Source, Asset Main, Asset[] Parts)
    {
        public IEnumerable<Asset> All => [.. Parts, Main, .. Source.Owned];
    }
}
