/*
 * Puts the tours on the command line. The parsed options become the DriverOptions of the tour that
 * Catalogue creates by name, and what its Run returns is the exit code. Validators run before the
 * action, so a refused combination starts no tour.
 */
using System.CommandLine;

namespace Sample.Demo;

/// <summary>The command that plays one tour.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        // Optional, so that --list can stand alone; with neither, Create throws and names the
        // tours.
        var name = new Argument<string?>("name") { Description = "The tour to play", Arity = ArgumentArity.ZeroOrOne };
        var list = new Option<bool>("--list") { Description = "Print the names of the tours" };
        var headless = new Option<bool>("--headless") { Description = "Play with no window" };
        var shots = new Option<string>("--shots") { Description = "Save the tour's pictures in this folder", HelpName = "DIR" };
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of everything random",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Print every log line" };
        var command = new Command("tour", "Plays a scripted play-through; exits with 0 only if it holds")
        {
            name, list, headless, shots, seed, verbose,
        };
        command.Validators.Add(given =>
        {
            // Shots has no default, so null means that it was not given; either option alone
            // passes.
            if (given.GetValue(headless) && given.GetValue(shots) != null)
                given.AddError("Shots are taken of the real window; leave out --headless or --shots.");
        });
        // The first option is negated: the driver is told whether there is a window, the command
        // line whether there is none.
        command.SetAction(given => given.GetValue(list)
            ? Catalogue<Tour>.List()
            : Catalogue<Tour>.Create(given.GetValue(name)).Run(
                new DriverOptions(
                    !given.GetValue(headless), given.GetValue(shots), given.GetValue(seed), given.GetValue(verbose))));
        return command;
    }
}
