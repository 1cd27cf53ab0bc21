/*
 * Branches on the file's ending: font bytes are parsed directly, while a choice file supplies
 * family names for a lookup among the system's fonts.
 */
namespace Kiln;

/// <summary>A font file, or a choice among the machine's fonts: <c>{"families": ["First choice", "Second"]}</c>.</summary>
internal sealed class FontKind() : AssetKind(typeof(Font), ".ttf", ".otf", ChoiceEnding)
{
    private const string ChoiceEnding = ".font.json";

    public override AssetRank Rank => AssetRank.Plain;

    public override Asset Load(AssetSource source)
    {
        if (source.Ending != ChoiceEnding)
            return Font.FromBytes(source.Name, source.Data.Span) ?? throw source.Error("this is not a font file");

        AuthoredValue json = source.Json();
        json.AllowOnly("families");
        var font = Font.FromSystem(json.Require("families").As<string[]>());
        // FromSystem is told only the families, so the asset takes its name from the file here.
        font.Name = source.Name;
        return font;
    }
}
