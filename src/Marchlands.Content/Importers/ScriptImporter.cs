/*
 * Derives a module name from a Lua file's path and hands the text to the context, which checks its
 * syntax and enciphers it.
 */
namespace Marchlands.Content;

/// <summary>"Lua/Logic/Main.lua" is the module Logic.Main.</summary>
internal sealed class ScriptImporter : Importer
{
    private const string Folder = "Lua";
    private const string Ending = ".lua";

    public override bool Claims(SourceFile file) => file.HasEnding(Ending);

    public override void Import(SourceFile file, ImportContext context)
    {
        if (!file.IsIn(Folder))
            throw file.Error($"scripts belong under {Folder}/");

        // "Lua/Logic/Main.lua" becomes "Logic/Main", with slashes kept, so a dot that is still
        // there belongs to a file or folder name.
        var module = file.PathWithout(Ending)[(Folder.Length + 1)..];
        if (module.Contains('.'))
            throw file.Error("a dot in a script's path would be taken for a folder by require");
        context.AddScript(file, module, file.ReadText());
    }
}
