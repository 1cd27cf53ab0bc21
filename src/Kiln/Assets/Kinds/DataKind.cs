/*
 * Turns a JSON file into a data asset through AsObject, given DataAsset as the type.
 */
namespace Kiln;

internal sealed class DataKind() : JsonAssetKind(typeof(DataAsset), ".asset.json")
{
    public override Asset Read(AuthoredValue json) => (Asset)json.AsObject(typeof(DataAsset));
}
