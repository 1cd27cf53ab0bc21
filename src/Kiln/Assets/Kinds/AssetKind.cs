namespace Kiln;

/// <summary>Makes an asset out of the files of some endings. Every concrete subclass is found by reflection.</summary>
/// <param name="assetType">The class of what <see cref="Load"/> makes, or a base of it.</param>
/// <param name="endings">In lower case, with the leading dot.</param>
public abstract class AssetKind(Type assetType, params string[] endings)
{
    public Type AssetType => assetType;

    public IReadOnlyList<string> Endings => endings;

    /// <summary>The class of the parts that <see cref="Load"/> adds with <see cref="AssetSource.AddPart"/>, if any.</summary>
    public virtual Type? PartType => null;

    public virtual AssetRank Rank => AssetRank.Composite;

    /// <summary>Whether a file may have a sidecar, named like it with ".json" added.</summary>
    public virtual bool HasSidecar => false;

    /// <summary>Makes the asset, which must not keep the source's memory. Any exception reports the file as faulty.</summary>
    public abstract Asset Load(AssetSource source);
}
