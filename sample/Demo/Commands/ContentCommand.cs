using System.CommandLine;

namespace Sample.Demo;

/// <summary>The command that only builds the sample's content.</summary>
internal static class ContentCommand
{
    public static Command Create()
    {
        var command = new Command("content", "Builds and lints the sample's content, both resource versions, and stops");
        command.SetAction(_ => SampleContent.Build(withUpdate: true));
        return command;
    }
}
