/*
 * Plays the package folder named on the command line in a window, until the player closes it.
 */
using System.CommandLine;
using Marchlands.App;

var package = new Argument<string>("package") { Description = "The package folder that Marchlands.Content has built" };
var options = new PlayOptions();
var command = new RootCommand("Runs the Marchlands client on a package folder, in a window.") { package };
options.AddTo(command);
// Play returns no code, so a normal end exits with 0; its StartupException reaches Commands.Run,
// which returns 1.
command.SetAction(given => options.Play(given, given.GetRequiredValue(package)));
return Commands.Run(command, args);
