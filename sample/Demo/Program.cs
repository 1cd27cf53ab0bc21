using System.CommandLine;
using System.CommandLine.Help;
using Marchlands.App;
using Sample.Demo;

// Players start this through ./run.sh, so its help names that rather than this program's file; the options are a root's own.
var command = new Command("./run.sh", "Plays the sample game, after building what is stale and starting its servers on this machine.")
{
    new HelpOption(), new VersionOption(),
};
PlayCommand.AddTo(command);
command.Subcommands.Add(TourCommand.Create());
command.Subcommands.Add(BenchCommand.Create());
command.Subcommands.Add(ContentCommand.Create());
command.Subcommands.Add(ScriptApiCommand.Create());
command.Subcommands.Add(UpdateOnceCommand.Create());
command.Subcommands.Add(EmptyWindowCommand.Create());
return Commands.Run(command, args);
