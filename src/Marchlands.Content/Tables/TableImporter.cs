/*
 * Gathers the CSV files that belong to one table and adds them to the build as a single script
 * through TableExporter. Import does the work only for the first of a table's files and returns
 * for the others. Whether ConfigTables knows the name decides which export is used, and a table in
 * the wrong folder is a fault.
 */
namespace Marchlands.Content;

/// <summary>Merges "Tables/X.csv" and the CSV files of the folder "Tables/X" into the table "DataTable/X".</summary>
internal sealed class TableImporter : Importer
{
    private const string Folder = "Tables";
    private const string ScriptsFolder = "Tables/Scripts";
    private const string Ending = ".csv";

    public override bool Claims(SourceFile file) => file.HasEnding(Ending) && file.IsIn(Folder);

    public override void Import(SourceFile file, ImportContext context)
    {
        // The table's first file stands for all of them.
        var (name, forScripts) = TableOf(file);
        var parts = context.Sources.All
            .Where(part => !part.IsPrivate && Claims(part) && TableOf(part) == (name, forScripts))
            .ToList();
        // The parts are in ordinal order of path, where '.' sorts before '/', so Tables/Item.csv
        // leads the files of Tables/Item.
        if (file != parts[0])
            return;

        // Nothing is read until the exporter goes through the sheets, so a misplaced table is
        // reported first.
        var sheets = parts.Select(part => (part.Path, part.ReadText()));
        var text = ConfigTables.All.FirstOrDefault(table => table.Name == name) switch
        {
            null when forScripts => TableExporter.ExportForScripts(name, sheets),
            null => throw file.Error($"native code knows no table '{name}'; the scripts' own belong under {ScriptsFolder}/"),
            _ when forScripts => throw file.Error($"native code reads the table '{name}', so it belongs right in {Folder}/"),
            var table => TableExporter.Export(table, sheets),
        };
        context.AddScript(file, LuaConfigParser.DataPath + name, text);
    }

    private static (string Name, bool ForScripts) TableOf(SourceFile file)
    {
        var forScripts = file.IsIn(ScriptsFolder);
        return (file.PathWithout(Ending)[((forScripts ? ScriptsFolder : Folder).Length + 1)..].Split('/')[0], forScripts);
    }
}
