namespace Kiln;

/// <summary>
/// The order of the assets in a bundle. The first is the main asset, so what is made of others comes before them.
/// </summary>
public enum AssetRank
{
    Template,
    Composite,
    Material,
    Plain,
    Text,
}
