using System.CommandLine;
using Marchlands.App;
using Sample.Demo;

var command = new RootCommand("Plays the sample game, after building what is stale and starting its servers on this machine.");
PlayCommand.AddTo(command);
command.Subcommands.Add(TourCommand.Create());
command.Subcommands.Add(BenchCommand.Create());
command.Subcommands.Add(ContentCommand.Create());
command.Subcommands.Add(ScriptApiCommand.Create());
command.Subcommands.Add(UpdateOnceCommand.Create());
command.Subcommands.Add(EmptyWindowCommand.Create());
return Commands.Run(command, args);
