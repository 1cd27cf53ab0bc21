/*
 * Merges the JSON files of one language folder into a single binary asset: a count, then each id
 * with its text. The builder calls Import for each file, on many threads, but only the call for
 * the folder's first file does the work.
 */
using System.Globalization;

namespace Marchlands.Content;

/// <summary>Merges the JSON files of a folder "X.lang", each an object of text id to text, into the language map "X".</summary>
internal sealed class LanguageImporter : Importer
{
    private const string FolderEnding = ".lang";

    public override bool Claims(SourceFile file) => file.HasEnding(".json") && FolderOf(file) is not null;

    public override void Import(SourceFile file, ImportContext context)
    {
        // The folder's first file stands for all of them.
        var folder = FolderOf(file)!;
        var parts = context.Sources.Under(folder).Where(part => !part.IsPrivate && Claims(part)).ToList();
        if (file != parts[0])
            return;

        // Sorting by id makes the bytes independent of how the texts are spread over the files.
        // "7" and "007" are one id, so giving both is refused.
        var texts = new SortedDictionary<uint, string>();
        foreach (var (key, value) in parts.SelectMany(part => part.ReadJson().Members))
        {
            if (!uint.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                throw value.Error($"the text id \"{key}\" is not a number from 0 to {uint.MaxValue}");
            if (!texts.TryAdd(id, value.As<string>()))
                throw value.Error($"the text {id} is already given elsewhere in {folder}");
        }

        var writer = new BigEndianWriter();
        writer.Count(texts.Count);
        foreach (var (id, text) in texts)
        {
            writer.Id(id);
            writer.Text(text);
        }

        context.Add(file, folder[..^FolderEnding.Length], ".bytes", writer.ToArray());
    }

    /// <summary>
    /// In "Text/en.lang/ui.json" the ending is found at 7, which gives the folder "Text/en.lang"
    /// and so the asset "Text/en".
    /// </summary>
    private static string? FolderOf(SourceFile file) =>
        file.Path.IndexOf(FolderEnding + "/", StringComparison.Ordinal) is var at and > 0
            ? file.Path[..(at + FolderEnding.Length)]
            : null;
}
