namespace Marchlands.Content;

/// <summary>The assets of one bundle in stored order, and the bundles that they were found to refer to.</summary>
internal sealed class PlannedBundle(string name, IEnumerable<PlacedAsset> assets)
{
    public string Name => name;

    /// <summary>
    /// The main asset is the first: the one named like the bundle, and among those the one of the highest kind.
    /// </summary>
    public IReadOnlyList<PlacedAsset> Assets { get; } =
    [
        .. assets
            .OrderBy(asset => !asset.Entry.ShortName.Equals(Path.GetFileName(name), StringComparison.OrdinalIgnoreCase))
            .ThenBy(asset => AssetKinds.OfEnding(asset.Entry.Ending)?.Rank)
            .ThenBy(asset => asset.Entry.Name, StringComparer.Ordinal)
            .ThenBy(asset => asset.Origin.Path, StringComparer.Ordinal),
    ];

    public SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);

    public bool IsResourceFolder => name == PlacedAsset.ResourceBundle;

    public BundleFile ToFile() => new(name, [.. Dependencies], [.. Assets.Select(asset => asset.Entry)]);
}
