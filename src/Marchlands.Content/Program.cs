/*
 * Turns the command line into build options, runs one build and reports its version and folders.
 * The exit code is 0 whether the version was built or already up to date, and 1 after a build,
 * disk or access error, whose message goes to standard error.
 */
using System.CommandLine;
using Marchlands.Content;

var sources = new Argument<string[]>("sources")
{
    Description = "Source folders; a later one is laid over the earlier ones.",
    Arity = ArgumentArity.OneOrMore,
};
var output = new Option<string>("--out") { Description = "The folder to build into.", Required = true };
var publish = new Option<string>("--publish") { Description = "Where the content server's files go; by default OUT/publish." };

var signingKey = new Option<string>("--signing-key")
{
    Description = "The private key that signs the published version; by default OUT/signing-key, made on first use.",
};

var command = new RootCommand("Builds a package folder and a resource version to publish.")
{
    sources, output, publish, signingKey,
};
command.SetAction(arguments =>
{
    var options = new BuildOptions(arguments.GetRequiredValue(sources), arguments.GetRequiredValue(output));
    // A second step, since without --publish the folder that the first options hold is kept.
    options = options with
    {
        PublishFolder = arguments.GetValue(publish) ?? options.PublishFolder,
        SigningKey = arguments.GetValue(signingKey),
    };
    // Asked before the build, which may save a key here; afterwards a new key looks like an old
    // one.
    bool hadKey = File.Exists(options.SigningKeyPath);
    try
    {
        var result = ContentBuilder.Build(options);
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
    finally
    {
        // Runs after a failed build too, so a key saved before the failure is still announced.
        if (!hadKey && File.Exists(options.SigningKeyPath))
            Console.WriteLine(SigningKey.MadeNotice(options.SigningKeyPath));
    }
});
return command.Parse(args).Invoke();
