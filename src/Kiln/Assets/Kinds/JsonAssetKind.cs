namespace Kiln;

/// <summary>A kind that is written as a JSON object: in a file of its own, or in place of a reference to one.</summary>
public abstract class JsonAssetKind(Type assetType, params string[] endings) : AssetKind(assetType, endings)
{
    public sealed override Asset Load(AssetSource source) => Read(source.Json());

    public abstract Asset Read(AuthoredValue json);
}
