namespace Kiln;

/// <summary>What an <see cref="AssetKind"/> loads from: one stored file, and the assets that it may refer to.</summary>
public sealed class AssetSource
{
    private const char PartMark = '#';

    private readonly BundleEntry _entry;
    private readonly IAssetLookup _lookup;

    internal AssetSource(BundleEntry entry, IAssetLookup lookup)
    {
        _entry = entry;
        _lookup = lookup;
    }

    /// <summary>The file name without ending.</summary>
    public string Name => _entry.ShortName;

    /// <summary>The source path without ending.</summary>
    public string Path => _entry.Path;

    public string Ending => _entry.Ending;

    public ReadOnlyMemory<byte> Data => _entry.Data;

    /// <inheritdoc cref="IAssetLookup.IsLinting"/>
    public bool IsLinting => _lookup.IsLinting;

    internal List<Func<Asset>> PartMakers { get; } = [];

    internal List<Asset> Owned { get; } = [];

    private string File => Path + Ending;

    /// <summary>The file read as JSON.</summary>
    public AuthoredValue Json() => AuthoredValue.Parse(File, Data, this);

    /// <summary>The sidecar, or an empty object when the file has none.</summary>
    public AuthoredValue Sidecar() =>
        AuthoredValue.Parse(File + ".json", _entry.Sidecar.IsEmpty ? "{}"u8.ToArray() : _entry.Sidecar, this);

    /// <summary>Adds a named asset that is listed after the main one. It is made again if it is destroyed by itself.</summary>
    public void AddPart(Func<Asset> make) => PartMakers.Add(make);

    /// <summary>Has an unlisted asset destroyed when the bundle is unloaded with its assets.</summary>
    public T Own<T>(T asset)
        where T : Asset
    {
        Owned.Add(asset);
        return asset;
    }

    /// <summary>The asset at "path", or its part at "path#name"; null when there is none of the kind.</summary>
    public Asset? Find(string reference, Type kind)
    {
        int mark = reference.IndexOf(PartMark);
        IEnumerable<Asset>? found = _lookup.Find(mark < 0 ? reference : reference[..mark], kind)?.Load(kind);
        string? part = mark < 0 ? null : reference[(mark + 1)..];
        return found?.FirstOrDefault(asset => part is null || asset.Name == part);
    }

    public ContentException Error(string problem) => new(File, problem);
}
