using System.CommandLine;
using Kiln.Desktop;

namespace Marchlands.App;

/// <summary>Runs a command line.</summary>
public static class Commands
{
    /// <summary>The exit code of the command; a failure to start becomes one plain line and the code 1.</summary>
    public static int Run(Command command, string[] arguments)
    {
        try
        {
            return command.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is StartupException or DesktopException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
