/*
 * Puts the benchmarks on the command line. Create declares the options and hands the parsed values
 * to an action, which either lists the names or has Catalogue make the benchmark and run it. The
 * number that List or Run returns becomes the exit code.
 */
using System.CommandLine;

namespace Sample.Demo;

/// <summary>The command that runs one benchmark.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var name = new Argument<string?>("name") { Description = "The benchmark to run", Arity = ArgumentArity.ZeroOrOne };
        var list = new Option<bool>("--list") { Description = "Print the names of the benchmarks" };
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of everything random; the monkey's first",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        };
        var count = new Option<int?>("--count") { Description = "The monkey's seeds, or the soak's rounds", HelpName = "N" };
        var verbose = new Option<bool>("--verbose") { Description = "Print every log line" };
        var command = new Command("bench", "Runs a benchmark; its last line is one JSON object of figures")
        {
            name, list, seed, count, verbose,
        };
        command.Validators.Add(given =>
        {
            // Without --count the value is null, and null < 1 is false, so only a given 0 or
            // negative number is refused.
            if (given.GetValue(count) < 1)
                given.AddError("The count is at least 1.");
        });
        // --list wins over a name: even an unknown one is then not looked up.
        command.SetAction(given => given.GetValue(list)
            ? Catalogue<Benchmark>.List()
            : Catalogue<Benchmark>.Create(given.GetValue(name)).Run(
                new DriverOptions(Seed: given.GetValue(seed), Verbose: given.GetValue(verbose)), given.GetValue(count)));
        return command;
    }
}
