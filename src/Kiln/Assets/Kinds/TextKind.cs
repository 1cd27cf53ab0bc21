/*
 * Keeps a file's bytes as they are; only a lint also parses .json files, and it drops the result.
 */
namespace Kiln;

internal sealed class TextKind() : AssetKind(typeof(TextAsset), ".txt", ".xml", ".bytes", ".json", ".proto")
{
    public override AssetRank Rank => AssetRank.Text;

    public override Asset Load(AssetSource source)
    {
        if (source.IsLinting && source.Ending == ".json")
            source.Json();
        return new TextAsset(source.Data.ToArray());
    }
}
