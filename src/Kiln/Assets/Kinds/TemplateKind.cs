/*
 * Reads the JSON into an object tree named after the file, and wraps it in a template.
 */
namespace Kiln;

internal sealed class TemplateKind() : AssetKind(typeof(Template), ".template.json")
{
    public override AssetRank Rank => AssetRank.Template;

    public override Asset Load(AssetSource source) => new Template(TreeReader.Read(source.Json(), source.Name));
}
