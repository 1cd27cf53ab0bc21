using System.CommandLine;
using Marchlands.Content;

var sources = new Argument<string[]>("sources")
{
    Description = "Source folders; a later one is laid over the earlier ones.",
    Arity = ArgumentArity.OneOrMore,
};
var output = new Option<string>("--out") { Description = "The folder to build into.", Required = true };
var publish = new Option<string>("--publish") { Description = "Where the content server's files go; by default OUT/publish." };

var command = new RootCommand("Builds a package folder and a resource version to publish.") { sources, output, publish };
command.SetAction(arguments =>
{
    var options = new BuildOptions(arguments.GetRequiredValue(sources), arguments.GetRequiredValue(output));
    try
    {
        var result = ContentBuilder.Build(options with { PublishFolder = arguments.GetValue(publish) ?? options.PublishFolder });
        Console.WriteLine($"Version {result.Version} is {(result.WasUpToDate ? "up to date" : "built")}.");
        Console.WriteLine($"  package: {result.PackageFolder}");
        Console.WriteLine($"  publish: {result.PublishFolder}");
        return 0;
    }
    catch (Exception error) when (error is BuildException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
