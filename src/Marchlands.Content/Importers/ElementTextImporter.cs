using System.Text.Json;

namespace Marchlands.Content;

/// <summary>
/// Builds the file that says which text each UI element shows: a text of the language map by id, or a literal one.
/// </summary>
internal sealed class ElementTextImporter : Importer
{
    private const string Ending = ".elements.json";
    private const byte Literal = 0;
    private const byte ById = 1;

    public override bool Claims(SourceFile file) => file.HasEnding(Ending);

    public override void Import(SourceFile file, ImportContext context)
    {
        var elements = file.ReadJson().Members;
        var writer = new BigEndianWriter();
        writer.Count(elements.Count);
        foreach (var (key, value) in elements)
        {
            if (!key.Contains('-'))
                throw value.Error($"the key \"{key}\" must be an item id, '-' and an element id");

            writer.Text(key);
            var isId = value.Kind == JsonValueKind.Number;
            writer.Byte(isId ? ById : Literal);
            if (isId)
                writer.Id(value.As<uint>());
            else
                writer.Text(value.As<string>());
        }

        context.Add(file, file.PathWithout(Ending), ".bytes", writer.ToArray());
    }
}
