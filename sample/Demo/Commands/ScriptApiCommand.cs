/*
 * Overwrites the script documentation page with text generated by ScriptApiPage, so edits made to
 * it by hand are lost.
 */
using System.CommandLine;

namespace Sample.Demo;

internal static class ScriptApiCommand
{
    public static Command Create()
    {
        var command = new Command("script-api", "Rewrites docs/script-api.md from the types that are published to scripts");
        command.SetAction(_ => File.WriteAllText(ScriptApiPage.FilePath, ScriptApiPage.Text));
        return command;
    }
}
