using System.CommandLine;

namespace Sample.Demo;

/// <summary>The command that runs one benchmark.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var name = new Argument<string?>("name") { Description = "The benchmark to run", Arity = ArgumentArity.ZeroOrOne };
        var list = new Option<bool>("--list") { Description = "Print the names of the benchmarks" };
        var command = new Command("bench", "Runs a benchmark; its last line is one JSON object of figures") { name, list };
        command.SetAction(given => given.GetValue(list) ? Catalogue<Benchmark>.List() : Catalogue<Benchmark>.Create(given.GetValue(name)).Run());
        return command;
    }
}
